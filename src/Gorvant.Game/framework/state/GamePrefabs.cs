using Gorvant.Engine;

namespace Gorvant;

/// <summary>
/// Template and material references of the game, installed by the world start. The effect,
/// sound, skin, projectile, ad and sprite references join as those types are written.
/// </summary>
public sealed class GamePrefabs : SSingletonScriptableObject<GamePrefabs>
{
    /// <summary>Debris materials, one per block tone.</summary>
    public Material[] fragment_materials = Array.Empty<Material>();

    /// <summary>Block render materials by tone.</summary>
    public Material[] tone_materials = Array.Empty<Material>();

    public Material[] skybox_materials = Array.Empty<Material>();
}
