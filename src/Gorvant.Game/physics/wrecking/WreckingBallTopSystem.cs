/*
 * Counts delays down in fixed steps and then shifts the linked bodies directly, without removing
 * the record.
 */
using Gorvant.Engine;

namespace Gorvant.Physics.Wrecking;

/// <summary>Moves each wrecking-ball top by its velocity once its delay has run out.</summary>
public static class WreckingBallTopSystem
{
    public static void update(GameHost host)
    {
        var entities = host.Entities;
        if (entities.CountOf<WreckingBallTopData>() == 0)
        {
            return;
        }

        float dt = host.Clock.FixedDeltaTime;
        foreach (var row in entities.Query<WreckingBallTopData, BodyLink>())
        {
            // Runs before the body check, so the delay also elapses while the body is missing or
            // out of the world.
            row.First.remove_delay -= dt;
            if (row.First.remove_delay > 0 || row.Second.Body is not { IsInWorld: true } body)
            {
                continue;
            }

            // A velocity of 10 with a 0.02 s step adds 0.2 per call.
            body.Position += row.First.remove_velocity * dt;
        }
    }
}
