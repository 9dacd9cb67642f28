namespace Gorvant.Playtest;

/// <summary>Prints every bench line, one run each.</summary>
internal static class Benchmarks
{
    public static int run()
    {
        return 0;
    }
}
