using System.Numerics;
using Gorvant.Combat.Trails;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Tweens;

namespace Gorvant.Combat.Shots;

/// <summary>A wrecking ball of scene objects: an anchor, a ball on its chain and a hint; it does nothing until asked.</summary>
public sealed class WreckingBall : SSerializable
{
    const float MOVE_SECONDS = 2;
    const float GONE_AFTER = 1;
    static readonly Vector3 move_offset = new(-10, 40, -60);

    public Bullet? bullet;
    public Transform? start;
    public Transform? ball;
    public BodyComponent? ball_body;
    public SceneObject? hint;

    /// <summary>Every body of the hierarchy but the anchor's becomes kinematic, or dynamic again.</summary>
    public void make_kinematic(bool f)
    {
        var bodies = new List<BodyComponent>();
        SceneObject.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies)
        {
            if (start is not null && body.Transform == start)
            {
                continue;
            }

            if (body.Body is { } made)
            {
                made.Motion = f ? BodyMotion.Kinematic : BodyMotion.Dynamic;
            }
        }
    }

    /// <summary>The anchor flies up and away, then the whole ball goes and <paramref name="on_complete"/> runs.</summary>
    public void move_away(Action? on_complete)
    {
        var host_object = ball?.SceneObject ?? SceneObject;
        var anchor = start;
        var from = anchor?.Position ?? Vector3.Zero;
        STweenSystem.value(host_object, 0, 1, MOVE_SECONDS, t =>
        {
            if (anchor is not null && !anchor.SceneObject.IsDestroyed)
            {
                anchor.Position = from + move_offset * Math.Clamp(t, 0, 1);
            }
        }).SetOnComplete(() =>
        {
            SceneObject.SetActive(false);
            STweenSystem.delayed_call(GONE_AFTER, () =>
            {
                SceneObject.Destroy();
                on_complete?.Invoke();
            });
        });
    }
}
