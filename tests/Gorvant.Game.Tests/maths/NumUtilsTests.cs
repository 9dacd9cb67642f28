/*
 * Fixes the conventions of NumUtils: how angles wrap, how hex text maps to colours, how vectors
 * round per component, where segments cross and how smoothing converges. The table cases are
 * single calls against hand-worked values. The smoothing tests loop at 1/60 s a step, feeding back
 * each result together with a velocity or derivative passed by ref. Only the chance test creates a
 * HeadlessGame, seeded so that its draws repeat.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Maths;

namespace Gorvant.Game.Tests;

public class NumUtilsTests
{
    /// <summary>
    /// The range excludes 0 and includes 360, so 0, 360 and -360 all give 360. Several turns are
    /// removed at once: 725 - 720 = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 360f)]
    [InlineData(360f, 360f)]
    [InlineData(-360f, 360f)]
    [InlineData(370.5f, 10.5f)]
    [InlineData(-10f, 350f)]
    [InlineData(-10.5f, 349.5f)]
    [InlineData(725f, 5f)]
    public void Angles_wrap_into_zero_exclusive_to_360(float angle, float expected)
    {
        Assert.Equal(expected, NumUtils.angle_1to360(angle), 4);
    }

    /// <summary>
    /// A negative angle gains 360 a single time, so -400 becomes -40 and is still negative. Inputs
    /// below -360 do not end up in range.
    /// </summary>
    [Theory]
    [InlineData(-400f, -40f)]
    [InlineData(-30f, 330f)]
    [InlineData(30f, 30f)]
    public void Euler_angles_wrap_once(float angle, float expected)
    {
        Assert.Equal(expected, NumUtils.abs_euler_angle(angle), 4);
    }

    /// <summary>
    /// The arc runs upward from a to b and may pass through 0: from 350 to 20 it holds 10 but not
    /// 180. Both ends count as inside, equal ends mean the full circle, and n is wrapped as well,
    /// so -350 is tested as 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 20f, true)]
    [InlineData(180f, 350f, 20f, false)]
    [InlineData(20f, 20f, 20f, true)]
    [InlineData(200f, 20f, 20f, true)]
    [InlineData(90f, 45f, 135f, true)]
    [InlineData(45f, 45f, 135f, true)]
    [InlineData(136f, 45f, 135f, false)]
    [InlineData(0f, 350f, 360f, true)]
    [InlineData(-350f, 0f, 20f, true)]
    public void An_angle_is_between_two_others_along_the_wrapped_arc(float n, float a, float b, bool expected)
    {
        Assert.Equal(expected, NumUtils.angle_is_between_angles(n, a, b));
    }

    /// <summary>
    /// The prefixes # and 0x are dropped, even together. Alpha is read only from a full pair of
    /// digits: 80 gives 128, while the lone seventh digit of 0AABFF7 is ignored and alpha stays
    /// 255.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("0xff0000", 255, 0, 0, 255)]
    [InlineData("0AABFF7", 10, 171, 255, 255)]
    [InlineData("#0x12345678", 0x12, 0x34, 0x56, 0x78)]
    public void Hex_text_reads_as_a_colour(string hex, int r, int g, int b, int a)
    {
        var colour = NumUtils.hex_to_color(hex);
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a).ToColor(), colour);
    }

    [Fact]
    public void Bad_hex_text_fails_and_colours_write_as_six_upper_case_digits()
    {
        // A digit outside hex fails in parsing, while text too short for three pairs fails on its
        // length, so the three-digit shorthand is not expanded. Writing drops alpha, which is why
        // a colour with alpha 0 still gives six digits.
        Assert.Throws<FormatException>(() => NumUtils.hex_to_color("GG0000"));
        Assert.Throws<ArgumentOutOfRangeException>(() => NumUtils.hex_to_color("#FFF"));
        Assert.Equal("0AABFF", NumUtils.color_to_hex(new Color32(10, 171, 255, 0)));
        Assert.Equal("0AABFF", NumUtils.color_to_hex(Color32.FromColor(NumUtils.hex_to_color("0aabff"))));
    }

    [Fact]
    public void Rounding_signs_and_component_wise_arithmetic()
    {
        // Halves round towards positive infinity, unlike MathF.Round, which takes them to the even
        // neighbour: 2.5 gives 3, -2.5 gives -2 and -1.5 gives -1.
        Assert.Equal(new Vector3(3, -2, 0), NumUtils.round(new Vector3(2.5f, -2.5f, 0.49f)));
        Assert.Equal(new Vector3(0, -1, 1), NumUtils.round(new Vector3(-0.5f, -1.5f, 0.5f)));
        Assert.Equal(new Vector3(2, -3, 0), NumUtils.floor_to_int(new Vector3(2.9f, -2.1f, 0)));
        Assert.Equal(1, NumUtils.get_sign(0f));
        Assert.Equal(1, NumUtils.get_sign(-0.0f));
        Assert.Equal(-1, NumUtils.get_sign(-0.001f));
        // Zero turns into 1 and 0.5 into 0, so this is a test for zero and not 1 - x. The modulo
        // below keeps the sign of the dividend, as % does: -7 by 3 gives -1.
        Assert.Equal(new Vector3(1, 0, 1), NumUtils.invert(new Vector3(0, 0.5f, 0)));
        Assert.Equal(new Vector3(-1, 2, 0.5f), NumUtils.modulo(new Vector3(-7, 5, 3.5f), 3));
        Assert.Equal(new Vector3(1, -1, 0.5f), NumUtils.move_towards(Vector3.Zero, new Vector3(5, -3, 0.5f), 1));
        // Division by a zero component is not guarded and follows float rules, so callers must
        // expect infinity.
        Assert.True(float.IsPositiveInfinity(NumUtils.div(new Vector3(1, 1, 1), new Vector3(1, 0, 1)).Y));
    }

    /// <summary>
    /// Touching at an end point counts, as at (1, 0) in the second row. Collinear overlap does not,
    /// as it has no single crossing, and in the last row the lines meet at (2, 0), beyond the first
    /// segment. On failure the out point is zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 2f, 0f, 2f, 2f, 0f, true, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f, 1f, 1f, true, 1f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f, 3f, 0f, false, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 2f, 0f, 3f, 1f, false, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 2f, -1f, 2f, 1f, false, 0f, 0f)]
    public void Segments_cross_at_their_shared_point_but_never_when_parallel(
        float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, bool crosses, float ix, float iy)
    {
        bool result = NumUtils.line_segments_intersection(
            new Vector2(x1, y1), new Vector2(x2, y2), new Vector2(x3, y3), new Vector2(x4, y4), out var at);
        Assert.Equal(crosses, result);
        Assert.Equal(new Vector2(ix, iy), at);
    }

    [Fact]
    public void Smooth_damp_closes_in_without_overshooting()
    {
        float value = 0;
        float velocity = 0;
        float previous = 0;
        for (int i = 0; i < 120; i++)
        {
            // The velocity must survive from call to call, since it carries the motion's state.
            // The check below demands a steady rise that never passes 10.
            value = NumUtils.smooth_damp(value, 10, ref velocity, 0.3f, 1f / 60f);
            Assert.True(value >= previous && value <= 10);
            previous = value;
        }

        Assert.Equal(10, value, 2);
        float halfway = 0;
        float v = 0;
        // 18 steps make 0.3 s, one smoothing time. Being only partway there rules out a jump
        // straight to the target.
        for (int i = 0; i < 18; i++)
        {
            halfway = NumUtils.smooth_damp(halfway, 10, ref v, 0.3f, 1f / 60f);
        }

        Assert.InRange(halfway, 2, 8);
    }

    [Fact]
    public void Quaternion_smoothing_rests_at_its_target_and_turns_the_short_way()
    {
        var rest = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        var deriv = Vector4.Zero;
        var same = NumUtils.smooth_dump(rest, rest, ref deriv, 0.2f, 1f / 60f);
        Assert.True(Quaternion.Dot(rest, same) > 0.99999f);
        Assert.True(deriv.Length() < 1e-3f);

        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        // q and -q are the same rotation, but their dot product with the current value has
        // opposite signs. The smoothing must flip such a target, or it would turn the long way
        // round.
        var negated = new Quaternion(-target.X, -target.Y, -target.Z, -target.W);
        var turned = rest;
        deriv = Vector4.Zero;
        for (int i = 0; i < 240; i++)
        {
            turned = NumUtils.smooth_dump(turned, negated, ref deriv, 0.2f, 1f / 60f);
        }

        Assert.True(Quaternion.Dot(turned, target) > 0.9999f);
        Assert.True(turned.W > 0, "it kept to the hemisphere it started in");

        // A zero time step returns the current rotation exactly, even though deriv still holds
        // what the loop left in it.
        var frozen = NumUtils.smooth_dump(rest, target, ref deriv, 0.2f, 0);
        Assert.Equal(rest, frozen);
    }

    [Fact]
    public void Chances_follow_the_engine_generator()
    {
        using var game = new HeadlessGame(seed: 7);
        Assert.Equal(0, Enumerable.Range(0, 200).Count(_ => NumUtils.is_likely(0)));
        // 1.01 lies above every draw in the unit range, so the outcome does not depend on whether
        // a draw can equal 1.
        Assert.Equal(200, Enumerable.Range(0, 200).Count(_ => NumUtils.is_likely(1.01f)));
        int ones = Enumerable.Range(0, 1000).Count(_ => NumUtils.random_sign() == 1);
        Assert.InRange(ones, 400, 600);
        // float.Epsilon is the smallest positive float, about 1.4e-45. It counts as zero but 1e-30
        // does not, so is_0 is no general tolerance check.
        Assert.True(NumUtils.is_0(0) && NumUtils.is_0(float.Epsilon) && !NumUtils.is_0(1e-30f));
    }
}
