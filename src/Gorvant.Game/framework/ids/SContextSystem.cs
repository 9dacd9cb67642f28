namespace Gorvant.Framework.Ids;

/// <summary>
/// Scopes a command id by a context number, so one command word can name a handler per world. The
/// form scoped by the current session's world comes with the session.
/// </summary>
public static class SContextSystem
{
    /// <summary>The framework's handlers are registered under this context.</summary>
    public const uint FRAMEWORK_CONTEXT = 0x6C46E901;

    public static uint c(uint id, uint context_id) => unchecked(id * context_id);
}
