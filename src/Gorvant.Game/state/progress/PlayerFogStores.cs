using Gorvant.Framework.Registry;

namespace Gorvant.State.Progress;

// The registry's slots of the saved player records. Each ignores the id: a second record of its
// type replaces the first whatever id it comes under.

public static class Fog_PlayerData
{
    public static PlayerData? instance;
    public static readonly FogInterface fog_interface = new(_ => instance = null, (uint _, out object? data) => data = instance);

    // A slot never used holds nothing to forget.
    static Fog_PlayerData() => SFog.forget_on_clear_all(() => instance = null);

    extension(SFog)
    {
        public static void query(out PlayerData? data) => data = instance;
    }
}

/// <summary>The settings slot; its adds are not recorded, so nothing removes it.</summary>
public static class Fog_PlayerPrefs
{
    public static PlayerPrefs? instance;
    public static readonly FogInterface fog_interface = new(_ => instance = null, (uint _, out object? data) => data = instance);

    extension(SFog)
    {
        public static void query(out PlayerPrefs? data) => data = instance;
    }
}

public static class Fog_PlayerStatsData
{
    public static PlayerStatsData? instance;
    public static readonly FogInterface fog_interface = new(_ => instance = null, (uint _, out object? data) => data = instance);

    extension(SFog)
    {
        public static void query(out PlayerStatsData? data) => data = instance;
    }
}

/// <summary>The skin catalogue's slot. The catalogue itself is kept in the object map, so this slot stays empty.</summary>
public static class Fog_SkinData
{
    public static PlayerSkinData? instance;

    extension(SFog)
    {
        public static void query(out PlayerSkinData? data) => data = instance;
    }
}
