using System.Numerics;

namespace Gorvant.Engine;

/// <summary>The camera of one picture: left-handed view and a projection with depth 0..1.</summary>
public struct CameraView
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Vector3 Position;
    public Vector3 Forward;
    public float FieldOfView;
    public float Near;
    public float Far;

    /// <summary>Whether the host keeps the picture's depth in a texture for its effects to read.</summary>
    public bool DepthTexture;

    /// <summary>Whether the host may multisample the picture, where its window has samples.</summary>
    public bool Multisampling;
}
