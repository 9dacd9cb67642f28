using Gorvant.Framework.Commands;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Utils;

namespace Gorvant.State.Runtime;

/// <summary>The world's void commands, scoped by the framework's context; the command bus registers them when the framework starts.</summary>
public static class WorldCommands
{
    public static void register()
    {
        SCallPatterns.register(SContextSystem.c(CU.hash("clear_world"), SContextSystem.FRAMEWORK_CONTEXT), WorldSystem.clear_world);
        SCallPatterns.register(SContextSystem.c(scmdc.pause_game, SContextSystem.FRAMEWORK_CONTEXT), WorldSystem.pause_game);
    }
}
