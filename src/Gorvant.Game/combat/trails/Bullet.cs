using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;

namespace Gorvant.Combat.Trails;

/// <summary>
/// The classic projectile of the scene-object physics: a pooled body with a trigger point kept
/// ahead of it along its flight, and a shooting animation that fades and grows its meshes in.
/// Nothing in the game creates one; its impact has no effect beyond the castle-layer test.
/// </summary>
public sealed class Bullet : SRecyclable, ICreated, IFrame
{
    const string ANIMATION_PARAMETER = "animation";
    const int SHOOTING_ANIMATION = 2;
    const float START_SCALE = 0.01f;
    const string INSTANCE_SUFFIX = " (Instance)";

    public enum State
    {
        Normal = 0,
        DestroyedScheduled = 1,
        Destroyed = 2,
    }

    public BodyComponent? body;
    public Transform? trigger_ahead;
    public Animator? animator;
    public float lifetime = 8;
    public float destroy_time = 1;
    public float damage = 1;
    public float trigger_ahead_distance = 1.5f;
    public float sphere_cast_radius = 0.4f;
    public float impact_force = 250;
    public float impact_radius = 3;
    public float explosion_force = 1000;
    public bool explosive;
    public float alpha_tween_time = 1;
    public float scale_tween_time = 0.5f;
    public float fire_force = 150;
    public LineRenderer? trail_renderer;
    public MeshRenderer[]? mesh_renderers;
    public MeshRenderer[]? late_mesh_renderers;
    public float lifetime_balance;
    public State state;
    public bool impact_occured;
    public bool skip_raycast;
    public ParticleTrail? trail;
    public LineRenderer? line_renderer;

    Vector3 _initial_scale;

    public Vector3 kinematic_velocity { get; set; }

    public bool destroyed => state == State.Destroyed;

    public void Created() => _initial_scale = Transform.LocalScale;

    public void Frame()
    {
        if (trigger_ahead is null || body?.Body is not { } moving)
        {
            return;
        }

        var velocity = moving.Velocity;
        if (velocity.LengthSquared() < 1e-8f)
        {
            return;
        }

        trigger_ahead.Position = Transform.Position + Vector3.Normalize(velocity) * trigger_ahead_distance;
    }

    /// <summary>A touch of <paramref name="other"/> at <paramref name="point"/>; the castle layer is ignored, and nothing else follows.</summary>
    public void impact(SceneObject? other, Vector3 point)
    {
        if (other is null || other.Layer == GlobalConsts.CASTLE_LAYER_ID)
        {
            return;
        }
    }

    public void start_shooting_animation()
    {
        start_animation();
        if (mesh_renderers is null)
        {
            return;
        }

        on_alpha_update(0);
        var tweens = Host.Tweens;
        tweens.Value(SceneObject, 0f, 1f, alpha_tween_time, on_alpha_update);
        Transform.LocalScale = new Vector3(START_SCALE);
        tweens.Value(SceneObject, 0f, 1f, scale_tween_time, v => Transform.LocalScale = _initial_scale * v);
    }

    public void start_animation()
    {
        if (animator is null)
        {
            return;
        }

        animator.Enabled = true;
        animator.SetInteger(ANIMATION_PARAMETER, SHOOTING_ANIMATION);
    }

    public void on_alpha_update(float value) => set_alpha(mesh_renderers, value);

    public void on_alpha_update_late(float value) => set_alpha(late_mesh_renderers, value);

    public void reset()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
        }
    }

    static void set_alpha(MeshRenderer[]? renderers, float value)
    {
        if (renderers is null)
        {
            return;
        }

        foreach (var renderer in renderers)
        {
            set_mesh_renderer_alpha(value, renderer);
        }
    }

    /// <summary>Every material of the renderer takes the alpha and keeps its colour.</summary>
    public static void set_mesh_renderer_alpha(float value, MeshRenderer? renderer)
    {
        if (renderer is null || renderer.Materials.Length == 0)
        {
            return;
        }

        // Each renderer fades its own copies, never the shared materials.
        var materials = renderer.Materials;
        for (int i = 0; i < materials.Length; i++)
        {
            if (!materials[i].Name.EndsWith(INSTANCE_SUFFIX, StringComparison.Ordinal))
            {
                materials[i] = materials[i].CloneInstance();
            }

            materials[i].Color = materials[i].Color.WithAlpha(value);
        }
    }
}
