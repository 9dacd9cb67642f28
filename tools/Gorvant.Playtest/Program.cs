using System.CommandLine;
using Gorvant.Combat.Weapons;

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

        var restart_data = new Option<string>("--data") { Description = "The persistent data folder.", Required = true };
        var restarts = new Option<int>("--restarts") { Description = "Restarts in place.", DefaultValueFactory = _ => 100 };
        var restart = new Command("restart-check", "Restarts the level in place many times and checks each build is the first again.") { restart_data, restarts };
        restart.SetAction(result => RestartCheck.run(result.GetValue(restart_data)!, result.GetValue(restarts)));
        root.Subcommands.Add(restart);

        var timing = new Argument<string>("name");
        var timing_data = new Argument<string>("data");
        var time = new Command("time", "One timing of the bench, in this process.") { timing, timing_data };
        time.Hidden = true;
        time.SetAction(result => Benchmarks.time(result.GetValue(timing)!, result.GetValue(timing_data)!));
        root.Subcommands.Add(time);

        var bench = new Command("bench", "Times the engine against the raw libraries.") { names };
        bench.SetAction(result => Benchmarks.run(result.GetValue(names) ?? []));
        root.Subcommands.Add(bench);

        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var showcase = new Command("showcase", "Photographs a small scene of figures, lamps and an interface at two window sizes.") { folder };
        showcase.SetAction(result => ShowcaseScene.run(result.GetValue(folder)!));
        root.Subcommands.Add(showcase);

        var file = new Argument<string>("file") { Description = "The picture to save." };
        var view = new Option<string>("--view") { Description = "players, enemies or scene.", DefaultValueFactory = _ => "players" };
        var background = new Option<string>("--background") { Description = "The background of the scene view.", DefaultValueFactory = _ => "BGDefault" };
        var weapon = new Option<int>("--weapon") { Description = "The weapon every character holds, 0 to 5; each its own when left out.", DefaultValueFactory = _ => -1 };
        var lineup = new Command("lineup", "Photographs the characters, the enemies or a background in the real window.") { file, view, background, weapon };
        lineup.SetAction(result => Lineup.run(result.GetValue(file)!, result.GetValue(view)!, result.GetValue(background)!, result.GetValue(weapon)));
        root.Subcommands.Add(lineup);

        var bot_data = new Option<string>("--data") { Description = "The persistent data folder; a fresh one when left out." };
        var bot_level = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 };
        var bot_weapon = new Option<string>("--weapon") { Description = "The weapon id.", DefaultValueFactory = _ => Weapon.DEFAULT_WEAPON };
        var bot_seed = new Option<int>("--seed") { Description = "The random seed.", DefaultValueFactory = _ => 1 };
        var bot_pictures = new Option<string>("--pictures") { Description = "Draw the run in a real window and photograph each shot as it lands, into this folder." };
        var bot_error = new Option<float>("--aim-error") { Description = "Degrees of seeded error in each aim.", DefaultValueFactory = _ => 0 };
        var bot_patience = new Option<float>("--patience") { Description = "Extra seconds the bot waits after each shot.", DefaultValueFactory = _ => 0 };
        var bot = new Command("bot", "Plays a level list entry with one weapon through finger events and prints the result.") { bot_data, bot_level, bot_weapon, bot_seed, bot_pictures, bot_error, bot_patience };
        bot.SetAction(result => Bot.run(result.GetValue(bot_data) ?? Directory.CreateTempSubdirectory("gorvant-bot-").FullName, result.GetValue(bot_level), result.GetValue(bot_weapon)!, result.GetValue(bot_seed), result.GetValue(bot_pictures), result.GetValue(bot_error), result.GetValue(bot_patience)));
        root.Subcommands.Add(bot);

        var views_folder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var views_level = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 };
        var views_size = new Option<string>("--size") { Description = "The window size, WIDTHxHEIGHT.", DefaultValueFactory = _ => "1280x720" };
        var views = new Command("views", "Photographs one entry of the level list from each of its camera views.") { views_folder, views_level, views_size };
        views.SetAction(result => LevelViews.run(result.GetValue(views_folder)!, result.GetValue(views_level), result.GetValue(views_size)!));
        root.Subcommands.Add(views);

        var sounds_folder = new Option<string>("--out") { Description = "The folder for the sound files.", Required = true };
        var sounds = new Command("sounds", "Bakes every sound to a WAV file, measures each, and checks that a collapse's mix never clips.") { sounds_folder };
        sounds.SetAction(result => SoundReport.run(result.GetValue(sounds_folder)!));
        root.Subcommands.Add(sounds);

        var sound_names = new Argument<string[]>("names") { Description = "Only these sounds (a recipe's name plays all its variants).", Arity = ArgumentArity.ZeroOrMore };
        var listen = new Command("listen", "Plays the game's sounds through the speakers, one after another.") { sound_names };
        listen.SetAction(result => SoundListen.run(result.GetValue(sound_names) ?? []));
        root.Subcommands.Add(listen);
        var effects_folder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var effects = new Command("effects", "Photographs every effect, trail and pop-up in front of the camera on the stage.") { effects_folder };
        effects.SetAction(result => EffectShots.run(result.GetValue(effects_folder)!));
        root.Subcommands.Add(effects);

        return root.Parse(args).Invoke();
    }
}
