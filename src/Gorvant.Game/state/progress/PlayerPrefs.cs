using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;

namespace Gorvant.State.Progress;

/// <summary>The player's settings.</summary>
public sealed class PlayerPrefs : IFogStored
{
    public const uint ID = 0x0B9F6DEA;
    public const string KEY = "player_prefs";

    public bool sound_off;
    public bool music_off;
    public bool show_fps;
    public int target_fps = GlobalConsts.DefaultFrameRate;
    public bool cloud_off;
    public bool particles_disabled;

    /// <summary>The graphics quality level; -1 until the player chooses one.</summary>
    public int quality_level = -1;

    /// <summary>Haptics never reach the device, whatever is saved.</summary>
    public bool vibrate => false;

    /// <summary>Back to the defaults; the particle switch stays.</summary>
    public void reset()
    {
        show_fps = false;
        cloud_off = false;
        sound_off = false;
        music_off = false;
        quality_level = -1;
        target_fps = GlobalConsts.DefaultFrameRate;
    }

    /// <summary>Fills the settings slot without recording the id.</summary>
    FogInterface? IFogStored.store(uint id)
    {
        Fog_PlayerPrefs.instance = this;
        return null;
    }
}
