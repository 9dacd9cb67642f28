/*
 * Drives a map camera through a pan, a wide zoom and a close zoom over a map built from plain
 * blocks. Build clears the stage, lays the map, sets up the camera and then queues three timed
 * moves, each of which starts from where the earlier ones left the camera. Every returned moment
 * after the first falls 0.3 seconds after a move.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>
/// A map of fields and a river lying flat at z = 0 and a map camera over it: the start, a pan
/// pulled past the right edge on the rubber band, the widest zoom, and the closest zoom.
/// </summary>
internal static class MapCameraScene
{
    static readonly Vector2 mapSize = new(40, 24);
    const float Tile = 4;

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneKit.ClearStage(game);
        var scene = game.Host.Scene;
        BuildMap(scene);
        var camera = SceneKit.Eye(game, new Vector3(0, 0, -14), Vector3.Zero);
        camera.Far = 200;
        var map = camera.SceneObject.AddComponent<MapCamera>();
        // The map's size and both rubber switches are set before Init is called.
        map.map_size = mapSize;
        map.allowXYRubber = true;
        map.allowZRubber = true;
        map.Init();

        SceneKit.At(game, camera.SceneObject, 0.5f, () =>
        {
            for (int i = 0; i < 10; i++)
            {
                // The position is read afresh for each step, so a step builds on whatever MoveTo
                // allowed the last time. Unhindered, ten steps would go 30 to the right, past the
                // map's edge at 20.
                var p = map.Transform.Position;
                map.MoveTo(p.X + 3, p.Y + 1, p.Z);
            }
        });
        SceneKit.At(game, camera.SceneObject, 1.0f, () =>
        {
            map.MoveTo(0, 0, map.Transform.Position.Z);
            map.Scale(-5);
        });
        SceneKit.At(game, camera.SceneObject, 1.5f, () =>
        {
            map.SetScale(map.scaleRange.max);
            // The depth is read after SetScale, so the move keeps the zoom just set.
            map.MoveTo(-12, -6, map.Transform.Position.Z);
        });
        return [(0.3f, "start"), (0.8f, "rubber_pan"), (1.3f, "widest"), (1.8f, "closest")];
    }

    static void BuildMap(Scene scene)
    {
        var root = scene.Create("Map").Transform;
        int columns = (int)(mapSize.X / Tile);
        int rows = (int)(mapSize.Y / Tile);
        for (int x = 0; x < columns; x++)
        {
            for (int y = 0; y < rows; y++)
            {
                // The river runs up column 4 of 0 to 9 and shifts to column 5 in rows 0 and 3.
                bool river = x == columns / 2 - 1 + (y % 3 == 0 ? 1 : 0);
                var color = river ? new Color(0.3f, 0.55f, 0.85f)
                    : (x + y) % 2 == 0 ? new Color(0.45f, 0.7f, 0.35f) : new Color(0.62f, 0.78f, 0.4f);
                // Centres run from -18 to 18 across. At z = 0.2 a block 0.4 thick has its near
                // face at z = 0.
                var at = new Vector3(-mapSize.X / 2 + Tile * (x + 0.5f), -mapSize.Y / 2 + Tile * (y + 0.5f), 0.2f);
                SceneKit.Block(scene, "Field", root, at, new Vector3(Tile * 0.96f, Tile * 0.96f, 0.4f), color, 0.1f);
            }
        }

        SceneKit.Outline(scene, root, new[] { -mapSize / 2, new Vector2(-mapSize.X, mapSize.Y) / 2, mapSize / 2, new Vector2(mapSize.X, -mapSize.Y) / 2 }, -0.1f, 0.4f, new Color(0.35f, 0.25f, 0.15f));
        SceneKit.Block(scene, "Castle", root, new Vector3(-12, 6, -0.6f), new Vector3(2.5f, 2.5f, 1.2f), new Color(0.85f, 0.3f, 0.25f));
        SceneKit.Block(scene, "Mill", root, new Vector3(13, -7, -0.6f), new Vector3(2, 2, 1.2f), new Color(0.95f, 0.85f, 0.4f));
    }
}
