/*
 * Exercises small scene components in a headless game: a flag that falls apart, a rotor, a
 * balloon, an object attached to a block, and a prize trigger. Where a component reaches out to
 * the classic blocks, it does so through static hooks on ClassicBlockCalls, which the tests
 * replace with lambdas that record the calls. Those hooks, like the play state, the log sinks and
 * the command table, outlive a test, so whatever a test sets there is put back in a finally block.
 * The nested Block supplies just enough of a block for the attachment tests.
 */
using System.Numerics;
using Gorvant.Combat.Special;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Root;
using Gorvant.Physics.Special;
using static Gorvant.Game.Tests.Physics.JointFixtures;

namespace Gorvant.Game.Tests.Physics;

/// <summary>
/// xUnit runs the classes of one collection one after another. The hooks on ClassicBlockCalls are
/// static, so classes that set them must not run side by side.
/// </summary>
[Collection(ClassicBlockCallsCollection.NAME)]
public class SpecialObjectTests
{
    /// <summary>A stand-in for a classic block: a block object, its render with a parts holder, and Tiles under it.</summary>
    sealed class Block : IAttachmentBlock
    {
        /// <summary>
        /// A tile's position in this list is the index that tile_of reports for it.
        /// </summary>
        public readonly List<SceneObject> Tiles = new();

        /// <summary>
        /// The tiles stand one unit apart along the local X axis, so tile 2 is at x = 2. With
        /// listed false they hang under the parts holder but are missing from Tiles, which gives a
        /// block that owns a tile it cannot number.
        /// </summary>
        public Block(HeadlessGame game, Vector3 at, int tileCount, bool listed = true)
        {
            var root = game.Scene.Create("block");
            root.Transform.Position = at;
            transform = root.Transform;
            render_transform = game.Scene.Create("render", root.Transform).Transform;
            render_parts = game.Scene.Create("parts", render_transform);
            // The holder starts switched off, so a search for tiles has to switch it on for its
            // query and off again afterwards; the tile search test checks that it ends up off.
            render_parts.SetActive(false);
            for (int i = 0; i < tileCount; i++)
            {
                var tile = game.Scene.Create($"tile{i}", render_parts.Transform);
                tile.Transform.LocalPosition = new Vector3(i, 0, 0);
                tile.AddComponent(new BoxCollider());
                if (listed)
                {
                    Tiles.Add(tile);
                }
            }
        }

        public Transform transform { get; }

        public Transform? render_transform { get; }

        public SceneObject? render_parts { get; }

        public List<uint>? attachments { get; set; }

        /// <summary>
        /// The result tells whether the collider belongs to this block at all, while the index
        /// tells whether the block lists it. An unlisted tile therefore gives true with an index of
        /// -1, and a caller must check both.
        /// </summary>
        public bool tile_of(Collider collider, out int index, out string tileName)
        {
            index = Tiles.IndexOf(collider.SceneObject);
            tileName = collider.SceneObject.Name;
            return collider.Transform.IsChildOf(render_parts!.Transform);
        }
    }

    /// <summary>
    /// A null argument leaves that hook unset for the test. Afterwards the hooks go to null and not
    /// back to earlier values, so calls must not be nested. The finally block keeps a failed
    /// assertion from leaking its lambdas into the next test.
    /// </summary>
    static void WithBlockCalls(Func<SceneObject, IAttachmentBlock?>? blockOf, Func<SceneObject, bool>? destroy, Action test)
    {
        ClassicBlockCalls.block_of = blockOf;
        ClassicBlockCalls.destroy = destroy;
        try
        {
            test();
        }
        finally
        {
            ClassicBlockCalls.block_of = null;
            ClassicBlockCalls.destroy = null;
        }
    }

    /// <summary>
    /// The height limit is exclusive and the distance limit inclusive: 1.99 falls and 2 stands,
    /// while a push of 3 falls and 2.99 stands. Without checkDestroyDistance even a push of 10
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1.99f, false, 0, true)]
    [InlineData(2, false, 0, false)]
    [InlineData(5, true, 3, true)]
    [InlineData(5, true, 2.99f, false)]
    [InlineData(5, false, 10, false)]
    public void A_flag_falls_apart_below_its_height_or_pushed_its_distance_away_from_two_seconds_on(float y, bool byDistance, float pushed, bool falls)
    {
        using var game = new HeadlessGame();
        var destroyed = new List<SceneObject>();
        WithBlockCalls(null, o => { destroyed.Add(o); return true; }, () =>
        {
            var flag = game.Scene.Create("flag").AddComponent<Flag>();
            flag.Transform.Position = new Vector3(0, y, 0);
            flag.checkDestroyDistance = byDistance;
            // Init comes before the push because the distance is measured from where the flag
            // stood at that moment.
            flag.Init();
            flag.Transform.Position += new Vector3(pushed, 0, 0);
            // The two runs end at 115 and 125 frames, on either side of the two seconds that 120
            // frames make at 60 a second. Until then even a flag that is too low must stand.
            game.Frames(115);
            Assert.False(flag.HasBeenDestroyed);

            game.Frames(10);
            Assert.Equal(falls, flag.HasBeenDestroyed);
            Assert.Equal(falls ? 1 : 0, destroyed.Count);

            // For a flag that has already fallen both calls must do nothing; for one still
            // standing DestroyCloth makes the first call to the hook. Either way exactly one
            // object has been destroyed at the end.
            flag.DestroyCloth();
            flag.CheckPosition();
            Assert.Single(destroyed);
            Assert.True(flag._cloth_reparented);
        });
    }

    [Fact]
    public void A_switched_off_flag_stops_checking_and_a_crushed_one_is_let_go_without_a_puff()
    {
        using var game = new HeadlessGame();
        int destroyed = 0;
        // The lambda counts the call and also answers true, because the count is at least 1 after
        // the increment.
        WithBlockCalls(null, _ => ++destroyed > 0, () =>
        {
            var flag = game.Scene.Create("flag").AddComponent<Flag>();
            flag.Init();
            // Switching the flag on again does not resume its checks. It stands at y = 0, below
            // the limit of 2, so it would have fallen within the 180 frames otherwise.
            flag.Enabled = false;
            flag.Enabled = true;
            game.Frames(180);
            Assert.False(flag.HasBeenDestroyed);

            // Being crushed marks the flag as destroyed and lets go of its cloth without the
            // destroy hook, and the later DestroyCloth must find nothing left to do.
            flag.OnCrushed();
            Assert.True(flag.HasBeenDestroyed && flag._cloth_reparented);
            flag.DestroyCloth();
            Assert.Equal(0, destroyed);
        });
    }

    [Fact]
    public void A_flag_record_sets_its_limits_and_the_wind_on_its_cloth()
    {
        using var game = new HeadlessGame();
        var flag = game.Scene.Create("flag").AddComponent<Flag>();
        var cloth = game.Scene.Create("cloth", flag.Transform).AddComponent<Cloth>();
        // The values differ from the limits of 3 and 2 that a flag has by itself, so the
        // assertions show that the record really overwrote them. The cloth sits on a child object
        // and has to be found from the flag.
        new FlagJsonData { checkDestroyDistance = true, destroyDistance = 4, minY = -1, externalAcceleration = new Vector3(1, 2, 3) }.Deserialize(flag);
        Assert.True(flag.checkDestroyDistance);
        Assert.Equal((4f, -1f), (flag.destroyDistance, flag.minY));
        Assert.Equal(new Vector3(1, 2, 3), cloth.ExternalAcceleration);
    }

    [Fact]
    public void A_rotor_turns_about_its_own_axis_at_its_speed()
    {
        using var game = new HeadlessGame();
        var rotor = game.Scene.Create("rotor").AddComponent<HelicopterRotor>();
        // The quarter turn about X moves the rotor's own Y axis away from the world's, so turning
        // about the wrong one of the two would be noticed.
        rotor.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var start = rotor.Transform.LocalRotation;
        game.Frames(30);

        // Multiplying by the inverse of the start from the left leaves the turn as seen in the
        // rotor's own frame.
        var turned = Quaternion.Inverse(start) * rotor.Transform.LocalRotation;
        // The angle of a quaternion is 2 * acos(W); for 100 degrees W is cos(50) = 0.643. The
        // absolute value is needed since q and -q are the same rotation, and the clamp keeps a W
        // rounded past 1 from giving NaN.
        float degrees = 2 * MathF.Acos(Math.Clamp(MathF.Abs(turned.W), 0, 1)) / Angles.DegToRad;
        Assert.Equal(100, degrees, 1);
        Assert.Equal(1, MathF.Abs(Vector3.Normalize(new Vector3(turned.X, turned.Y, turned.Z)).Y), 3);

        // A zero axis has no direction and cannot be normalised, so the rotor must leave its
        // rotation exactly as it is.
        rotor.axis = Vector3.Zero;
        var still = rotor.Transform.LocalRotation;
        game.Frames(5);
        Assert.Equal(still, rotor.Transform.LocalRotation);
    }

    [Fact]
    public void A_balloon_body_loses_its_drag_and_its_block_skips_drag()
    {
        using var game = new HeadlessGame();
        var freed = new List<SceneObject>();
        // The hook notes which object was freed from drag; the test later expects the balloon's
        // own object, once.
        ClassicBlockCalls.skip_drag = o => { freed.Add(o); return true; };
        try
        {
            var body = Box(game, "balloon", new Vector3(0, 5, 0));
            var balloon = body.SceneObject.AddComponent<BalloonGravity>();
            new BalloonGravityJsonData().Deserialize(body);
            game.Frames(1);
            Assert.Equal(95, balloon.force);
            Assert.Equal(0, body.Body!.LinearDamping);
            // The body holds its damping per physics step, so the constant is scaled by the step
            // length before the comparison.
            Assert.Equal(BalloonGravity.ANGULAR_DRAG * game.Host.Physics.Settings.StepSeconds, body.Body.AngularDamping, 6);
            Assert.Equal([body.SceneObject], freed);
        }
        finally
        {
            ClassicBlockCalls.skip_drag = null;
        }
    }

    [Fact]
    public void An_attached_object_hangs_on_its_blocks_render_keeping_its_scale_and_is_listed_only_in_play()
    {
        using var game = new HeadlessGame();
        bool playing = Tav.is_playing;
        try
        {
            // The attachment is the same in and out of play, but the id is added to the block's
            // list in play alone; otherwise the list is not even created and stays null.
            foreach (var play in new[] { true, false })
            {
                Tav.is_playing = play;
                var block = new Block(game, new Vector3(3, 0, 0), 1);
                // The doubled scale separates two ways of reparenting. Keeping the world scale
                // would give the lamp a local scale of 0.5, but it must stay 1, while its world
                // position is kept: (4, 1, 0) becomes (0.5, 0.5, 0) under a render at x = 3.
                block.render_transform!.LocalScale = new Vector3(2);
                var target = block.transform.SceneObject.AddComponent<SSerializable>();
                WithBlockCalls(o => o == block.transform.SceneObject ? block : null, null, () =>
                {
                    var lamp = game.Scene.Create("lamp").AddComponent<AttachedTransformAuthoring>();
                    lamp.id = 77;
                    lamp.Transform.Position = new Vector3(4, 1, 0);
                    lamp.attachment_target = target;
                    lamp.reset_and_attach();

                    Assert.Same(block.render_transform, lamp.Transform.Parent);
                    Assert.Equal(Vector3.One, lamp.Transform.LocalScale);
                    Assert.True(Vector3.Distance(new Vector3(4, 1, 0), lamp.Transform.Position) < 1e-4f);
                    Assert.Same(target, lamp.last_attachment_target);
                    Assert.Same(block, lamp.attachment_fragile);
                    Assert.Equal(play ? [77u] : null, block.attachments);
                });
            }
        }
        finally
        {
            Tav.is_playing = playing;
        }
    }

    [Fact]
    public void An_object_attached_to_itself_stays_and_a_record_with_no_target_keeps_the_one_it_has()
    {
        using var game = new HeadlessGame();
        var lamp = game.Scene.Create("lamp").AddComponent<AttachedTransformAuthoring>();
        var other = game.Scene.Create("wall").AddComponent<SSerializable>();
        // An object cannot be its own parent, so attach has to leave it where it is.
        lamp.attachment_target = lamp;
        lamp.attach();
        Assert.Null(lamp.Transform.Parent);

        lamp.attachment_target = other;
        // An id of 0 means that the record names no target, so the present one stays, while the
        // chunk indices are still taken over.
        new AttachedTransformJsonData { attachment_target_id = 0, touching_chunk_indices = [2, 3] }.deserialize(lamp);
        Assert.Same(other, lamp.attachment_target);
        Assert.Equal([2, 3], lamp.touching_chunk_indices!);
    }

    [Fact]
    public void The_tile_search_widens_until_it_meets_a_tile_and_gives_up_empty_across_a_block_with_none_near()
    {
        using var game = new HeadlessGame();
        var block = new Block(game, Vector3.Zero, 3);
        var lamp = game.Scene.Create("lamp").AddComponent<AttachedTransformAuthoring>();
        // The lamp is straight above tile 1, so a widening search meets that tile before its
        // neighbours at x = 0 and x = 2. The result is returned and also stored on the lamp.
        lamp.Transform.Position = new Vector3(1, 0.8f, 0);
        Assert.Equal([1], lamp.save_touching_chunks(block));
        Assert.Equal([1], lamp.touching_chunk_indices!);
        Assert.False(block.render_parts!.ActiveSelf);

        // A tile the block does not list is named and passed over; nothing else is near, so the search ends.
        var stray = new Block(game, new Vector3(0, 0, 50), 1, listed: false);
        lamp.Transform.Position = new Vector3(0, 0, 50.6f);
        var warnings = new List<string>();
        Action<LogEntry> sink = e => warnings.Add(e.Message);
        Log.AddSink(sink);
        try
        {
            Assert.Empty(lamp.save_touching_chunks(stray));
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Contains($"{AttachedTransformAuthoring.WEIRD} tile0", warnings);
        lamp.Transform.Position = new Vector3(0, 500, 0);
        // With nothing in reach the search has to end by itself, and both the result and the
        // stored indices are empty, not null.
        Assert.Empty(lamp.save_touching_chunks(block));
        Assert.Empty(lamp.touching_chunk_indices!);
    }

    [Fact]
    public void A_prize_trigger_sends_its_command_with_its_prize_once_when_it_lands_on_the_ground()
    {
        using var game = new HeadlessGame();
        GroundSlab(game, new Vector3(0, 0, 0));
        var crate = Box(game, "crate", new Vector3(0, 2, 0));
        var trigger = crate.SceneObject.AddComponent<PrizeTrigger>();
        trigger.on_trigger_cmd = 0x5eed1;
        trigger.particle = game.Scene.Create("prize").AddComponent<Gorvant.Combat.Debris.Particle3D>();
        var sent = new List<SRecyclable>();
        // The handler goes into a static table under the trigger's command id and is removed by
        // the same id below, so later tests do not call it.
        Framework.Commands.SCallPatterns.register(trigger.on_trigger_cmd, sent.Add);
        try
        {
            // The crate starts at y = 2 and has time both to land and to lie on the ground for a
            // while, so a trigger that fired again on later contact would send a second entry.
            game.Frames(120);
        }
        finally
        {
            Framework.Commands.SCallPatterns.i_void_recyclable.Remove(trigger.on_trigger_cmd);
        }

        Assert.Equal([trigger.particle], sent);
    }
}
