/*
 * Starts a level whose background carries three distinct ambient colours and a mode number, then
 * compares the scene's lighting snapshot with the colours that mode should give.
 */
using Gorvant.Engine;
using Gorvant.World.Document;

namespace Gorvant.Game.Tests;

/// <summary>The ambient colours a level's background asks for.</summary>
public sealed class LevelLightingTests
{
    /// <summary>
    /// Pure red, green and blue, so a swapped or repeated colour shows up in the comparison.
    /// </summary>
    static readonly Color sky = new(1, 0, 0);
    static readonly Color equator = new(0, 1, 0);
    static readonly Color ground = new(0, 0, 1);

    static LevelFlowGame Start(int ambientMode)
    {
        var bg = new LevelBGData { set_sky_color = true, ambient_mode = ambientMode, sky_color = sky, equator_color = equator, ground_color = ground };
        var flow = new LevelFlowGame([LevelFlowGame.Level(101, 5, bg: bg)]);
        // Assigned before Start, because the level build is what applies the background to the
        // light.
        flow.World.main_light = flow.Game.Scene.Lighting;
        flow.Start();
        return flow;
    }

    [Theory]
    [InlineData(0, "hemisphere")]
    [InlineData(1, "flat")]
    [InlineData(2, "sky")]
    [InlineData(9, "hemisphere")]
    public void The_background_chooses_where_the_ambient_light_comes_from(int mode, string expected)
    {
        using var flow = Start(mode);
        var lighting = flow.Game.Scene.Lighting;
        var seen = lighting.Snapshot(0);

        // Modes 0 and 9 both land in the default arm: an unknown mode is expected to act as
        // hemisphere.
        var want = expected switch
        {
            "flat" => (sky, sky, sky),
            "sky" => (lighting.SkyTop, lighting.SkyHorizon, lighting.SkyBottom),
            _ => (sky, equator, ground),
        };
        Assert.Equal(want, (seen.AmbientSky, seen.AmbientEquator, seen.AmbientGround));
    }
}
