/*
 * Checks which lights reach the draw list, and the curve of PointLight.Falloff. Lights are
 * collected when a frame runs, so each change to the scene is followed by Frames(1) before the
 * list is read again.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Rendering;

public class PointLightTests
{
    [Fact]
    public void Enabled_lights_on_active_objects_reach_the_draw_list_at_their_world_position()
    {
        using var game = new HeadlessGame();
        var block = game.Scene.Create("block");
        block.Transform.LocalPosition = new Vector3(10, 0, 5);
        var lamp = game.Scene.Create("lamp", block.Transform);
        lamp.Transform.LocalPosition = new Vector3(0, 2, 0);
        var light = lamp.AddComponent<PointLight>();
        light.Color = new Color(1, 0.5f, 0.2f);
        light.Intensity = 3;
        light.Range = 12;
        // Neither a disabled light nor one of zero intensity may be listed, which leaves the lamp
        // alone in the count below.
        game.Scene.Create("off").AddComponent<PointLight>().Enabled = false;
        game.Scene.Create("dark").AddComponent<PointLight>().Intensity = 0;

        game.Frames(1);
        var lights = game.Host.DrawList.Lights;
        Assert.Equal(1, lights.Count);
        Assert.Equal(new Vector3(10, 2, 5), lights[0].Position);
        Assert.Equal(light.Color, lights[0].Color);
        Assert.Equal(3, lights[0].Intensity);
        Assert.Equal(12, lights[0].Range);

        // The light sits on the child, so switching off its parent must remove it too.
        block.SetActive(false);
        game.Frames(1);
        Assert.Equal(0, game.Host.DrawList.Lights.Count);
    }

    [Fact]
    public void The_falloff_is_full_at_the_light_fades_steadily_and_is_gone_at_the_range()
    {
        Assert.Equal(1, PointLight.Falloff(0, 10), 5);
        Assert.Equal(0, PointLight.Falloff(10, 10), 5);
        Assert.Equal(0, PointLight.Falloff(25, 10), 5);
        // A range of zero gives no light, rather than a division by zero.
        Assert.Equal(0, PointLight.Falloff(1, 0), 5);
        float previous = 1;
        for (float d = 0.5f; d <= 10; d += 0.5f)
        {
            float now = PointLight.Falloff(d, 10);
            // Strictly less, so a flat stretch anywhere among the twenty samples fails.
            Assert.True(now < previous, $"at {d}: {now} after {previous}");
            previous = now;
        }
    }
}
