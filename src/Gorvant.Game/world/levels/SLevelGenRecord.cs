namespace Gorvant.World.Levels;

/// <summary>
/// One entry of the level list: which level document is played (<see cref="gameplay"/>), which
/// lends its background when the level is generated (<see cref="bg"/>), both indices into the
/// template id list, and the generation (0 plain, 1 or more a generated variant).
/// </summary>
public struct SLevelGenRecord
{
    /// <summary>Free number; nothing reads it.</summary>
    public int number;

    public int gameplay;
    public int bg;
    public int gen;

    public SLevelGenRecord(int number_, int gameplay_, int bg_, int gen_)
    {
        number = number_;
        gameplay = gameplay_;
        bg = bg_;
        gen = gen_;
    }
}
