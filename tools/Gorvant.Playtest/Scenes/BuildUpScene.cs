using System.Numerics;
using Gorvant.Engine;
using Gorvant.World.Animations;

namespace Gorvant.Playtest;

/// <summary>
/// A small house of bricks beside the first level's building, rising from the ground piece by
/// piece with its dust, photographed on the way up and standing.
/// </summary>
internal static class BuildUpScene
{
    const int Columns = 5;
    const int Rows = 6;
    static readonly Vector3 brick = new(1.2f, 0.6f, 1.2f);

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        var scene = game.Host.Scene;
        // Stands on the field where a point to the right of the picture's middle meets the ground, whatever the window's shape.
        var camera = scene.MainCamera!;
        var ray = camera.ScreenPointToRay(new Vector2(game.Host.ScreenWidth * 0.75f, game.Host.ScreenHeight * 0.5f));
        var ground = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
        var house = scene.Create("Build-up house");
        house.Transform.Position = ground;
        house.Transform.Rotation = SceneKit.LookRotation(camera.Transform.Forward with { Y = 0 });
        for (int row = 0; row < Rows; row++)
        {
            float offset = row % 2 == 0 ? 0 : brick.X / 2;
            for (int column = 0; column < Columns; column++)
            {
                var color = (row + column) % 3 == 0 ? new Color(0.78f, 0.36f, 0.26f) : new Color(0.86f, 0.5f, 0.34f);
                SceneKit.Block(scene, "Brick", house.Transform, new Vector3((column - Columns / 2) * brick.X + offset, brick.Y * (row + 0.5f), 0), brick * 0.98f, color);
            }
        }

        SceneKit.Block(scene, "Roof", house.Transform, new Vector3(0, brick.Y * Rows + 0.25f, 0), new Vector3(brick.X * Columns + 0.6f, 0.5f, brick.Z + 0.6f), new Color(0.3f, 0.42f, 0.6f));
        var buildUp = house.AddComponent<TransformBuildUp>();
        buildUp.effect_time = 1.2f;
        buildUp.start_delay = 0.2f;
        buildUp.start(false);
        return [(0.1f, "sunk"), (0.75f, "rising"), (1.25f, "nearly"), (2.5f, "standing"), (5f, "settled")];
    }
}
