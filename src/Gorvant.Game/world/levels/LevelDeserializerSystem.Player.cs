/*
 * Puts the player character into a newly built level and reports where it stands. The region
 * builder calls place_player after a generated level may have replaced
 * region_data.player_position, while make_cvs asks for player_position earlier, when it tilts the
 * aiming view around the player.
 */
using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Document;

namespace Gorvant.World.Levels;

public static partial class LevelDeserializerSystem
{
    const float DEFAULT_PLAYER_SCALE = 1.54f;

    /// <summary>Heights of the characters that are not of the common build.</summary>
    static readonly Dictionary<string, float> player_scales = new(StringComparer.Ordinal)
    {
        ["Brask"] = 2.74f,
        ["Angel"] = 3.5f,
    };

    /// <summary>The saved skin's character stands where the region says, named after the skin and scaled to its build.</summary>
    static void place_player(GameLevelRegionJsonData region_data)
    {
        var world = SceneWorld.i;
        if (world is null)
        {
            return;
        }

        string skin = PlayerSystem.get_player_data().player_skin_name;
        world.set_player_skin(skin, S.force_skin_reload);
        var player = S.player;
        if (player is null)
        {
            sdebug.error("The level has no player character", skin);
            return;
        }

        // A pose whose X scale is 0.001 or less, such as 0, is not applied and the character stays
        // where it already stands.
        if (region_data.player_position is { transform: { } pose } position && pose.localScale.X > 0.001f)
        {
            position.deserialize(player);
        }

        player.SceneObject.Name = skin;
        float s = player_scales.GetValueOrDefault(player.prefab_name, DEFAULT_PLAYER_SCALE);
        // Written after the pose, so this uniform scale wins.
        player.Transform.LocalScale = new Vector3(s);
    }

    static Vector3 player_position() => S.player?.Transform.Position ?? Vector3.Zero;
}
