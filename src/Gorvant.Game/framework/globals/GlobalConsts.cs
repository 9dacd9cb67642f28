using Gorvant.Framework.Utils;

namespace Gorvant.Framework.Globals;

/// <summary>
/// Named constants of the game: frame rate, world bounds, word hashes of menus and timeline
/// controls, camera-view names, tags, layer names and the numbers looked up from them, and the
/// interface texts. The looked-up numbers are computed once, when the class is first used.
/// </summary>
public static class GlobalConsts
{
    public const int DefaultFrameRate = 60;
    public const float END_OF_WORLD_Y = -150.0f;
    public const float END_OF_WORLD_Y_UP = 600.0f;
    public const float DefaultGroundMass = 100.0f;

    // Word hashes; the word is in the comment where the value has one.
    public const uint TRUE_HASH = 0x4608EAF7; // "true"
    public const uint FALSE_HASH = 0x2F68C67D; // "false"
    public const uint IS_LIKELY_HASH = 0xC6073699; // "is_likely"
    public const uint JUMP_HASH = 0x7E4FF12C; // "jump"
    public const uint JUMP_ARG_HASH = 0xA4CFD358; // "jump_arg"
    public const uint IF_KILLED_HASH = 0xFCFD1B30; // "if_killed"
    public const uint NEXT_FRAME_HASH = 0x75B86E9C; // "next_frame"
    public const uint ONLY_GROUND_HASH = 0xCFA597EA;
    public const uint IGNORE_COLLISION_HASH = 0x4F61B032; // "IGNORE_COLLISION"
    public const uint MAIN_MENU_HASH = 0xBDE0F951; // "main_menu"
    public const uint PLAY_WINDOW_HASH = 0xFFDA09B8; // "play_window"
    public const uint VICTORY_HASH = 0xE8F04285; // "victory"
    public const uint GAME_OVER_HASH = 0x1123C39F; // "game_over"
    public const uint PLAY_ON_HASH = 0x5626D66B;
    public const uint TRY_WEAPON_HASH = 0xFC2A4576; // "TRY_WEAPON"
    public const uint GET_AMMO_HASH = PLAY_ON_HASH + 10;
    public const uint MED_KIT_HASH = 0x6030D412;
    public const uint OPTIONS_MENU_HASH = 0x195E23C0; // "options_menu"
    public const uint SKIN_UNLOCK_HASH = 0x11B7DC64; // "ad"
    public const uint CONTACTS_HASH = 0x6C9931B8; // "contacts"

    /// <summary>The position in a pass of the level list from which a restart or a victory's continue may bring an interstitial.</summary>
    public const int INTERSTITIAL_FROM_LEVEL_INDEX = 3;

    public const string DEFAULT_CV = "default_camera_view";
    public const string AIMING_CV = "aiming_cv";
    public const string MINIGUN_AIMING_CV = "minigun_aiming_cv";

    public const string CHARACTER_TAG = "Character";
    public const string BGTag = "BG";
    public const string ClothTag = "ClothTag";
    public const string TARGET_TAG = "Target";
    public const string PLAYER_TAG = "Player";
    public const string PLATFORM_TAG = "Platform";
    public const string DecorTag = "Decor";
    public const string JointTag = "Joint";
    public const string SkipFromBuildUp = "SkipFromBuildUp";
    public const string FireSourceTag = "FireSource";
    public const string RENDER_TAG = "ChunkLink";

    public const string GROUND_LAYER = "Ground";
    public const string BULLET_LAYER = "BulletLayer";
    public const string CASTLE_LAYER = "CastleLayer";
    public const string METAL_LAYER = "MetalLayer";
    public const string CHUNK_LAYER = "ChunkLayer";
    public const string TRIGGER_LAYER = "TriggerLayer";
    public const string PARTICLE_LAYER = "Particles";
    public const string ONLY_GROUND_LAYER = "OnlyGround";
    public const string DEFAULT_LAYER = "DefaultLayer";
    public const string WATER_TRIGGER_LAYER = "WaterTrigger";
    public const string UNIT_LAYER = "UnitCastleLayer";

    public const string NEW_CHARACTER = "NEW CHARACTER!";
    public const string OUT_OF_AMMO = "OUT OF AMMO";
    public const string FAILED = "FAILED";
    public const string NOT_ENOUGH_MONEY = "NOT ENOUGH MONEY";

    /// <summary>The figure animator keys its states by the word hash of the state name.</summary>
    public static readonly int ANIMATION_HASH = unchecked((int)CU.hash("animation"));

    public static readonly int MessageSortingLayerID = LayerTable.sorting_layer_id("Message");

    public static readonly int GROUND_LAYER_ID = LayerTable.name_to_layer(GROUND_LAYER);
    public static readonly int BULLET_LAYER_ID = LayerTable.name_to_layer(BULLET_LAYER);
    public static readonly int CASTLE_LAYER_ID = LayerTable.name_to_layer(CASTLE_LAYER);
    public static readonly int CASTLE_INACTIVE_LAYER_ID = LayerTable.name_to_layer("CastleInactiveLayer");
    public static readonly int ONLY_GROUND_LAYER_ID = LayerTable.name_to_layer(ONLY_GROUND_LAYER);
    public static readonly int METAL_LAYER_ID = LayerTable.name_to_layer(METAL_LAYER);
    public static readonly int IGNORE_COLLISION_ID = LayerTable.name_to_layer("IgnoreCollision");
    public static readonly int CHUNK_LAYER_ID = LayerTable.name_to_layer(CHUNK_LAYER);
    public static readonly int TRIGGER_LAYER_ID = LayerTable.name_to_layer(TRIGGER_LAYER);
    public static readonly int PARTICLE_LAYER_ID = LayerTable.name_to_layer(PARTICLE_LAYER);
    public static readonly int WATER_TRIGGER_LAYER_ID = LayerTable.name_to_layer(WATER_TRIGGER_LAYER);
    public static readonly int UNIT_LAYER_ID = LayerTable.name_to_layer(UNIT_LAYER);

    public static readonly int CASTLE_INACTIVE_LAYER_MASK = LayerTable.get_mask("CastleInactiveLayer");
    public static readonly int GROUND_LAYER_MASK = LayerTable.get_mask(GROUND_LAYER);
}
