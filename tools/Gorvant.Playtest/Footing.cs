using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Engine;
using Gorvant.Physics.Shatter;

namespace Gorvant.Playtest;

/// <summary>
/// Whether every enemy of a level list entry stands with its feet on what lies under it: once the
/// level is built, and again once the region has settled. The feet are the lowest point its figure
/// draws; the support is the first body straight below the middle of its own body.
/// </summary>
internal static class Footing
{
    /// <summary>How far the feet may be from the top of their support, above it or sunk into it.</summary>
    public const float Tolerance = 0.05f;

    const float StartSeconds = 0.1f;
    const float SettleSeconds = 3;

    public static int Run(string data, int levelIndex)
    {
        LevelCheck.WriteProgress(data, levelIndex);
        int errors = Log.ErrorCount;
        var game = PlaytestGame.Start(data);
        bool stands = true;
        foreach (var (moment, seconds) in new[] { ("at the start", StartSeconds), ("settled", SettleSeconds - StartSeconds) })
        {
            game.RunFor(seconds);
            stands &= Report(game.Host, levelIndex, moment);
        }

        return stands && Log.ErrorCount == errors ? 0 : 1;
    }

    /// <summary>Prints one line a unit and returns whether all of them stand.</summary>
    public static bool Report(GameHost host, int levelIndex, string moment)
    {
        var found = Measure(host);
        if (found.Count == 0)
        {
            Console.WriteLine($"level {levelIndex} {moment}: no enemies");
            return false;
        }

        bool all = true;
        foreach (var unit in found)
        {
            bool stands = unit.Support is not null && MathF.Abs(unit.Gap) <= Tolerance;
            all &= stands;
            string under = unit.Support is null ? "nothing under it" : $"{unit.Support} top at {unit.SupportTop:F3}";
            Console.WriteLine($"level {levelIndex} {moment}: {unit.Name} feet at {unit.Feet:F3}, {under}, gap {unit.Gap:+0.000;-0.000;0.000}: {(stands ? "stands" : "FLOATS OR SINKS")}");
        }

        return all;
    }

    public sealed record Foot(string Name, float Feet, PhysicsBody? Support, float SupportTop)
    {
        public float Gap => Feet - SupportTop;
    }

    /// <summary>Every live unit of the bridge, with its feet and what lies under them.</summary>
    public static List<Foot> Measure(GameHost host)
    {
        var bodies = new Dictionary<uint, PhysicsBody>();
        foreach (var row in host.Entities.Query<SCharacterData, BodyLink>())
        {
            if (row.Second.Body is { IsDestroyed: false } body)
            {
                bodies[row.First.id] = body;
            }
        }

        var found = new List<Foot>();
        var bridge = host.Scene.FindAll<SHybridEventManager>().FirstOrDefault();
        foreach (var unit in bridge?.units ?? [])
        {
            if (unit.IsDestroyed || unit.killed || !bodies.TryGetValue(unit.id, out var body))
            {
                continue;
            }

            float feet = LowestDrawn(unit.SceneObject.FindInTree("figure") ?? unit.SceneObject);
            PhysicsBody? support = null;
            float top = float.NaN;
            if (host.Physics.Entities.RayCast(body.Position, -Vector3.UnitY, 50, uint.MaxValue, out var hit, ignore: body))
            {
                support = hit.Body;
                top = hit.Point.Y;
            }

            found.Add(new Foot(unit.Name, feet, support, top));
        }

        return found;
    }

    static float LowestDrawn(SceneObject root) => DrawnHeights(root).low;

    /// <summary>The lowest and highest points that the active renderers of a tree draw.</summary>
    public static (float low, float high) DrawnHeights(SceneObject root)
    {
        float low = float.MaxValue;
        float high = float.MinValue;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var world = renderer.Transform.LocalToWorld;
            foreach (var vertex in mesh.Vertices)
            {
                float y = Vector3.Transform(vertex, world).Y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        }

        return (low, high);
    }
}
