/*
 * Tests the level backgrounds: the skew of a decor mesh, the material lookup by background kind,
 * the rule that tells night from day, and the sunlight tint of sky sprites. The scene tests each
 * build a HeadlessGame of their own and dispose of it when they end. The tint test makes its
 * sprites through Tinted, runs a frame so that the tint reaches the renderer, and compares colours
 * with ColorNear.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;

namespace Gorvant.Game.Tests.World;

public sealed class BackgroundTests
{
    [Fact]
    public void A_skew_moves_the_top_edge_by_the_offset_over_the_width_scale()
    {
        using var game = new HeadlessGame();
        var quad = game.Scene.Create("Decor");
        quad.Transform.LocalScale = new Vector3(4, 1, 1);
        var mesh = MeshBuilder.Plane("quad", new Vector2(2, 2));
        var renderer = quad.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material("decor", Color.White) });
        var decor = quad.AddComponent(new BGDecor { animate_skew = true, skew_x_offset = 0 });
        decor.InitMeshFilter(BGType.BGDefault);
        // Copied before the skew, so that a change written into the same vertex storage could not
        // alter the values compared against.
        var before = renderer.Mesh!.Vertices.ToArray();

        // The offset is divided by the object's X scale: 2 / 4 = 0.5 in mesh units. Vertices 1 and
        // 3 form the top edge and move; 0 and 2 stay.
        decor.SetVertHorizontalOffset(2);

        var after = renderer.Mesh.Vertices;
        Assert.Equal(before[1].X + 0.5f, after[1].X, 5);
        Assert.Equal(before[3].X + 0.5f, after[3].X, 5);
        Assert.Equal(before[0], after[0]);
        Assert.Equal(before[2], after[2]);
        // The shared mesh still equals a freshly built plane, so the skew went into a mesh of the
        // decor's own.
        Assert.Equal(mesh.Vertices, MeshBuilder.Plane("quad", new Vector2(2, 2)).Vertices);
    }

    [Fact]
    public void Decor_without_a_mesh_is_left_alone_and_kinds_index_the_material_table()
    {
        using var game = new HeadlessGame();
        var decor = game.Scene.Create("Decor").AddComponent(new BGDecor { animate_skew = true });
        decor.InitMeshFilter(BGType.BGDefault);
        Assert.Null(decor._default_verts);

        var styles = game.Scene.Create("Styles").AddComponent<BGStyles>();
        styles.materials = Enumerable.Range(0, 5).Select(i => new Material($"m{i}", Color.White)).ToArray();
        Assert.Same(styles.materials[4], styles.GetMaterialByBGType(BGType.BGDefault));
    }

    /// <summary>
    /// A given name wins over the kind: BGSnow1 is not night although its kind is BGCityNight1, and
    /// Snow_NIGHT is night, whatever the letter case, although its kind is BGDefault.
    /// </summary>
    [Theory]
    [InlineData("BGCityNight1", BGType.BGDefault, true)]
    [InlineData("", BGType.BGCityNight1, true)]
    [InlineData("  ", BGType.BGCity1, false)]
    [InlineData("Snow_NIGHT", BGType.BGDefault, true)]
    [InlineData("BGSnow1", BGType.BGCityNight1, false)]
    public void Night_follows_the_template_name_or_else_the_kind(string name, BGType type, bool night) =>
        Assert.Equal(night, new LevelBGData { bg_prefab_name = name, bg_type = type }.is_night());

    [Fact]
    public void A_sky_tint_follows_the_scenes_sunlight_by_its_share()
    {
        using var game = new HeadlessGame();
        game.Scene.Lighting.SunColor = new Color(1, 0.6f, 0.4f);
        game.Scene.Lighting.SunIntensity = SkyTint.FULL_SUN / 2;
        var sun = Tinted(game, "Sun", new Color(1, 1, 1, 0.8f), 1);
        var half = Tinted(game, "Cloud", Color.White, 0.5f);
        var moon = Tinted(game, "Moon", new Color(0.5f, 0.5f, 1), 0);

        game.Frames(1);
        // Half of the full sun gives the light (0.5, 0.3, 0.2). The sun takes it whole and keeps
        // its alpha of 0.8, the cloud goes half the way from white, as in (1 + 0.3) / 2 = 0.65 for
        // green, and the moon, with a share of 0, keeps its colour.
        Assert.Equal(new Color(0.5f, 0.3f, 0.2f, 0.8f), sun.Color, ColorNear);
        Assert.Equal(new Color(0.75f, 0.65f, 0.6f, 1), half.Color, ColorNear);
        Assert.Equal(new Color(0.5f, 0.5f, 1), moon.Color, ColorNear);

        // The level's light can change after the background is placed; the tint keeps up.
        game.Scene.Lighting.SunIntensity = SkyTint.FULL_SUN;
        game.Frames(1);
        Assert.Equal(new Color(1, 0.6f, 0.4f, 0.8f), sun.Color, ColorNear);
    }

    static SpriteRenderer Tinted(HeadlessGame game, string name, Color color, float sunlight)
    {
        var obj = game.Scene.Create(name);
        var renderer = obj.AddComponent<SpriteRenderer>();
        var tint = obj.AddComponent<SkyTint>();
        tint.sprite_renderer = renderer;
        tint.color = color;
        tint.sunlight = sunlight;
        return renderer;
    }

    /// <summary>
    /// The distance runs over all four channels, so a wrong alpha fails as well.
    /// </summary>
    static bool ColorNear(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4()) < 1e-3f;
}
