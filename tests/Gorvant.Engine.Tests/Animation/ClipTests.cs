/*
 * Checks keyframe tracks and the clips built from them, without any scene or figure. A track
 * writes the channels it has keys for into a pose handed to it by reference, and a clip turns
 * running time into a time within its length. The walk test joins the two steps, passing
 * LocalTime's result to a joint's track just as looping playback needs.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Animation;

public class ClipTests
{
    [Fact]
    public void A_track_blends_between_keys_holds_past_its_ends_and_leaves_unkeyed_channels_alone()
    {
        var track = new JointTrack("Hips") { Smooth = false };
        track.Position(1, new Vector3(0, 2, 0)).Position(3, new Vector3(0, 6, 0));
        // Position 9 and scale 2 differ from the keyed and identity values, so a channel wrongly
        // written or left alone would show.
        var rest = new JointPose(new Vector3(9), Quaternion.Identity, new Vector3(2));

        float[] times = [0, 1, 2, 2.5f, 3, 10];
        // Between the keys at 1 and 3 the height runs from 2 to 6: at 2.5 it is 2 + 0.75 * 4 = 5.
        // Times outside the keys take the nearest key's value.
        float[] heights = [2, 2, 4, 5, 6, 6];
        for (int i = 0; i < times.Length; i++)
        {
            var pose = rest;
            track.Sample(times[i], ref pose);
            Assert.Equal(heights[i], pose.Position.Y, 4);
            Assert.Equal(rest.Scale, pose.Scale);
            Assert.Equal(rest.Rotation, pose.Rotation);
        }

        // Eased, the quarter point lags the straight blend, and the middle still lands halfway.
        track.Smooth = true;
        var eased = rest;
        track.Sample(1.5f, ref eased);
        // At 1.5 a straight blend would give 3.
        Assert.True(eased.Position.Y < 3);
        track.Sample(2, ref eased);
        Assert.Equal(4, eased.Position.Y, 4);
    }

    [Fact]
    public void Keys_added_out_of_order_are_kept_in_time_order_and_a_repeated_time_replaces_its_key()
    {
        var track = new JointTrack("Spine");
        // Two keys are given for time 1, and the later value, 5, is the one kept.
        track.Scale(2, new Vector3(3)).Scale(0, Vector3.One).Scale(1, new Vector3(2)).Scale(1, new Vector3(5));
        Assert.Equal(new[] { 0f, 1, 2 }, track.Scales.Select(key => key.Time));
        Assert.Equal(new Vector3(5), track.Scales[1].Value);
        // The length is the time of the last key, not the number of keys.
        Assert.Equal(2, track.Length);
    }

    /// <summary>
    /// Each row holds the wrap, the running time and the expected time in a two second clip. Once
    /// clamps to the range 0 to 2. Loop wraps negative times too, so -0.5 becomes 1.5. PingPong
    /// repeats every 4 seconds: 2.5 is on the way back at 4 - 2.5 = 1.5, and 4.5 is 0.5 into the
    /// next trip.
    /// </summary>
    public static TheoryData<ClipWrap, float, float> Wraps => new()
    {
        { ClipWrap.Once, -1, 0 },
        { ClipWrap.Once, 1.5f, 1.5f },
        { ClipWrap.Once, 7, 2 },
        { ClipWrap.Loop, 2.5f, 0.5f },
        { ClipWrap.Loop, -0.5f, 1.5f },
        { ClipWrap.PingPong, 1.5f, 1.5f },
        { ClipWrap.PingPong, 2.5f, 1.5f },
        { ClipWrap.PingPong, 4.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void A_clip_maps_time_since_it_started_into_its_length_by_its_wrap(ClipWrap wrap, float time, float expected)
    {
        // The clip has no tracks, so its length is set by hand.
        var clip = new AnimationClip("two seconds", wrap) { Length = 2 };
        Assert.Equal(expected, clip.LocalTime(time), 4);
    }

    [Fact]
    public void The_walk_loop_strides_legs_against_each_other_and_comes_round_to_where_it_began()
    {
        var cycle = new WalkCycle { Period = 0.8f, LegSwing = 30, HipsHeight = 1.1f };
        var walk = GaitClips.Walk(cycle);
        Assert.Equal(ClipWrap.Loop, walk.Wrap);
        Assert.Equal(0.8f, walk.Length);

        JointPose Sample(string joint, float time)
        {
            var pose = JointPose.Identity;
            walk.Track(joint).Sample(walk.LocalTime(time), ref pose);
            return pose;
        }

        float Pitch(string joint, float time)
        {
            var rotation = Sample(joint, time).Rotation;
            // This reads the angle correctly only for a turn about x alone, where x and w are the
            // sine and cosine of half the angle: -30 degrees comes from the sine and cosine of
            // -15.
            return 2 * MathF.Atan2(rotation.X, rotation.W) / Angles.DegToRad;
        }

        // A quarter of the way in, the left leg is fully forward (negative pitch) and the right fully back.
        Assert.Equal(-30, Pitch("Hips/LeftLeg", 0.2f), 2);
        Assert.Equal(30, Pitch("Hips/RightLeg", 0.2f), 2);
        // 0.9 is one period of 0.8 after 0.1, so both times must give the same pose.
        Assert.Equal(Pitch("Hips/LeftLeg", 0.1f), Pitch("Hips/LeftLeg", 0.9f), 3);
        Assert.Equal(-Pitch("Hips/LeftArm", 0.2f), Pitch("Hips/RightArm", 0.2f), 3);
        // The hips are higher as the cycle starts than at full stride, where they sit at the
        // HipsHeight of 1.1.
        Assert.True(Sample("Hips", 0).Position.Y > Sample("Hips", 0.2f).Position.Y);
        Assert.Equal(1.1f, Sample("Hips", 0.2f).Position.Y, 3);
    }
}
