using Gorvant.Framework.Registry;

namespace Gorvant.State.Runtime;

/// <summary>The registry's runtime slot: the one <see cref="RuntimeData"/> of the level being played.</summary>
public static class Fog_WorldRuntime
{
    public static RuntimeData? instance;
    public static readonly FogInterface fog_interface = new(_ => instance = null, (uint _, out object? data) => data = instance);

    // A slot never used holds nothing to forget.
    static Fog_WorldRuntime() => SFog.forget_on_clear_all(() => instance = null);

    extension(SFog)
    {
        public static void query(out RuntimeData? data) => data = instance;
    }
}
