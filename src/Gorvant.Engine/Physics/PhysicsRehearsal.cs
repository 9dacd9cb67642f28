using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// A small collapse played out of sight in a world of its own, one step a frame, so that the
/// solver's code is compiled and optimised before the first real collapse. The runtime first
/// compiles a method quickly and optimises it only once it has been called often: a collapse that
/// met fresh code would spend its first second compiling and then running at a fraction of its
/// speed, which is where a level's biggest frames fell. The rehearsal is a bonded block of boxes
/// on a ground, with a fast ball shot into it and the boxes near the hit thrown outward, enough
/// of them that the solver works on all its threads; boxes appear in the middle of it, touch,
/// sleep and are destroyed as a level's chunks are. Its world is disposed when it ends.
/// Main thread only; the game's worlds are untouched.
/// </summary>
public sealed class PhysicsRehearsal : IDisposable
{
    /// <summary>Steps in all: enough calls for the runtime to optimise what a step calls.</summary>
    public const int Steps = 150;

    const int Columns = 12;
    const int Courses = 6;
    const int Rows = 3;
    const int RevealStep = 10;
    const int RemoveStep = 100;
    const float Push = 8;
    static readonly Vector3 brick = new(1, 0.5f, 0.5f);

    readonly PhysicsWorld world;
    readonly List<PhysicsBody> boxes = new();
    readonly BodyDescription box;
    readonly OverlapHit[] hits = new OverlapHit[64];
    int step;

    public PhysicsRehearsal(PhysicsSettings settings)
    {
        world = new PhysicsWorld(settings);
        box = new BodyDescription { Shapes = [BodyShape.Box(brick)], Mass = 250, Name = "rehearsal box" };
        world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(new Vector3(40, 1, 40))], Motion = BodyMotion.Static }, new Vector3(0, -0.5f, 0));
        world.CreateBody(new BodyDescription { Shapes = [BodyShape.Sphere(0.3f)], Mass = 1, Swept = true, Velocity = new Vector3(0, 0, 60) }, new Vector3(0, 1.2f, -6));
        Lay(half: false);
    }

    public bool Done => step >= Steps;

    /// <summary>The most bodies awake after one step so far.</summary>
    internal int PeakAwake { get; private set; }

    internal bool WorldDisposed => world.IsDisposed;

    /// <summary>One step of the rehearsal; the world goes with the last.</summary>
    public void Step()
    {
        if (Done)
        {
            return;
        }

        if (step == RevealStep)
        {
            // The block bursts as a crushed wall does: a second bond of boxes appears at once, and
            // those near the hit fly outward.
            Lay(half: true);
            var centre = new Vector3(0, 1, 0);
            foreach (var body in boxes)
            {
                var away = body.Position - centre;
                float d = away.Length();
                if (d > 1e-3f && d < 4)
                {
                    body.Velocity = away / d * (Push * (1 - d / 4));
                }
            }
        }

        if (step == RemoveStep)
        {
            for (int i = boxes.Count - 1; i >= 0; i -= 3)
            {
                boxes[i].Destroy();
                boxes.RemoveAt(i);
            }
        }

        world.Step();
        PeakAwake = Math.Max(PeakAwake, world.AwakeBodyCount);
        _ = world.Contacts.Length;
        world.Overlap(new Vector3(0, 1, 0), 3, uint.MaxValue, hits);
        world.AnyRayHit(new Vector3(0, 1, -10), new Vector3(0, 1, 10), uint.MaxValue, uint.MaxValue);
        world.RayCast(new Vector3(0, 1, -10), Vector3.UnitZ, 20, uint.MaxValue, out _);
        step++;
        if (Done)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        step = Steps;
        if (!world.IsDisposed)
        {
            world.Dispose();
        }
    }

    /// <summary>A bonded block of boxes; the half bond sits between the first's, as hidden chunks are revealed among their neighbours.</summary>
    void Lay(bool half)
    {
        float shift = half ? brick.X / 2 : 0;
        for (int course = 0; course < Courses; course++)
        {
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    var at = new Vector3((column - Columns / 2f) * brick.X * 1.02f + shift, brick.Y * (course + 0.5f) * 1.01f, row * brick.Z * 1.02f + (half ? Rows * brick.Z * 1.1f : 0));
                    boxes.Add(world.CreateBody(box, at));
                }
            }
        }
    }
}
