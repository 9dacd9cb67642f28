using Gorvant.Framework.Objects;
using Gorvant.Physics.Blocks;

namespace Gorvant.World.Document;

/// <summary>A group's record: its name, the level ids of its members and the settings of its own block.</summary>
public sealed class GroupJsonData : SSerializableTransformJsonData
{
    public string groupName = "";
    public List<uint> ids = new();
    public bool combine;
    public bool kinematic;
    public FragileBlock2JsonData fragile_data = new();

    public override void deserialize(SSerializable obj)
    {
        base.deserialize(obj);
        if (obj is not SGroup group)
        {
            return;
        }

        group.SceneObject.Name = groupName;
        group.combine = combine;
        group.kinematic = kinematic;
        fragile_data.transform = transform;
        if ((group.fragile2 ??= group.GetComponent<SFragile2Authoring>()) is { } block)
        {
            fragile_data.deserialize(block);
        }
    }
}
