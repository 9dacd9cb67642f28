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

        var file = new Argument<string>("file") { Description = "The picture to save." };
        var view = new Option<string>("--view") { Description = "players, enemies or scene.", DefaultValueFactory = _ => "players" };
        var background = new Option<string>("--background") { Description = "The background of the scene view.", DefaultValueFactory = _ => "BGDefault" };
        var weapon = new Option<int>("--weapon") { Description = "The weapon every character holds, 0 to 5; each its own when left out.", DefaultValueFactory = _ => -1 };
        var lineup = new Command("lineup", "Photographs the characters, the enemies or a background in the real window.") { file, view, background, weapon };
        lineup.SetAction(result => Lineup.run(result.GetValue(file)!, result.GetValue(view)!, result.GetValue(background)!, result.GetValue(weapon)));
        root.Subcommands.Add(lineup);

        return root.Parse(args).Invoke();
    }
}
