using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;
using Gorvant.World.Levels;
using Gorvant.World.Timelines;

namespace Gorvant.Content;

/// <summary>
/// The small vocabulary levels are written in: loose blocks, composite walls and pillars, enemy
/// units, fixed ground, scenery, the player's platform, the light and the camera views, framed
/// from where the camera should stand. It produces the level document the game's loader reads
/// from the world database. Every record gets an id of its own, 15 apart.
/// </summary>
public sealed class LevelSource
{
    /// <summary>Where the player stands on the platform; about three units tall at its scale.</summary>
    public static readonly Vector3 PLAYER_SPOT = new(0, 1.6f, -1.5f);

    /// <summary>A unit's yaw that turns its facing (+x) toward the player, down -z.</summary>
    public const float FACING_PLAYER = 90;

    // Where the player's eye is, for the orbit limits.
    static readonly Vector3 eye = PLAYER_SPOT + new Vector3(0, 3, 0);

    // The default view: the camera behind and above the player, looking down the play area.
    static readonly Vector3 camera_spot = new(0, 8.5f, -15);
    const float CAMERA_PITCH = 11;
    const float VIEW_DISTANCE = 42;
    public const float VIEW_HALF_HEIGHT = 19.5f;
    public const float VIEW_HALF_WIDTH = 23;
    const float AIMING_STEP = 20;

    // A phone held upright shows the frame's full width; every enemy should stand inside it with this margin.
    const float TALL_ASPECT = 540f / 960f;
    const float TALL_MARGIN = 4;
    const float MINIGUN_RISE = 4;

    // The aim may turn this far past the outermost enemy, and never less than the floor. The
    // orbit slows toward a limit, to half its pace halfway there, so a limit stands at least twice
    // as far out as an enemy: a tall window, which shows little to the sides, then reaches it in
    // one drag across the window.
    const float LIMIT_MARGIN = 12;
    const float LIMIT_REACH = 2;
    const float LEAST_H_LIMIT = 25;
    const float LEAST_DOWN_LIMIT = 20;
    const float LEAST_UP_LIMIT = 40;

    // The block defaults: composites weigh about a third of their tiles, within what a blast pushes.
    const float COMPOSITE_MASS_SHARE = 0.35f;
    const float LIGHTEST_COMPOSITE = 6;
    const float HEAVIEST_COMPOSITE = 36;
    public const float WALL_CRUSH_SPEED = 5;
    const float UNIT_MASS = 3;
    const float UNIT_CRUSH_SPEED = 3;
    const float FIXED_MASS = 100;
    const float NEVER_CRUSHED = 1000;

    public const string VICTORY_VIEW = "victory_cv";
    public const string GEN_0_VIEW = "gen_0_cv";
    public const string GEN_1_VIEW = "gen_1_cv";

    readonly uint id;
    readonly GameLevelRegionJsonData region = new();
    readonly List<Vector3> enemies = new();
    uint next_id;
    ViewFrame main_frame = new(camera_spot, new Vector3(CAMERA_PITCH, 0, 0), VIEW_DISTANCE, VIEW_HALF_WIDTH, VIEW_HALF_HEIGHT);
    ViewFrame? victory_frame;

    public LevelSource(uint template_id, string title, LevelLook look)
    {
        id = template_id;
        Title = title;
        next_id = template_id % 1000 * 1000 + 15;
        Settings.bg = new LevelBGData { bg_type = BGType.BGDefault, transform_data = new STransformData { rotation = Quaternion.Identity, localScale = Vector3.One } };
        look.apply(Settings.bg);
        region.other.Add(transform_record(BlockTemplates.PLATFORM, Vector3.Zero, Quaternion.Identity));
        region.player_position = transform_record("Player", PLAYER_SPOT, Quaternion.Identity);
    }

    public string Title { get; }

    public LevelRegionData Settings { get; } = new();

    /// <summary>
    /// Adds a loose block at its centre. A blast turns its pieces inside the weapon's epicentre
    /// into debris and leaves the rest to fall; give <see cref="SCollision.DONT_DESTROY"/> in
    /// <paramref name="flags"/> where the pieces should fly and pile up instead. The mass is in
    /// bricks (<see cref="BlockTemplates.BRICK_MASS"/>), as the tiles' are, so that everything
    /// that touches keeps its weight against the rest.
    /// </summary>
    public FragileBlock2JsonData block(string template, Vector3 position, int tone, float mass, float min_crush_speed, float yaw = 0, int flags = 0)
    {
        var record = new FragileBlock2JsonData
        {
            id = take_id(),
            prefabName = template,
            name = template,
            transform = new STransformData { position = position, rotation = Angles.FromEuler(0, yaw, 0), localScale = Vector3.One },
            tone_type = tone,
            mass = mass * BlockTemplates.BRICK_MASS,
            min_crush_speed = min_crush_speed,
            hp = 1,
            flags = flags,
            character_data = SAux.to_json(UNIT_FIRE, false),
        };
        region.blocks2.Add(record);
        return record;
    }

    /// <summary>
    /// Adds a composite standing on <paramref name="base_centre"/>: a grid of <paramref name="tiles"/>
    /// per axis of the kind's tile, in the level's tone. Returns the height of its top.
    /// </summary>
    public float composite(CompositeKind kind, Vector3 base_centre, Vector3 tiles, int tone, float yaw = 0, float? mass = null, float min_crush_speed = WALL_CRUSH_SPEED, IReadOnlyList<int>? skip = null)
    {
        var extent = CompositeKinds.extent(kind, tiles);
        // Every building bursts into its bricks, battlements and tiles: its pieces fly and pile up.
        int flags = SBitSystem.set(SBitSystem.set(0, SCollision.COMPOSITE), SCollision.DONT_DESTROY);

        var record = block(kind.name, base_centre + new Vector3(0, extent.Y / 2, 0), tone, mass ?? composite_mass(kind, tiles), min_crush_speed, yaw, flags);
        var layout = new FragileBlock2JsonData.CompositeData { data = CompositeKinds.layout(kind, tiles, skip) };
        record.composite_data = SAux.to_json(layout, false);
        return base_centre.Y + extent.Y;
    }

    /// <summary>Adds an enemy standing with its feet on <paramref name="feet"/>, facing the player unless turned.</summary>
    public FragileBlock2JsonData unit(UnitKind kind, Vector3 feet, float yaw = FACING_PLAYER, bool boss = false)
    {
        int flags = SBitSystem.set(0, SCollision.CHARACTER);
        if (boss)
        {
            flags = SBitSystem.set(flags, SCollision.BOSS);
        }

        var record = block(kind.name, feet + new Vector3(0, kind.box.Y / 2, 0), -1, UNIT_MASS, UNIT_CRUSH_SPEED, yaw, flags);
        record.character_data = SAux.to_json(boss ? BOSS_FIRE : UNIT_FIRE, false);
        enemies.Add(feet + new Vector3(0, kind.box.Y / 2, 0));
        return record;
    }

    /// <summary>A unit's fire: a tenth of the player's health per hit, a shot every two seconds or so, one in four on target.</summary>
    static readonly FragileBlock2JsonData.CharacterData UNIT_FIRE = new() { bullet_damage = 0.1f, recharging_delay = 2, hit_chance = 0.25f };

    /// <summary>The boss fires faster and truer.</summary>
    static readonly FragileBlock2JsonData.CharacterData BOSS_FIRE = new() { bullet_damage = 0.15f, recharging_delay = 1.4f, hit_chance = 0.4f };

    /// <summary>Stands an explosives barrel on <paramref name="feet"/>: the bright block a sharp eye aims for.</summary>
    public FragileBlock2JsonData barrel(Vector3 feet)
    {
        var record = block(BombBarrel.NAME, feet + new Vector3(0, BombBarrel.SIZE.Y / 2, 0), Tones.EXPLOSIVE, BARREL_MASS, BARREL_CRUSH_SPEED, 0, SBitSystem.set(0, SCollision.BOMB));
        record.bomb_data = SAux.to_json(BombBarrel.blast(), false);
        return record;
    }

    const float BARREL_MASS = 1;
    const float BARREL_CRUSH_SPEED = 4;

    /// <summary>
    /// Hovers a helicopter with its deck's centre at <paramref name="centre"/>: gravity does not pull
    /// it, its airframe follows its body, and it is crushed like a wall is. Bringing it down
    /// silences its engine. Returns the height of the deck's top.
    /// </summary>
    public float helicopter(Vector3 centre, float yaw = 0)
    {
        int flags = SBitSystem.set(SBitSystem.set(SBitSystem.set(0, SCollision.SET_GRAVITY_FACTOR), SCollision.HELICOPTER), SCollision.USE_TRANSFORM_MAP);
        var record = block(Helicopter.NAME, centre, -1, Helicopter.MASS, WALL_CRUSH_SPEED, yaw, flags);
        record.motion_data = SAux.to_json(new FragileBlock2JsonData.MotionData { gravity_factor = 0 }, false);
        return centre.Y + Helicopter.DECK.Y / 2;
    }

    /// <summary>The block record added last, such as the wall a lamp is then hung on.</summary>
    public FragileBlock2JsonData last_block => region.blocks2[^1];

    /// <summary>Hangs a wall lantern on <paramref name="target"/>, its back plate at <paramref name="position"/>, facing the player unless turned.</summary>
    public void lamp(FragileBlock2JsonData target, Vector3 position, float yaw = 0)
    {
        region.lightSources.Add(new LightSourceJsonData
        {
            id = take_id(),
            prefabName = WallLamp.NAME,
            name = WallLamp.NAME,
            transform = new STransformData { position = position, rotation = Angles.FromEuler(0, yaw, 0), localScale = Vector3.One },
            attachment_target_id = target.id,
            intensity = LAMP_INTENSITY,
            range = LAMP_RANGE,
            color = LAMP_COLOR,
            culling_mask = -1,
        });
    }

    const float LAMP_INTENSITY = 2.2f;
    const float LAMP_RANGE = 8;
    static readonly Color LAMP_COLOR = new(1, 0.74f, 0.42f);

    /// <summary>Adds fixed ground, such as a hill terrace, at its centre: it never moves and never breaks.</summary>
    public void ground(string template, Vector3 position)
    {
        block(template, position, -1, FIXED_MASS, NEVER_CRUSHED, 0, SBitSystem.set(0, SCollision.KINEMATIC));
    }

    /// <summary>Adds scenery, dropped when the level is generated.</summary>
    public void scenery(string template, Vector3 position, float yaw = 0)
    {
        region.other.Add(transform_record(template, position, Angles.FromEuler(0, yaw, 0)));
    }

    /// <summary>Adds a timeline: steps that run in order, each at its time in seconds from the level's start.</summary>
    public void timeline(string name, params STimelineRecord[] steps)
    {
        region.timelines.Add(new TimelineJsonData { id = take_id(), name = name, timeline = new STimeline { records = steps } });
    }

    /// <summary>A timeline step that sends the command <paramref name="command"/> at <paramref name="time"/>.</summary>
    public static STimelineRecord step(float time, string command, uint hash = 0, float f = 0) => new()
    {
        time = time,
        cmd_hash = CU.hash(command),
        hash = hash,
        s = "",
        f = f,
    };

    /// <summary>Frames the default view: the camera looks from <paramref name="from"/> this far ahead, showing a rectangle of these half sizes.</summary>
    public void frame(Vector3 from, float distance, float half_width, float half_height, float yaw = 0)
    {
        main_frame = new ViewFrame(from, new Vector3(CAMERA_PITCH, yaw, 0), distance, half_width, half_height);
    }

    /// <summary>The view the camera swings to when the mission is won: the ruins, from the side.</summary>
    public void victory(Vector3 centre, float half_width, float yaw = -22, float pitch = 14)
    {
        var rotation = Angles.FromEuler(pitch, yaw, 0);
        victory_frame = new ViewFrame(centre - Vector3.Transform(Vector3.UnitZ, rotation), new Vector3(pitch, yaw, 0), 1, half_width, half_width * 0.6f);
    }

    public LevelData build()
    {
        fit_tall_windows();
        var aim = aim_frame();
        set_limits(aim);
        add_views(aim);
        var spot = transform_record("Player", PLAYER_SPOT, Quaternion.Identity);
        Settings.gen_player_positions = new List<SSerializableTransformJsonData> { spot, spot };
        region.gen_player_positions = Settings.gen_player_positions.ToArray();
        region.regionJson = SAux.to_json(Settings, false);
        return new LevelData { id = id, info = new LevelInfo(), regions = new() { region } };
    }

    static float composite_mass(CompositeKind kind, Vector3 tiles)
    {
        float tile_mass = BlockTemplates.BLOCKS.First(block => block.name == kind.tiles[0]).mass;
        float count = MathF.Floor(tiles.X) * MathF.Floor(tiles.Y) * MathF.Floor(tiles.Z);
        return Math.Clamp(count * tile_mass * COMPOSITE_MASS_SHARE, LIGHTEST_COMPOSITE, HEAVIEST_COMPOSITE);
    }

    /// <summary>
    /// The aim reaches every enemy from where it starts, with room to spare, sideways, up and
    /// down. The limits count from the aiming view's heading and pitch (positive looks down).
    /// </summary>
    void set_limits(ViewFrame aim)
    {
        float side = LEAST_H_LIMIT;
        float down = LEAST_DOWN_LIMIT;
        float up = LEAST_UP_LIMIT;
        foreach (var enemy in enemies)
        {
            var offset = enemy - eye;
            float across = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
            side = MathF.Max(side, room(MathF.Abs(degrees(MathF.Atan2(offset.X, offset.Z)) - aim.euler.Y)));
            float rise = degrees(MathF.Atan2(offset.Y, across)) + aim.euler.X;
            down = MathF.Max(down, room(-rise));
            up = MathF.Max(up, room(rise));
        }

        Settings.h_euler_limits = new Vector2(-side, side);
        Settings.v_euler_limits = new Vector2(down, -up);
    }

    /// <summary>
    /// Widens the default frame until a tall window shows every enemy. Past the frame the view
    /// widens by the same amount for any frame, so an enemy far out to the side needs a wider
    /// frame, which a wide window, framed by the height, does not notice until the frame is as
    /// wide as the window.
    /// </summary>
    void fit_tall_windows()
    {
        var rotation = main_frame.rotation();
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var centre = main_frame.centre();
        float spread = VIEW_HALF_HEIGHT / VIEW_DISTANCE * TALL_ASPECT;
        float half_width = main_frame.half_width;
        foreach (var enemy in enemies)
        {
            var offset = enemy - centre;
            half_width = MathF.Max(half_width, MathF.Abs(Vector3.Dot(offset, right)) + TALL_MARGIN - Vector3.Dot(offset, forward) * spread);
        }

        main_frame = main_frame with { half_width = half_width };
    }

    static float room(float angle) => MathF.Max(angle + LIMIT_MARGIN, angle * LIMIT_REACH);

    static float degrees(float radians) => radians * 180 / MathF.PI;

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

    /// <summary>
    /// Where the aim starts: 20 nearer than the default camera, turned round the player to the
    /// middle of the enemies' bearings and pitched at the middle of their heights where they
    /// stand, so that the crosshair opens on the targets rather than on the ground before them,
    /// and the drag to the outermost one is as short either way, which a tall window, showing
    /// little to the sides, needs. The frame keeps the default view's size; an aiming view is
    /// framed by its height, so the camera stands at the spot.
    /// </summary>
    ViewFrame aim_frame()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, main_frame.rotation());
        float framed = main_frame.half_height / MathF.Tan(GameScene.FIELD_OF_VIEW * MathF.PI / 360);
        var spot = main_frame.centre() - forward * (framed - AIMING_STEP);
        if (enemies.Count == 0)
        {
            return main_frame with { from = spot, distance = framed };
        }

        var bearings = enemies.Select(enemy => degrees(MathF.Atan2(enemy.X - PLAYER_SPOT.X, enemy.Z - PLAYER_SPOT.Z))).ToList();
        float yaw = (bearings.Min() + bearings.Max()) / 2;
        var turn = Angles.FromEuler(0, yaw - main_frame.euler.Y, 0);
        spot = PLAYER_SPOT + Vector3.Transform(spot - PLAYER_SPOT, turn);
        var heading = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0, yaw, 0));
        float middle = (enemies.Min(enemy => enemy.Y) + enemies.Max(enemy => enemy.Y)) / 2;
        float depth = enemies.Average(enemy => Vector3.Dot(enemy - spot, heading));
        float pitch = -degrees(MathF.Atan2(middle - spot.Y, depth));
        return main_frame with { from = spot, euler = new Vector3(pitch, yaw, 0), distance = framed };
    }

    /// <summary>
    /// The default view frames player and targets, and the generated levels' views are the same
    /// frame; the aiming view starts the aim on the targets, the minigun's 4 higher. The victory
    /// view looks at the ruins, or from the default spot when the level names none.
    /// </summary>
    void add_views(ViewFrame aim)
    {
        var look_at = main_frame.centre();
        var aim_up = Vector3.Transform(Vector3.UnitY, aim.rotation());
        Settings.camera_view = view_data(main_frame, look_at);
        add_view(LevelDeserializerSystem.DEFAULT_VIEW, main_frame, look_at);
        add_view(LevelDeserializerSystem.AIMING_VIEW, aim, aim.centre());
        add_view(LevelDeserializerSystem.MINIGUN_AIMING_VIEW, aim, aim.centre() + aim_up * MINIGUN_RISE);
        add_view(GEN_0_VIEW, main_frame, look_at);
        add_view(GEN_1_VIEW, main_frame, look_at);
        var won = victory_frame ?? main_frame;
        add_view(VICTORY_VIEW, won, won.centre());
    }

    void add_view(string name, ViewFrame frame, Vector3 position)
    {
        var record = new CameraViewJsonData { id = take_id(), name = name };
        record.data.camera_view = view_data(frame, position);
        region.cameraViews.Add(record);
    }

    static SCameraViewData view_data(ViewFrame frame, Vector3 position) => new()
    {
        position = position,
        rotation = frame.rotation(),
        handles = new List<Vector3>
        {
            new(0, frame.half_height, 0),
            new(0, -frame.half_height, 0),
            new(-frame.half_width, 0, 0),
            new(frame.half_width, 0, 0),
        },
        tween_type = Easing.EaseInOutQuad,
        tween_time = 0.4f,
        tutorial = "",
    };

    /// <summary>A framed rectangle: seen from <see cref="from"/>, turned by <see cref="euler"/>, centred <see cref="distance"/> ahead.</summary>
    readonly record struct ViewFrame(Vector3 from, Vector3 euler, float distance, float half_width, float half_height)
    {
        public Quaternion rotation() => Angles.FromEuler(euler);

        public Vector3 centre() => from + Vector3.Transform(Vector3.UnitZ, rotation()) * distance;
    }
}
