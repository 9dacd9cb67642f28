using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Special;

/// <summary>A level object that marks a region of the level.</summary>
public class STrigger : SSerializable
{
}
