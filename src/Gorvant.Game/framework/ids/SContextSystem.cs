using Gorvant.Framework.Root;

namespace Gorvant.Framework.Ids;

/// <summary>Scopes a command id by a context number, so one command word can name a handler per world.</summary>
public static class SContextSystem
{
    /// <summary>The framework's handlers are registered under this context.</summary>
    public const uint FRAMEWORK_CONTEXT = 0x6C46E901;

    public static uint c(uint id, uint context_id) => unchecked(id * context_id);

    /// <summary>Scoped by the current session's world; a session without a world scopes every id to 0.</summary>
    public static uint c(uint id) => unchecked(id * Tav.session.world_id);
}
