using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Joints;

namespace Gorvant.Content;

/// <summary>
/// Ties a bunch's ropes once its bodies stand where the level put them, and lists each rope's
/// ends with the blocks they hold, so that a balloon that pops lets its rope go. Draws every rope
/// that still holds as a line between its ends.
/// </summary>
public sealed class BalloonBunch : Component, IFirstFrame, ILateFrame
{
    public RopeJointActor[] ropes = [];

    static readonly List<SJointConnection> found = new();

    public void FirstFrame()
    {
        foreach (var rope in ropes)
        {
            rope.init();
        }

        foreach (var block in SceneObject.GetComponentsInChildren<SFragile>())
        {
            block.SceneObject.GetComponents(found);
            block.joint_connections = found.ToArray<JointConnectionSide?>();
            found.Clear();
        }
    }

    public void LateFrame()
    {
        foreach (var rope in ropes)
        {
            if (rope.IsDestroyed || !rope.SceneObject.ActiveSelf || rope.End1Transform is not { } a || rope.End2Transform is not { } b || rope.GetComponent<LineRenderer>() is not { } line)
            {
                continue;
            }

            line.SetPosition(0, a.Position);
            line.SetPosition(1, b.Position);
        }
    }
}
