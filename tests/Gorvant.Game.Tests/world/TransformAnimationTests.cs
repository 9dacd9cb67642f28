/*
 * Checks TransformBuildUp, which sinks a structure's pieces and raises them again, and the key
 * poses of SLocalTransformTimeline. The constructor builds the managers, the effect factory and a
 * pooled dust template; Structure then makes a tower, and the tests turn frames by hand and
 * compare positions, start times and counters. Much of that setup lives in static state (S, the
 * GamePrefabs instance, the delayed calls), so Dispose has to put it back before the next test
 * builds its own scene.
 */
using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Limits;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Game.Tests.Tweens;
using Gorvant.World.Animations;

namespace Gorvant.Game.Tests.World;

/// <summary>Build-ups on a scene with the effect factory and a dust template of its own, turned in small steps.</summary>
public sealed class TransformAnimationTests : IDisposable
{
    const float Step = 0.005f;

    readonly HeadlessGame game = new();
    readonly SEffect dust;

    public TransformAnimationTests()
    {
        var managers = game.Scene.Create("GameManagers");
        FrameworkRoot.AddTo(managers);
        managers.AddComponent<SystemWideUpdates>();
        game.Scene.Create("Pool", managers.Transform).AddComponent<SObjectPoolContainer>();
        managers.AddComponent<SEffectFactory>().purifier_list = managers.AddComponent<PurifierList>();
        S.scene_transform = game.Scene.Create("Region").Transform;
        game.Frames(1);
        SEffectFactory.init();
        dust = new SceneObject("Dust").AddComponent<SEffect>();
        // Dusts finds the raised effects by this id, so it must differ from that of any other
        // effect in the scene.
        dust.prefab_id = 0x5B17_D057;
        // Longer than the three seconds the timing test runs, so dust raised early is still there
        // to be counted at its end.
        dust.destroy_in_seconds = 10;
        SObjectPool<SEffect>.create_pool(dust);
        SSingletonScriptableObject<GamePrefabs>.set_instance(new GamePrefabs { build_up_dust = dust });
    }

    /// <summary>
    /// The static state is reset before the game is disposed, because HeadlessGame.Dispose throws
    /// when errors were logged, and a throw there would otherwise leave this test's scene and dust
    /// behind for the next one.
    /// </summary>
    public void Dispose()
    {
        S.reset();
        SSingletonScriptableObject<GamePrefabs>.set_instance(new GamePrefabs());
        DelayedCallUpdateSystem.clear();
        game.Dispose();
    }

    /// <summary>A structure of <paramref name="count"/> pieces in a shuffled order of heights.</summary>
    (TransformBuildUp buildUp, List<Transform> pieces) Structure(int count)
    {
        var root = game.Scene.Create("Tower");
        // The root stands off the origin, so a piece's world position differs from its local one
        // and a mix-up of the two shows.
        root.Transform.Position = new Vector3(0, 1, 5);
        var pieces = new List<Transform>();
        for (int i = 0; i < count; i++)
        {
            var piece = game.Scene.Create($"Piece{i}", root.Transform).Transform;
            // 7 shares no factor with the counts used here, so each height from 0 to count - 1
            // comes up once: five pieces get 0, 2, 4, 1, 3. A count divisible by 7 would repeat
            // heights and leave the lowest-first order ambiguous.
            piece.LocalPosition = new Vector3(i % 3, (i * 7) % count, 0);
            pieces.Add(piece);
        }

        return (root.AddComponent<TransformBuildUp>(), pieces);
    }

    List<SEffect> Dusts() => game.Scene.FindAll<SEffect>().Where(e => e.prefab_id == dust.prefab_id && e.SceneObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// With twenty pieces the last one starts 19 * 0.025 = 0.475 s after the first; with five the
    /// gap is only 0.04, so they are all under way after 0.16 s instead of being stretched over the
    /// same time.
    /// </summary>
    [Theory]
    [InlineData(20, 0.025f)]
    [InlineData(5, 0.04f)]
    public void Pieces_sink_and_rise_lowest_first_spread_over_the_effect_time_with_the_step_capped(int count, float step)
    {
        var (buildUp, pieces) = Structure(count);
        var homes = pieces.ToDictionary(p => p, p => p.Position);
        buildUp.start_delay = 0.1f;
        var lowestFirst = pieces.OrderBy(p => p.LocalPosition.Y).ToArray();

        buildUp.start(false);

        Assert.Equal(lowestFirst, buildUp._blocks);
        // The sunken height is a world height, the same for each piece whatever its home, so
        // rising above -20 marks a piece's start below.
        Assert.All(pieces, p => Assert.Equal(-20, p.Position.Y));
        Assert.True(buildUp.is_working);

        var started = new Dictionary<Transform, float>();
        // t is the time elapsed once the frame in this turn has run, so a start is noted at the
        // end of the frame that shows it.
        for (float t = Step; t < 3; t += Step)
        {
            game.Frames(1, Step);
            foreach (var piece in pieces.Where(p => !started.ContainsKey(p) && p.Position.Y > -20))
            {
                started[piece] = t;
            }
        }

        var starts = buildUp._blocks.Select(p => started[p]).ToArray();
        for (int i = 0; i < starts.Length; i++)
        {
            // A start is seen up to one 0.005 s frame late; the extra 0.0001 absorbs float
            // rounding in the summed time. For the third of five pieces the expected start is 0.1
            // + 0.04 * 2 = 0.18 s.
            Assert.Equal(0.1f + step * i, starts[i], 0.0051f);
        }

        Assert.All(pieces, p => Assert.True(Vector3.Distance(homes[p], p.Position) < 1e-4f));
        Assert.False(buildUp.is_working);

        // About every other arrival raises dust just before the piece's place.
        var dusts = Dusts();
        // The choice of which arrivals raise dust varies, so the bounds only rule out none and
        // all.
        Assert.InRange(dusts.Count, 1, count - 1);
        Assert.All(dusts, d => Assert.Contains(homes.Values, home => Vector3.Distance(home + new Vector3(0, 0, -1), d.Transform.Position) < 1e-4f));
    }

    /// <summary>
    /// The count of unfinished pieces drops as each one arrives. A destroyed piece never arrives,
    /// so after a full second (200 steps of 0.005) one of the four is still outstanding and
    /// is_working stays true.
    /// </summary>
    [Fact]
    public void A_piece_destroyed_while_rising_keeps_the_build_up_working_and_an_immediate_start_moves_nothing()
    {
        var (buildUp, pieces) = Structure(4);
        buildUp.start(false);
        pieces[2].SceneObject.Destroy();
        game.Frames(200, Step);
        Assert.Equal(1, buildUp._tween_number);
        Assert.True(buildUp.is_working);

        var (still, others) = Structure(3);
        var before = others.Select(p => p.Position).ToArray();
        still.start(true);
        // An immediate start still gathers the pieces into _blocks; it only skips the sinking and
        // rising.
        Assert.Equal(3, still._blocks.Length);
        Assert.Equal(before, others.Select(p => p.Position));
        Assert.False(still.is_working);
    }

    [Fact]
    public void Growing_pieces_come_back_to_their_scale_and_heights_come_from_the_drawn_meshes()
    {
        var (buildUp, pieces) = Structure(1);
        pieces[0].LocalScale = new Vector3(2, 3, 4);
        // The motion is started directly rather than through start, so the test enters the one
        // outstanding piece itself; its arrival then brings is_working back to false.
        buildUp._tween_number = 1;
        buildUp.set_scale_in_motion(pieces[0], 0.1f);
        Assert.Equal(Vector3.Zero, pieces[0].LocalScale);
        game.Frames(200, Step);
        Assert.Equal(new Vector3(2, 3, 4), pieces[0].LocalScale);
        Assert.False(buildUp.is_working);

        var house = game.Scene.Create("House");
        Assert.Equal(0, TransformBuildUp.get_object_height(house));
        house.AddComponent<MeshRenderer>().Mesh = MeshBuilder.BevelledBox("Wall", new Vector3(1, 2, 1), 0);
        var roof = game.Scene.Create("Roof", house.Transform);
        roof.Transform.LocalPosition = new Vector3(0, 2, 0);
        roof.AddComponent<MeshRenderer>().Mesh = MeshBuilder.BevelledBox("Roof", new Vector3(1, 1, 1), 0);
        // The wall is 2 high around 0 and reaches from -1 to 1; the roof is 1 high around 2 and
        // reaches from 1.5 to 2.5. The height runs from the lowest to the highest point, 2.5 -
        // (-1) = 3.5, with the gap between them included.
        Assert.Equal(3.5f, TransformBuildUp.get_object_height(house), 4);

        // The time varies from call to call, so one draw inside the range would prove little.
        for (int i = 0; i < 50; i++)
        {
            Assert.InRange(TransformBuildUp.get_tween_time(), 0.25f, 0.4f);
        }
    }

    [Fact]
    public void Key_poses_record_replay_blend_and_compare_with_their_tolerance()
    {
        var t = game.Scene.Create("Door").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var a = default(SLocalTransformTimeline.TransformRecord);
        a.serialize(t, 2);
        Assert.Equal(2, a.time);
        Assert.True(a.equals_approximately(t));

        // Moving 0.1 on two axes is a distance of about 0.141 and must be told apart; 0.07 on two
        // axes is about 0.099 and must still count as equal.
        t.LocalPosition = new Vector3(1.1f, 2.1f, 3);
        Assert.False(a.equals_approximately(t));
        t.LocalPosition = new Vector3(1.07f, 2.07f, 3);
        Assert.True(a.equals_approximately(t));

        var b = new SLocalTransformTimeline.TransformRecord { time = 3, position = new Vector3(5, 2, 3), rotation = Quaternion.Identity };
        // A factor above 1 is held at 1: unclamped, x would be 1 + 2 * (5 - 1) = 9 instead of b's
        // 5.
        SLocalTransformTimeline.TransformRecord.lerp(a, b, 2, t);
        Assert.Equal(b.position, t.LocalPosition);
        SLocalTransformTimeline.TransformRecord.lerp(a, b, 0.5f, t);
        Assert.Equal(new Vector3(3, 2, 3), t.LocalPosition);
        a.deserialize(t);
        Assert.Equal(new Vector3(1, 2, 3), t.LocalPosition);

        var timeline = new SLocalTransformTimeline();
        Assert.Equal(0, timeline.duration);
        timeline.records.Add(a);
        Assert.Equal(0, timeline.duration);
        timeline.records.Add(b);
        // The duration is the last time less the first, 3 - 2 = 1, so a timeline with fewer than
        // two records lasts 0.
        Assert.Equal(1, timeline.duration);
    }
}
