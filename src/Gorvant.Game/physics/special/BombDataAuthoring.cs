using Gorvant.Engine;

namespace Gorvant.Physics.Special;

/// <summary>Carries a bomb block's blast on its template; the level record may overwrite any of it.</summary>
public sealed class BombDataAuthoring : Component
{
    public SBomb bomb_data = new();
}
