using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Singletons;

namespace Gorvant.Combat.Weapons;

/// <summary>Ballistic launch solutions: the arcs of the grenade launcher, the disk thrower and the heavy ball.</summary>
public static partial class WeaponSystem
{
    const int SPEED_TRIES = 100;
    const float SPEED_GROWTH = 1.05f;
    const float DEG_TO_RAD = 0.017453292f;

    /// <summary>The projectile template of <paramref name="weapon"/>; the default weapon's for an unlisted id, none when the scene has no such template.</summary>
    public static Template? get_bullet_prefab(string? weapon)
    {
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        return Weapon.projectile_prefab(weapon) switch
        {
            "grenade_launcher_bullet_prefab" => prefabs?.grenade_launcher_bullet_prefab,
            "minigun_bullet_prefab" => prefabs?.minigun_bullet_prefab,
            "disk_thrower_bullet_prefab" => prefabs?.disk_thrower_bullet_prefab,
            "laser_bullet_prefab" => prefabs?.laser_bullet_prefab,
            "bfg_bullet_prefab" => prefabs?.bfg_bullet_prefab,
            _ => prefabs?.toq_bullet_prefab,
        };
    }

    static float gravity => GameHost.Current.Physics.Scene.Gravity.Length();

    /// <summary>
    /// The velocity that lands a shot from <paramref name="start_position"/> on <paramref name="end_position"/>
    /// on the low arc: at <paramref name="speed"/> when it reaches, else at the first of half of it
    /// grown by 5 % up to a hundred times that does.
    /// </summary>
    public static Vector3 get_throw_at_target_with_speed(Vector3 start_position, Vector3 end_position, float speed)
    {
        geometry(start_position, end_position, out float h, out float d, out var u);
        float g = gravity;
        float v = speed;
        float angle1;
        if (!ProjectileMath.LaunchAngle(v, d, h, g, out _, out angle1))
        {
            v *= 0.5f;
            for (int i = 0; i < SPEED_TRIES; i++)
            {
                v *= SPEED_GROWTH;
                if (ProjectileMath.LaunchAngle(v, d, h, g, out _, out angle1))
                {
                    break;
                }
            }
        }

        return launch_direction(u, angle1) * v;
    }

    /// <summary>Whether <paramref name="shooting_speed"/> reaches the target at all.</summary>
    public static bool in_range_with_speed(Vector3 start_position, Vector3 end_position, float shooting_speed)
    {
        geometry(start_position, end_position, out float h, out float d, out _);
        return ProjectileMath.LaunchAngle(shooting_speed, d, h, gravity, out _, out _);
    }

    /// <summary>Puts the body at the start and launches it at the speed, on the low or the high arc; flat when the speed does not reach.</summary>
    public static void throw_at_target_with_speed(BodyComponent body, Vector3 start_position, Vector3 end_position, float shooting_speed, bool lower_angle)
    {
        geometry(start_position, end_position, out float h, out float d, out var u);
        ProjectileMath.LaunchAngle(shooting_speed, d, h, gravity, out float angle0, out float angle1);
        launch(body, start_position, launch_direction(u, lower_angle ? angle1 : angle0) * shooting_speed);
    }

    /// <summary>Puts the body at the start and launches it at the elevation <paramref name="angle"/> (degrees) with the speed that lands it on the target.</summary>
    public static void throw_at_target_with_angle(BodyComponent body, Vector3 start_position, Vector3 end_position, float angle) =>
        launch(body, start_position, get_throw_at_target_with_angle_velocity(start_position, end_position, angle));

    public static Vector3 get_throw_at_target_with_angle_velocity(Vector3 start_position, Vector3 end_position, float angle)
    {
        geometry(start_position, end_position, out float h, out float d, out var u);
        float t = angle * DEG_TO_RAD;
        float v = ProjectileMath.LaunchSpeed(d, -h, gravity, t);
        var velocity = launch_direction(u, t) * v;
        return float.IsFinite(velocity.X) && float.IsFinite(velocity.Y) && float.IsFinite(velocity.Z) ? velocity : Vector3.Zero;
    }

    public static float dot_angle_to_target(Transform turret, Vector3 target_position) =>
        Vector3.Dot(turret.Forward, Math3d.NormalizeSafe(target_position - turret.Position));

    public static float angle_to_target(Transform turret, Vector3 target_position)
    {
        var to = Math3d.NormalizeSafe(target_position - turret.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(Math3d.NormalizeSafe(turret.Forward), to), -1, 1)) / DEG_TO_RAD;
    }

    static void geometry(Vector3 start, Vector3 end, out float h, out float d, out Vector3 u)
    {
        h = end.Y - start.Y;
        var horizontal = Math3d.ProjectVectorOnPlane(Vector3.UnitY, end - start);
        d = horizontal.Length();
        u = Math3d.NormalizeSafe(horizontal);
    }

    static Vector3 launch_direction(Vector3 u, float t) => u * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);

    static void launch(BodyComponent body, Vector3 start, Vector3 velocity)
    {
        body.MoveTo(start, body.Transform.Rotation);
        if (body.Body is { } made)
        {
            made.Velocity = velocity;
        }
    }
}
