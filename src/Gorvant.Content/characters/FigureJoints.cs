using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The named joints of a figure, for whoever poses it: the animator, the ragdoll, the unit's limb references.</summary>
public sealed record FigureJoints(
    SceneObject hips,
    SceneObject spine,
    SceneObject head,
    SceneObject arm_l,
    SceneObject arm_r,
    SceneObject forearm_l,
    SceneObject forearm_r,
    SceneObject hand_r,
    SceneObject thigh_l,
    SceneObject thigh_r,
    SceneObject calf_l,
    SceneObject calf_r)
{
    public static readonly string[] NAMES =
    [
        "hips", "spine", "head", "arm_l", "arm_r", "forearm_l", "forearm_r", "hand_r", "thigh_l", "thigh_r", "calf_l", "calf_r",
    ];
}
