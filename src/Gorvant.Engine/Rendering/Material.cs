namespace Gorvant.Engine;

/// <summary>
/// How a surface is shaded: a lit colour with alpha and an optional emission. Materials are
/// shared between renderers unless one asks for its own copy.
/// </summary>
public sealed class Material
{
    static int nextId;

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; private set; }

    public string Name { get; set; }

    public Color Color { get; set; }

    public bool EmissionEnabled { get; set; }

    /// <summary>Light the surface gives off regardless of the sun; used when <see cref="EmissionEnabled"/>.</summary>
    public Color Emission { get; set; }

    /// <summary>0 is matte; higher values add a small sun highlight.</summary>
    public float Gloss { get; set; }

    public bool IsTransparent => Color.A < 0.999f;

    /// <summary>A copy with its own identity, named like the platform names instances.</summary>
    public Material CloneInstance()
    {
        var copy = (Material)MemberwiseClone();
        copy.Id = Interlocked.Increment(ref nextId);
        copy.Name = Name.EndsWith(" (Instance)", StringComparison.Ordinal) ? Name : Name + " (Instance)";
        return copy;
    }

    public override string ToString() => Name;
}
