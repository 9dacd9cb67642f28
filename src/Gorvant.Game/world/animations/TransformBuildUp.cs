using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Tweens;

namespace Gorvant.World.Animations;

/// <summary>
/// Makes every piece below its object rise into place from under the ground, lowest first, one
/// after the other, with a puff of dust now and then as a piece arrives. Each rise is hosted on
/// its piece, so a piece destroyed on the way never arrives and the build-up keeps working.
/// </summary>
public sealed class TransformBuildUp : Component
{
    /// <summary>Depth the pieces rise from.</summary>
    const float START_Y = -20;

    const float MAX_STEP = 0.04f;
    const float SHORTEST_RISE = 0.25f;
    const float RISE_SPREAD = 0.15f;
    const float DUST_CHANCE = 0.5f;
    const float SCALE_DELAY_FACTOR = 1.1f;
    static readonly Vector3 dust_offset = new(0, 0, -1);

    public float effect_time = 0.5f;
    public float start_delay;
    public Transform[] _blocks = Array.Empty<Transform>();
    public int _tween_number;

    public bool is_working => _tween_number > 0;

    public void start(bool immediate)
    {
        _blocks = pieces_lowest_first();
        if (immediate || _blocks.Length == 0)
        {
            return;
        }

        float step = MathF.Min(effect_time / _blocks.Length, MAX_STEP);
        foreach (var piece in _blocks)
        {
            set_in_motion(piece, start_delay + step * _tween_number);
            _tween_number++;
        }
    }

    /// <summary>Seconds of one piece's rise, drawn from the game's random source.</summary>
    public static float get_tween_time() => SHORTEST_RISE + RISE_SPREAD * GameHost.Current.Random.Value();

    /// <summary>How tall the drawn meshes of <paramref name="o"/> and its children stand together; 0 when nothing is drawn.</summary>
    public static float get_object_height(SceneObject o)
    {
        var renderers = o.GetComponentsInChildren<MeshRenderer>();
        Bounds? all = null;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var bounds = new Bounds(mesh.BoundsMin, mesh.BoundsMax).Transformed(renderer.Transform.LocalToWorld);
            all = all is { } so_far ? so_far.Encapsulate(bounds) : bounds;
        }

        return all is { } box ? box.Max.Y - box.Min.Y : 0;
    }

    /// <summary>Grows <paramref name="o"/> from nothing back to its scale, starting a little after <paramref name="delay"/>.</summary>
    public void set_scale_in_motion(Transform o, float delay)
    {
        var scale = o.LocalScale;
        o.LocalScale = Vector3.Zero;
        STweenSystem.value(o.SceneObject, Vector3.Zero, scale, get_tween_time(), v => o.LocalScale = v)
            .SetDelay(delay * SCALE_DELAY_FACTOR)
            .SetOnComplete(() => arrived(o));
    }

    /// <summary>Sinks <paramref name="o"/> under the ground at once and raises it back after <paramref name="delay"/>.</summary>
    public void set_in_motion(Transform o, float delay)
    {
        var p = o.Position;
        var below = new Vector3(p.X, START_Y, p.Z);
        o.Position = below;
        STweenSystem.value(o.SceneObject, 0, 1, get_tween_time(), v => o.Position = Vector3.Lerp(below, p, Math.Clamp(v, 0, 1)))
            .SetDelay(delay)
            .SetOnComplete(() =>
            {
                if (o.SceneObject.IsDestroyed)
                {
                    return;
                }

                if (NumUtils.is_likely(DUST_CHANCE))
                {
                    EffectSystem.build_up_dust(p + dust_offset);
                }

                _tween_number--;
            });
    }

    void arrived(Transform o)
    {
        if (!o.SceneObject.IsDestroyed)
        {
            _tween_number--;
        }
    }

    /// <summary>Every transform below the object, all depths, by local height; equal heights keep their order.</summary>
    Transform[] pieces_lowest_first()
    {
        var pieces = new List<Transform>();
        collect(Transform, pieces);
        return pieces.OrderBy(t => t.LocalPosition.Y).ToArray();
    }

    static void collect(Transform parent, List<Transform> into)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            into.Add(child);
            collect(child, into);
        }
    }
}
