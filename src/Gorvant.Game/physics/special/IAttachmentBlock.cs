using Gorvant.Engine;

namespace Gorvant.Physics.Special;

/// <summary>A classic block as an object attached to it sees it: where to hang, its tiles and its list of attachments.</summary>
public interface IAttachmentBlock
{
    /// <summary>The block's own transform.</summary>
    Transform transform { get; }

    /// <summary>The transform of the block's render, when it has one.</summary>
    Transform? render_transform { get; }

    /// <summary>The render's holder of the tiles' renders, when there is one.</summary>
    SceneObject? render_parts { get; }

    /// <summary>Ids of the objects attached to the block; none until the first.</summary>
    List<uint>? attachments { get; set; }

    /// <summary>
    /// For a collider found near an attached object: whether it belongs to the render of a tile of
    /// this block, and that tile's index among the block's tiles (-1 when the tile is not among
    /// them) and its name.
    /// </summary>
    bool tile_of(Collider collider, out int index, out string tile_name);
}
