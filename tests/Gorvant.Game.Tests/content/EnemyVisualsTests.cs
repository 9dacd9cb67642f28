/*
 * Checks the enemy figures: the parts each one holds, the way it faces and the shapes that tell
 * the types apart. The first three tests build a figure by name, wrap it in a Template and examine
 * the copy instantiated in a HeadlessGame scene, so the copying is tested along with the figure.
 * Parts are found by object name, which makes those names a contract: renaming a joint or an icon
 * breaks the lookups here. The last test sends the same figures through UnitTemplates and checks
 * the references held by SUnit.
 */
using System.Numerics;
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;

namespace Gorvant.Game.Tests.Content;

public class EnemyVisualsTests
{
    [Fact]
    public void Every_enemy_type_is_a_dormant_tree_of_plain_renderers_with_its_markers_and_joints()
    {
        using var game = new HeadlessGame();
        Assert.Equal(["Enemy2F2", "Enemy3F2", "Enemy4F2", EnemyVisuals.BOSS], EnemyVisuals.NAMES);
        foreach (var name in EnemyVisuals.NAMES)
        {
            var tree = EnemyVisuals.build(name);
            // The built tree must belong to no scene, because it serves only as the source that
            // the template copies from.
            Assert.Null(tree.Scene);
            var unit = new Template(tree).Instantiate(game.Scene);
            Assert.Equal(name, unit.Name);
            // IsType demands exactly MeshRenderer, so any other component in the figure fails the
            // test, a subclass included, even on an object that is switched off.
            Assert.All(unit.GetComponentsInChildren<Component>(includeInactive: true), c => Assert.IsType<MeshRenderer>(c));
            foreach (var joint in Gorvant.Content.FigureJoints.NAMES.Append("weapon").Append("muzzle"))
            {
                Assert.NotNull(unit.FindInTree(joint));
            }

            // The skull is found while it is hidden, so these checks also rely on FindInTree
            // reaching inactive objects.
            Assert.True(unit.FindInTree("arrow_icon")!.ActiveSelf);
            Assert.False(unit.FindInTree("skull_icon")!.ActiveSelf);
            Assert.True(unit.FindInTree("target_emplacement")!.ActiveSelf);
        }

        // An unknown name has to be refused with ArgumentException itself; Throws does not accept
        // a derived type.
        Assert.Throws<ArgumentException>(() => EnemyVisuals.build("Enemy9F2"));
        game.AssertNoErrors();
    }

    [Fact]
    public void Enemies_face_plus_x_with_the_muzzle_outside_the_body_and_the_icons_above_the_head()
    {
        using var game = new HeadlessGame();
        foreach (var name in EnemyVisuals.NAMES)
        {
            var unit = new Template(EnemyVisuals.build(name)).Instantiate(game.Scene);
            var torso = Bounds.Of(unit.FindInTree("spine")!.GetComponent<MeshRenderer>()!);
            var head = Bounds.Of(unit.FindInTree("head")!.GetComponent<MeshRenderer>()!);
            var muzzle = unit.FindInTree("muzzle")!.Transform.Position;
            var weapon = unit.FindInTree("weapon")!.Transform.Position;
            Assert.True(muzzle.X > torso.max.X + 0.3f, $"{name}: muzzle at x {muzzle.X}, torso to {torso.max.X}");
            // The dot product of two unit vectors is the cosine of the angle between them, so 0.95
            // lets the line from weapon to muzzle stray about 18 degrees from +x.
            Assert.True(Vector3.Dot(Vector3.Normalize(muzzle - weapon), Vector3.UnitX) > 0.95f, $"{name} does not aim along +x");
            Assert.True(unit.FindInTree("arrow_icon")!.Transform.Position.Y > head.max.Y + 0.3f, $"{name}: the arrow sits in the head");
            Assert.True(unit.FindInTree("skull_icon")!.Transform.Position.Y > head.max.Y + 0.3f, $"{name}: the skull sits in the head");
        }
    }

    /// <summary>
    /// Headgear and masks alone do not tell types apart from afar: each regular type differs from
    /// the others in build (breadth across the shoulders or height of the hips) and in what it carries.
    /// </summary>
    [Fact]
    public void Each_type_has_its_own_build_and_weapon_and_the_boss_stands_tallest_with_the_larger_red_skull()
    {
        using var game = new HeadlessGame();
        var types = EnemyVisuals.NAMES.ToDictionary(n => n, n =>
        {
            var unit = new Template(EnemyVisuals.build(n)).Instantiate(game.Scene);
            // The arrow hovers over the head, so it is switched off before the body is measured;
            // the height compared below is meant to be the figure's own.
            unit.FindInTree("arrow_icon")!.SetActive(false);
            var (min, max) = Bounds.Of(unit.FindInTree("body")!);
            // Units face +x, so the shoulders lie across z.
            var torso = Bounds.Of(unit.FindInTree("spine")!.GetComponent<MeshRenderer>()!);
            float hips = unit.FindInTree("hips")!.Transform.Position.Y;
            string weapon = unit.FindInTree("weapon")!.GetComponent<MeshRenderer>()!.Mesh!.Name;
            return (size: max - min, shoulders: torso.max.Z - torso.min.Z, hips, weapon);
        });

        var regular = EnemyVisuals.NAMES.Where(n => n != EnemyVisuals.BOSS).ToArray();
        foreach (var name in regular)
        {
            var one = types[name];
            foreach (var other in regular.Where(o => o != name).Select(o => types[o]))
            {
                // Each pair is met in both orders and the ratio is not symmetric: 1.16 / 1 is 16%
                // off, but 1 / 1.16 only 14%. If a single measure tells two types apart, the
                // smaller must therefore be under 0.85 of the larger.
                bool build = MathF.Abs(one.shoulders / other.shoulders - 1) > 0.15f || MathF.Abs(one.hips / other.hips - 1) > 0.15f;
                Assert.True(build, $"{name} has the build of another type: {one} and {other}");
                // Weapons are compared by mesh name, so two types that carry the same mesh at
                // different scales would still fail.
                Assert.NotEqual(other.weapon, one.weapon);
            }

            Assert.True(types[EnemyVisuals.BOSS].size.Y > one.size.Y + 0.5f, $"{name} stands as tall as the boss");
            Assert.True(types[EnemyVisuals.BOSS].shoulders > one.shoulders, $"{name} is as broad as the boss");
        }

        var boss = new Template(EnemyVisuals.build(EnemyVisuals.BOSS)).Instantiate(game.Scene);
        var grunt = new Template(EnemyVisuals.build("Enemy2F2")).Instantiate(game.Scene);
        var bossSkull = boss.FindInTree("skull_icon")!;
        // Both skulls are read by local scale and compared as a ratio to three decimals, so the
        // icons can be resized freely as long as the boss keeps 1.5 times the grunt's.
        Assert.Equal(1.5f, bossSkull.Transform.LocalScale.X / grunt.FindInTree("skull_icon")!.Transform.LocalScale.X, 3);
        Assert.Contains(Color32.FromHex("FF2B2B"), bossSkull.GetComponent<MeshRenderer>()!.Mesh!.Colors!);
    }

    [Fact]
    public void The_unit_block_templates_wear_these_figures_with_every_limb_wired()
    {
        using var game = new HeadlessGame();
        foreach (var kind in UnitTemplates.ALL)
        {
            // The figure builder is handed over as a delegate, and the whole block is then copied,
            // which is when references between its objects must be carried over to the copy.
            var block = new Template(UnitTemplates.build(kind, EnemyVisuals.figure)).Instantiate(game.Scene);
            var unit = block.GetComponentInChildren<SUnit>()!;
            Transform?[] limbs =
            [
                unit.head_t, unit.torso_t, unit.right_upper_arm_t, unit.right_fore_arm_t, unit.right_thigh_t, unit.right_calf_t,
                unit.left_upper_arm_t, unit.left_fore_arm_t, unit.left_thigh_t, unit.left_calf_t, unit.weapon, unit.muzzle,
            ];
            // A reference still pointing into the source tree would be set but would move the
            // wrong object, so being non-null is not enough: each limb must lie under this block.
            Assert.All(limbs, limb => Assert.True(limb is not null && limb.IsChildOf(block.Transform), $"{kind.name}: a limb lies outside the copy"));
            Assert.True(unit.muzzle!.Position.X > unit.torso_t!.Position.X + 0.5f, $"{kind.name} does not aim along +x");
        }

        game.AssertNoErrors();
    }
}
