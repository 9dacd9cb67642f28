using System.Numerics;
using Gorvant.Content;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>
/// Counts the managed bytes one game frame allocates: the game scene on the headless host with
/// a pile of boxes, each a scene object with a body and a mesh, kept awake so that every frame
/// steps, moves and draws all of them.
/// </summary>
internal static class AllocBench
{
    public const int BOXES = 1000;
    public const int FRAMES = 600;
    // The collapse grows the solver's contact tables for the first seconds; the count starts once
    // the pile has spread and settled (awake all the same), when a frame should allocate nothing.
    const int WARM_FRAMES = 1200;

    public static long run()
    {
        string data = Directory.CreateTempSubdirectory("gorvant-bench-").FullName;
        try
        {
            var physics = new PhysicsSettings { AllowSleep = false };
            var game = PlaytestGame.start(data, physics: physics);
            var host = game.Host;
            add_pile(host.Scene);
            game.frames(WARM_FRAMES);

            long before = GC.GetTotalAllocatedBytes(true);
            game.frames(FRAMES);

            long after = GC.GetTotalAllocatedBytes(true);
            if (host.Physics.Scene.AwakeBodyCount < BOXES)
            {
                throw new InvalidOperationException($"the pile fell asleep: {host.Physics.Scene.AwakeBodyCount} of {BOXES} awake");
            }

            host.Physics.Dispose();
            return (after - before) / FRAMES;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void add_pile(Scene scene)
    {
        var mesh = MeshBuilder.BevelledBox("bench box", new Vector3(PhysicsBench.BOX), 0.05f);
        var material = new Material("bench box", new Color(0.8f, 0.45f, 0.3f));
        var description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(PhysicsBench.BOX))] };
        var floor = scene.Create("Bench floor");
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 20);
        floor.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(60, 1, 60))], Motion = BodyMotion.Static } });
        for (int i = 0; i < BOXES; i++)
        {
            var box = scene.Create("Bench box");
            box.Transform.LocalPosition = PhysicsBench.box_position(i, BOXES) + new Vector3(0, 0, 20);
            box.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
            box.AddComponent(new BodyComponent { Description = description });
        }
    }
}
