using Gorvant.Framework.Objects;

namespace Gorvant.Combat.Cameras;

/// <summary>The level record of a named camera view: the base keys, then "data" with its "camera_view".</summary>
public sealed class CameraViewJsonData : SSerializableJsonData
{
    public SCameraViewDataWrapper data = new();

    /// <summary>Names the view object and hands it this record's wrapper itself, so that both see the same data.</summary>
    public override void deserialize(SSerializable obj)
    {
        base.deserialize(obj);
        if (obj is SCameraViewDataAuthoring view)
        {
            view.camera_view_data = data;
        }
    }
}
