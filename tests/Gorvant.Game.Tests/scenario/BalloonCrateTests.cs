using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Content;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;
using Gorvant.Game.Tests.Combat;
using Gorvant.Interface.Router;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Joints;
using Gorvant.Physics.Special;
using Gorvant.State.Progress;
using Gorvant.World.Backgrounds;

namespace Gorvant.Game.Tests;

/// <summary>
/// The balloon crate placed by a level record over the city's ground, under the game's real
/// interface: it hangs from its balloons while any is left, falls when the last pops, and pays
/// its coins once when it lands.
/// </summary>
public sealed class BalloonCrateTests
{
    static readonly Vector3 spot = new(0, 0, 40);

    /// <summary>With <paramref name="victory"/> the victory's screen opens as the coins fly, and keeps the counter up; otherwise it goes again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crate_hangs_while_a_balloon_is_left_and_pays_its_coins_once_when_it_lands(bool victory)
    {
        var source = new LevelSource(101, "Balloons", LevelLook.AFTERNOON);
        source.Settings.bg!.bg_type = BGType.BGCity1;
        source.scenery(BalloonCrate.NAME, spot);
        // A bystander far off, so that the level stays in play.
        source.unit(UnitTemplates.SOLDIER, new Vector3(30, 0, 60));
        using var flow = new LevelFlowGame([source.build()], screens: InterfaceScreens.build);
        BlockTemplates.register(flow.Game.Host.Resources);
        StageBackground.register(flow.Game.Host.Resources);
        var effects = flow.Game.Scene.Create("Effects");
        flow.Game.Scene.Create("Pool", effects.Transform).AddComponent<SObjectPoolContainer>();
        EffectFixtures.AddFactory(effects);
        flow.Start();
        flow.RunFor(2);

        var crate = flow.Game.Scene.FindAll<SFragile>().Single(block => block.SceneObject.Name == "Crate");
        float hanging = BalloonCrate.HANG + (BalloonCrate.CRATE.Y / 2);
        Assert.InRange(crate.Transform.Position.Y, hanging - 0.3f, hanging + 0.1f);
        int coins = PlayerSystem.get_player_data().coins;

        var balloons = flow.Game.Scene.FindAll<BalloonGravity>().Select(balloon => balloon.GetComponent<SFragile>()!).ToList();
        Assert.Equal(4, balloons.Count);
        foreach (var balloon in balloons.Skip(1))
        {
            SHybridEventManager.break_classic(balloon, balloon.Transform.Position, 1);
        }

        flow.RunFor(3);
        Assert.True(crate.Transform.Position.Y > hanging - 2, $"one balloon still holds the crate up, at {crate.Transform.Position.Y:F2}");
        Assert.Single(flow.Game.Scene.FindAll<RopeJointActor>(), rope => rope.SceneObject.ActiveInHierarchy);
        Assert.Equal(coins, PlayerSystem.get_player_data().coins);

        var prize = crate.GetComponentInChildren<Gorvant.Combat.Debris.Particle3D>()!;
        SHybridEventManager.break_classic(balloons[0], balloons[0].Transform.Position, 1);
        for (int frame = 0; frame < 300 && PlayerSystem.get_player_data().coins == coins; frame++)
        {
            flow.Game.Frames(1);
        }

        var counter = flow.Window.coin_widget!.SceneObject;
        Assert.True(counter.ActiveSelf, "the coin counter comes up as the prize pays");
        if (victory)
        {
            UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        }

        flow.RunFor(4);
        Assert.Equal(victory, counter.ActiveSelf);
        Assert.InRange(crate.Transform.Position.Y, 0, BalloonCrate.CRATE.Y);
        Assert.Equal(coins + PrizePayout.COINS, PlayerSystem.get_player_data().coins);
        Assert.Equal(coins + PrizePayout.COINS, flow.SavedPlayer().coins);

        // The same prize sent again, as a bounce would send it, pays nothing more.
        SCallPatterns.i_void_recyclable[InterfaceCommands.prize_landed](prize);
        flow.RunFor(0.5f);
        Assert.Equal(coins + PrizePayout.COINS, PlayerSystem.get_player_data().coins);
        Assert.True(prize.IsDestroyed, "the prize is taken off the crate");
    }
}
