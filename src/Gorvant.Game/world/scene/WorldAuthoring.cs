using Gorvant.Engine;

namespace Gorvant;

/// <summary>
/// The scene's world component: the references a level needs (its root, the bin of parked
/// objects, the parameter assets, the placeholders hidden at start) and the scene bootstrap.
/// </summary>
public sealed class WorldAuthoring : SSingleton<WorldAuthoring>
{
    /// <summary>When set, the level load chain has no intro resume point.</summary>
    public bool intro_disabled;

    public uint template_id;
    public Transform? level_transform;
    public Transform? bin_transform;
    public GameParams? game_params;
    public GamePrefabs? game_prefabs;

    /// <summary>Placeholders hidden at every bootstrap.</summary>
    public SceneObject[] named_things = Array.Empty<SceneObject>();

    /// <summary>The current player character.</summary>
    public PlayerAuthoring? player;

    /// <summary>The current background object, placed by the background loader.</summary>
    public BGAuthoring? bg;

    public SSerializable? muzzle;

    /// <summary>
    /// Makes the player the character of <paramref name="skin_name"/>, keeping the current one
    /// when it already is that skin. A skin without a character of its own ("Angel") gets the
    /// default skin's character, so a level always has a player.
    /// </summary>
    public void set_player_skin(string skin_name, bool force_skin_reload)
    {
        if (force_skin_reload || string.IsNullOrEmpty(skin_name) || player is not { IsDestroyed: false } || player.SceneObject.Name != skin_name)
        {
            if (player is { IsDestroyed: false })
            {
                player.SceneObject.DestroyImmediate();
            }

            player = null;
            if (!string.IsNullOrEmpty(skin_name) && skin_template(skin_name) is { } template)
            {
                player = template.Instantiate(SceneObject.Scene!).GetComponent<PlayerAuthoring>();
            }
        }

        player?.SceneObject.SetActive(true);
    }

    Template? skin_template(string skin_name)
    {
        var prefabs = game_prefabs ?? SSingletonScriptableObject<GamePrefabs>.i;
        return skin_name switch
        {
            "Korrin" => prefabs.korrin_prefab,
            "Brask" => prefabs.brask_prefab,
            "Morvith" => prefabs.morvith_prefab,
            "Morvith2" => prefabs.morvith2_prefab,
            "Vessa2" => prefabs.vessa2_prefab,
            _ => prefabs.vessa_prefab,
        };
    }
}
