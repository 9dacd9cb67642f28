/*
 * Plays the game from a given data folder through a bot's taps and shots and prints one line per
 * attempt. Run starts the game, ties a Campaign to it and calls Play, which repeats PlayLevel
 * until enough levels are won or one is given up. PlayLevel polls: HandleScreens gets the first
 * chance to tap, then Shoot may fire, and otherwise a short wait passes, until S.r holds another
 * started runtime. The reward and screen fields are reset at the start of an attempt and filled by
 * HandleScreens on the way. The exit code is 0 for a finished campaign, 1 for a level given up or
 * stuck, 2 for unusable options or no display.
 */
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Interface.Ads;
using Gorvant.Interface.Router;
using Gorvant.Interface.Services;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;

namespace Gorvant.Playtest;

/// <summary>
/// A new player's run through the game: from an empty data folder it taps start, plays level
/// after level with the bot, and goes through every screen that comes between them (the rating
/// prompt, the skin unlock, the victory, the offers after a failure), taking or declining the
/// offers as told, all through pointer taps on the buttons the screens show. One line per level
/// gives the reward's inputs and the coins credited; the last line the saved progress.
/// </summary>
internal sealed class Campaign
{
    /// <summary>
    /// Seconds handed to bot.Wait between polls; the finer waits for a level and an ad are
    /// fractions of it, 0.05 and 0.125.
    /// </summary>
    const float Step = 0.25f;
    /// <summary>
    /// Counted on the unscaled clock and anew for each attempt, starting once the wait for the
    /// level is over.
    /// </summary>
    const float LevelTimeLimit = 300;
    const int MaxAttempts = 6;
    const float MissError = 40;

    readonly PlaytestGame game;
    readonly Bot bot;
    readonly Random random;
    readonly string offers;
    readonly string? pictures;
    /// <summary>
    /// Spans the whole campaign, unlike the screens list, so a screen is pictured only the first
    /// time it comes up.
    /// </summary>
    readonly HashSet<string> photographed = new();
    /// <summary>
    /// Shared with the RecordingOpener, which adds to it while Play runs; Play prints it at the
    /// end.
    /// </summary>
    readonly List<string> opened = new();

    int coinsBefore;
    int rewardTotal;
    float aimError;
    /// <summary>
    /// Compared with Play's own level number, which starts at 1, so the default 0 picks no level.
    /// </summary>
    int failLevel;
    int ads;
    /// <summary>
    /// The runtime whose reward has already been read; NoteReward compares it with S.r so that
    /// later polls of the same victory change nothing.
    /// </summary>
    RuntimeData? rewardRuntime;
    string rewardLine = "";
    readonly List<string> screens = new();

    Campaign(PlaytestGame game, Bot bot, int seed, string offers, string? pictures)
    {
        this.game = game;
        this.bot = bot;
        random = new Random(seed);
        this.offers = offers;
        this.pictures = pictures;
    }

    public static int Run(string data, int levels, int seed, string offers, string? pictures, int width, int height, float aimError = 0, int failLevel = 0)
    {
        if (offers is not ("accept" or "decline" or "random"))
        {
            Console.Error.WriteLine("campaign: --offers is accept, decline or random");
            return 2;
        }

        Directory.CreateDirectory(data);
        // Added before the game starts, so warnings and errors from its start are printed too.
        Log.AddSink(entry =>
        {
            if (entry.Level >= LogLevel.Warning)
            {
                Console.WriteLine(entry.ToString());
            }
        });

        var game = PlaytestGame.Start(data, seed, width, height);
        PhotoHost? window = null;
        if (pictures is not null)
        {
            if (!PhotoHost.DisplayAvailable)
            {
                Console.Error.WriteLine("campaign: no display for the pictures");
                return 2;
            }

            Directory.CreateDirectory(pictures);
            window = new PhotoHost(game.Host, new WindowSize(width, height), "Gorvant campaign");
        }

        try
        {
            var bot = Bot.ForCampaign(game, seed, window, width, height);
            bot.AimError = aimError;
            var campaign = new Campaign(game, bot, seed, offers, pictures) { aimError = aimError, failLevel = failLevel };
            // Must be in place before Play, since a tap during play may ask to open a link.
            Links.opener = new RecordingOpener(campaign.opened);
            return campaign.Play(levels);
        }
        finally
        {
            window?.Dispose();
        }
    }

    int Play(int levels)
    {
        int won = 0;
        int level = 1;
        int attempts = 0;
        // A failed attempt leaves the level number alone and tries again, while a win moves it on
        // and clears the attempts. The number is the campaign's own count, used for the printed
        // lines and for failLevel, and isn't read from the saved progress.
        while (won < levels)
        {
            var outcome = PlayLevel(level, attempts);
            Console.WriteLine(outcome.line);
            if (outcome.won)
            {
                won++;
                level++;
                attempts = 0;
            }
            else if (++attempts >= MaxAttempts)
            {
                // A stuck attempt counts as a failure as well, so the sixth one ends here even if
                // it was stuck; an earlier stuck attempt ends the campaign at once in the next
                // branch.
                Console.WriteLine($"campaign: level {level} failed {attempts} times");
                return 1;
            }
            else if (outcome.stuck)
            {
                return 1;
            }
        }

        var player = PlayerSystem.get_player_data();
        Console.WriteLine($"campaign: {won} levels, coins {player.coins}, skins [{string.Join(", ", player.unlocked_skins)}], wearing {player.player_skin_name}, weapon {player.weapon_type}, ads watched {ads}");
        if (opened.Count > 0)
        {
            Console.WriteLine($"campaign: links opened: {string.Join(", ", opened)}");
        }

        return 0;
    }

    /// <summary>One attempt at a level, from its load to the next load; won when the level advance ran.</summary>
    (bool won, bool stuck, string line) PlayLevel(int level, int attempt)
    {
        WaitForLevel();
        var runtime = S.r!;
        var player = PlayerSystem.get_player_data();
        // Joins both counters into one number that changes on any advance, even when the index
        // starts over: index 49 in prestige 0 gives 49, index 0 in prestige 1 gives 1000. This
        // holds while indexes stay below 1000.
        int indexBefore = player.level_index + player.prestige_mode * 1000;
        // The bot's count runs on through the campaign, so an attempt's shots are the difference
        // from this value.
        int shotsBefore = bot.Shots;
        coinsBefore = player.coins;
        rewardRuntime = null;
        rewardLine = "";
        rewardTotal = 0;
        screens.Clear();
        // Stays empty until the first failure and is kept if play goes on after it, which is how
        // the line can say "won after" with the reason.
        string failure = "";

        // The level chosen to fail misses wide until its first failure.
        bot.AimError = level == failLevel && attempt == 0 ? MissError : aimError;
        float start = game.Host.Clock.UnscaledTime;
        while (game.Host.Clock.UnscaledTime - start < LevelTimeLimit)
        {
            // A win and a lost attempt both end in a new runtime object, so its replacement marks
            // the end, and the saved progress then tells which of the two it was.
            if (S.r != runtime && S.r is { level_started: true })
            {
                var after = PlayerSystem.get_player_data();
                bool won = after.level_index + after.prestige_mode * 1000 != indexBefore;
                string result = won ? (failure == "" ? "won" : $"won after {failure}") : $"failed ({failure})";
                // Whatever the coins gained beyond the reward is printed as ad coins: from 100 to
                // 200 coins with a reward of 60 gives 40. A failed attempt credits 0, so its whole
                // gain falls under ad coins.
                int credited = won ? rewardTotal : 0;
                return (won, false, $"level {level}: {result}, shots {bot.Shots - shotsBefore}{rewardLine}, credited {credited}, ad coins {after.coins - coinsBefore - credited}, coins {after.coins}, screens [{string.Join(", ", screens)}]");
            }

            // Only the first failure of the attempt is kept, and it also ends the deliberate
            // missing, so play resumed on the same runtime uses the normal aim.
            if (S.r is { fail_count: > 0 } && failure == "")
            {
                failure = GameSystem.last_failure;
                bot.AimError = aimError;
            }

            // Screens come before shooting, so an open panel is answered first. With nothing to
            // tap or shoot, the wait lets game time pass, which the time limit depends on.
            if (!HandleScreens() && !Shoot())
            {
                bot.Wait(Step);
            }
        }

        return (false, true, $"level {level}: stuck for {LevelTimeLimit} s on screen {UISystem.play_window?.visible_dialog:X8}");
    }

    void WaitForLevel()
    {
        // Gives up silently after 600 waits of 0.05 s, about 30 s; a level counts as ready only
        // when it has started and no restart is under way.
        for (int i = 0; i < 600 && !(S.r is { level_started: true } && !S.restart_in_progress); i++)
        {
            bot.Wait(Step / 5);
        }

        bot.Wait(1);
    }

    bool Shoot()
    {
        // A null runtime fails the pattern too, so no shot is tried between levels, while paused,
        // after the goal is reached or under the main menu.
        if (S.r is not { level_started: true, goal_reached: false, firing_finished: false, level_completed: false, paused: false } || UISystem.main_menu_visible)
        {
            return false;
        }

        return bot.ShootNext();
    }

    /// <summary>Acts on the screen that is up, if any: true when it tapped something.</summary>
    bool HandleScreens()
    {
        // The order of the checks below is their priority: an ad covers everything else, and each
        // pass answers one screen at most.
        if (UISystem.play_window is not { } window)
        {
            return false;
        }

        // An ad on screen closes as soon as it lets the player close it; until then nothing else is tapped.
        if (game.Host.Scene.FindAll<Button>().FirstOrDefault(b => b.SceneObject.Name == "AdCloseButton" && b.SceneObject.ActiveInHierarchy) is { } close)
        {
            Picture("ad");
            Note("ad");
            Tap(close.Transform);
            ads++;
            return true;
        }

        if (game.Host.Scene.FindFirst<AdOverlay>() is { is_full_screen_up: true })
        {
            // Reports the screen as handled, which keeps the panels under the ad and the shooting
            // untouched until its close button appears.
            return Wait();
        }

        if (Active(window.review_prompt))
        {
            Picture("rating");
            bool five = Take();
            Note(five ? "rating 5" : "rating 3");
            // Returns true even if the star can't be tapped yet, so the bot doesn't shoot behind
            // the prompt.
            return TapNamed(window.review_prompt!.Transform, five ? "Star5" : "Star3") || Wait();
        }

        if (Active(window.skin_unlock_panel) && window.skin_unlock_panel is { } unlock)
        {
            Picture("skin_unlock");
            Note("skin unlock");
            // The panel can be up before its buttons are; until they show, the pass only waits,
            // and no choice is drawn.
            if (unlock.set_skin_buttons is { ActiveSelf: true })
            {
                Picture("new_character");
                bool get = Take();
                Note($"skin {unlock.skin_name} {(get ? "got" : "declined")}");
                return TapNamed(unlock.Transform, get ? "GetButton" : "ContinueButton");
            }

            return Wait();
        }

        if (window.main_menu_elements is { } menu && menu.SceneObject.ActiveSelf)
        {
            Picture("main_menu");
            return TapNamed(menu.Transform, "StartButton");
        }

        if (Active(window.try_weapon_panel))
        {
            Picture("weapon_trial");
            bool take = Take();
            Note(take ? "weapon trial taken" : "weapon trial declined");
            return TapNamed(window.try_weapon_panel!.Transform, take ? "TryButton" : "NoThanksButton");
        }

        if (Active(window.med_pack_panel))
        {
            Picture("med_kit");
            bool take = Take();
            Note(take ? "med kit taken" : "med kit declined");
            return TapNamed(window.med_pack_panel!.Transform, take ? "UseMedKitButton" : "NoThanksButton");
        }

        if (Active(window.try_again_elements) && window.try_again_elements is { } fail)
        {
            Picture(fail.ammo_mode ? "out_of_ammo" : "failed");
            bool take = Take();
            Note($"{(fail.ammo_mode ? "out of ammo" : "failed")} {(take ? "taken" : "declined")}");
            // Tries the buttons in this order and stops at the first one tapped. If none can be
            // tapped, the offer is turned down through the button below.
            if (take && (TapNamed(fail.Transform, "PlayOnButton") || TapNamed(fail.Transform, "GetAmmoButton") || TapNamed(fail.Transform, "SkipButton")))
            {
                WaitForAd();
                return true;
            }

            return TapNamed(fail.Transform, "NoThanksButton");
        }

        if (Active(window.victory_panel) && window.victory_panel is { } victory)
        {
            Picture("victory");
            // Read before either button is tapped; coins paid beyond this total show up as ad
            // coins in the level's line.
            NoteReward(victory);
            if (Take() && victory.double_button is { ActiveSelf: true } doubleButton)
            {
                Tap(doubleButton.Transform);

                // The tap stops the countdown, so the multiplier read now is the one paid.
                Note($"victory multiplier x{victory.reward_multiplier}");
                WaitForAd();
                return true;
            }

            // Reached when the offer is declined or the double button isn't showing. If this
            // button isn't active either, the method returns false and the next poll looks again.
            if (victory.continue_button is { ActiveSelf: true } continueButton)
            {
                Note("victory continue");
                Tap(continueButton.Transform);
                return true;
            }
        }

        return false;
    }

    /// <summary>The victory's reward, read as the screen opens: its inputs and the total it credits.</summary>
    void NoteReward(Interface.Victory.VictoryPanel victory)
    {
        if (S.r is not { } r || rewardRuntime == r)
        {
            return;
        }

        rewardRuntime = r;
        rewardTotal = victory.calculated_total;
        rewardLine = $", kill reward {r.kill_reward}, units {r.max_unit_count}, blocks crushed {r.player_runtime_data.blocks_crushed}, destruction reward {r.destruction_reward}, destruction cap {r.destruction_reward_cap}, level cap {r.level_reward_cap}, reward {victory.calculated_total}";
    }

    /// <summary>A tapped offer's ad may take a moment to load; a player waits for it rather than tapping on under it.</summary>
    void WaitForAd()
    {
        // Waits at most 40 times 0.125 s, 5 s in all, and goes on without an ad if none came;
        // closing the ad is left to the next HandleScreens pass.
        for (int i = 0; i < 40 && game.Host.Scene.FindFirst<AdOverlay>() is not { is_full_screen_up: true }; i++)
        {
            bot.Wait(Step / 2);
        }
    }

    /// <summary>Keeps what came on screen during a level, once each, for the level's line.</summary>
    void Note(string screen)
    {
        // A list with a check, rather than a set, keeps the screens in the order they first
        // appeared.
        if (!screens.Contains(screen))
        {
            screens.Add(screen);
        }
    }

    bool Wait()
    {
        bot.Wait(Step);
        return true;
    }

    /// <summary>
    /// Run has let only the three words through, so the last case is "random". Each call there uses
    /// up one draw of the seeded generator, so calling it more or less often shifts all later
    /// choices.
    /// </summary>
    bool Take() => offers switch
    {
        "accept" => true,
        "decline" => false,
        _ => random.Next(2) == 0,
    };

    /// <summary>
    /// The pattern rules out null and destroyed components before the scene object is touched.
    /// </summary>
    static bool Active(Component? screen) => screen is { IsDestroyed: false } && screen.SceneObject.ActiveInHierarchy;

    bool TapNamed(Transform root, string name) => ScreenTaps.TapNamed(bot, root, name);

    void Tap(Transform target) => ScreenTaps.Tap(bot, target);

    void Picture(string screen)
    {
        // Without a picture folder the name isn't even recorded and no time passes; Add returns
        // false for a screen already pictured.
        if (pictures is null || !photographed.Add(screen))
        {
            return;
        }

        // Let the panel's pop-in settle first.
        bot.Wait(0.6f);
        string file = Path.Combine(pictures, $"{screen}.png");
        bot.Photograph(file);
        Console.WriteLine($"picture: {file}");
    }

    /// <summary>Keeps the links the game asks to open instead of opening them.</summary>
    sealed class RecordingOpener(List<string> opened) : ILinkOpener
    {
        public void open(string url) => opened.Add(url);
    }
}
