using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.State.Runtime;

/// <summary>
/// The scene's world component as the level's state sees it: where a level is built, where
/// parked objects go, the parameter assets and the interface's anchors, and the three things
/// the game asks of the bootstrap (start a level, restart in place, dress the player). The
/// world's bootstrap derives from it, so that the rooms below the level road never stand on it.
/// </summary>
public abstract class SceneWorld : SSingleton<SceneWorld>
{
    /// <summary>When set, the level load chain has no intro resume point.</summary>
    public bool intro_disabled;

    public uint template_id;
    public Transform? level_transform;

    /// <summary>The interface's registry of screens.</summary>
    public ScreenRegistry? play_window;

    public Transform? bin_transform;
    public GameParams? game_params;
    public GamePrefabs? game_prefabs;

    /// <summary>Tweens started at every bootstrap.</summary>
    public STween[] start_tweens = Array.Empty<STween>();

    /// <summary>Placeholders hidden at every bootstrap.</summary>
    public SceneObject[] named_things = Array.Empty<SceneObject>();

    /// <summary>The scene's sun: each level's background settings give it its colour and strength.</summary>
    public SceneLighting? main_light;

    public SSerializable? muzzle;

    /// <summary>The scene bootstrap: it builds the pending level.</summary>
    public abstract void init_scene();

    /// <summary>Builds the next level in place.</summary>
    public abstract void restart_scene();

    /// <summary>Makes the player the character of <paramref name="skin_name"/>.</summary>
    public abstract void set_player_skin(string skin_name, bool force_skin_reload);
}
