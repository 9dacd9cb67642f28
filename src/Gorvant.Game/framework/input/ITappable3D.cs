using System.Numerics;

namespace Gorvant.Framework.Input;

/// <summary>A scene object's answer to a tap on it: the world point where the tap's ray met it.</summary>
public interface ITappable3D
{
    void OnTap3D(Vector3 point);
}
