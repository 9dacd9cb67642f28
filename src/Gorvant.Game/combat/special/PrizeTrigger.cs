using Gorvant.Combat.Debris;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;

namespace Gorvant.Combat.Special;

/// <summary>
/// Sends <see cref="on_trigger_cmd"/> with its prize when its body starts touching the ground.
/// It watches the touches of its world's last step once a frame; the ground may be a scene
/// object's body or a converted block's.
/// </summary>
public sealed class PrizeTrigger : Component, IFrame
{
    public uint on_trigger_cmd;

    public Particle3D? particle;

    readonly HashSet<PhysicsBody> touching = new();
    readonly HashSet<PhysicsBody> touched_now = new();
    long last_step = -1;

    public void Frame()
    {
        if (GetComponent<BodyComponent>()?.Body is not { IsDestroyed: false } own)
        {
            return;
        }

        var world = own.World;
        if (world.StepCount == last_step)
        {
            return;
        }

        last_step = world.StepCount;
        touched_now.Clear();
        foreach (var contact in world.Contacts)
        {
            var other = contact.A == own ? contact.B : contact.B == own ? contact.A : null;
            if (other is not null && EntityConversion.ObjectOf(other) is { IsDestroyed: false } obj && obj.Layer == GlobalConsts.GROUND_LAYER_ID)
            {
                touched_now.Add(other);
            }
        }

        foreach (var ground in touched_now)
        {
            if (!touching.Contains(ground))
            {
                send();
                break;
            }
        }

        touching.Clear();
        touching.UnionWith(touched_now);
    }

    void send()
    {
        if (particle is not null && SCallPatterns.i_void_recyclable.TryGetValue(on_trigger_cmd, out var handler))
        {
            handler(particle);
        }
    }
}
