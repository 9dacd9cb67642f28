using Gorvant.Framework.Ids;
using Gorvant.Framework.Utils;

namespace Gorvant.Framework.Commands;

/// <summary>The word hashes of the commands that the game sends by name, and their ids scoped by the current session.</summary>
public static class scmdc
{
    public static readonly uint current_level_serialize = CU.hash("current_level_serialize");
    public static readonly uint update_camera_view = CU.hash("update_camera_view");
    public static readonly uint pause_game = CU.hash("pause_game");

    // The command word is "shot_event"; the field keeps the name its senders know.
    public static readonly uint shot_happened = CU.hash("shot_event");
    public static readonly uint update_ui = CU.hash("update_ui");

    public static uint current_level_serialize_c => SContextSystem.c(current_level_serialize);

    public static uint update_camera_view_c => SContextSystem.c(update_camera_view);

    public static uint pause_game_c => SContextSystem.c(pause_game);

    public static uint shot_happened_c => SContextSystem.c(shot_happened);

    public static uint update_ui_c => SContextSystem.c(update_ui);
}
