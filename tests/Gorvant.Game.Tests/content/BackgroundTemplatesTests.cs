/*
 * Checks the background templates as they appear in a scene: their markers and material tables,
 * the height of the snow, the empty play corridor and the sky. Each test instantiates the
 * templates in a headless game and measures the meshes through Bounds, in world space. The Clear
 * constants describe the corridor that scenery must leave free and that sky pictures must lie
 * beyond.
 */
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.World.Backgrounds;

namespace Gorvant.Game.Tests.Content;

public class BackgroundTemplatesTests
{
    /// <summary>The corridor the targets and the cameras need: 60 wide, from behind the platform to the aim ray's reach.</summary>
    const float ClearHalfWidth = 30;
    /// <summary>
    /// The corridor runs along z from here to ClearFar, and sideways by ClearHalfWidth to either
    /// side of x 0.
    /// </summary>
    const float ClearNear = -40;
    const float ClearFar = 200;

    /// <summary>Ground cover lies flat at the ground and hides nothing.</summary>
    const float GroundCover = 0.1f;

    [Fact]
    public void Every_background_instantiates_with_its_marker_and_the_five_kind_table()
    {
        using var game = new HeadlessGame();
        var all = BackgroundTemplates.all();
        // The order is checked along with the names, so adding, removing or moving a background
        // fails here first.
        Assert.Equal(["BGDefault", "BGCity1", "BGCity2", "BGCityNight1", "BGSnow1"], all.Select(b => b.name));
        foreach (var (name, template) in all)
        {
            // A template's root must stay outside every scene; only its instances are placed in
            // one.
            Assert.Null(template.Root.Scene);
            var bg = template.Instantiate(game.Scene);
            Assert.Equal(name, bg.Name);
            Assert.NotNull(bg.GetComponent<BGAuthoring>());
            var styles = bg.GetComponent<BGStyles>()!;
            // Both tables hold one entry for each of the five backgrounds, and every background
            // carries the full tables, so a lookup by any kind works whichever one is shown.
            Assert.Equal(5, styles.materials.Length);
            Assert.Equal(5, styles.special_materials.Length);
            Assert.Equal("BGDefault Decor", styles.GetMaterialByBGType(BGType.BGDefault).Name);
            Assert.Equal("BGCityNight1 Decor", styles.GetMaterialByBGType(BGType.BGCityNight1).Name);
            Assert.NotEmpty(bg.GetComponentsInChildren<MeshRenderer>());
        }

        game.AssertNoErrors();
    }

    /// <summary>The stage's grass would show through a thinner snowfield as green patches; its paths stay bare.</summary>
    [Fact]
    public void The_snow_lies_over_the_stage_grass_and_under_its_paths()
    {
        using var game = new HeadlessGame();
        var snowfield = BackgroundTemplates.all().Single(b => b.name == "BGSnow1").template.Instantiate(game.Scene);
        float snow = Bounds.Of(snowfield.FindInTree("Snow")!.GetComponent<MeshRenderer>()!).max.Y;
        float grass = StageMeshes.GRASS_PATCH.Vertices.Max(vertex => vertex.Y);
        float path = StageMeshes.PATH.Vertices.Max(vertex => vertex.Y);

        // The margin of 0.005 on both sides keeps the surfaces from lying at the same height. The
        // grass and path heights come straight from mesh vertices, so the comparison takes both to
        // be drawn without a shift in height.
        Assert.InRange(snow, grass + 0.005f, path - 0.005f);
    }

    [Fact]
    public void No_scenery_stands_in_the_play_corridor()
    {
        using var game = new HeadlessGame();
        foreach (var (name, template) in BackgroundTemplates.all())
        {
            var bg = template.Instantiate(game.Scene);
            foreach (var renderer in bg.GetComponentsInChildren<MeshRenderer>())
            {
                var (min, max) = Bounds.Of(renderer);
                bool standing = max.Y > GroundCover;
                // Two boxes overlap only if they do so on both axes. The comparisons are strict,
                // so a house whose near side is at x 30 exactly touches the corridor and passes.
                // Height is judged apart, by standing, which lets flat ground cover lie inside.
                bool overlaps = min.X < ClearHalfWidth && max.X > -ClearHalfWidth && min.Z < ClearFar && max.Z > ClearNear;
                Assert.False(standing && overlaps, $"{name}: {renderer.SceneObject.Name} spans x {min.X:F0}..{max.X:F0}, z {min.Z:F0}..{max.Z:F0}, up to y {max.Y:F1}");
            }
        }
    }

    [Fact]
    public void Every_sky_has_a_sun_or_moon_beyond_all_scenery_and_clouds_beyond_the_corridor()
    {
        using var game = new HeadlessGame();
        foreach (var (name, template) in BackgroundTemplates.all())
        {
            var bg = template.Instantiate(game.Scene);
            var sky = bg.GetComponentsInChildren<BackgroundSprite>();
            Assert.True(sky.Count >= 4, $"{name} has {sky.Count} sky pictures");
            // The far edge of the deepest mesh in this background is the mark that its sun or moon
            // must lie behind.
            float farthestScenery = bg.GetComponentsInChildren<MeshRenderer>().Max(r => Bounds.Of(r).max.Z);
            int lights = 0;
            foreach (var picture in sky)
            {
                var renderer = picture.sprite_renderer;
                Assert.NotNull(renderer);
                Assert.Same(picture.SceneObject, renderer.SceneObject);
                Assert.NotNull(renderer.Sprite);
                // The near side of the picture is measured, not its centre, so no part of it
                // reaches into the corridor.
                Assert.True(renderer.Bounds.Min.Z > ClearFar, $"{name}: {picture.Name} at z {renderer.Bounds.Min.Z:F0}");
                if (picture.Name is "Sun" or "Moon")
                {
                    lights++;
                    Assert.True(renderer.Transform.Position.Z > farthestScenery, $"{name}: the {picture.Name} stands in front of scenery reaching z {farthestScenery:F0}");
                }
            }

            // Exactly one is allowed: a sky with both a sun and a moon fails just as one with
            // neither does.
            Assert.Equal(1, lights);
        }
    }
}
