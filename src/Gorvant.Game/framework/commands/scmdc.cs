using Gorvant.Framework.Utils;

namespace Gorvant.Framework.Commands;

/// <summary>The word hashes of the commands that the game sends by name; their ids scoped by the current session come with the session.</summary>
public static class scmdc
{
    public static readonly uint current_level_serialize = CU.hash("current_level_serialize");
    public static readonly uint update_camera_view = CU.hash("update_camera_view");
    public static readonly uint pause_game = CU.hash("pause_game");

    // The command word is "shot_event"; the field keeps the name its senders know.
    public static readonly uint shot_happened = CU.hash("shot_event");
    public static readonly uint update_ui = CU.hash("update_ui");
}
