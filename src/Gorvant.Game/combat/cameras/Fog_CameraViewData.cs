using Gorvant.Framework.Registry;

namespace Gorvant.Combat.Cameras;

/// <summary>Shared camera view data by id; never emptied through <see cref="SFog.remove"/>.</summary>
public static class Fog_CameraViewData
{
    public static readonly Dictionary<uint, SCameraViewDataWrapper> instances = new();

    extension(SFog)
    {
        public static void query(uint id, out SCameraViewDataWrapper data) => data = instances[id];
    }
}
