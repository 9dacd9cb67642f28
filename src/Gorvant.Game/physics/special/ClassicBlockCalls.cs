using Gorvant.Engine;

namespace Gorvant.Physics.Special;

/// <summary>
/// What the joints, balloons, flags and attached objects ask of the classic block on an object.
/// The classic blocks fill these in at boot; until then an object counts as carrying no block.
/// Main thread only.
/// </summary>
public static class ClassicBlockCalls
{
    /// <summary>Gives the block on the object <c>skip_drag</c> (no drag, a little angular drag); false when it has none.</summary>
    public static Func<SceneObject, bool>? skip_drag;

    /// <summary>Takes the block on the object out of play; false when it has none.</summary>
    public static Func<SceneObject, bool>? destroy;

    /// <summary>The block on the object, as an attached object sees it; none when it has none.</summary>
    public static Func<SceneObject, IAttachmentBlock?>? block_of;

    public static bool give_skip_drag(SceneObject obj) => skip_drag?.Invoke(obj) ?? false;

    public static bool destroy_block(SceneObject obj) => destroy?.Invoke(obj) ?? false;

    public static IAttachmentBlock? find_block(SceneObject obj) => block_of?.Invoke(obj);
}
