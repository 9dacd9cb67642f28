using Gorvant.Framework.Registry;

namespace Gorvant.Combat.Cameras;

/// <summary>One named view's data as a shared object: the level record and the level object hold the same wrapper.</summary>
public sealed class SCameraViewDataWrapper : IFogStored
{
    public SCameraViewData camera_view;

    /// <summary>Keeps the view data by id; the id is not recorded.</summary>
    FogInterface? IFogStored.store(uint id)
    {
        Fog_CameraViewData.instances[id] = this;
        return null;
    }
}
