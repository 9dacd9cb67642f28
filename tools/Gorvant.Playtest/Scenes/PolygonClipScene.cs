/*
 * Shows polygon clipping at three places of the clipping shape. Build draws the star once, outside
 * the stage object, and calls Show now and twice later; each call empties the stage and draws the
 * hexagon and the clipped outline anew. Smaller z is nearer the camera, so the result lies over
 * the hexagon and the hexagon over the star.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Maths;

namespace Gorvant.Playtest;

/// <summary>
/// A star clipped by a hexagon sliding across it: the star in blue, the hexagon in orange and
/// the part of the star inside it in thick green, at three places of the hexagon.
/// </summary>
internal static class PolygonClipScene
{
    static readonly Color subjectColor = new(0.25f, 0.5f, 0.95f);
    static readonly Color clipColor = new(0.95f, 0.6f, 0.2f);
    static readonly Color resultColor = new(0.2f, 0.75f, 0.3f);

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneKit.ClearStage(game);
        var scene = game.Host.Scene;
        float aspect = game.Host.ScreenWidth / (float)game.Host.ScreenHeight;
        // Backs off until 6 units either side of the centre fit, taking 30 degrees as half the
        // upright view angle. A picture half as wide as high needs about 20.8; a 16:9 one needs
        // about 5.8 and gets the minimum of 12.
        float distance = Math.Max(12, 6 / (MathF.Tan(MathF.PI / 6) * aspect));
        SceneKit.Eye(game, new Vector3(0, 0, -distance), Vector3.Zero);
        SceneKit.Block(scene, "Board", null, new Vector3(0, 0, 0.5f), new Vector3(13, 11, 0.2f), new Color(0.93f, 0.92f, 0.88f), 0.05f);

        var star = Star(new Vector2(0, 0), 4, 1.8f, 5);
        SceneKit.Outline(scene, null, star, 0, 0.06f, subjectColor);
        var stage = scene.Create("Clipping");
        Show(scene, stage, star, new Vector2(-3, 1));
        SceneKit.At(game, stage, 0.5f, () => Show(scene, stage, star, new Vector2(0, 0)));
        SceneKit.At(game, stage, 1.0f, () => Show(scene, stage, star, new Vector2(2.5f, -2)));
        return [(0.3f, "left"), (0.8f, "centre"), (1.3f, "lower_right")];
    }

    static void Show(Scene scene, SceneObject stage, Vector2[] star, Vector2 at)
    {
        // Runs backwards so that destroying a child does not shift those still to be visited.
        for (int i = stage.Transform.ChildCount - 1; i >= 0; i--)
        {
            stage.Transform.GetChild(i).SceneObject.DestroyImmediate();
        }

        var hexagon = Regular(at, 2.8f, 6);
        SceneKit.Outline(scene, stage.Transform, hexagon, -0.05f, 0.06f, clipColor);
        // The star is the subject and the hexagon the clip, since Sutherland-Hodgman needs a
        // convex clip polygon and the star is not convex.
        SceneKit.Outline(scene, stage.Transform, SutherlandHodgman.GetIntersectedPolygon(star, hexagon), -0.12f, 0.16f, resultColor);
    }

    static Vector2[] Regular(Vector2 centre, float radius, int sides) =>
        Enumerable.Range(0, sides).Select(i => centre + radius * new Vector2(MathF.Cos(MathF.Tau * i / sides), MathF.Sin(MathF.Tau * i / sides))).ToArray();

    static Vector2[] Star(Vector2 centre, float outer, float inner, int points) =>
        Enumerable.Range(0, points * 2).Select(i =>
        {
            float radius = i % 2 == 0 ? outer : inner;
            // Starts at the top and turns by half a point each step: with five points, 36 degrees,
            // so index 1 is an inner corner at 126 degrees.
            float angle = MathF.PI / 2 + MathF.PI * i / points;
            return centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }).ToArray();
}
