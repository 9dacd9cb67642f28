/*
 * Checks the player character templates: wiring, materials, size and weapon direction. Each test
 * instantiates every skin through Placed, which gives the copy its scale, and then reads the
 * PlayerAuthoring component on it. That component holds the references to weapons, muzzles and
 * materials, and its set_..._weapon methods decide which muzzle is current. Sizes and distances
 * are world units at that scale, so changing a scale in Placed shifts the results of the height
 * and muzzle tests.
 */
using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Content;
using Gorvant.Engine;

namespace Gorvant.Game.Tests.Content;

public class PlayerTemplatesTests
{
    /// <summary>
    /// The order counts: the first test compares it element by element with what
    /// PlayerTemplates.all returns.
    /// </summary>
    static readonly string[] skins = ["Vessa", "Vessa2", "Korrin", "Brask", "Morvith", "Morvith2"];

    /// <summary>
    /// Scales the copy and leaves the template alone. Brask's larger factor is part of what makes
    /// him taller in the height test.
    /// </summary>
    static SceneObject Placed(HeadlessGame game, string skin, Template template)
    {
        var player = template.Instantiate(game.Scene);
        player.Transform.LocalScale = new Vector3(skin == "Brask" ? 2.74f : 1.54f);
        return player;
    }

    /// <summary>
    /// Gathers the rocket, the six weapons and their six muzzles, nulls included, so that the
    /// caller can fail on a missing one. A weapon added to PlayerAuthoring has to be added here to
    /// be checked.
    /// </summary>
    static Transform?[] References(PlayerAuthoring p) =>
    [
        p.rocket_t,
        p.toq_weapon, p.grenade_launcher_weapon, p.minigun_weapon, p.laser_weapon, p.bfg_weapon, p.disk_thrower_weapon,
        p.toq_weapon_muzzle, p.grenade_launcher_weapon_muzzle, p.minigun_weapon_muzzle, p.laser_weapon_muzzle, p.bfg_weapon_muzzle, p.disk_thrower_weapon_muzzle,
    ];

    [Fact]
    public void Every_skin_instantiates_with_its_authoring_wired_inside_its_own_copy()
    {
        using var game = new HeadlessGame();
        var templates = PlayerTemplates.all();
        Assert.Equal(skins, templates.Select(t => t.name));
        foreach (var (skin, template) in templates)
        {
            Assert.Null(template.Root.Scene);
            var instance = Placed(game, skin, template);
            var player = instance.GetComponent<PlayerAuthoring>()!;
            Assert.Equal(skin, player.prefab_name);
            Assert.Equal(skin, instance.Name);
            foreach (var reference in References(player))
            {
                Assert.NotNull(reference);
                // A reference into the template or another copy would not be null, yet it would
                // move the wrong character, so its place in the tree is checked as well.
                Assert.True(reference!.IsChildOf(instance.Transform), $"{skin}: {reference.SceneObject.Name} lies outside the copy");
            }

            foreach (var joint in Gorvant.Content.FigureJoints.NAMES)
            {
                Assert.NotNull(instance.FindInTree(joint));
            }

            var paths = Figure.joint_paths("figure");
            // Unlike the lookup by name above, Find follows the full path from the copy's root, so
            // a joint hung under the wrong parent fails here.
            foreach (var path in new[] { paths.Hips, paths.Spine, paths.Head, paths.LeftArm, paths.LeftForearm, paths.RightArm, paths.RightForearm, paths.LeftLeg, paths.LeftShin, paths.RightLeg, paths.RightShin })
            {
                var joint = instance.Transform.Find(path);
                Assert.True(joint is not null, $"{skin}: no joint at {path}");

                // The clips set the joints' rotations outright, so the hold pose lives above them.
                Assert.True(MathF.Abs(Quaternion.Dot(joint!.LocalRotation, Quaternion.Identity)) > 0.9999f, $"{skin}: {path} is turned at rest");
            }

            Assert.True(player.toq_weapon!.SceneObject.ActiveSelf);
            Assert.True(player.rocket_t!.IsChildOf(player.toq_weapon));
            Assert.False(player.laser_weapon!.SceneObject.ActiveSelf);
        }

        game.AssertNoErrors();
    }

    [Fact]
    public void The_damage_flash_tints_the_whole_character_and_no_other()
    {
        using var game = new HeadlessGame();
        // All copies stand in the scene together, so that a material shared between two of them
        // can show up.
        var instances = PlayerTemplates.all().Select(t => Placed(game, t.name, t.template)).ToList();
        var owned = instances.Select(i => i.GetComponent<PlayerAuthoring>()!.materials).ToList();
        for (int i = 0; i < instances.Count; i++)
        {
            Assert.NotEmpty(owned[i]);
            // Inactive renderers are included because the weapons not in hand are hidden, and they
            // too must be tinted when they are brought out.
            foreach (var renderer in instances[i].GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                Assert.Contains(renderer.Material!, owned[i]);
            }

            // Taking only j below i compares each pair once: 15 pairs for six skins.
            for (int j = 0; j < i; j++)
            {
                Assert.Empty(owned[i].Intersect(owned[j]));
            }
        }

        var vessa = instances[0].GetComponent<PlayerAuthoring>()!;
        vessa.set_shade(Color.Red);
        // One tinted and one untouched character are enough here, as the loop above has shown that
        // no two share a material.
        Assert.All(owned[0], m => Assert.Equal(Color.Red, m.Color));
        Assert.All(owned[1], m => Assert.Equal(Color.White, m.Color));
    }

    [Fact]
    public void Characters_stand_about_three_tall_in_play_and_brask_a_head_taller()
    {
        using var game = new HeadlessGame();
        var heights = new Dictionary<string, float>();
        foreach (var (skin, template) in PlayerTemplates.all())
        {
            var (min, max) = Bounds.Of(Placed(game, skin, template));
            // The copy is not moved after being placed, so the lowest point of its bounds shows
            // whether the figure's origin lies at its feet.
            Assert.True(MathF.Abs(min.Y) < 0.05f, $"{skin}: the feet reach {min.Y}");
            heights[skin] = max.Y - min.Y;
        }

        // Every height goes into the message, since a failed comparison between two skins is
        // easier to judge beside the others.
        string all = string.Join(", ", heights.Select(h => $"{h.Key} {h.Value:F2}"));
        foreach (var skin in skins.Where(s => s != "Brask"))
        {
            Assert.True(heights[skin] is > 2.8f and < 3.3f, all);
            Assert.True(heights["Brask"] > heights[skin] + 0.2f && heights["Brask"] < 3.9f, all);
        }
    }

    [Fact]
    public void Every_weapon_points_along_plus_z_once_selected_with_its_muzzle_ahead_of_the_body()
    {
        using var game = new HeadlessGame();
        foreach (var (skin, template) in PlayerTemplates.all())
        {
            var instance = Placed(game, skin, template);
            var player = instance.GetComponent<PlayerAuthoring>()!;
            var bodyFront = Bounds.Of(instance.FindInTree("spine")!.GetComponent<MeshRenderer>()!).max.Z;
            // The muzzles are wrapped in functions so that they are read after the weapon has been
            // selected.
            var switches = new (Action select, Func<Transform?> muzzle)[]
            {
                (player.set_toq_weapon, () => player.toq_weapon_muzzle),
                (player.set_grenade_launcher_weapon, () => player.grenade_launcher_weapon_muzzle),
                (player.set_minigun_weapon, () => player.minigun_weapon_muzzle),
                (player.set_laser_weapon, () => player.laser_weapon_muzzle),
                (player.set_bfg_weapon, () => player.bfg_weapon_muzzle),
                (player.set_disk_thrower_weapon, () => player.disk_thrower_weapon_muzzle),
            };
            foreach (var (select, muzzle) in switches)
            {
                // Must come first: muzzle and current_weapon_t, read below, follow the selection.
                select();
                Assert.Same(muzzle(), player.muzzle);
                var weapon = player.current_weapon_t!;
                var at = player.muzzle!.Position;
                Assert.True(at.Z > bodyFront + 0.5f, $"{skin} {weapon.SceneObject.Name}: muzzle at z {at.Z}, body front {bodyFront}");
                Assert.True(MathF.Abs(at.X) < 1.2f, $"{skin} {weapon.SceneObject.Name}: muzzle at x {at.X}");
                // Measured from the weapon's own origin to its muzzle; 0.95 allows about 18
                // degrees away from +z.
                Assert.True(Vector3.Dot(Vector3.Normalize(at - weapon.Position), Vector3.UnitZ) > 0.95f, $"{skin} {weapon.SceneObject.Name} does not point along +z");
            }
        }
    }
}
