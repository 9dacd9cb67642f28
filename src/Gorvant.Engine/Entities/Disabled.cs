namespace Gorvant.Engine;

/// <summary>
/// The tag of an entity that is switched off: queries skip it unless asked to include disabled
/// entities, and a disabled entity owns no physics body until it is enabled again.
/// </summary>
public struct Disabled
{
}
