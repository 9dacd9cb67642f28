using System.Numerics;
using System.Text.Json;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Units;
using Gorvant.Combat.Weapons;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Records;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.State.Progress;
using Gorvant.World.Levels;

namespace Gorvant.Playtest;

/// <summary>
/// Checks that a level of the level list stands: it starts the game on that entry (by writing the
/// level index into the saved progress, as a player's progress would), lets it settle, then for
/// 30 s watches every block body: none may move more than 0.05, and no contact may be as fast as
/// its block's crush speed. Returns 1 and says why when the level does not stand.
/// </summary>
internal static class LevelCheck
{
    const float SettleSeconds = 3;
    const float WatchSeconds = 30;
    const float MaxDrift = 0.05f;

    public static int Run(string data, int levelIndex)
    {
        Directory.CreateDirectory(data);
        WriteProgress(data, levelIndex);
        int errors = Log.ErrorCount;
        Log.AddSink(entry =>
        {
            if (entry.Level >= LogLevel.Warning)
            {
                Console.WriteLine(entry.ToString());
            }
        });

        var game = PlaytestGame.Start(data);
        var host = game.Host;
        game.RunFor(SettleSeconds);

        // The framing first, while everything stands where the level put it; the window then goes back to its size.
        bool framed = true;
        foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
        {
            framed &= FramesEveryEnemy(game, levelIndex, width, height);
        }

        var blocks = BlockBodies(host);
        if (blocks.Count == 0)
        {
            Console.WriteLine($"level {levelIndex}: no block bodies");
            return 1;
        }

        var start = blocks.Select(b => b.body.Position).ToArray();
        var classic = ClassicBodies(host);
        var classicStart = classic.Select(body => body.Position).ToArray();
        var speedLimit = blocks.ToDictionary(b => b.body, b => b.min_crush_speed);
        float fastestRatio = 0;
        string fastest = "";
        for (float t = 0; t < WatchSeconds; t += PlaytestGame.FrameSeconds)
        {
            game.Frame();
            foreach (var contact in host.Physics.Entities.Contacts)
            {
                foreach (var body in new[] { contact.A, contact.B })
                {
                    if (speedLimit.TryGetValue(body, out float limit) && limit > 0 && contact.ImpactSpeed / limit > fastestRatio)
                    {
                        fastestRatio = contact.ImpactSpeed / limit;
                        fastest = $"{body} hit at {contact.ImpactSpeed:F2} (crush speed {limit:F2})";
                    }
                }
            }
        }

        float drift = 0;
        string drifter = "";
        for (int i = 0; i < blocks.Count; i++)
        {
            float moved = Vector3.Distance(start[i], blocks[i].body.Position);
            if (moved > drift)
            {
                drift = moved;
                drifter = blocks[i].body.ToString();
            }
        }

        float classicDrift = 0;
        for (int i = 0; i < classic.Count; i++)
        {
            classicDrift = MathF.Max(classicDrift, classic[i].IsDestroyed || !classic[i].IsInWorld ? float.PositiveInfinity : Vector3.Distance(classicStart[i], classic[i].Position));
        }

        if (classic.Count > 0)
        {
            Console.WriteLine($"level {levelIndex}: {classic.Count} classic blocks, most moved {classicDrift:F4}: {(classicDrift <= MaxDrift ? "stand" : "DO NOT STAND")}");
        }

        bool stands = drift <= MaxDrift && classicDrift <= MaxDrift && fastestRatio < 1 && Log.ErrorCount == errors;
        int fell = RemoveLowestSupport(game, blocks);
        Console.WriteLine($"level {levelIndex}: {blocks.Count} blocks, most moved {drift:F4} ({drifter}), fastest contact {fastestRatio:P0} of its crush speed {fastest}, errors {Log.ErrorCount - errors}: {(stands ? "stands" : "DOES NOT STAND")}; with its lowest middle support gone {fell} blocks came down");
        return stands && fell > 0 && framed ? 0 : 1;
    }

    /// <summary>Whether the default view of a window of this size shows every enemy whole, with a little room at the edges.</summary>
    static bool FramesEveryEnemy(PlaytestGame game, int levelIndex, int width, int height)
    {
        const float Edge = 0.02f;
        game.Resize(width, height);
        game.Frame();
        CameraSystem.tween_to_view(LevelDeserializerSystem.DEFAULT_VIEW, 0, Easing.Linear, false, null);
        game.Frames(3);
        var camera = SCamera.i?.main_camera;
        var units = game.Host.Scene.FindAll<SUnit>();
        if (camera is null || units.Count == 0)
        {
            Console.WriteLine($"level {levelIndex} at {width}x{height}: {(camera is null ? "no camera" : "no enemies")}");
            return false;
        }

        var outside = new List<string>();
        foreach (var unit in units)
        {
            // From the feet to the top of the marker over the head, at the unit's place.
            var (low, high) = Footing.DrawnHeights(unit.SceneObject);
            var at = unit.Transform.Position;
            var feet = camera.WorldToViewportPoint(at with { Y = low });
            var top = camera.WorldToViewportPoint(at with { Y = high });
            foreach (var point in new[] { feet, top })
            {
                if (point.Z <= 0 || point.X < Edge || point.X > 1 - Edge || point.Y < Edge || point.Y > 1 - Edge)
                {
                    outside.Add($"{unit.Name} at ({point.X:F2}, {point.Y:F2})");
                    break;
                }
            }
        }

        Console.WriteLine($"level {levelIndex} at {width}x{height}: {units.Count} enemies, {(outside.Count == 0 ? "all in the default view" : "OUT OF VIEW: " + string.Join(", ", outside))}");
        return outside.Count == 0;
    }

    /// <summary>
    /// Takes away the lowest course's three blocks nearest the middle (one alone leaves a bonded
    /// wall standing, as a real one would) and counts the blocks that drop by more than half a unit.
    /// </summary>
    static int RemoveLowestSupport(PlaytestGame game, List<(PhysicsBody body, float min_crush_speed)> blocks)
    {
        float lowest = blocks.Min(b => b.body.Position.Y);
        var supports = blocks
            .Where(b => b.body.Position.Y < lowest + 0.25f)
            .OrderBy(b => MathF.Abs(b.body.Position.X))
            .Take(3)
            .Select(b => b.body)
            .ToHashSet();
        var heights = blocks.Where(b => !supports.Contains(b.body)).Select(b => (b.body, y: b.body.Position.Y)).ToList();
        foreach (var support in supports)
        {
            game.Host.Entities.Destroy(EntityConversion.EntityOf(support));
        }

        game.RunFor(4);
        return heights.Count(b => b.body.IsDestroyed || b.y - b.body.Position.Y > 0.5f);
    }


    static List<(PhysicsBody body, float min_crush_speed)> BlockBodies(GameHost host)
    {
        var found = new List<(PhysicsBody, float)>();
        foreach (var row in host.Entities.Query<BodyLink, SCollision>())
        {
            if (row.First.Body is { IsDestroyed: false, Motion: BodyMotion.Dynamic } body)
            {
                found.Add((body, row.Second.min_crush_speed));
            }
        }

        return found;
    }

    /// <summary>The saved progress of a player on entry <paramref name="levelIndex"/>, holding <paramref name="weapon"/> when one is named.</summary>
    public static void WriteProgress(string data, int levelIndex, string? weapon = null)
    {
        Directory.CreateDirectory(data);
        var progress = new PlayerData { level_index = levelIndex, level_count = Levels.level_list(Levels.all()).count };
        if (weapon is not null)
        {
            progress.weapon_type = weapon;
            progress.unlocked_weapons = new List<string> { Weapon.DEFAULT_WEAPON, weapon }.Distinct().ToList();
        }

        var prefs = new Dictionary<string, string> { [PlayerData.KEY] = SAux.to_json(progress) };
        File.WriteAllText(Path.Combine(data, "prefs.json"), JsonSerializer.Serialize(prefs));
    }

    /// <summary>The bodies of the classic blocks in play, which stand in the entities' world beside the converted ones.</summary>
    static List<PhysicsBody> ClassicBodies(GameHost host) =>
        host.Scene.FindAll<SFragile>().Select(block => block.body?.Body).OfType<PhysicsBody>().Where(body => !body.IsDestroyed).ToList();
}
