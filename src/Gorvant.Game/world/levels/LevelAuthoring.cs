using Gorvant.Framework.Singletons;
using Gorvant.World.Document;

namespace Gorvant.World.Levels;

/// <summary>The scene's level component: the info of the level document last built from the level list.</summary>
public sealed class LevelAuthoring : SSingleton<LevelAuthoring>
{
    public LevelInfo? info;
}
