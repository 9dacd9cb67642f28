using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Player;
using Gorvant.Combat.Units;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Router;
using Gorvant.World.Flow;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Playtest;

/// <summary>
/// Photographs the interface over play around a death in the real window: the level title at
/// the start, the damage arc while the player aims, the low-health warning with and without the
/// med-kit offer over it, the player's fall over several frames, and after a restart the
/// mission-complete banner. The enemies' hits are made directly, so each shot is the same.
/// </summary>
internal static class HudShots
{
    const float SettleSeconds = 2.5f;

    /// <summary>How long the level title stays up.</summary>
    const float TitleSeconds = 1.6f;

    /// <summary>Long enough for a panel's pop-in to finish.</summary>
    const int PopInFrames = 24;

    /// <summary>Seconds after the death at which the fall is photographed.</summary>
    static readonly float[] fallSeconds = [0, 0.15f, 0.3f, 0.5f, 0.8f, 1.2f, 2f];

    public static int Run(string folder, int levelIndex, WindowSize window)
    {
        if (!PhotoRun.Prepare("hud-screens", folder, levelIndex, out string data))
        {
            return 1;
        }

        try
        {
            var game = PlaytestGame.Start(data, width: window.Width, height: window.Height);
            using var photo = new PhotoHost(game.Host, window, "Gorvant HUD");
            var shots = new Shots(photo, window, folder, $"level{levelIndex}");
            game.FramesWhile(() => !TitleUp() && !UISystem.main_menu_visible, (int)(SettleSeconds / PlaytestGame.FrameSeconds));
            StartPlay();
            shots.Take("title", PopInFrames);
            shots.Run(SettleSeconds);

            shots.Aiming = true;
            shots.Run(1);
            Hit(0.12f, leftmost: true);
            shots.Take("damage_from_left", 4);
            Hit(0.12f, leftmost: false);
            shots.Take("damage_from_right", 4);
            shots.Take("damage_fading", 90);
            shots.Aiming = false;
            shots.Run(3);

            // That release fired; the enemies that saw it hold their fire, so that only the hits made here land.
            S.r!.player_spotted = false;

            S.r!.player_health = UnitSystem.MIN_HEALTH + 0.02f;
            Hit(0.02f);
            shots.Take("low_health_offer", PopInFrames);
            UISystem.play_window?.med_pack_panel?.no_thanks_tapped();
            shots.Take("low_health", 20);
            shots.Take("low_health_dim", 15);
            shots.Aiming = true;
            shots.Run(1);
            shots.Take("low_health_aiming", 1);

            Hit(0.5f);
            float shown = 0;
            foreach (float at in fallSeconds)
            {
                shots.Run(at - shown);
                shots.Take($"death_{at:0.00}s", 1);
                shown = at;
            }

            GameChains.restart_scene();
            shots.Run(SettleSeconds);
            StartPlay();
            shots.Run(TitleSeconds);
            GameSystem.start_victory();
            shots.Run(GameSystem.MISSION_BANNER_DELAY);
            shots.Take("mission_complete", PopInFrames);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        return 0;
    }

    static bool TitleUp() => UISystem.play_panel?.level_title is { } title && title.ActiveInHierarchy;

    static void StartPlay()
    {
        if (UISystem.main_menu_visible)
        {
            UISystem.play_window!.GetComponent<UIHandlers>()!.main_menu_start_tapped();
        }
    }

    /// <summary>A hit on the player from the live enemy furthest to the left or to the right as the player faces, as its rocket lands.</summary>
    static void Hit(float damage, bool leftmost = true)
    {
        var units = SHybridEventManager.i?.units.Where(unit => !unit.killed).ToList() ?? [];
        var from = S.player?.Transform.Position ?? Vector3.Zero;
        var attacker = leftmost ? units.MinBy(unit => Bearing(from, unit)) : units.MaxBy(unit => Bearing(from, unit));
        if (attacker is null)
        {
            Console.Error.WriteLine("hud-screens: the level has no enemy to hit the player");
            return;
        }

        UnitSystem.hit_player(attacker, damage);
    }

    static float Bearing(Vector3 from, SUnit unit) => Math3d.YawToward(from, unit.Transform.Position, out float yaw) ? yaw : 0;

    sealed class Shots(PhotoHost photo, WindowSize window, string folder, string prefix)
    {
        /// <summary>The finger held on the middle of the screen, as while aiming.</summary>
        public bool Aiming { get; set; }

        InputFrame Input
        {
            get
            {
                var input = InputFrame.Idle(window.Width, window.Height);
                if (Aiming)
                {
                    input.PointerPresent = true;
                    input.PointerDown = true;
                    input.PointerPosition = new Vector2(window.Width * 0.5f, window.Height * 0.45f);
                }

                return input;
            }
        }

        public void Run(float seconds)
        {
            for (float t = 0; t < seconds; t += PlaytestGame.FrameSeconds)
            {
                photo.Frame(PlaytestGame.FrameSeconds, Input);
            }
        }

        public void Take(string name, int frames)
        {
            string file = Path.Combine(folder, $"{prefix}_{name}_{window}.png");
            for (int i = 0; i < frames; i++)
            {
                photo.Frame(PlaytestGame.FrameSeconds, Input, i == frames - 1 ? file : null);
            }

            Console.WriteLine($"hud-screens: {file}");
        }
    }
}
