using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Clips of standing figures built from parameters: a walk loop, a breathing idle and a recoil.
/// They key only rotations, except the hips' height in the walk, so one clip suits figures of
/// any build that share the joint names.
/// </summary>
public static class GaitClips
{
    /// <summary>Keys per period of the curves sampled from sines; straight blends between them.</summary>
    const int Samples = 16;

    public static AnimationClip Walk(WalkCycle cycle, FigureJoints? joints = null, string name = "walk")
    {
        var names = joints ?? FigureJoints.Standard;
        var clip = new AnimationClip(name, ClipWrap.Loop) { Length = cycle.Period };
        for (int i = 0; i <= Samples; i++)
        {
            float time = cycle.Period * i / Samples;
            float phase = MathF.Tau * i / Samples;

            // The left leg leads at phase 0; the right is half a stride behind.
            float left = MathF.Sin(phase);
            float right = -left;
            Key(clip, names.LeftLeg, time, new Vector3(-cycle.LegSwing * left, 0, 0));
            Key(clip, names.RightLeg, time, new Vector3(-cycle.LegSwing * right, 0, 0));

            // A knee bends while its leg swings through from back to front.
            Key(clip, names.LeftShin, time, new Vector3(cycle.KneeBend * Knee(phase), 0, 0));
            Key(clip, names.RightShin, time, new Vector3(cycle.KneeBend * Knee(phase + MathF.PI), 0, 0));

            Key(clip, names.LeftArm, time, new Vector3(-cycle.ArmSwing * right, 0, 0));
            Key(clip, names.RightArm, time, new Vector3(-cycle.ArmSwing * left, 0, 0));
            Key(clip, names.LeftForearm, time, new Vector3(-cycle.ElbowBend, 0, 0));
            Key(clip, names.RightForearm, time, new Vector3(-cycle.ElbowBend, 0, 0));

            // The body is highest twice a stride, as each leg passes straight under it.
            float rise = cycle.Bounce * MathF.Abs(MathF.Cos(phase));
            var hips = clip.Track(names.Hips);
            hips.Smooth = false;
            hips.Position(time, new Vector3(0, cycle.HipsHeight + rise, 0));
            hips.Rotation(time, new Vector3(0, 6 * left, 0));
            Key(clip, names.Spine, time, new Vector3(cycle.Lean, -8 * left, 0));
        }

        return clip;
    }

    /// <summary>A slow rise and fall of the chest and a nod of the head, looped.</summary>
    public static AnimationClip Breathe(float period = 3, float degrees = 2.5f, FigureJoints? joints = null, string name = "idle")
    {
        var names = joints ?? FigureJoints.Standard;
        var clip = new AnimationClip(name, ClipWrap.Loop) { Length = period };
        for (int i = 0; i <= Samples; i++)
        {
            float time = period * i / Samples;
            float breath = 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / Samples);
            Key(clip, names.Spine, time, new Vector3(-degrees * breath, 0, 0));
            Key(clip, names.Head, time, new Vector3(degrees * 0.6f * breath, 0, 0));
            Key(clip, names.LeftArm, time, new Vector3(0, 0, degrees * breath));
            Key(clip, names.RightArm, time, new Vector3(0, 0, -degrees * breath));
        }

        return clip;
    }

    /// <summary>A kick of the spine and arms backward that settles over <paramref name="length"/> seconds, played once.</summary>
    public static AnimationClip Recoil(float length = 0.35f, float degrees = 12, FigureJoints? joints = null, string name = "recoil")
    {
        var names = joints ?? FigureJoints.Standard;
        var clip = new AnimationClip(name, ClipWrap.Once) { Length = length };
        foreach (var (joint, share) in new[] { (names.Spine, 1f), (names.RightArm, 1.5f), (names.LeftArm, 1.5f), (names.Head, -0.5f) })
        {
            clip.Track(joint)
                .Rotation(0, Vector3.Zero)
                .Rotation(length * 0.15f, new Vector3(-degrees * share, 0, 0))
                .Rotation(length, Vector3.Zero);
        }

        return clip;
    }

    /// <summary>0 with the foot planted behind, up to 1 as the leg swings through.</summary>
    static float Knee(float phase)
    {
        float swing = MathF.Cos(phase);
        return swing > 0 ? swing * swing : 0;
    }

    static void Key(AnimationClip clip, string joint, float time, Vector3 euler)
    {
        var track = clip.Track(joint);
        track.Smooth = false;
        track.Rotation(time, euler);
    }
}
