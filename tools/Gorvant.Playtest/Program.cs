namespace Gorvant.Playtest;

internal static class Program
{
    static int Main(string[] args)
    {
        if (args.Length > 0 && PhysicsBench.try_run(args[0], Console.Out))
        {
            return 0;
        }

        return 0;
    }
}
