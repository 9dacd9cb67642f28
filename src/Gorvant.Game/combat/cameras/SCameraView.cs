using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;

namespace Gorvant.Combat.Cameras;

/// <summary>
/// The scene's one view object: its pose and its four handle children are the frame the camera
/// rig shows. Named views have no objects of their own; each is loaded into this one before use.
/// The handles are visible only while the level is edited.
/// </summary>
public sealed class SCameraView : SSingleton<SCameraView>, IFirstFrame
{
    /// <summary>A handle further off the view's plane than this is put back on it.</summary>
    const float OFF_PLANE = 0.01f;

    /// <summary>A handle that moved less than this since it was recorded counts as unmoved.</summary>
    const float MOVED = 0.01f;

    /// <summary>The handle children, in the order top, bottom, left, right.</summary>
    public List<Transform> handles = new();

    /// <summary>The frame shown: its handles are what the rig frames; the pose is recorded by <see cref="update_positions"/>.</summary>
    public SCameraViewData view_data;

    public float Height => MathF.Abs(handle(SCameraViewData.TOP).Y - handle(SCameraViewData.BOTTOM).Y);

    public float Width => MathF.Abs(handle(SCameraViewData.LEFT).X - handle(SCameraViewData.RIGHT).X);

    public Vector2 Center
    {
        get
        {
            var top = handle(SCameraViewData.TOP);
            var bottom = handle(SCameraViewData.BOTTOM);
            var left = handle(SCameraViewData.LEFT);
            var right = handle(SCameraViewData.RIGHT);
            return new Vector2(left.X + (right.X - left.X) * 0.5f, bottom.Y + (top.Y - bottom.Y) * 0.5f);
        }
    }

    public void FirstFrame()
    {
        if (!Tav.is_playing)
        {
            return;
        }

        foreach (var handle_transform in handles)
        {
            if (handle_transform.SceneObject.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Enabled = false;
            }
        }
    }

    /// <summary>
    /// Loads a view: the object takes its pose and the frame becomes its handle list itself, not a
    /// copy, so a later <see cref="update_positions"/> writes into the record that supplied it.
    /// A view without handles changes nothing.
    /// </summary>
    public void set_data(in SCameraViewData data)
    {
        if (data.handles is null)
        {
            return;
        }

        Transform.SetPositionAndRotation(data.position, usable(data.rotation));
        view_data.handles = data.handles;
    }

    /// <summary>
    /// Records the object's pose and its handles' local positions as the frame; a handle off the
    /// view's plane is put back on it. True when a handle moved since it was last recorded.
    /// </summary>
    public bool update_positions()
    {
        if (view_data.handles is null || view_data.handles.Count != handles.Count)
        {
            view_data.handles = new List<Vector3>(new Vector3[handles.Count]);
        }

        view_data.rotation = Transform.Rotation;
        view_data.position = Transform.Position;
        bool changed = false;
        for (int i = 0; i < handles.Count; i++)
        {
            var p = handles[i].LocalPosition;
            if (MathF.Abs(p.Z) > OFF_PLANE)
            {
                p.Z = 0;
                handles[i].LocalPosition = p;
                changed = true;
            }

            if (Vector3.Distance(view_data.handles[i], p) > MOVED)
            {
                changed = true;
            }

            view_data.handles[i] = p;
        }

        return changed;
    }

    /// <summary>Copies the frame shown into a named view, which keeps its own move and carried timing.</summary>
    public void copy_view_to(SCameraViewDataAuthoring target)
    {
        view_data.take_timing(target.camera_view_data.camera_view);
        target.camera_view_data.camera_view = view_data;
    }

    /// <summary>A stored handle; a missing one reads as the view's origin.</summary>
    Vector3 handle(int index) =>
        view_data.handles is { } list && index < list.Count ? list[index] : Vector3.Zero;

    /// <summary>A record that never stored a rotation holds a zero quaternion, which reads as unturned.</summary>
    static Quaternion usable(Quaternion rotation) =>
        rotation.LengthSquared() < 1e-6f ? Quaternion.Identity : Quaternion.Normalize(rotation);
}
