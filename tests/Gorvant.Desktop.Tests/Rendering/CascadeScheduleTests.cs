/*
 * Checks which shadow cascades a schedule marks for redrawing, and how the cascades share one
 * texture. Each call to Plan stands for one frame: it takes that frame's light matrices and leaves
 * its answer in Redraw, which holds until the next call. The schedule carries state between calls,
 * so every test makes its own and plans once first.
 */
using System.Numerics;

namespace Gorvant.Desktop.Tests.Rendering;

public class CascadeScheduleTests
{
    static readonly Matrix4x4[] still = [Matrix4x4.CreateTranslation(1, 0, 0), Matrix4x4.CreateTranslation(2, 0, 0), Matrix4x4.CreateTranslation(3, 0, 0)];

    [Fact]
    public void While_the_views_hold_the_near_cascade_is_drawn_every_frame_and_the_far_ones_take_turns()
    {
        var schedule = new CascadeSchedule();
        // A new schedule marks all the cascades, so this frame is kept out of the counts below.
        schedule.Plan(still);
        Assert.Equal([true, true, true], schedule.Redraw);

        var drawn = new int[ShadowMap.Cascades];
        for (int frame = 0; frame < 10; frame++)
        {
            schedule.Plan(still);
            for (int i = 0; i < ShadowMap.Cascades; i++)
            {
                drawn[i] += schedule.Redraw[i] ? 1 : 0;
            }

            Assert.True(schedule.Redraw[0]);
            Assert.NotEqual(schedule.Redraw[1], schedule.Redraw[2]);
        }

        Assert.Equal([10, 5, 5], drawn);
    }

    [Fact]
    public void A_far_cascade_whose_view_changed_is_drawn_at_once()
    {
        // Two schedules get the same history, so that only the changed view can explain a
        // difference in the last frame.
        var resting = new CascadeSchedule();
        var moving = new CascadeSchedule();
        resting.Plan(still);
        moving.Plan(still);
        resting.Plan(still);
        moving.Plan(still);

        // The far cascade drawn this frame is not due in the next.
        int far = resting.Redraw[1] ? 1 : 2;
        var moved = (Matrix4x4[])still.Clone();
        moved[far] = Matrix4x4.CreateTranslation(9, 0, 0);
        resting.Plan(still);
        moving.Plan(moved);
        Assert.False(resting.Redraw[far]);
        Assert.True(moving.Redraw[far]);
    }

    [Theory]
    [InlineData(256)]
    [InlineData(2048)]
    [InlineData(4096)]
    public void The_cascades_squares_fill_the_texture_without_overlapping(int resolution)
    {
        var (width, height) = ShadowMap.AtlasSize(resolution);
        long area = 0;
        for (int i = 0; i < ShadowMap.Cascades; i++)
        {
            var (x, y, side) = ShadowMap.Tile(i, resolution);
            Assert.True(x >= 0 && y >= 0 && x + side <= width && y + side <= height, $"cascade {i} leaves the texture");
            area += (long)side * side;
            for (int j = 0; j < i; j++)
            {
                var (ox, oy, oside) = ShadowMap.Tile(j, resolution);
                // Squares overlap only if their ranges cross on both axes; the strict comparisons
                // let them share an edge.
                Assert.False(x < ox + oside && ox < x + side && y < oy + oside && oy < y + side, $"cascades {j} and {i} overlap");
            }
        }

        // With every square inside and none overlapping, an equal total area leaves no gap.
        Assert.Equal((long)width * height, area);
        Assert.Equal(resolution, ShadowMap.Tile(0, resolution).Side);
    }
}
