using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Shots;

/// <summary>
/// The laser's beam: two end caps and a textured line from the muzzle to the target, its texture
/// crawling along the beam. A view over scene objects that the scene owns; it holds no state.
/// </summary>
public readonly struct LaserBeamView(SceneObject? start_cap, SceneObject? end_cap, SceneObject? beam, LineRenderer? line)
{
    const float TEXTURE_LENGTH = 24;
    const float TEXTURE_SPEED = 4;

    public void set_visible(bool on)
    {
        set_active(start_cap, on);
        set_active(end_cap, on);
        set_active(beam, on);
    }

    /// <summary>Stretches the beam from <paramref name="from"/> to <paramref name="to"/> with the caps facing each other.</summary>
    public void place(Vector3 from, Vector3 to, float delta_time)
    {
        if (start_cap is not null)
        {
            start_cap.Transform.Position = from;
            start_cap.Transform.LookAt(to);
        }

        if (end_cap is not null)
        {
            end_cap.Transform.Position = to;
            end_cap.Transform.LookAt(from);
        }

        if (line is not null)
        {
            line.PositionCount = 2;
            line.SetPosition(0, from);
            line.SetPosition(1, to);
            line.TextureScale = new Vector2(Vector3.Distance(from, to) / TEXTURE_LENGTH, 1);
            line.TextureOffset -= new Vector2(TEXTURE_SPEED * delta_time, 0);
        }
    }

    static void set_active(SceneObject? part, bool on)
    {
        if (part is not null && part.ActiveSelf != on)
        {
            part.SetActive(on);
        }
    }
}
