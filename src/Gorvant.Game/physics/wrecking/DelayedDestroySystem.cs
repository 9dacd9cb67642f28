using Gorvant.Engine;
using Gorvant.Physics.Collision;

namespace Gorvant.Physics.Wrecking;

/// <summary>
/// Removes each body with a <see cref="DelayedDestroyData"/> once its delay has run out; a
/// bursting one that can be crushed is scheduled for the next shatter run instead, which crushes
/// it as its first touch would.
/// </summary>
public static class DelayedDestroySystem
{
    public static void update(GameHost host)
    {
        var entities = host.Entities;
        if (entities.CountOf<DelayedDestroyData>() == 0)
        {
            return;
        }

        float dt = host.Clock.FixedDeltaTime;
        var commands = entities.Commands;
        foreach (var row in entities.Query<DelayedDestroyData>())
        {
            row.First.delay -= dt;
            if (row.First.delay > 0)
            {
                continue;
            }

            if (row.First.burst && entities.Has<SCollision>(row.Entity))
            {
                entities.Get<SCollision>(row.Entity).crush_scheduled = true;
                commands.Remove<DelayedDestroyData>(row.Entity);
            }
            else
            {
                commands.Destroy(row.Entity);
            }
        }

        commands.Play();
    }
}
