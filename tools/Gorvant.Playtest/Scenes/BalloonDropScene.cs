using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Special;

namespace Gorvant.Playtest.Scenes;

/// <summary>
/// The balloon crate close up, over the first level's ground: its balloons pop one after another,
/// the crate hangs from the last, falls when that goes too, and pays its coins out as it lands.
/// </summary>
internal static class BalloonDropScene
{
    const float Distance = 30;

    /// <summary>The bunch is let down this far into the ground, so that it shows whole in the player's view; the crate still falls to the ground.</summary>
    const float Sunk = 5;

    /// <summary>Seconds after set-up at which each balloon pops; the crate falls at the last.</summary>
    static readonly float[] pops = [0.6f, 1.3f, 2.0f, 3.0f];

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        var host = game.Host;
        var camera = host.Scene.MainCamera!.Transform;
        var forward = Vector3.Normalize(camera.Forward with { Y = 0 });
        var spot = camera.Position + (forward * Distance);
        spot.Y = -Sunk;
        var template = host.Resources.Load<Template>($"{BlockTemplates.FOLDER}/{BalloonCrate.NAME}")!;
        var crate = template.Instantiate(host.Scene);
        crate.Transform.Position = spot;
        foreach (var body in crate.GetComponentsInChildren<BodyComponent>())
        {
            body.MoveTo(body.Transform.Position, body.Transform.Rotation);
        }

        var balloons = crate.GetComponentsInChildren<BalloonGravity>().Select(balloon => balloon.GetComponent<SFragile>()!).ToArray();
        crate.AddComponent(new Popper { Start = host.Clock.Time, Balloons = balloons });
        return [(0.4f, "hanging"), (0.65f, "popping"), (2.5f, "one_left"), (3.45f, "falling"), (4.6f, "paying"), (5.4f, "paid")];
    }

    /// <summary>Pops the balloons at their moments, as blasts would.</summary>
    sealed class Popper : Component, IFrame
    {
        public float Start;
        public SFragile[] Balloons = [];
        int popped;

        public void Frame()
        {
            float age = Host.Clock.Time - Start;
            while (popped < Balloons.Length && popped < pops.Length && age >= pops[popped])
            {
                var balloon = Balloons[popped++];
                SHybridEventManager.break_classic(balloon, balloon.Transform.Position, 1);
            }
        }
    }
}
