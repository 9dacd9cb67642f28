using Gorvant.Engine;

namespace Gorvant.Physics.Wrecking;

/// <summary>Removes each body with a <see cref="DelayedDestroyData"/> once its delay has run out.</summary>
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
            if (!(row.First.delay > 0))
            {
                commands.Destroy(row.Entity);
            }
        }

        commands.Play();
    }
}
