using System.Numerics;
using Gorvant.Framework.Globals;
using Gorvant.State.Runtime;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Combat.Score;

/// <summary>
/// Points for the level's score while the level is live: detached blocks, rescued characters
/// and the shots left at the end. Nothing in the game earns them yet, so the score stays 0.
/// </summary>
public static class ScoreSystem
{
    public const int DETACH_SCORE = 1;
    public const int RESCUE_SCORE = 5;
    public const int AMMO_LEFT_SCORE = 10;

    /// <summary>Adds <paramref name="score"/> while the level is live; the place and scale show nothing.</summary>
    public static void show_score(Vector3 position, int score, float scale)
    {
        if (S.r is { level_live: true } r)
        {
            r.player_runtime_data.score += score;
        }
    }

    public static void block_detached(Vector3 position, int detach_count) => show_score(position, detach_count * DETACH_SCORE, 1);

    public static void penguin_saved(Vector3 position) => show_score(position, RESCUE_SCORE, 1);

    public static void ammo_left(int ammo_count) =>
        show_score(WorldSystem.get_runtime(false)?.world.play_window?.ammo_position?.Position ?? Vector3.Zero, ammo_count * AMMO_LEFT_SCORE, 1);
}
