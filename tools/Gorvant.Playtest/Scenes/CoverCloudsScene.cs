/*
 * Builds a canvas of haze, ten clouds and a title, and schedules its parting. Each piece carries
 * its own tween component holding where it goes and how fast, while CoverClouds on the root
 * receives the title and is told to hide 0.6 seconds after set-up, between the first two pictures.
 */
using System.Numerics;
using Gorvant.Combat.Effects.Components;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Playtest.Scenes;

/// <summary>
/// A cover of clouds over the whole window with the mission's title, which parts when asked: the
/// clouds slide out to both sides, the title goes, then the cover.
/// </summary>
internal static class CoverCloudsScene
{
    const int CloudCount = 10;

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        var scene = game.Host.Scene;
        var cover = scene.Create("CoverClouds");
        var canvas = cover.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = 500;
        var sky = InterfaceLook.stretched(scene, cover.Transform, "Sky");
        var haze = new Color(0.86f, 0.92f, 1, 0.92f);
        InterfaceLook.image(sky, haze);
        sky.SceneObject.AddComponent(new STweenImageColor { start_color = haze, end_color = haze.WithAlpha(0), tween_time = 0.7f });
        for (int i = 0; i < CloudCount; i++)
        {
            bool left = i % 2 == 0;
            // Integer division pairs the clouds into rows, and the row runs from 0 to 1: i = 3 is
            // a right cloud at 0.25, anchored at height 0.3. Fewer than four clouds would make the
            // divisor zero.
            float row = i / 2 / (float)(CloudCount / 2 - 1);
            var cloud = InterfaceLook.element(scene, cover.Transform, "Cloud", new Vector2(left ? 0.25f : 0.75f, 0.1f + row * 0.8f), new Vector2(760, 380), new Vector2(left ? -40 : 40, 0));
            InterfaceLook.image(cloud, Color.White, sprite: SkySprites.CLOUDS[i % SkySprites.CLOUDS.Length]);
            // On a canvas 1280 wide a left cloud goes from 320 - 40 = 280 to -820, farther out
            // than its width of 760, so nothing of it remains in view.
            cloud.SceneObject.AddComponent(new STweenMoveUI { relative = true, position = new Vector2(left ? -1100 : 1100, 0), tween_time = 0.9f, tween_type = Easing.EaseInQuad });
        }

        var title = InterfaceLook.label(scene, InterfaceLook.element(scene, cover.Transform, "Title", new Vector2(0.5f, 0.55f), new Vector2(900, 140)).Transform, "MISSION 1", 96, Color.White);
        var clouds = cover.AddComponent(new CoverClouds { title_text = title });
        SceneStage.At(0.6f, clouds.hide_clouds);
        return [(0.3f, "covered"), (0.95f, "parting"), (1.9f, "cleared")];
    }
}
