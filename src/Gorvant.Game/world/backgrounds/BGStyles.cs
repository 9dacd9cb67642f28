using Gorvant.Engine;

namespace Gorvant.World.Backgrounds;

/// <summary>The decor materials of each background kind, indexed by the kind's number.</summary>
public sealed class BGStyles : Component
{
    public Material[] materials = Array.Empty<Material>();
    public Material[] special_materials = Array.Empty<Material>();

    public Material GetMaterialByBGType(BGType type) => materials[(int)type];

    public Material GetSpecialMaterialByBGType(BGType type) => special_materials[(int)type];
}
