using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Combat.Loot;

/// <summary>
/// Stars that burst out of a point and fly to a target, taking longer the further they have to
/// go. Each star is a new copy under the spawner that destroys itself when it arrives.
/// </summary>
public sealed class XPStarSpawner : Component
{
    const float FLY_DELAY = 0.1f;

    public int starCount = 10;
    public Template? xpStarPrefab;
    public float tweenTime = 0.5f;
    public float scatterDistance = 8;

    /// <summary>Seconds of flight per unit of distance to the target.</summary>
    public float speedToCounterPerMeter = 0.025f;

    public TweenController _tc = new();
    public Vector3 _target_pos;

    public bool IsTweening => _tc.IsTweening;

    public void SpawnFromPos(Vector3 pos, Vector3 target_pos)
    {
        _target_pos = target_pos;
        for (int i = 0; i < starCount; i++)
        {
            SpawnStar(pos);
        }
    }

    public void SpawnStar(Vector3 pos)
    {
        if (xpStarPrefab is null || Scene is not { } scene)
        {
            return;
        }

        var star = xpStarPrefab.Instantiate(scene, Transform);
        star.Transform.LocalRotation = Quaternion.Identity;
        star.Transform.LocalScale = Vector3.One;
        LootPlace.place(star.Transform, pos);
        var random = Host.Random;
        var offset = new Vector3(random.Range(-1f, 1f), random.Range(0.1f, 1f), random.Range(0.1f, 1f));
        _tc.New = move(star, pos, pos + (scatterDistance * offset), tweenTime * random.Range(0.5f, 1f))
            .SetEase(Easing.EaseOutCirc)
            .SetOnComplete(() => scattered(star));
    }

    void scattered(SceneObject star)
    {
        if (star.IsDestroyed)
        {
            return;
        }

        var from = LootPlace.position_of(star.Transform);
        float time = Vector3.Distance(from, _target_pos) * speedToCounterPerMeter;
        _tc.New = move(star, from, _target_pos, time)
            .SetDelay(FLY_DELAY)
            .SetOnComplete(() =>
            {
                if (!star.IsDestroyed)
                {
                    Host.Tweens.Cancel(star);
                    star.Destroy();
                }
            });
    }

    Tween move(SceneObject star, Vector3 from, Vector3 to, float time) =>
        Host.Tweens.Value(star, from, to, time, p => LootPlace.place(star.Transform, p));
}
