using Gorvant.Engine;

namespace Gorvant.Framework.Singletons;

/// <summary>
/// One scene component that a room holds for others to find, such as the current player
/// character. It reads as empty once the component is destroyed or belongs to an earlier game.
/// </summary>
public struct SceneSlot<T> where T : Component
{
    T? stored;

    public T? value
    {
        readonly get => SingletonSlot.is_empty(stored) ? null : stored;
        set => stored = value;
    }
}
