using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Singletons;
using Gorvant.World.Document;

namespace Gorvant.World.Levels;

/// <summary>The scene's level component: the info of the level document last built from the level list.</summary>
public sealed class LevelAuthoring : SSingleton<LevelAuthoring>
{
    public LevelInfo? info;
}

/// <summary>On a region's object: the region, for the components below it.</summary>
public sealed class LevelRegionAuthoring : Component
{
    public LevelRegionRuntimeData region = new();
}

/// <summary>Marks a level object; no data of its own.</summary>
public sealed class LevelMarker : SSerializable
{
}

/// <summary>Marks a static platform piece of a level; no data of its own.</summary>
public sealed class PlatformAuthoring : SSerializable
{
}

/// <summary>Marks a level object shown only to developers; no data of its own.</summary>
public sealed class DebugMarker : SSerializable
{
}

/// <summary>The half width of a platform.</summary>
public sealed class PlatformBounds : Component
{
    public float halfWidth = 35;
}

/// <summary>Three units set in the scene for a closing scene; no behaviour.</summary>
public sealed class FinalSceneAuthoring : Component
{
    public SUnit? p1;
    public SUnit? p2;
    public SUnit? p3;
}
