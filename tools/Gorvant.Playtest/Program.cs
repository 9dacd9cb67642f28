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
        var level_data = new Option<string>("--data") { Description = "The persistent data folder.", Required = true };
        var index = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 };
        var check = new Command("level-check", "Starts a level list entry and checks that it stands for 30 s.") { level_data, index };
        check.SetAction(result => LevelCheck.run(result.GetValue(level_data)!, result.GetValue(index)));
        root.Subcommands.Add(check);

        var progress_data = new Option<string>("--data") { Description = "The persistent data folder.", Required = true };
        var progress_index = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 };
        var progress = new Command("progress", "Saves progress that starts the game on a level list entry.") { progress_data, progress_index };
        progress.SetAction(result =>
        {
            LevelCheck.write_progress(result.GetValue(progress_data)!, result.GetValue(progress_index));
            return 0;
        });
        root.Subcommands.Add(progress);

        var bench = new Command("bench", "Times the engine against the raw libraries.") { names };
        bench.SetAction(result => Benchmarks.run(result.GetValue(names) ?? []));
        root.Subcommands.Add(bench);

        return root.Parse(args).Invoke();
    }
}
