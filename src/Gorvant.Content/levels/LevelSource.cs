using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The small vocabulary levels are written in: blocks by template, tone, mass and crush speed;
/// the player's platform; and the three camera views, framed from where the camera should stand.
/// It produces the level document the game's loader reads from the world database.
/// </summary>
public sealed class LevelSource
{
    /// <summary>Where the player stands on the platform; about three units tall at its scale.</summary>
    public static readonly Vector3 PLAYER_SPOT = new(0, 1.6f, -1.5f);

    // The default view: the camera behind and above the player, looking down the play area.
    static readonly Vector3 camera_spot = new(0, 8.5f, -15);
    const float CAMERA_PITCH = 11;
    const float VIEW_DISTANCE = 40;
    const float VIEW_HALF_HEIGHT = 20.8f;
    const float VIEW_HALF_WIDTH = 30;

    readonly uint id;
    readonly GameLevelRegionJsonData region = new();
    uint next_id;

    public LevelSource(uint template_id, string title)
    {
        id = template_id;
        Title = title;
        next_id = template_id % 1000 * 1000 + 15;
        Settings.bg = new LevelBGData { bg_type = BGType.BGDefault, transform_data = new STransformData { rotation = Quaternion.Identity, localScale = Vector3.One } };
        region.other.Add(transform_record(BlockTemplates.PLATFORM, Vector3.Zero, Quaternion.Identity));
        region.player_position = transform_record("Player", PLAYER_SPOT, Quaternion.Identity);
        add_views(VIEW_DISTANCE);
    }

    public string Title { get; }

    public LevelRegionData Settings { get; } = new();

    /// <summary>Adds a dynamic block; ids are unique within the level and at least 15 apart.</summary>
    public FragileBlock2JsonData block(string template, Vector3 position, int tone, float mass, float min_crush_speed, float yaw = 0, int flags = 0)
    {
        var record = new FragileBlock2JsonData
        {
            id = take_id(),
            prefabName = template,
            name = template,
            transform = new STransformData { position = position, rotation = Angles.FromEuler(0, yaw, 0), localScale = Vector3.One },
            tone_type = tone,
            mass = mass,
            min_crush_speed = min_crush_speed,
            hp = 1,
            flags = SBitSystem.set(flags, SCollision.DONT_DESTROY),
        };
        region.blocks2.Add(record);
        return record;
    }

    public LevelData build()
    {
        region.regionJson = SAux.to_json(Settings, false);
        return new LevelData { id = id, info = new LevelInfo(), regions = new() { region } };
    }

    uint take_id()
    {
        uint taken = next_id;
        next_id += 15;
        return taken;
    }

    SSerializableTransformJsonData transform_record(string template, Vector3 position, Quaternion rotation) => new()
    {
        id = take_id(),
        prefabName = template,
        transform = new STransformData { position = position, rotation = rotation, localScale = Vector3.One },
    };

    /// <summary>The default view frames player and targets; the aiming views stand 20 nearer, the minigun's 4 higher still.</summary>
    void add_views(float distance)
    {
        var pitch = Angles.FromEuler(CAMERA_PITCH, 0, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, pitch);
        var up = Vector3.Transform(Vector3.UnitY, pitch);
        var look_at = camera_spot + forward * distance;
        Settings.camera_view = view_data(look_at, pitch);
        add_view(LevelDeserializerSystem.DEFAULT_VIEW, look_at, pitch);
        add_view(LevelDeserializerSystem.AIMING_VIEW, look_at + forward * 20, pitch);
        add_view(LevelDeserializerSystem.MINIGUN_AIMING_VIEW, look_at + forward * 20 + up * 4, pitch);
    }

    void add_view(string name, Vector3 position, Quaternion rotation)
    {
        var record = new CameraViewJsonData { id = take_id(), name = name };
        record.data.camera_view = view_data(position, rotation);
        region.cameraViews.Add(record);
    }

    static SCameraViewData view_data(Vector3 position, Quaternion rotation) => new()
    {
        position = position,
        rotation = rotation,
        handles = new List<Vector3>
        {
            new(0, VIEW_HALF_HEIGHT, 0),
            new(0, -VIEW_HALF_HEIGHT, 0),
            new(-VIEW_HALF_WIDTH, 0, 0),
            new(VIEW_HALF_WIDTH, 0, 0),
        },
        tween_type = Easing.EASE_IN_OUT_QUAD,
        tween_time = 0.4f,
        tutorial = "",
    };
}
