namespace Gorvant.Engine;

/// <summary>
/// The joints of one figure that its clips move, found by the tracks' paths below the root,
/// with the pose each had when first bound (its rest pose). A joint that a playing clip does
/// not key is held at rest. Made and used by an animator or clip player; main thread only.
/// </summary>
internal sealed class FigureBinding
{
    readonly Transform root;
    readonly List<Transform> joints = new();
    readonly List<JointPose> rest = new();
    readonly Dictionary<AnimationClip, int[]> maps = new(ReferenceEqualityComparer.Instance);

    public FigureBinding(Transform root)
    {
        this.root = root;
    }

    public int JointCount => joints.Count;

    /// <summary>For each track of the clip, the index of its joint, or -1 when the figure has no such joint.</summary>
    public int[] Map(AnimationClip clip)
    {
        if (maps.TryGetValue(clip, out var map))
        {
            return map;
        }

        map = new int[clip.Tracks.Count];
        for (int i = 0; i < map.Length; i++)
        {
            var path = clip.Tracks[i].Joint;
            var joint = path.Length == 0 ? root : root.Find(path);
            map[i] = joint is null ? -1 : IndexOf(joint);
        }

        maps.Add(clip, map);
        return map;
    }

    /// <summary>Fills <paramref name="pose"/> with the rest pose, then the clip's keyed channels at a clip time.</summary>
    public void Sample(AnimationClip clip, float clipTime, Span<JointPose> pose)
    {
        var map = Map(clip);
        for (int i = 0; i < joints.Count; i++)
        {
            pose[i] = rest[i];
        }

        var tracks = clip.Tracks;
        for (int i = 0; i < map.Length; i++)
        {
            if (map[i] >= 0)
            {
                tracks[i].Sample(clipTime, ref pose[map[i]]);
            }
        }
    }

    public void Apply(ReadOnlySpan<JointPose> pose)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            pose[i].ApplyTo(joints[i]);
        }
    }

    int IndexOf(Transform joint)
    {
        int at = joints.IndexOf(joint);
        if (at >= 0)
        {
            return at;
        }

        joints.Add(joint);
        rest.Add(JointPose.Of(joint));
        return joints.Count - 1;
    }
}
