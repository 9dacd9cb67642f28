/*
 * Drives hits on the player through UnitSystem.hit_player and checks what reaches the screen or
 * the router's state. Game builds the interface at a chosen window size with ammunition and a
 * player, and Attacker places the unit a hit comes from. Drawn renders a frame and picks out the
 * items painting a given sprite, while Bounds measures a laid-out element in screen pixels. The
 * last test uses the same setup without a hit, to check that the level title and the mission
 * banner fit both window shapes.
 */
using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Interface.Router;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>What the player sees of the hits that lead to a death: the damage arc, the low-health warning and the med-kit offer, in a wide and a tall window.</summary>
public sealed class NearDeathTests
{
    /// <summary>
    /// The InterfaceGame constructor has already set WorldAuthoring's instance, so the player can
    /// be hung on it here. The caller owns the result and disposes it, which also resets the static
    /// state the hits change.
    /// </summary>
    static InterfaceGame Game(int width, int height)
    {
        var ui = new InterfaceGame(width, height);
        ui.Runtime.ammo.initial_count = ui.Runtime.ammo.count = 5;
        WorldAuthoring.i!.player = ui.Game.Scene.Create("Hero").AddComponent<PlayerAuthoring>();
        return ui;
    }

    /// <summary>
    /// Only the position matters to these tests: it gives the direction the damage arc has to point
    /// in.
    /// </summary>
    static SUnit Attacker(InterfaceGame ui, Vector3 at)
    {
        var attacker = ui.Game.Scene.Create("Enemy").AddComponent<UnitAuthoring>();
        attacker.Transform.Position = at;
        return attacker;
    }

    /// <summary>The items of the next frame's interface that paint <paramref name="sprite"/>.</summary>
    static List<ScreenItem> Drawn(InterfaceGame ui, Sprite sprite)
    {
        // Each call advances the game by one frame, so two calls in a row look at successive
        // frames, not the same one.
        var list = ui.Host.Frame(HeadlessGame.FrameSeconds, ui.Idle);
        // Items with zero alpha are dropped, so a sprite that is submitted but fully transparent
        // counts as not drawn.
        return list.Screen.AsSpan().ToArray().Where(item => item.Sprite == sprite && item.Color.A > 0).ToList();
    }

    // the attacker as the player (at the origin, facing +z) sees it -> where the arc stands round the crosshair, y up
    [Theory]
    [InlineData(1280, 720, 0, 40, 0, 1)]
    [InlineData(1280, 720, 40, 0, 1, 0)]
    [InlineData(1280, 720, -30, 30, -0.7071, 0.7071)]
    [InlineData(540, 960, 0, 40, 0, 1)]
    [InlineData(540, 960, 40, 0, 1, 0)]
    [InlineData(540, 960, -40, 0, -1, 0)]
    public void The_damage_arc_rings_the_crosshair_on_the_side_the_shot_came_from(int width, int height, float x, float z, float screenX, float screenY)
    {
        using var ui = Game(width, height);
        UISystem.show_aim(true);

        UnitSystem.hit_player(Attacker(ui, new Vector3(x, 0, z)), 0.1f);

        var arc = Assert.Single(Drawn(ui, InterfaceIcons.damage_arc));
        var ring = Assert.Single(Drawn(ui, InterfaceIcons.cross_ring));
        Assert.True(Vector2.Distance(ring.Center, arc.Center) < 1, $"the arc's centre {arc.Center} is off the crosshair's {ring.Center}");
        Assert.True(arc.Size.X > ring.Size.X, "the arc must lie outside the crosshair's ring");
        // Rotation is in degrees and turns clockwise on a y-up screen, hence the minus on the
        // sine. At 0 the arc faces right; for a shot from straight ahead it must be -90, which
        // gives (0, 1).
        float turn = arc.Rotation * MathF.PI / 180;
        var facing = new Vector2(MathF.Cos(turn), -MathF.Sin(turn));
        // Both vectors have length one, so a dot product above 0.99 allows about 8 degrees of
        // error.
        Assert.True(Vector2.Dot(facing, new Vector2(screenX, screenY)) > 0.99f, $"the arc faces {facing}, the shot came from {new Vector2(screenX, screenY)}");
    }

    [Fact]
    public void The_damage_arc_and_the_low_health_blink_show_while_the_player_is_not_aiming()
    {
        using var ui = Game(1280, 720);
        UISystem.show_aim(false);
        // The med-kit dialog hides the play panel, as the test of turning it down shows. Marking
        // the kit as already offered keeps the panel, and so the vignette, in view.
        ui.Runtime.med_kit_offered = true;

        UnitSystem.hit_player(Attacker(ui, new Vector3(10, 0, 30)), 0.3f);
        Assert.Single(Drawn(ui, InterfaceIcons.damage_arc));

        // Together the hits take 0.3 + 0.695 = 0.995, enough for the low-health warning.
        UnitSystem.hit_player(Attacker(ui, new Vector3(10, 0, 30)), 0.695f);
        Assert.True(ui.Panel.hud!.low_health_blinking);
        float brightest = 0;
        for (int i = 0; i < 40; i++)
        {
            // The vignette blinks, so a single frame might catch it dim; the loop keeps the peak
            // over 40 frames. Appending the previous peak also keeps Max from throwing on an empty
            // list in frames where the vignette has zero alpha.
            brightest = Drawn(ui, InterfaceIcons.vignette).Select(item => item.Color.A).Append(brightest).Max();
        }

        Assert.True(brightest > 0.5f, $"the vignette reached only alpha {brightest}");
    }

    [Fact]
    public void Turning_the_med_kit_down_brings_the_play_panel_back_with_the_warning_blinking()
    {
        using var ui = Game(1280, 720);
        // A hit this large opens the med-kit dialog in the same call, so the state is checked
        // without running a frame.
        UnitSystem.hit_player(Attacker(ui, new Vector3(0, 0, 30)), 1.5f);
        Assert.Equal(GlobalConsts.MED_KIT_HASH, ui.Window.visible_dialog);
        Assert.False(ui.Panel.SceneObject.ActiveSelf);

        ui.Window.med_pack_panel!.no_thanks_tapped();

        Assert.Equal(GlobalConsts.PLAY_WINDOW_HASH, ui.Window.visible_dialog);
        Assert.False(ui.Runtime.firing_finished);
        Assert.True(ui.Panel.home_button!.ActiveInHierarchy);
        Assert.True(ui.Window.settings_button!.ActiveInHierarchy);
        Assert.True(ui.Panel.hud!.low_health_blinking);
        Assert.True(ui.Panel.hud.vingette!.SceneObject.ActiveInHierarchy);
        // Declining leaves the player at the minimum health with the firing still open, so play
        // can go on with the warning showing.
        Assert.Equal(UnitSystem.MIN_HEALTH, ui.Runtime.player_health, 4);
    }

    // Every level's default view holds its targets in the upper middle, down to 43 % of a wide
    // window's height and 47 % of a tall one's, as the shipped levels show them.
    [Theory]
    [InlineData(1280, 720, 0.43f)]
    [InlineData(540, 960, 0.47f)]
    public void The_level_title_stays_below_the_targets_and_the_mission_banner_with_its_stars_fits_the_window(int width, int height, float targetsDown)
    {
        using var ui = Game(width, height);
        UISystem.show_level_title();
        UISystem.show_mission_complete(true);
        ui.Seconds(0.5f);

        var title = Bounds(ui.Panel.level_title!);
        // Screen y grows upwards from the bottom, so the share measured from the top is turned
        // round: in the wide window the title must end below 720 * (1 - 0.43) = 410.4.
        Assert.True(title.max.Y < height * (1 - targetsDown), $"the title reaches {height - title.max.Y} px from the top");
        Assert.True(title.min.Y > 0 && title.min.X > 0 && title.max.X < width, $"the title {title} leaves the window");

        var pictures = new List<Image>();
        ui.Window.mission_complete!.GetComponentsInChildren(pictures);
        // Without this check the loop below would pass on a banner that has no images at all.
        Assert.NotEmpty(pictures);
        foreach (var picture in pictures)
        {
            var box = Bounds(picture.SceneObject);
            Assert.True(box.min.X >= 0 && box.max.X <= width, $"{picture.SceneObject.Name} spans {box.min.X} to {box.max.X} of {width}");
        }
    }

    /// <summary>
    /// Takes the smallest and largest coordinates of all four corners, so the box encloses the
    /// element even when it is rotated and no given corner is the lowest left. The element must
    /// have a RectTransform.
    /// </summary>
    static (Vector2 min, Vector2 max) Bounds(SceneObject element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }
}
