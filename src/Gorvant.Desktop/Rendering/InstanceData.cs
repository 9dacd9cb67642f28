using System.Numerics;
using System.Runtime.InteropServices;

namespace Gorvant.Desktop;

/// <summary>
/// What one drawn copy of a mesh tells the shaders: its world matrix (System.Numerics memory
/// order, which the shaders read as column vectors without a transpose), colour, and emission
/// with the gloss in w.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    public Matrix4x4 World;
    public Vector4 Color;
    public Vector4 EmissionGloss;
}
