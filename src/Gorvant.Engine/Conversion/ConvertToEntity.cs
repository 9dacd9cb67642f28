namespace Gorvant.Engine;

/// <summary>
/// Marks its object for conversion into an entity: when the marker is enabled in a live scene the
/// object is queued, and the conversion at the start of the next fixed step (or an explicit
/// <see cref="EntityConversion.ConvertPending"/>) turns it into an entity. The marker is removed then.
/// </summary>
public sealed class ConvertToEntity : Component, IEnabled
{
    public void OnEnable() => ((IConversionHost)SceneHost).Conversion.Queue(SceneObject);
}
