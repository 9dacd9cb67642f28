using System.Numerics;

namespace Gorvant.Desktop.Tests.Rendering;

public class HoleBandsTests
{
    static float Area(ReadOnlySpan<Vector4> bands)
    {
        float sum = 0;
        foreach (var band in bands)
        {
            sum += (band.Z - band.X) * (band.W - band.Y);
        }

        return sum;
    }

    [Theory]
    [InlineData(40, 30, 60, 50, 4, 10000 - 400)]   // a hole in the middle: four bands round it
    [InlineData(-10, -10, 20, 20, 2, 10000 - 400)] // over the top left corner: below it and right of it
    [InlineData(200, 200, 300, 300, 1, 10000)]     // outside: the whole rectangle
    [InlineData(-5, -5, 105, 105, 0, 0)]           // covering it: nothing
    public void The_bands_cover_the_rectangle_less_the_hole_without_overlapping(float x0, float y0, float x1, float y1, int expected, float expectedArea)
    {
        Span<Vector4> bands = stackalloc Vector4[4];
        int count = ScreenOverlay.BandsAround(Vector2.Zero, new Vector2(100), new Vector2(x0, y0), new Vector2(x1, y1), bands);

        Assert.Equal(expected, count);
        Assert.Equal(expectedArea, Area(bands[..count]), 3);
    }
}
