using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.World.Document;

namespace Gorvant.World.Backgrounds;

/// <summary>Marks the root of a background object; the background loader replaces every object carrying it.</summary>
public sealed class BGAuthoring : Component
{
}

/// <summary>The decor materials of each background kind, indexed by the kind's number.</summary>
public sealed class BGStyles : Component
{
    public Material[] materials = Array.Empty<Material>();
    public Material[] special_materials = Array.Empty<Material>();

    public Material GetMaterialByBGType(BGType type) => materials[(int)type];

    public Material GetSpecialMaterialByBGType(BGType type) => special_materials[(int)type];
}

/// <summary>The record of a background decor piece; the region build does not read these.</summary>
public sealed class BGDecorJsonData : SSerializableTransformJsonData
{
    public bool animate_skew = true;

    public override void deserialize(SSerializable obj)
    {
        base.deserialize(obj);
        if (obj.GetComponent<BGDecor>() is { } decor)
        {
            decor.animate_skew = animate_skew;
        }
    }
}
