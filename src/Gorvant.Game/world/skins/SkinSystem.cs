using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Levels;

namespace Gorvant.World.Skins;

/// <summary>
/// The skin rules: which characters the player owns or may get at the current progress, their
/// pictures, and the switch of the character in play. A character becomes available once the
/// visual level index reaches its milestone, which counts levels won.
/// </summary>
public static class SkinSystem
{
    public const int KORRIN_MILESTONE = 10;
    public const int BRASK_MILESTONE = 25;
    public const int MORVITH_MILESTONE = 50;
    public const int VESSA2_MILESTONE = 80;
    public const int MORVITH2_MILESTONE = 120;

    public const float DEFAULT_SCALE = 1.54f;
    public const float BRASK_SCALE = 2.74f;
    public const float ANGEL_SCALE = 3.5f;

    /// <summary>The milestone characters in the order they come.</summary>
    public static readonly (int level, string skin)[] MILESTONES =
    {
        (KORRIN_MILESTONE, PlayerSkinData.KORRIN),
        (BRASK_MILESTONE, PlayerSkinData.BRASK),
        (MORVITH_MILESTONE, PlayerSkinData.MORVITH),
        (VESSA2_MILESTONE, PlayerSkinData.VESSA2),
        (MORVITH2_MILESTONE, PlayerSkinData.MORVITH2),
    };

    public static string get_current_skin_name() => PlayerSystem.get_player_data().player_skin_name;

    public static Sprite? get_current_skin_preview() => get_skin_preview_by_name(get_current_skin_name(), true);

    public static Sprite? get_skin_preview_by_name(string name, bool unlocked)
    {
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        return first_named(unlocked ? prefabs.skin_previews : prefabs.skin_previews_locked, name);
    }

    public static Sprite? get_weapon_preview_by_name(string name, bool unlocked)
    {
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        return first_named(unlocked ? prefabs.weapon_previews : prefabs.weapon_previews_locked, name);
    }

    public static bool is_skin_unlocked(string name) => name == PlayerSkinData.DEFAULT_SKIN || PlayerSystem.get_player_data().is_skin_unlocked(name);

    /// <summary>Whether the player may get the skin now: the default always, every skin in developer mode, a milestone skin once its milestone is reached.</summary>
    public static bool is_skin_available(string name)
    {
        if (name == PlayerSkinData.DEFAULT_SKIN || S.debug_enabled)
        {
            return true;
        }

        int a = PlayerSystem.get_player_data().get_level_index_visual();
        foreach (var (level, skin) in MILESTONES)
        {
            if (skin == name)
            {
                return a >= level;
            }
        }

        return false;
    }

    /// <summary>Wears the skin from now on: saved, the character swapped in place of the old one, the saved weapon in its hands.</summary>
    public static void set_skin_name(string name)
    {
        var data = PlayerSystem.get_player_data();
        data.player_skin_name = name;
        PlayerSystem.save_player_data();

        var old = S.player;
        var pose = old is null ? default((Vector3, Quaternion, Vector3)?) : (old.Transform.Position, old.Transform.Rotation, old.Transform.LocalScale);
        SceneWorld.i?.set_player_skin(name, S.force_skin_reload);
        var player = S.player;
        if (player is null)
        {
            return;
        }

        if (pose is var (position, rotation, scale))
        {
            player.Transform.Position = position;
            player.Transform.Rotation = rotation;
            player.Transform.LocalScale = scale;
        }

        // The restart keeps a character only while its name is the skin's.
        player.SceneObject.Name = name;
        WeaponSystem.set_weapon(data.weapon_type);
        player.Transform.LocalScale = new Vector3(scale_of(player.prefab_name));
    }

    public static float scale_of(string prefab_name) => prefab_name switch
    {
        PlayerSkinData.BRASK => BRASK_SCALE,
        PlayerSkinData.ANGEL => ANGEL_SCALE,
        _ => DEFAULT_SCALE,
    };

    static Sprite? first_named(Sprite[] sprites, string name)
    {
        foreach (var sprite in sprites)
        {
            if (sprite.Name == name)
            {
                return sprite;
            }
        }

        return null;
    }
}
