/*
 * Checks which point lights are picked for drawing, and in what order. Pick writes indices into
 * the light array, best first, and returns how many it wrote.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Desktop.Tests.Rendering;

public class PointLightPickerTests
{
    static readonly CameraView camera = new() { Position = Vector3.Zero, Forward = Vector3.UnitZ, Far = 1000 };

    static PointLightItem Light(float z, float intensity = 1, float range = 10, float x = 0) =>
        new() { Position = new Vector3(x, 0, z), Color = Color.White, Intensity = intensity, Range = range };

    [Fact]
    public void The_strongest_and_nearest_lights_are_chosen_best_first_up_to_the_shaders_room()
    {
        var lights = new[]
        {
            Light(50),
            Light(5, intensity: 2),
            Light(-30),
            Light(20),
            Light(5),
            Light(2000),
            Light(8, intensity: 0),
            Light(30, range: 0),
        };
        Span<int> chosen = stackalloc int[3];
        Span<float> scores = stackalloc float[3];

        int count = PointLightPicker.Pick(lights, camera, chosen, scores);
        Assert.Equal(3, count);
        // The light at 50 loses to three better ones. The others drop out: one behind the camera
        // and out of reach, one past Far, one with no intensity and one with no range.
        Assert.Equal(new[] { 1, 4, 3 }, chosen.ToArray());
    }

    [Fact]
    public void A_light_behind_the_eye_still_counts_while_its_reach_comes_round_in_front()
    {
        var lights = new[] { Light(-5, range: 10), Light(-50, range: 10), Light(40) };
        Span<int> chosen = stackalloc int[8];
        Span<float> scores = stackalloc float[8];

        int count = PointLightPicker.Pick(lights, camera, chosen, scores);
        Assert.Equal(2, count);
        // At z = -5 a range of 10 reaches 5 in front of the eye; at z = -50 it ends 40 behind.
        Assert.Equal(new[] { 0, 2 }, chosen[..count].ToArray());
    }
}
