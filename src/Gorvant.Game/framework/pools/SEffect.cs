namespace Gorvant.Framework.Pools;

/// <summary>
/// A pooled visual effect. Made only through the effect factory, which returns it to its pool
/// <see cref="destroy_in_seconds"/> after it was created when that is above 0; at 0 or less it
/// stays until someone returns it.
/// </summary>
public class SEffect : SRecyclable
{
    public float destroy_in_seconds = -1;
}
