using Gorvant.Physics.Special;

namespace Gorvant.World.Document;

/// <summary>The lamp object of a light record; it hangs on its target like any attached object.</summary>
public sealed class SSerializableLightSource : AttachedTransformAuthoring
{
}
