using System.Numerics;

namespace Gorvant.Engine;

/// <summary>One mesh to draw with one material at one pose.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
    public bool CastShadows;
}

/// <summary>
/// A picture standing in the world: a quad about <see cref="Center"/> whose corners lie at
/// Center ± Right ± Up. The picture's left edge is at Center − Right, its bottom at Center − Up.
/// </summary>
public struct SpriteItem
{
    public Sprite Sprite;
    public Color Color;
    public Vector3 Center;

    /// <summary>Half the picture's width, along its rows.</summary>
    public Vector3 Right;

    /// <summary>Half the picture's height, along its columns.</summary>
    public Vector3 Up;

    public int SortOrder;

    /// <summary>Share of the world's fog that covers it, 0 to 1.</summary>
    public float Fog;
}

/// <summary>How a world quad of an effect mixes with what lies behind it.</summary>
public enum BlendMode
{
    /// <summary>Covers by its alpha, like smoke and dust.</summary>
    Alpha,

    /// <summary>Adds its light, like fire, sparks and flashes; the order does not matter.</summary>
    Additive,
}

/// <summary>
/// One quad of an effect: a particle or a piece of a line, unlit, corners at Center ± Right ± Up.
/// The picture's texture coordinates run from <see cref="UvOffset"/> over <see cref="UvScale"/>,
/// so that a beam's texture can repeat and run along it.
/// </summary>
public struct ParticleItem
{
    public Sprite Sprite;
    public Color Color;
    public Vector3 Center;
    public Vector3 Right;
    public Vector3 Up;
    public Vector2 UvOffset;
    public Vector2 UvScale;
    public BlendMode Blend;

    /// <summary>Share of the world's fog that covers it, 0 to 1.</summary>
    public float Fog;
}

/// <summary>A line of screen text in the display font, outlined.</summary>
public struct TextItem
{
    public string Text;

    /// <summary>Top-left corner in pixels from the top left of the window.</summary>
    public Vector2 Position;

    /// <summary>Height of a line in pixels.</summary>
    public float Size;

    public Color Color;
    public Color OutlineColor;

    /// <summary>Outline thickness in pixels; 0 for none.</summary>
    public float Outline;
}

/// <summary>A filled screen rectangle, optionally rounded.</summary>
public struct QuadItem
{
    /// <summary>Top-left corner and size in pixels from the top left of the window.</summary>
    public Vector2 Position;

    public Vector2 Size;
    public Color Color;

    /// <summary>Corner radius in pixels.</summary>
    public float Radius;
}
