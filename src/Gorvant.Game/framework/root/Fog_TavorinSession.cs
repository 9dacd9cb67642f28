using Gorvant.Framework.Registry;

namespace Gorvant.Framework.Root;

/// <summary>The registry's session slot.</summary>
public static class Fog_TavorinSession
{
    public static TavorinSession? instance;
    public static readonly FogInterface fog_interface = new(_ => instance = null, (uint _, out object? data) => data = instance);

    // A slot never used holds nothing to forget.
    static Fog_TavorinSession() => SFog.forget_on_clear_all(() => instance = null);

    extension(SFog)
    {
        public static void query(out TavorinSession? data) => data = instance;
    }
}
