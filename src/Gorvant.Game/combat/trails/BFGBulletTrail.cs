using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Trails;

/// <summary>
/// The BFG ball's trail, which also draws a lightning beam from the ball to the last thing it
/// touched. The contact test sets the hit and calls <see cref="show_lightning"/>, and keeps
/// calling it every frame while <see cref="effect_time"/> has not passed since the hit.
/// </summary>
public sealed class BFGBulletTrail : BulletTrail
{
    /// <summary>The beam's texture repeats once per this many units of its length.</summary>
    const float TEXTURE_LENGTH = 12;

    /// <summary>Units per second the beam's texture runs along it.</summary>
    const float TEXTURE_SPEED = -4;

    /// <summary>The caps at the ball and at the hit, and the beam's body.</summary>
    public SceneObject? start;
    public SceneObject? end;
    public SceneObject? beam;
    public LineRenderer? line;

    /// <summary>Seconds one hit keeps the beam alive.</summary>
    public float effect_time = 0.25f;

    public Vector3 last_hit_point { get; set; }

    /// <summary>Engine time of the last hit.</summary>
    public float last_hit_time { get; set; }

    public bool hit_happened { get; set; }

    /// <summary>Whether the beam should still show at <paramref name="now"/>.</summary>
    public bool beam_alive(float now) => hit_happened && now - last_hit_time < effect_time;

    /// <summary>Shows the beam from the ball to <see cref="last_hit_point"/>, its caps facing each other and its texture running along it.</summary>
    public void show_lightning()
    {
        if (start is not null && !start.ActiveSelf)
        {
            start.SetActive(true);
            end?.SetActive(true);
            beam?.SetActive(true);
        }

        var p = Transform.Position;
        var h = last_hit_point;
        if (line is not null)
        {
            line.PositionCount = 2;
            line.SetPosition(0, p);
            line.SetPosition(1, h);
            line.TextureScale = new Vector2(Vector3.Distance(p, h) / TEXTURE_LENGTH, 1);
            line.TextureOffset += new Vector2(TEXTURE_SPEED * Host.Clock.DeltaTime, 0);
        }

        place_cap(start, p, h);
        place_cap(end, h, p);
    }

    /// <summary>Hides the beam and its caps. Nothing in the game calls it: the beam goes with the trail.</summary>
    public void hide_lightning()
    {
        if (start is { ActiveSelf: true })
        {
            start.SetActive(false);
            end?.SetActive(false);
            beam?.SetActive(false);
        }
    }

    static void place_cap(SceneObject? cap, Vector3 at, Vector3 facing)
    {
        if (cap is null)
        {
            return;
        }

        cap.Transform.Position = at;
        if (Vector3.DistanceSquared(at, facing) > 1e-8f)
        {
            cap.Transform.LookAt(facing);
        }
    }
}
