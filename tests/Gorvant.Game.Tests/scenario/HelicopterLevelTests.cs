/*
 * Plays a level with a single block through the real flow and interface, then applies a row's
 * space-separated steps one at a time and checks whether the rotor's sound source is active. The
 * block's flags alone make it a helicopter level. Ad settings, the ad clock and the sound
 * component are static, so the test sets them up before the level starts and Dispose resets them
 * after each row.
 */
using System.Numerics;
using Gorvant.Combat.Sound;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Router;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Services.Ads;

namespace Gorvant.Game.Tests;

/// <summary>
/// The rotor's sound loop on a level whose document holds a helicopter block, built and started by
/// the level flow under the game's real interface: what the sound button, the pause panel and an
/// interstitial do to it, and that none of them starts it on a level without a helicopter.
/// </summary>
public sealed class HelicopterLevelTests : IDisposable
{
    /// <summary>
    /// The flow is a using local of the test, so it is already disposed when these statics are put
    /// back.
    /// </summary>
    public void Dispose()
    {
        SFX.sfx_component = null;
        AdSystem.lastInterShownTime = 0;
        AdNetwork.current = new AdNetwork(new AdSettings());
    }

    static SceneObject Block()
    {
        var root = new SceneObject("Box");
        root.AddComponent(new SFragile2Authoring { prefab_name = "Box" });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = 1 });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, Vector3.One);
        return root;
    }

    /// <summary>
    /// HELICOPTER is a bit index, so it is shifted into a mask; the plain block differs only in
    /// having flags 0. The prefab name must match the template registered under Prefabs/Blocks/Box.
    /// </summary>
    static FragileBlock2JsonData Record(uint id, bool helicopter) => new()
    {
        id = id,
        prefabName = "Box",
        mass = 1,
        flags = helicopter ? 1 << SCollision.HELICOPTER : 0,
        transform = new STransformData { position = new Vector3(0, 20, 30), rotation = Quaternion.Identity, localScale = Vector3.One },
    };

    /// <summary>Each step in turn, on a helicopter level or a plain one; the loop's state after the last.</summary>
    [Theory]
    [InlineData(true, "", true)]
    [InlineData(true, "sound", false)]
    [InlineData(true, "sound sound", true)]
    [InlineData(true, "pause", false)]
    [InlineData(true, "pause resume", true)]
    [InlineData(true, "sound pause resume", false)]
    [InlineData(true, "interstitial", false)]
    [InlineData(true, "interstitial pause resume", false)]
    [InlineData(true, "interstitial sound sound", false)]
    [InlineData(true, "interstitial close", true)]
    [InlineData(true, "sound interstitial close", false)]
    [InlineData(false, "", false)]
    [InlineData(false, "sound sound", false)]
    [InlineData(false, "pause resume", false)]
    [InlineData(false, "interstitial close", false)]
    public void The_rotor_loop_follows_the_sound_the_pause_panel_and_the_interstitials(bool helicopter, string steps, bool playing)
    {
        var settings = new AdSettings();
        settings.interstitial.load_latency = 0;
        AdNetwork.current = new AdNetwork(settings);
        AdSystem.lastInterShownTime = 0;
        var level = LevelFlowGame.Level(101, 5, region => region.blocks2.Add(Record(7, helicopter)));
        using var flow = new LevelFlowGame([level], screens: InterfaceScreens.build);
        flow.Game.Host.Resources.Add("Prefabs/Blocks/Box", new Template(Block()));
        var sfx = new Template(SoundObject.build(GameSounds.clips)).Instantiate(flow.Game.Scene).GetComponent<SFXComponent>()!;
        SFX.init();
        var ads = new SceneObject("AdObject");
        ads.AddComponent<AdObject>();
        // The world makes its ad object from this template as it starts, so it has to be assigned
        // before Start.
        flow.World.game_prefabs!.ad_object_prefab = new Template(ads);
        flow.Start();
        // Runs a second past the interval counted from a last shown time of 0, so that an
        // interstitial step is not held back by it.
        flow.RunFor(AdSystem.SHOW_INTERSTITIAL_INTERVAL + 1);
        // Keeps the silent rows honest: a plain level must be quiet because it has no helicopter,
        // not because the block failed to load.
        Assert.Equal(helicopter, flow.Runtime.helicopter_level);

        var handlers = flow.Window.GetComponent<UIHandlers>()!;
        // An empty step string yields no steps, so those rows check the loop just as the level
        // start left it.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "sound":
                    handlers.sound_tapped();
                    break;
                case "pause":
                    UISystem.show_settings(true);
                    break;
                case "resume":
                    UISystem.show_settings(false);
                    break;
                case "interstitial":
                    AdSystem.show_interstitial_ad(AdObject.FAIL_CONTINUE);
                    // Without this check, an ad that never appeared would let rows such as
                    // "interstitial close" pass for nothing.
                    Assert.True(AdObject.i!.interstitial_active);
                    break;
                case "close":
                    AdNetwork.current.interstitial.close();
                    Assert.False(AdObject.i!.interstitial_active);
                    break;
            }

            flow.Game.Frames(1);
        }

        // The source's object being active stands for playing. In "interstitial pause resume" it
        // stays inactive, since resuming does not restart the loop while the ad is still up.
        Assert.Equal(playing, sfx.helicopter_source!.SceneObject.ActiveSelf);
    }
}
