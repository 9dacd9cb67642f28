namespace Gorvant;

/// <summary>Placeholder removed once the framework lands.</summary>
internal static class GameInfo
{
}
