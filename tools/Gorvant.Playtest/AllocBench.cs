using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>
/// Counts the managed bytes one game frame allocates: the game scene on the headless host with
/// a pile of boxes, each a scene object with a body and a mesh, kept awake so that every frame
/// steps, moves and draws all of them.
/// </summary>
internal static class AllocBench
{
    public const int Boxes = 1000;
    public const int Frames = 600;
    // The collapse grows the solver's contact tables for the first seconds; the count starts once
    // the pile has spread and settled (awake all the same), when a frame should allocate nothing.
    const int WarmFrames = 1200;

    public static long Run()
    {
        string data = Directory.CreateTempSubdirectory("gorvant-bench-").FullName;
        try
        {
            var physics = new PhysicsSettings { AllowSleep = false };
            var game = PlaytestGame.Start(data, physics: physics);
            var host = game.Host;
            AddPile(host.Scene);
            game.Frames(WarmFrames);

            long before = GC.GetTotalAllocatedBytes(true);
            game.Frames(Frames);

            long after = GC.GetTotalAllocatedBytes(true);
            if (host.Physics.Scene.AwakeBodyCount < Boxes)
            {
                throw new InvalidOperationException($"the pile fell asleep: {host.Physics.Scene.AwakeBodyCount} of {Boxes} awake");
            }

            host.Physics.Dispose();
            return (after - before) / Frames;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void AddPile(Scene scene)
    {
        var mesh = MeshBuilder.BevelledBox("bench box", new Vector3(PhysicsBench.Box), 0.05f);
        var material = new Material("bench box", new Color(0.8f, 0.45f, 0.3f));
        var description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(PhysicsBench.Box))] };
        var floor = scene.Create("Bench floor");
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 20);
        floor.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(60, 1, 60))], Motion = BodyMotion.Static } });
        for (int i = 0; i < Boxes; i++)
        {
            var box = scene.Create("Bench box");
            box.Transform.LocalPosition = PhysicsBench.BoxPosition(i, Boxes) + new Vector3(0, 0, 20);
            box.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
            box.AddComponent(new BodyComponent { Description = description });
        }
    }
}
