using System.CommandLine;

namespace Gorvant.Playtest;

/// <summary>Plays, checks, photographs and times the game. Not shipped.</summary>
internal static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Plays, checks and times the game.");

        var data = new Option<string>("--data") { Description = "The persistent data folder.", Required = true };
        var frames = new Option<int>("--frames") { Description = "Frames to run.", DefaultValueFactory = _ => 300 };
        var seed = new Option<int>("--seed") { Description = "The random seed.", DefaultValueFactory = _ => 1 };
        var headless = new Command("headless", "Runs the game scene without a window on a hand-turned clock.") { data, frames, seed };
        headless.SetAction(result => HeadlessRun.run(result.GetValue(data)!, result.GetValue(frames), result.GetValue(seed), 1280, 720));
        root.Subcommands.Add(headless);

        var names = new Argument<string[]>("names") { Description = "Only these benches.", Arity = ArgumentArity.ZeroOrMore };
        var bench = new Command("bench", "Times the engine against the raw libraries.") { names };
        bench.SetAction(result => Benchmarks.run(result.GetValue(names) ?? []));
        root.Subcommands.Add(bench);

        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var showcase = new Command("showcase", "Photographs a small scene of figures, lamps and an interface at two window sizes.") { folder };
        showcase.SetAction(result => ShowcaseScene.run(result.GetValue(folder)!));
        root.Subcommands.Add(showcase);

        return root.Parse(args).Invoke();
    }
}
