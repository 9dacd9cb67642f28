/*
 * Builds the playtest tool's command line and runs the command it names. Main makes each command
 * in four steps: options and arguments with their defaults and ranges, a Command that lists them
 * in braces, an action that hands their values to a method of another class, and an entry in the
 * root's subcommands. Nothing is played until the last line, where the arguments are parsed and
 * the chosen action is called. A new command needs all four steps: an option missing from the
 * braces is not accepted, and a command missing from the root cannot be called.
 */
using System.CommandLine;
using Gorvant.Combat.Weapons;
using Gorvant.Desktop;

namespace Gorvant.Playtest;

/// <summary>Plays, checks, photographs and times the game. Not shipped.</summary>
internal static class Program
{
    /// <summary>
    /// All commands share this method's scope, so most of their options carry a prefix such as bot
    /// or campaign to stay apart. Values are looked up by the option object and not by its text:
    /// --data is made several times over, and an action must ask for the one listed in its own
    /// command.
    /// </summary>
    static int Main(string[] args)
    {
        var root = new RootCommand("Plays, checks and times the game.");

        // Required makes the parser refuse a run without the option before the action is called,
        // which is what lets the action put ! on GetValue. A string option with neither Required
        // nor a default comes back null when it is left out.
        var data = new Option<string>("--data") { Description = "The persistent data folder.", Required = true };
        var frames = new Option<int>("--frames") { Description = "Frames to run.", DefaultValueFactory = _ => 300 }.Whole(min: 1);
        var seed = new Option<int>("--seed") { Description = "The random seed.", DefaultValueFactory = _ => 1 }.Whole();
        var headless = new Command("headless", "Runs the game scene without a window on a hand-turned clock.") { data, frames, seed };
        // The window size is fixed at 1280 by 720, the same numbers PlaytestGame.Start has as its
        // defaults, and cannot be set from the command line.
        headless.SetAction(result => HeadlessRun.Run(result.GetValue(data)!, result.GetValue(frames), result.GetValue(seed), 1280, 720));
        root.Subcommands.Add(headless);

        // Belongs to the bench command further down, not to level-check, whose own options follow
        // it.
        var names = new Argument<string[]>("names") { Description = "Only these benches.", Arity = ArgumentArity.ZeroOrMore };
        var levelData = new Option<string>("--data") { Description = "The persistent data folder.", Required = true };
        // Entries count from 0, so the default is the first one and the range starts there. The
        // commands that play a single entry each make such an option anew, so a change to this one
        // reaches level-check alone.
        var index = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 }.Whole(min: 0);
        var check = new Command("level-check", "Starts a level list entry and checks that it stands for 30 s.") { levelData, index };
        check.SetAction(result => LevelCheck.Run(result.GetValue(levelData)!, result.GetValue(index)));
        root.Subcommands.Add(check);

        var footingData = new Option<string>("--data") { Description = "The persistent data folder.", Required = true };
        var footingLevel = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 }.Whole(min: 0);
        var footing = new Command("footing", "Starts a level list entry and checks that every enemy stands on its support, at the start and settled.") { footingData, footingLevel };
        footing.SetAction(result => Footing.Run(result.GetValue(footingData)!, result.GetValue(footingLevel)));
        root.Subcommands.Add(footing);

        var restartData = new Option<string>("--data") { Description = "The persistent data folder.", Required = true };
        var restarts = new Option<int>("--restarts") { Description = "Restarts in place.", DefaultValueFactory = _ => 100 }.Whole(min: 1);
        // Not to be mixed up with the restarts command near the end: this one compares each
        // rebuilt level with the first build, while that one measures memory over many restarts in
        // the real window.
        var restart = new Command("restart-check", "Restarts the level in place many times and checks each build is the first again.") { restartData, restarts };
        restart.SetAction(result => RestartCheck.Run(result.GetValue(restartData)!, result.GetValue(restarts)));
        root.Subcommands.Add(restart);

        var fuzzCount = new Option<int>("--count") { Description = "Mutants to load.", DefaultValueFactory = _ => 300 };
        // Mutants are numbered upwards from this seed: --seed 5 --count 3 loads those made from 5,
        // 6 and 7, so --seed 7 --count 1 loads the last of them alone.
        var fuzzSeed = new Option<int>("--seed") { Description = "The seed of the first mutant; mutant k is made from seed + k.", DefaultValueFactory = _ => 1 };
        var fuzzShow = new Option<bool>("--show") { Description = "Print every mutant and what became of it." };
        var fuzz = new Command("fuzz", "Loads damaged copies of the shipped level documents and level list; each must build or be refused with a line.") { fuzzCount, fuzzSeed, fuzzShow };
        // quiet is fixed at false for the command line, so --show is the one switch a user has
        // over how much is printed.
        fuzz.SetAction(result => LevelFuzz.Run(result.GetValue(fuzzCount), result.GetValue(fuzzSeed), quiet: false, result.GetValue(fuzzShow)));
        root.Subcommands.Add(fuzz);

        var timing = new Argument<string>("name");
        var timingData = new Argument<string>("data");
        // Both arguments go by position, in the order of the braces: the timing's name first, then
        // its data folder. Swapping them in the braces would swap what a caller has to type.
        var time = new Command("time", "One timing of the bench, in this process.") { timing, timingData };
        // Keeps the command out of the help text; it can still be called by its name.
        time.Hidden = true;
        time.SetAction(result => Benchmarks.Time(result.GetValue(timing)!, result.GetValue(timingData)!));
        root.Subcommands.Add(time);

        var bench = new Command("bench", "Times the engine against the raw libraries.") { names };
        // The argument's arity lets bench be typed with no names at all, and the ?? makes sure
        // that Benchmarks.Run gets an empty array and not a null in that case.
        bench.SetAction(result => Benchmarks.Run(result.GetValue(names) ?? []));
        root.Subcommands.Add(bench);

        var burnData = new Option<string>("--data") { Description = "The persistent data folder.", Required = true };
        var burnLevel = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 }.Whole(min: 0);
        // Must stay without a default: the null that comes from leaving it out is handed to
        // BurnWatch.Run and stands for the other mode, in which no shot is fired and the wood is
        // watched for 30 s.
        var burnAim = new Option<string>("--aim") { Description = "One default-weapon shot at x,y,z; without it, whether the wood stands for 30 s." };
        var burnSeed = new Option<int>("--seed") { Description = "The seed of the shot's finger.", DefaultValueFactory = _ => 1 }.Whole();
        var burnPictures = new Option<string>("--pictures") { Description = "A folder for a picture of the fire every tenth of a second." };
        var burn = new Command("burn", "Watches an entry's wooden blocks: standing, or burning after one shot, with the bytes a burning frame allocates.") { burnData, burnLevel, burnAim, burnSeed, burnPictures };
        burn.SetAction(result => BurnWatch.Run(result.GetValue(burnData)!, result.GetValue(burnLevel), result.GetValue(burnAim), result.GetValue(burnSeed), result.GetValue(burnPictures)));
        root.Subcommands.Add(burn);

        // Has a general name but serves showcase alone. The other commands that write files each
        // have an --out of their own.
        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var showcase = new Command("showcase", "Photographs a small scene of figures, lamps and an interface at two window sizes.") { folder };
        showcase.SetAction(result => ShowcaseScene.Run(result.GetValue(folder)!));
        root.Subcommands.Add(showcase);

        // This argument and the three options after it, down to weapon, belong to lineup, which is
        // put together below the sweep command that stands between them.
        var file = new Argument<string>("file") { Description = "The picture to save." };
        var view = new Option<string>("--view") { Description = "players, enemies or scene.", DefaultValueFactory = _ => "players" };
        var background = new Option<string>("--background") { Description = "The background of the scene view.", DefaultValueFactory = _ => "BGDefault" };
        // -1 means that each character keeps its own weapon, so the lower bound has to let it
        // through. The range is -1 to 5, and typing -1 does the same as leaving the option out.
        var weapon = new Option<int>("--weapon") { Description = "The weapon every character holds, 0 to 5; each its own when left out.", DefaultValueFactory = _ => -1 }.Whole(min: -1, max: 5);
        // -1 stands for the whole level list. 0 could not serve for that, because it is the first
        // entry.
        var sweepLevel = new Option<int>("--level") { Description = "Only this level list entry; all of them, side by side, when left out.", DefaultValueFactory = _ => -1 }.Whole(min: -1);
        var sweepAim = new Option<string>("--aim") { Description = "Watch one shot at x,y,z instead: when each enemy dies, and pictures with --pictures." };
        var sweepSeed = new Option<int>("--seed") { Description = "The seed of the watched shot's finger.", DefaultValueFactory = _ => 1 }.Whole();
        var sweepPictures = new Option<string>("--pictures") { Description = "A folder for a picture of the watched shot every quarter second." };
        var sweep = new Command("sweep", "Fires single shots over a grid of aim points on each entry; fails when one shot wins a level.") { sweepLevel, sweepAim, sweepSeed, sweepPictures };
        // The aim is passed on as typed, or as null for the sweep over the grid. The seed and the
        // pictures folder go along in both cases but have a meaning for the one watched shot.
        sweep.SetAction(result => ShotSweep.Run(result.GetValue(sweepLevel), result.GetValue(sweepAim), result.GetValue(sweepSeed), result.GetValue(sweepPictures)));
        root.Subcommands.Add(sweep);

        var lineup = new Command("lineup", "Photographs the characters, the enemies or a background in the real window.") { file, view, background, weapon };
        lineup.SetAction(result => Lineup.Run(result.GetValue(file)!, result.GetValue(view)!, result.GetValue(background)!, result.GetValue(weapon)));
        root.Subcommands.Add(lineup);

        // Not required, unlike the --data of the checks above: a null here tells the action to
        // make a folder.
        var botData = new Option<string>("--data") { Description = "The persistent data folder; a fresh one when left out." };
        var botLevel = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 }.Whole(min: 0);
        var botWeapon = new Option<string>("--weapon") { Description = "The weapon id.", DefaultValueFactory = _ => Weapon.DEFAULT_WEAPON };
        var botSeed = new Option<int>("--seed") { Description = "The random seed.", DefaultValueFactory = _ => 1 }.Whole();
        var botPictures = new Option<string>("--pictures") { Description = "Draw the run in a real window and photograph each shot as it lands, into this folder." };
        // Degrees from 0 to 180, since half a turn is the farthest an aim can be off. The default
        // of 0 adds no error.
        var botError = new Option<float>("--aim-error") { Description = "Degrees of seeded error in each aim.", DefaultValueFactory = _ => 0 }.Number(0, 180);
        var botPatience = new Option<float>("--patience") { Description = "Extra seconds the bot waits after each shot.", DefaultValueFactory = _ => 0 }.Number(0, 600);
        // One option carries both numbers as a WindowSize. Bot.Run and Campaign.Run want width and
        // height as two numbers, so their actions take the value apart, while the photo commands
        // hand it on whole.
        var botSize = new Option<WindowSize>("--size") { Description = "The window's size, WxH.", DefaultValueFactory = _ => WindowSize.Default }.Size();
        var botSeries = new Option<bool>("--series") { Description = "With --pictures: photograph each aim as it opens and every tenth of a second of each shot's aftermath." };
        var bot = new Command("bot", "Plays a level list entry with one weapon through finger events and prints the result.") { botData, botLevel, botWeapon, botSeed, botPictures, botError, botPatience, botSize, botSeries };
        bot.SetAction(result =>
        {
            var size = result.GetValue(botSize);
            // The right side of ?? runs only when no --data was given, and only once the action is
            // called, so asking for help or mistyping an option leaves no empty folder behind.
            // Each such run gets a folder with a new name and so starts without a saved game.
            return Bot.Run(result.GetValue(botData) ?? Directory.CreateTempSubdirectory("gorvant-bot-").FullName, result.GetValue(botLevel), result.GetValue(botWeapon)!, result.GetValue(botSeed), result.GetValue(botPictures), result.GetValue(botError), result.GetValue(botPatience), size.Width, size.Height, result.GetValue(botSeries));
        });
        root.Subcommands.Add(bot);

        var campaignLevels = new Option<int>("--levels") { Description = "Levels to win in a row.", DefaultValueFactory = _ => 3 }.Whole(min: 1);
        var campaignData = new Option<string>("--data") { Description = "The data folder; a fresh empty one when left out." };
        var campaignSeed = new Option<int>("--seed") { Description = "The random seed.", DefaultValueFactory = _ => 1 }.Whole();
        // The word goes to Campaign.Run as typed. With the default, decline, a plain campaign run
        // goes from level to level without taking what it is offered.
        var campaignOffers = new Option<string>("--offers") { Description = "accept, decline or random: what the player does with every offer.", DefaultValueFactory = _ => "decline" };
        var campaignPictures = new Option<string>("--pictures") { Description = "Draw the run in a real window and photograph each screen the first time it comes, into this folder." };
        var campaignSize = new Option<WindowSize>("--size") { Description = "The window's size, WxH.", DefaultValueFactory = _ => WindowSize.Default }.Size();
        var campaignError = new Option<float>("--aim-error") { Description = "Degrees of seeded error in each aim, for runs that fail.", DefaultValueFactory = _ => 0 }.Number(0, 180);
        // Spoils the first attempt at one chosen level, where --aim-error above disturbs each aim
        // of the whole run. Both are ways to bring on the failure screens.
        var campaignFail = new Option<int>("--fail-level") { Description = "A level whose first attempt misses on purpose, to see the offers after a failure.", DefaultValueFactory = _ => 0 }.Whole(min: 0);
        var campaign = new Command("campaign", "Plays levels in a row from a new player's start through every screen between them.") { campaignLevels, campaignData, campaignSeed, campaignOffers, campaignPictures, campaignSize, campaignError, campaignFail };
        campaign.SetAction(result =>
        {
            var size = result.GetValue(campaignSize);
            // Levels and seed are whole numbers side by side, and so are width and height, so the
            // compiler would not notice two of them swapped. Check the order against Campaign.Run
            // when an option is added.
            return Campaign.Run(result.GetValue(campaignData) ?? Directory.CreateTempSubdirectory("gorvant-campaign-").FullName, result.GetValue(campaignLevels), result.GetValue(campaignSeed), result.GetValue(campaignOffers)!, result.GetValue(campaignPictures), size.Width, size.Height, result.GetValue(campaignError), result.GetValue(campaignFail));
        });
        root.Subcommands.Add(campaign);

        // The number is a row of OfferPaths.paths: --path 5 plays the med kit. The default of -1
        // makes OfferPaths.Run go through the whole table.
        var offersPath = new Option<int>("--path") { Description = "Only this path, by its number.", DefaultValueFactory = _ => -1 }.Whole(min: -1);
        // Has an effect only together with --path, because without one OfferPaths.Run tries both
        // ad settings by itself.
        var offersFail = new Option<bool>("--ad-fails") { Description = "With --path: the ad fails to show." };
        // OfferPaths.RunAlone types this command's name and both option names when it starts its
        // children, as in offers --path 5 --ad-fails. They are plain strings there, so a name
        // changed here must be changed there too.
        var offers = new Command("offers", "Plays every way on after a failure, with the ad delivered and failing, and prints what each shows and gives.") { offersPath, offersFail };
        offers.SetAction(result => OfferPaths.Run(result.GetValue(offersPath), result.GetValue(offersFail)));
        root.Subcommands.Add(offers);

        var viewsFolder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var viewsLevel = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 }.Whole(min: 0);
        var viewsSize = new Option<WindowSize>("--size") { Description = "The window size, WIDTHxHEIGHT.", DefaultValueFactory = _ => WindowSize.Default }.Size();
        var views = new Command("views", "Photographs one entry of the level list from each of its camera views.") { viewsFolder, viewsLevel, viewsSize };
        views.SetAction(result => LevelViews.Run(result.GetValue(viewsFolder)!, result.GetValue(viewsLevel), result.GetValue(viewsSize)));
        root.Subcommands.Add(views);

        var pauseFolder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var pauseLevel = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 }.Whole(min: 0);
        var pauseSize = new Option<WindowSize>("--size") { Description = "The window size, WIDTHxHEIGHT.", DefaultValueFactory = _ => WindowSize.Default }.Size();
        var pauseScreens = new Command("pause-screens", "Photographs the pause panel from play, over the main menu and with the developer menu.") { pauseFolder, pauseLevel, pauseSize };
        // PauseShots.Run returns 1 without opening a window when there is no display. Otherwise it
        // writes four pictures with the size in each file name, so that runs at different sizes
        // can share one folder.
        pauseScreens.SetAction(result => PauseShots.Run(result.GetValue(pauseFolder)!, result.GetValue(pauseLevel), result.GetValue(pauseSize)));
        root.Subcommands.Add(pauseScreens);

        var hudFolder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var hudLevel = new Option<int>("--level") { Description = "The level list entry.", DefaultValueFactory = _ => 0 }.Whole(min: 0);
        var hudSize = new Option<WindowSize>("--size") { Description = "The window size, WIDTHxHEIGHT.", DefaultValueFactory = _ => WindowSize.Default }.Size();
        var hudScreens = new Command("hud-screens", "Photographs the level title, the damage arc, the low-health warning, the player's fall and the mission-complete banner.") { hudFolder, hudLevel, hudSize };
        hudScreens.SetAction(result => HudShots.Run(result.GetValue(hudFolder)!, result.GetValue(hudLevel), result.GetValue(hudSize)));
        root.Subcommands.Add(hudScreens);

        var soundsFolder = new Option<string>("--out") { Description = "The folder for the sound files.", Required = true };
        // Works on files and measurements, so it needs nobody to listen; the listen command below
        // is the one that plays through the speakers.
        var sounds = new Command("sounds", "Bakes every sound to a WAV file, measures each, and checks that a collapse's mix never clips.") { soundsFolder };
        sounds.SetAction(result => SoundReport.Run(result.GetValue(soundsFolder)!));
        root.Subcommands.Add(sounds);

        var soundNames = new Argument<string[]>("names") { Description = "Only these sounds (a recipe's name plays all its variants).", Arity = ArgumentArity.ZeroOrMore };
        var listen = new Command("listen", "Plays the game's sounds through the speakers, one after another.") { soundNames };
        // As with bench, typing no names gives an empty array and not a null.
        listen.SetAction(result => SoundListen.Run(result.GetValue(soundNames) ?? []));
        root.Subcommands.Add(listen);
        var effectsFolder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var effects = new Command("effects", "Photographs every effect, trail and pop-up in front of the camera on the stage.") { effectsFolder };
        effects.SetAction(result => EffectShots.Run(result.GetValue(effectsFolder)!));
        root.Subcommands.Add(effects);

        var sceneName = new Argument<string>("name") { Description = "The scene to photograph." };
        var sceneFolder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var sceneSize = new Option<WindowSize>("--size") { Description = "The window size, WIDTHxHEIGHT.", DefaultValueFactory = _ => WindowSize.Default }.Size();
        // The scene's name goes by position, while the folder and the size are options and may
        // come in any order: scene NAME --out FOLDER.
        var scene = new Command("scene", "Photographs a small scene of its own, for pieces that no shipped level shows.") { sceneName, sceneFolder, sceneSize };
        scene.SetAction(result => SceneShots.Run(result.GetValue(sceneName)!, result.GetValue(sceneFolder)!, result.GetValue(sceneSize)));
        root.Subcommands.Add(scene);

        var screensFolder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var screensSize = new Option<WindowSize>("--size") { Description = "The window size, WIDTHxHEIGHT.", DefaultValueFactory = _ => WindowSize.Default }.Size();
        // Close in name to scene but a different thing: this one takes no name and photographs a
        // fixed pair of screens, the character unlock and the shop.
        var screens = new Command("screens", "Photographs the character unlock screen and the shop.") { screensFolder, screensSize };
        screens.SetAction(result => ScreenShots.Run(result.GetValue(screensFolder)!, result.GetValue(screensSize)));
        root.Subcommands.Add(screens);
        var adsFolder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var adsSize = new Option<WindowSize>("--size") { Description = "The window size, WIDTHxHEIGHT.", DefaultValueFactory = _ => WindowSize.Default }.Size();
        // Takes pictures of ads and the rating prompt; what a delivered or failing ad gives the
        // player is checked by the offers command.
        var ads = new Command("ads", "Photographs the banner, a rewarded ad and an interstitial over the game, and the rating prompt.") { adsFolder, adsSize };
        ads.SetAction(result => AdShots.Run(result.GetValue(adsFolder)!, result.GetValue(adsSize)));
        root.Subcommands.Add(ads);

        // The figures are taken after 5 restarts and at the end, so the default of 200 leaves 195
        // restarts between them in which growth can show.
        var restartsCount = new Option<int>("--count") { Description = "Restarts, in place and by winning, one after the other.", DefaultValueFactory = _ => 200 }.Whole(min: 1);
        var restartsLevel = new Option<int>("--level") { Description = "The level list entry to start on.", DefaultValueFactory = _ => 0 }.Whole(min: 0);
        var restartsSize = new Option<WindowSize>("--size") { Description = "The window size, WIDTHxHEIGHT.", DefaultValueFactory = _ => WindowSize.Default }.Size();
        var restartMemory = new Command("restarts", "Restarts the game many times in the real window and prints the resident memory and the managed heap after 5 and at the end.") { restartsCount, restartsLevel, restartsSize };
        restartMemory.SetAction(result => RestartMemory.Run(result.GetValue(restartsCount), result.GetValue(restartsLevel), result.GetValue(restartsSize)));
        root.Subcommands.Add(restartMemory);

        // The parser sees the commands added above this point, so a new one has to be registered
        // before it. The number returned becomes the process's exit code, which
        // OfferPaths.RunAlone reads from its children: 0 is a pass and anything else a fault.
        return OptionValues.Invoke(root, args);
    }
}
