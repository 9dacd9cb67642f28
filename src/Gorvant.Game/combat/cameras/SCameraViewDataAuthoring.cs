using Gorvant.Framework.Objects;

namespace Gorvant.Combat.Cameras;

/// <summary>A named camera view of the level; its object name is the view's name.</summary>
public sealed class SCameraViewDataAuthoring : SSerializable
{
    public const string PREFAB_NAME = "SCameraViewDataAuthoring";

    public SCameraViewDataWrapper camera_view_data = new();
}
