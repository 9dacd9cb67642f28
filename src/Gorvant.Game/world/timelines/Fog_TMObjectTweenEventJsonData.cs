using Gorvant.Framework.Registry;

namespace Gorvant.World.Timelines;

/// <summary>The scripted move targets of the level, by id; the world clear empties it.</summary>
public static class Fog_TMObjectTweenEventJsonData
{
    public static readonly Dictionary<uint, ObjectTweenEventJsonData> instances = new();

    // A map never used holds nothing to forget.
    static Fog_TMObjectTweenEventJsonData() => SFog.forget_on_clear_all(instances.Clear);

    extension(SFog)
    {
        public static ObjectTweenEventJsonData? query_tween_event(uint id) => instances.GetValueOrDefault(id);
    }
}
