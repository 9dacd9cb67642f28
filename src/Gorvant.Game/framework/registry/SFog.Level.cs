using Gorvant.Combat.Cameras;
using Gorvant.World.Document;

namespace Gorvant.Framework.Registry;

/// <summary>The scripted move targets of the level, by id; the world clear empties it.</summary>
public static class Fog_TMObjectTweenEventJsonData
{
    public static readonly Dictionary<uint, ObjectTweenEventJsonData> instances = new();
}

public static partial class SFog
{
    /// <summary>Keeps a scripted move target by id; the id is not recorded.</summary>
    public static void add(uint id, ObjectTweenEventJsonData data) => Fog_TMObjectTweenEventJsonData.instances[id] = data;

    public static ObjectTweenEventJsonData? query_tween_event(uint id) => Fog_TMObjectTweenEventJsonData.instances.GetValueOrDefault(id);
}

/// <summary>Shared camera view data by id; never emptied through <see cref="SFog.remove"/>.</summary>
public static class Fog_CameraViewData
{
    public static readonly Dictionary<uint, SCameraViewDataWrapper> instances = new();
}

public static partial class SFog
{
    public static void add(uint id, SCameraViewDataWrapper data) => Fog_CameraViewData.instances[id] = data;

    public static void query(uint id, out SCameraViewDataWrapper data) => data = Fog_CameraViewData.instances[id];
}
