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

    public SSerializable? muzzle;
}
