using System.Numerics;

namespace Gorvant.Engine;

/// <summary>One live particle of a <see cref="ParticleSystem"/>.</summary>
public struct Particle
{
    /// <summary>In the world, or in the system's object space when it simulates locally.</summary>
    public Vector3 Position;

    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Turn in the picture's plane, degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float Spin;

    public readonly float Life => Lifetime > 0 ? Age / Lifetime : 1;
}

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Inside a ball of <see cref="ParticleSystem.Radius"/>, flying outward from its centre.</summary>
    Sphere,

    /// <summary>From a disc of <see cref="ParticleSystem.Radius"/> about the local y axis, within <see cref="ParticleSystem.ConeAngle"/> of it.</summary>
    Cone,

    /// <summary>Inside a box of <see cref="ParticleSystem.BoxSize"/>, flying along local y.</summary>
    Box,

    /// <summary>
    /// On the surface of <see cref="ParticleSystem.ShapeMesh"/>, spread evenly by area and flying
    /// out along the surface's normal; a box of <see cref="ParticleSystem.BoxSize"/> while there is no mesh.
    /// </summary>
    MeshSurface,
}

/// <summary>Which part of a mesh a mesh-surface shape emits from.</summary>
public enum ParticleMeshShapeType
{
    Vertex,
    Triangle,
}

/// <summary>The frame a system's particles live in.</summary>
public enum SimulationSpace
{
    /// <summary>Born where the object is and left behind when it moves.</summary>
    World,

    /// <summary>Carried along with the object.</summary>
    Local,
}
