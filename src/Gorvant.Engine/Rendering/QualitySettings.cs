namespace Gorvant.Engine;

/// <summary>
/// The picture's quality levels, lowest first, and the one in use. A host that can draw more
/// finely at the top level (multisampling, say) reads the level; the game reads it too. Lives
/// with its <see cref="GameHost"/>; main thread only.
/// </summary>
public sealed class QualitySettings
{
    public static readonly string[] DefaultNames = ["Low", "Medium", "High"];

    int level = DefaultNames.Length - 2;

    public IReadOnlyList<string> Names { get; private set; } = DefaultNames;

    /// <summary>The level in use, an index into <see cref="Names"/>; kept within them.</summary>
    public int Level
    {
        get => level;
        set => level = Math.Clamp(value, 0, Names.Count - 1);
    }

    public bool IsHighest => level == Names.Count - 1;

    /// <summary>Another list of levels, such as a host's own; the level in use stays within it.</summary>
    public void SetNames(IReadOnlyList<string> names)
    {
        if (names.Count == 0)
        {
            throw new ArgumentException("There must be at least one quality level.", nameof(names));
        }

        Names = names;
        Level = level;
    }
}
