namespace Gorvant.Framework.Globals;

/// <summary>
/// The project's scene-object layers and sorting layers: names to the numbers that
/// <c>SceneObject.Layer</c> and the text renderers hold. A name the project does not define gives -1.
/// </summary>
public static class LayerTable
{
    public const int MISSING = -1;

    // Index is the layer number; at most 32 layers so that a layer fits a mask bit.
    static readonly string[] LAYERS =
    {
        "Default",
        "Ground",
        "BulletLayer",
        "CastleLayer",
        "CastleInactiveLayer",
        "OnlyGround",
        "MetalLayer",
        "IgnoreCollision",
        "ChunkLayer",
        "TriggerLayer",
        "Particles",
        "WaterTrigger",
        "UnitCastleLayer",
        "UI",
    };

    static readonly string[] SORTING_LAYERS =
    {
        "Default",
        "Background",
        "Foreground",
        "Message",
    };

    public static int layer_count => LAYERS.Length;

    public static int name_to_layer(string name) => Array.IndexOf(LAYERS, name);

    /// <summary>The name of a layer number; "" for a number the project does not define.</summary>
    public static string layer_to_name(int layer) => layer >= 0 && layer < LAYERS.Length ? LAYERS[layer] : "";

    /// <summary>The mask with one bit per named layer; names the project does not define add nothing.</summary>
    public static int get_mask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = name_to_layer(name);
            if (layer != MISSING)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    public static int sorting_layer_id(string name) => Array.IndexOf(SORTING_LAYERS, name);
}
