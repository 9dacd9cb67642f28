/*
 * Rehearses the offers that come up after a failure or at the start of a boss level, and reports
 * by exit code whether each could be taken. Run either plays one row of the paths table in this
 * process, or starts a child process for each row and ad setting, which comes back into Run with a
 * path number. Play boots a game on a fresh data folder, brings on the failure, looks for a
 * CountdownOffer, taps the row's button and closes the ad. Parent and child are joined by printed
 * lines that begin with "offers:" and by an exit code of 0 for a pass.
 */
using Gorvant.Combat.Weapons;
using Gorvant.Framework.Globals;
using Gorvant.Interface.Ads;
using Gorvant.Interface.Offers;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;

namespace Gorvant.Playtest;

/// <summary>
/// Plays every way on after a failure on purpose, each in a fresh game: the first death, the
/// first Empty magazine, a second failure, giving up after each, the med kit and the boss level's
/// weapon trial, each once with the ad delivered and once with the ad failing. For each it prints
/// the title, the buttons up, whether the world is paused, and what the offer gave.
/// </summary>
internal static class OfferPaths
{
    const int BossLevel = 4;

    /// <summary>
    /// Take does two jobs in Play: it names the button to tap and picks the test for the reward, so
    /// a new button name needs its own arm there or its reward prints as no.
    /// </summary>
    sealed record OfferPath(string Name, int Level, Action<RuntimeData> SetUp, Action<RuntimeData> Trigger, string Take, Func<RuntimeData, string> Outcome, bool BothWeapons = false);

    /// <summary>
    /// A row's place is its path number, counted from 0, so 5 is the med kit. The parent hands that
    /// number to a child, which reads the same table. The weapon trials have an empty Trigger
    /// because their offer comes with the level's start.
    /// </summary>
    static readonly OfferPath[] paths =
    {
        new("first death", 0, _ => { }, _ => GameSystem.player_killed(), "PlayOnButton", r => r.level_completed ? "still dead" : $"playing on, health {r.player_health:F0}"),
        new("first empty magazine", 0, Empty, _ => GameSystem.ammo_ended(), "GetAmmoButton", r => $"ammunition {r.ammo.count}"),
        new("second failure", 0, r => r.fail_count = 1, _ => GameSystem.player_killed(), "SkipButton", _ => $"saved level {PlayerSystem.get_player_data().level_index}"),
        new("giving up out of ammunition", 0, Empty, _ => GameSystem.ammo_ended(), "NoThanksButton", _ => "restarted"),
        new("giving up after a death", 0, _ => { }, _ => GameSystem.player_killed(), "NoThanksButton", _ => "restarted"),
        new("med kit", 0, r => r.player_health = 0.01f, MedKit, "UseMedKitButton", r => $"health {r.player_health:F0}, aiming {(r.firing_finished ? "stopped" : "back")}"),
        new("weapon trial", BossLevel, _ => { }, _ => { }, "TryButton", _ => $"weapon {WeaponSystem.player_weapon}"),
        new("weapon trial with both weapons owned", BossLevel, _ => { }, _ => { }, "TryButton", _ => $"weapon {WeaponSystem.player_weapon}", BothWeapons: true),
    };

    /// <summary>Every path, each in a process of its own so that no game's state reaches the next; or the one path asked for.</summary>
    public static int Run(int pathIndex, bool adFails)
    {
        if (pathIndex >= 0)
        {
            return Play(paths[pathIndex], adFails);
        }

        int faults = 0;
        for (int i = 0; i < paths.Length; i++)
        {
            foreach (bool fails in new[] { false, true })
            {
                // Giving up turns the ad down, so a failing ad makes no second case. Six rows run
                // twice and two run once, 14 children in all.
                if (paths[i].Take == "NoThanksButton" && fails)
                {
                    continue;
                }

                faults += RunAlone(i, fails);
            }
        }

        return faults == 0 ? 0 : 1;
    }

    static int RunAlone(int pathIndex, bool adFails)
    {
        var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // The running executable gets this assembly's path first, the form the dotnet host takes,
        // and then the words that Program's offers command parses.
        start.ArgumentList.Add(typeof(OfferPaths).Assembly.Location);
        start.ArgumentList.Add("offers");
        start.ArgumentList.Add("--path");
        start.ArgumentList.Add(pathIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (adFails)
        {
            start.ArgumentList.Add("--ad-fails");
        }

        using var child = System.Diagnostics.Process.Start(start)!;
        // Read to the end before waiting: a child that filled the pipe with nobody reading would
        // block and never exit.
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // Other output of the child is dropped here. Its error stream is not redirected, so errors
        // still reach the console.
        foreach (var line in output.Split('\n').Where(line => line.StartsWith("offers:", StringComparison.Ordinal)))
        {
            Console.WriteLine(line);
        }

        return child.ExitCode == 0 ? 0 : 1;
    }

    static int Play(OfferPath path, bool adFails)
    {
        string data = Directory.CreateTempSubdirectory("gorvant-offers-").FullName;
        LevelCheck.WriteProgress(data, path.Level);
        if (adFails)
        {
            // Must be in the folder before PlaytestGame.Start boots the game on it.
            File.WriteAllText(Path.Combine(data, "ads.json"), """{ "rewarded": { "display_fails": true } }""");
        }

        var game = PlaytestGame.Start(data);
        var bot = Bot.ForCampaign(game, 1, null, 1280, 720);
        if (path.BothWeapons)
        {
            // With both trial weapons owned before the level starts, this row expects no offer,
            // and Play passes it when none comes up.
            PlayerSystem.get_player_data().unlocked_weapons.AddRange(new[] { Weapon.MINIGUN, Weapon.LASER });
            PlayerSystem.save_player_data();
        }

        // At most 600 frames, 10 s at 60 a second. A null S.r counts as not started, so the loop
        // also covers the time before the level's state exists.
        for (int i = 0; i < 600 && S.r is not { level_started: true }; i++)
        {
            game.Frame();
        }

        // A returning player's start: the main menu, then the title, the level-start offer and the first frames of play.
        bot.Wait(1);
        var window = UISystem.play_window!;
        if (window.main_menu_elements is { } menu && menu.SceneObject.ActiveSelf)
        {
            ScreenTaps.TapNamed(bot, menu.Transform, "StartButton");
            bot.Wait(1);
        }

        // Kept to the end of the method: after a restart S.r holds another object, and comparing
        // it with this one shows that.
        var r = S.r!;
        // SetUp has to come first: fail_count must already be 1 when player_killed runs for the
        // second failure, and the magazine empty when ammo_ended runs.
        path.SetUp(r);
        path.Trigger(r);
        bot.Wait(0.3f);

        var screen = window.Transform.SceneObject.GetComponentsInChildren<CountdownOffer>().FirstOrDefault(offer => offer.SceneObject.ActiveInHierarchy);
        string label = $"{path.Name}{(adFails ? ", ad fails" : "")}";
        if (screen is null)
        {
            Console.WriteLine($"offers: {label}: no offer, paused {Yes(r.paused)}, timelines running");
            return path.BothWeapons ? 0 : 1;
        }

        string title = screen switch
        {
            PlayOnWindow fail => fail.title_text?.Text ?? "",
            TryWeaponPanel trial => $"weapon trial: {trial.weapon_title?.Text}",
            _ => "med kit",
        };
        // Taken before the tap, since taking the offer may set the world running again.
        bool paused = r.paused;

        // The no-thanks button comes a moment after the window.
        bot.Wait(screen.no_thanks_delay_seconds + 0.2f);
        var buttons = ScreenTaps.ButtonsUp(screen.Transform);
        bool tapped = ScreenTaps.TapNamed(bot, screen.Transform, path.Take);
        bool rewarded = false;
        // Up to 80 waits of 0.1 s, so 8 s, for an ad to open and show its close button. Where no
        // ad comes the loop runs out.
        for (int i = 0; i < 80; i++)
        {
            if (game.Host.Scene.FindFirst<AdOverlay>() is { } overlay && ScreenTaps.TapNamed(bot, overlay.Transform, "AdCloseButton"))
            {
                break;
            }

            bot.Wait(0.1f);
        }

        var after = S.r;
        bool restarted = after != r;
        if (!restarted)
        {
            // Each test looks for a change from the failed state: health was set to 0.01 and must
            // reach 1, ammunition was set to 0 and must be above it.
            rewarded = path.Take switch
            {
                "PlayOnButton" => !r.level_completed,
                "GetAmmoButton" => r.ammo.count > 0,
                "UseMedKitButton" => r.player_health >= 1,
                "TryButton" => WeaponSystem.player_weapon is Weapon.MINIGUN or Weapon.LASER,
                _ => false,
            };
        }
        else if (path.Take == "SkipButton")
        {
            rewarded = PlayerSystem.get_player_data().level_index > path.Level;
        }

        string outcome = restarted && path.Take == "NoThanksButton" ? "restarted" : path.Outcome(after ?? r);
        Console.WriteLine($"offers: {label}: \"{title}\", buttons [{string.Join(", ", buttons)}], paused {Yes(paused)}, tapped {path.Take}{(tapped ? "" : " (not there)")}, reward {Yes(rewarded)}, {outcome}, world {(S.r is { paused: true } ? "paused" : "running")}");
        // A missing button is the fault here. A reward of no is the right result for giving up, so
        // it is printed and not counted.
        return tapped ? 0 : 1;
    }

    static void Empty(RuntimeData r)
    {
        r.ammo.count = 0;
        r.ammo.minigun_count = 0;
    }

    static void MedKit(RuntimeData r)
    {
        // Puts the level by hand into the state the kit is offered in. firing_finished starts true
        // so that the outcome can tell whether aiming came back.
        r.med_kit_offered = true;
        r.firing_finished = true;
        UISystem.show_menu(GlobalConsts.MED_KIT_HASH);
    }

    static string Yes(bool value) => value ? "yes" : "no";
}
