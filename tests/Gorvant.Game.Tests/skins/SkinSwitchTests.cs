/*
 * Starts a level with a hand-made Brask prefab, moves the player and changes character through
 * SkinSystem.set_skin_name. The new player object must take over the position and the weapon in
 * hand, bring its own scale and be written to the save. A restart then has to keep that same
 * object, and changing back to Vessa must bring the default scale again.
 */
using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.State.Progress;
using Gorvant.World.Skins;

namespace Gorvant.Game.Tests.Skins;

/// <summary>Wearing another character in the middle of a level.</summary>
public sealed class SkinSwitchTests
{
    [Fact]
    public void A_new_character_takes_the_old_ones_place_with_its_own_build_and_the_saved_weapon_and_is_kept_by_the_restart()
    {
        using var flow = new LevelFlowGame([LevelFlowGame.Level(101, 5)]);
        var brask = new SceneObject("Brask");
        var laser = new SceneObject("Laser");
        // Laser and muzzle hang below the root so that they are copied along with it when the
        // template is instantiated.
        laser.Transform.SetParent(brask.Transform);
        var muzzle = new SceneObject("Muzzle");
        muzzle.Transform.SetParent(laser.Transform);
        brask.AddComponent(new PlayerAuthoring { prefab_name = "Brask", laser_weapon = laser.Transform, laser_weapon_muzzle = muzzle.Transform });
        // The template has to be in place before set_skin_name, which builds the new player from
        // it.
        flow.World.game_prefabs!.brask_prefab = new Template(brask);
        flow.Start();

        // As in a process where the player's ragdoll has not been shown, which forces the next build to replace the character.
        S.force_skin_reload = false;
        var old = S.player!;
        old.Transform.Position = new Vector3(3, 1, -2);
        old.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        PlayerSystem.get_player_data().unlock_weapon(Weapon.LASER);
        WeaponSystem.set_weapon(Weapon.LASER);

        SkinSystem.set_skin_name(PlayerSkinData.BRASK);

        var player = S.player!;
        Assert.NotSame(old, player);
        Assert.True(old.IsDestroyed);
        Assert.Equal("Brask", player.prefab_name);
        Assert.Equal(new Vector3(3, 1, -2), player.Transform.Position);
        Assert.Equal(SkinSystem.BRASK_SCALE, player.Transform.LocalScale.X, 3);
        // The muzzle in use being the laser's shows that the saved weapon was applied to the new
        // build. Same would also pass for two nulls, hence the NotNull after it.
        Assert.Same(player.laser_weapon_muzzle, player.muzzle);
        Assert.NotNull(player.muzzle);
        Assert.Equal(PlayerSkinData.BRASK, flow.SavedPlayer().player_skin_name);

        flow.Restart();
        Assert.Same(player, S.player);

        SkinSystem.set_skin_name(PlayerSkinData.VESSA);
        Assert.Equal(SkinSystem.DEFAULT_SCALE, S.player!.Transform.LocalScale.X, 3);
    }
}
