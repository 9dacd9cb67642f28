using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Physics.Debris;

/// <summary>
/// Flying debris from a fixed pool of sleeping bodies: each request wakes one piece at its point
/// with the broken block's tone and a random kick, and each piece sleeps again two seconds later.
/// Requests beyond the sleeping pieces are dropped; nothing is made or destroyed during a scene.
/// </summary>
public static class Particle3DDotsSystem
{
    public const float ANGULAR_KICK = 5;

    public static readonly List<FragmentEvent> fragment_events = new();

    /// <summary>Queues <paramref name="count"/> pieces of tone <paramref name="type"/> at <paramref name="point"/>; a tone outside the material table makes none.</summary>
    public static void add_fragment(Vector3 point, int type, int count)
    {
        var materials = SSingletonScriptableObject<GamePrefabs>.i?.fragment_materials;
        if (type < 0 || materials is null || type >= materials.Length)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            fragment_events.Add(new FragmentEvent { point = point, type = type });
        }
    }

    public static void clear() => fragment_events.Clear();

    public static void update(GameHost host)
    {
        var entities = host.Entities;
        if (entities.CountOf<Particle3DData>() == 0)
        {
            fragment_events.Clear();
            return;
        }

        float dt = host.Clock.DeltaTime;
        var materials = SSingletonScriptableObject<GamePrefabs>.i?.fragment_materials ?? Array.Empty<Material>();
        float impulse = S.r?.particle_impulse ?? 0;
        var commands = entities.Commands;
        var random = host.Random;
        if (fragment_events.Count > 0)
        {
            int next = 0;
            foreach (var row in entities.Query<Particle3DData, EntityPose>().IncludeDisabled())
            {
                if (next >= fragment_events.Count)
                {
                    break;
                }

                if (!entities.Has<Disabled>(row.Entity))
                {
                    continue;
                }

                var request = fragment_events[next++];
                row.First.lifetime = Particle3DDots.LIFETIME;
                if (host.Conversion.ObjectOf(row.Entity)?.GetComponent<MeshRenderer>() is { } renderer && request.type < materials.Length)
                {
                    renderer.Material = materials[request.type];
                }

                row.Second = new EntityPose { Position = request.point, Rotation = row.Second.Rotation };
                commands.Add(row.Entity, new InitialVelocity
                {
                    Linear = random.InsideUnitSphere() * impulse,
                    Angular = random.InsideUnitSphere() * ANGULAR_KICK,
                });
                commands.SetEnabled(row.Entity, true);
            }

            fragment_events.Clear();
        }

        foreach (var row in entities.Query<Particle3DData>())
        {
            row.First.lifetime -= dt;
            if (!(row.First.lifetime > 0))
            {
                commands.SetEnabled(row.Entity, false);
            }
        }

        commands.Play();
    }

}
