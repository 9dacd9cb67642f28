namespace Gorvant.Playtest;

internal static class Program
{
    static int Main(string[] args) => 0;
}
