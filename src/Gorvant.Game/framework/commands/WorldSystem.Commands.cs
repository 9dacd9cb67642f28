/*
 * Registers the world's clear and pause methods under ids multiplied by the framework context, so
 * a sender must scope its id the same way.
 */
using Gorvant.Framework.Ids;
using Gorvant.Framework.Utils;
using Gorvant.World.Runtime;

namespace Gorvant.Framework.Commands;

public static partial class SCallPatterns
{
    // The world's void commands, scoped by the framework's context.
    static partial void register_world_handlers()
    {
        // This word has no scmdc field, so senders must hash the identical spelling.
        register(SContextSystem.c(CU.hash("clear_world"), SContextSystem.FRAMEWORK_CONTEXT), WorldSystem.clear_world);
        register(SContextSystem.c(scmdc.pause_game, SContextSystem.FRAMEWORK_CONTEXT), WorldSystem.pause_game);
    }
}
