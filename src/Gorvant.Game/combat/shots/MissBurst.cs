using Gorvant.Engine;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Wrecking;

namespace Gorvant.Combat.Shots;

/// <summary>
/// A rocket that has met nothing bursts as it leaves the picture, once it has been in it, so that
/// a miss ends where the player sees it rather than beyond the edge of the screen. A rocket that
/// stays in sight bursts at the end of its reach instead (its delayed end). Main thread, once a frame.
/// </summary>
public static class MissBurst
{
    /// <summary>Share of the screen at each edge where a leaving rocket already bursts, so that its fireball shows.</summary>
    public const float EDGE = 0.03f;

    static readonly HashSet<uint> in_sight = new();

    public static void update(EntityWorld entities, Camera lens, int width, int height)
    {
        if (entities.CountOf<DelayedDestroyData>() == 0 || width <= 0 || height <= 0)
        {
            in_sight.Clear();
            return;
        }

        foreach (var row in entities.Query<WreckingBallData, DelayedDestroyData, EntityPose>())
        {
            if (!row.Second.burst || !entities.Has<SCollision>(row.Entity))
            {
                continue;
            }

            uint id = row.First.id;
            if (seen(lens.WorldToScreenPoint(row.Third.Position, width, height), width, height))
            {
                in_sight.Add(id);
            }
            else if (in_sight.Remove(id))
            {
                entities.Get<SCollision>(row.Entity).crush_scheduled = true;
            }
        }
    }

    static bool seen(System.Numerics.Vector3 screen, int width, int height) =>
        screen.Z > 0
        && screen.X >= width * EDGE && screen.X <= width * (1 - EDGE)
        && screen.Y >= height * EDGE && screen.Y <= height * (1 - EDGE);
}
