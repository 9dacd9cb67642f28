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
/// A drawn-only build-up moves the pieces for the picture alone, from just before the draw reads
/// their poses until just after, so that whatever carries them (a body, a walker, a follower)
/// and every rule that asks where they are sees them standing in place all along.
/// </summary>
public sealed class TransformBuildUp : Component, IDestroyed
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

    /// <summary>The pieces rise in the picture alone; set before the start.</summary>
    public bool drawn_only;

    public bool is_working => _tween_number > 0;

    readonly Dictionary<Transform, List<Transform>> riders = new();
    readonly List<Lift> lifts = new();
    readonly List<Lowered> lowered = new();
    GameHost? hooked_host;
    Action<Camera>? lower_hook;
    Action<Camera>? raise_hook;

    /// <summary>A piece on its way up in the picture and how far under its place it is drawn.</summary>
    sealed class Lift(Transform piece, Transform[] riders, float depth)
    {
        public readonly Transform piece = piece;
        public readonly Transform[] riders = riders;
        public readonly float depth = depth;
        public float drop = depth;
    }

    /// <summary>A transform moved for the picture: its own local place, its place in the picture and its depth in the hierarchy.</summary>
    struct Lowered
    {
        public Transform transform;
        public Vector3 local;
        public Vector3 drawn_at;
        public int depth;
    }

    static readonly Comparison<Lowered> parents_first = (a, b) => a.depth.CompareTo(b.depth);

    /// <summary>Sets every transform below the object in motion.</summary>
    public void start(bool immediate) => start(every_piece_below(), immediate);

    /// <summary>Sets <paramref name="pieces"/> in motion, lowest first; equal heights keep the order given.</summary>
    public void start(IEnumerable<Transform> pieces, bool immediate)
    {
        _blocks = pieces.OrderBy(t => t.LocalPosition.Y).ToArray();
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

    /// <summary>
    /// In a drawn-only build-up, <paramref name="rider"/> is drawn with <paramref name="piece"/>
    /// though it stands elsewhere in the scene (a figure or a follower that a body carries), and
    /// so rises with it. Set before the piece is set in motion.
    /// </summary>
    public void ride_with(Transform piece, Transform rider)
    {
        if (!riders.TryGetValue(piece, out var list))
        {
            list = new List<Transform>();
            riders[piece] = list;
        }

        list.Add(rider);
    }

    /// <summary>Sinks <paramref name="o"/> under the ground at once and raises it back after <paramref name="delay"/>.</summary>
    public void set_in_motion(Transform o, float delay)
    {
        var p = o.Position;
        if (drawn_only)
        {
            set_in_motion_drawn(o, p, delay);
            return;
        }

        var below = new Vector3(p.X, START_Y, p.Z);
        o.Position = below;
        STweenSystem.value(o.SceneObject, 0, 1, get_tween_time(), v => o.Position = Vector3.Lerp(below, p, Math.Clamp(v, 0, 1)))
            .SetDelay(delay)
            .SetOnComplete(() => risen(o, p));
    }

    /// <summary>The drawn-only rise: the same timing and dust, while the piece's object stays at <paramref name="p"/>.</summary>
    void set_in_motion_drawn(Transform o, Vector3 p, float delay)
    {
        var lift = new Lift(o, riders.TryGetValue(o, out var list) ? list.ToArray() : Array.Empty<Transform>(), p.Y - START_Y);
        lifts.Add(lift);
        hook();
        STweenSystem.value(o.SceneObject, 0, 1, get_tween_time(), v => lift.drop = lift.depth * (1 - Math.Clamp(v, 0, 1)))
            .SetDelay(delay)
            .SetOnComplete(() =>
            {
                lifts.Remove(lift);
                risen(o, p);
            });
    }

    void risen(Transform o, Vector3 p)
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
    }

    void arrived(Transform o)
    {
        if (!o.SceneObject.IsDestroyed)
        {
            _tween_number--;
        }
    }

    /// <summary>Every transform below the object, all depths, in hierarchy order.</summary>
    List<Transform> every_piece_below()
    {
        var pieces = new List<Transform>();
        collect(Transform, pieces);
        return pieces;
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

    /// <summary>
    /// Just before the draw: every rising piece and its riders go where the picture shows them.
    /// All places are read before any moves, and parents move before their children, so that a
    /// piece below another rising piece is drawn at its own height.
    /// </summary>
    void lower_for_picture(Camera camera)
    {
        lowered.Clear();
        lifts.RemoveAll(static lift => lift.piece.SceneObject.IsDestroyed);
        foreach (var lift in lifts)
        {
            lower(lift.piece, lift.drop);
            foreach (var rider in lift.riders)
            {
                if (!rider.SceneObject.IsDestroyed)
                {
                    lower(rider, lift.drop);
                }
            }
        }

        lowered.Sort(parents_first);
        foreach (var item in lowered)
        {
            item.transform.Position = item.drawn_at;
        }

        if (lifts.Count == 0)
        {
            unhook();
        }
    }

    void lower(Transform t, float drop) => lowered.Add(new Lowered
    {
        transform = t,
        local = t.LocalPosition,
        drawn_at = t.Position - new Vector3(0, drop, 0),
        depth = depth_of(t),
    });

    /// <summary>Just after the draw: every piece back where it stands.</summary>
    void raise_after_picture(Camera camera)
    {
        for (int i = lowered.Count - 1; i >= 0; i--)
        {
            lowered[i].transform.LocalPosition = lowered[i].local;
        }

        lowered.Clear();
    }

    static int depth_of(Transform t)
    {
        int depth = 0;
        for (var up = t.Parent; up is not null; up = up.Parent)
        {
            depth++;
        }

        return depth;
    }

    void hook()
    {
        if (hooked_host is not null)
        {
            return;
        }

        hooked_host = Host;
        lower_hook ??= lower_for_picture;
        raise_hook ??= raise_after_picture;
        hooked_host.PreRender += lower_hook;
        hooked_host.PostRender += raise_hook;
    }

    void unhook()
    {
        if (hooked_host is null)
        {
            return;
        }

        hooked_host.PreRender -= lower_hook;
        hooked_host.PostRender -= raise_hook;
        hooked_host = null;
    }

    public void Destroyed() => unhook();
}
