/*
 * Exercises the player's weapon switch and hit flash in a headless game. The shared helper builds
 * a player with weapon models, muzzles and one white material, and the flash test advances frames
 * because the fade runs over time.
 */
using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Engine;

namespace Gorvant.Game.Tests.World;

public sealed class PlayerCharacterTests
{
    static PlayerAuthoring Player(HeadlessGame game)
    {
        var root = game.Scene.Create("Vessa");
        var p = root.AddComponent<PlayerAuthoring>();
        Transform Part(string name) => game.Scene.Create(name, root.Transform).Transform;
        p.toq_weapon = Part("toq");
        p.laser_weapon = Part("laser");
        p.minigun_weapon = Part("minigun");
        p.toq_weapon_muzzle = Part("toq muzzle");
        p.laser_weapon_muzzle = Part("laser muzzle");
        p.rocket_t = Part("rocket");
        p.materials = [new Material("skin", Color.White)];
        return p;
    }

    [Fact]
    public void A_weapon_switch_shows_one_model_with_its_grip_and_muzzle()
    {
        using var game = new HeadlessGame();
        var p = Player(game);
        p.set_laser_weapon();
        Assert.True(p.laser_weapon!.SceneObject.ActiveSelf);
        Assert.False(p.toq_weapon!.SceneObject.ActiveSelf);
        Assert.Same(p.laser_weapon_muzzle, p.muzzle);
        Assert.Equal(Angles.FromEuler(new Vector3(0, -90, 0)), p.weapon_correction);
        // Compared by dot product, near 1 for equal rotations, so that rounding in the stored
        // rotation does not fail the test.
        Assert.True(Quaternion.Dot(p.weapon_correction, p.laser_weapon.LocalRotation) > 0.9999f);

        p.set_toq_weapon();
        // The laser's -90 degree turn must not carry over to the next weapon.
        Assert.Equal(Quaternion.Identity, p.weapon_correction);
        Assert.Same(p.toq_weapon_muzzle, p.muzzle);
    }

    [Fact]
    public void A_hit_flashes_red_and_fades_to_white_and_a_second_hit_starts_again()
    {
        using var game = new HeadlessGame();
        var p = Player(game);
        p.flash_red();
        Assert.Equal(Color.Red, p.materials[0].Color);
        game.Frames(6);
        var halfway = p.materials[0].Color;
        // Red has green 0 and white has green 1, so a value strictly between shows the fade under
        // way.
        Assert.True(halfway.G > 0 && halfway.G < 1, $"green {halfway.G} mid-fade");
        p.flash_red();
        Assert.Equal(Color.Red, p.materials[0].Color);
        game.Frames(30);
        Assert.Equal(Color.White, p.materials[0].Color);
        p.flash_red();
        // No frame passes after this call, so the white must come from the reset itself and not
        // from the fade.
        p.reset();
        Assert.Equal(Color.White, p.materials[0].Color);
    }
}
