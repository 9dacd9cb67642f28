using Gorvant.Framework.Commands;
using Gorvant.Framework.Ids;

namespace Gorvant.Framework.Root;

/// <summary>
/// Command ids scoped by the current session's world, the context number of the session record:
/// the one-argument form of <c>SContextSystem.c</c> and the scoped forms of the command words.
/// </summary>
public static class SessionScope
{
    extension(SContextSystem)
    {
        /// <summary>Scoped by the current session's world; a session without a world scopes every id to 0.</summary>
        public static uint c(uint id) => SContextSystem.c(id, Tav.session.world_id);
    }

    extension(scmdc)
    {
        public static uint current_level_serialize_c => SContextSystem.c(scmdc.current_level_serialize);

        public static uint update_camera_view_c => SContextSystem.c(scmdc.update_camera_view);

        public static uint pause_game_c => SContextSystem.c(scmdc.pause_game);

        public static uint shot_happened_c => SContextSystem.c(scmdc.shot_happened);

        public static uint update_ui_c => SContextSystem.c(scmdc.update_ui);
    }
}
