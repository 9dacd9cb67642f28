/*
 * Checks how SCmd.go finds a handler: SCallPatterns keeps one static table per delegate signature,
 * keyed by uint id, so the id and the argument types together choose the handler. The tables
 * outlive a test, so a handler registered under UnusedId is removed in a finally block; one left
 * behind would make the next registration in that signature throw. Two further tests read ids
 * scoped by the session's world, and reset the static registry before and after.
 */
using Gorvant.Framework.Commands;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Root;
using Gorvant.Framework.Utils;
using Gorvant.State.Runtime;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests;

public class CommandBusTests
{
    const uint UnusedId = 0x1234ABCD;

    [Fact]
    public void A_miss_logs_the_signature_even_when_another_signature_holds_the_id()
    {
        using var game = new HeadlessGame();
        string? received = null;
        SCallPatterns.register(UnusedId, (SCallPatterns.VoidStr)(text => received = text));
        try
        {
            using var log = new LogLines();
            SCmd.go(UnusedId);
            SCmd.go(UnusedId, "sent");
            SCmd.go(UnusedId, 7);
            SCmd.go(UnusedId, 7u);

            // 305441741 is UnusedId in decimal. The int and uint calls find no handler either, yet
            // only the call without arguments logs its miss.
            Assert.Equal(new[] { "Interface not found for hash:, 305441741, void" }, log.Lines);
            Assert.Equal("sent", received);
        }
        finally
        {
            SCallPatterns.i_void_str.Remove(UnusedId);
        }
    }

    [Fact]
    public void A_miss_leaves_out_arguments_at_their_presets_and_a_hit_passes_them_back()
    {
        using var game = new HeadlessGame();
        SCmd.go(UnusedId, out int signed);
        SCmd.go(UnusedId, out uint unsigned);
        SCmd.go(UnusedId, "a", 1, out string text);
        // On a miss each out argument still gets a value: -1 for int, 0 for uint and an empty
        // string for text.
        Assert.Equal((-1, 0u, ""), (signed, unsigned, text));

        SCallPatterns.register(UnusedId, (SCallPatterns.VoidOutInt)((out int data) => data = 42));
        try
        {
            SCmd.go(UnusedId, out signed);
            Assert.Equal(42, signed);
        }
        finally
        {
            SCallPatterns.i_void_out_int.Remove(UnusedId);
        }
    }

    [Fact]
    public void Runtime_data_and_timeline_steps_reach_only_their_own_signature_and_a_miss_is_silent()
    {
        using var game = new HeadlessGame();
        var runtime = new RuntimeData();
        RuntimeData? received = null;
        SCallPatterns.register(UnusedId, (VoidWorldRuntimeData)(r => received = r));
        try
        {
            using var log = new LogLines();
            // Same id with another signature, then the right signature with the neighbouring id:
            // if either call reached the handler, received would no longer be null.
            SCmd.go(UnusedId, new STimelineRecord { cmd_hash = UnusedId });
            SCmd.go(UnusedId + 1, runtime);
            Assert.Null(received);

            SCmd.go(UnusedId, runtime);
            Assert.Same(runtime, received);
            Assert.Empty(log.Lines);
        }
        finally
        {
            SCallPatterns.i_void_world_runtime_data.Remove(UnusedId);
        }
    }

    [Fact]
    public void The_scoped_ids_of_the_session_world_reach_the_registered_handlers()
    {
        using var game = new HeadlessGame();
        FrameworkState.Reset();
        // The session has to be registered before a scoped id is read, because its world_id is the
        // factor that scopes the id.
        SFog.add(TavorinSession.ID, new TavorinSession { player_id = 1, world_id = SContextSystem.FRAMEWORK_CONTEXT });
        SCallPatterns.initialize();
        // Registering an id twice throws, so this second call passes only if initialize does not
        // repeat its registrations.
        SCallPatterns.initialize();

        // A scoped id is the word hash times the world's factor, cut to 32 bits.
        Assert.Equal(unchecked(CU.hash("shot_event") * 0x6C46E901u), Pattern_TM_shot_happened.hash);
        Assert.Equal(Pattern_TM_shot_happened.hash, scmdc.shot_happened_c);
        Assert.True(SCallPatterns.i_void.ContainsKey(scmdc.shot_happened_c));

        using var log = new LogLines();
        SCmd.go(scmdc.shot_happened_c);
        Assert.Empty(log.Lines);
        FrameworkState.Reset();
    }

    [Fact]
    public void A_session_without_a_world_scopes_every_id_to_zero()
    {
        using var game = new HeadlessGame();
        FrameworkState.Reset();
        SFog.add(TavorinSession.ID, new TavorinSession());

        Assert.Equal(0u, scmdc.pause_game_c);
        // 0x80000001 * 2 is 0x100000002, which wraps to 2. With world 0 the product is 0 for any
        // word.
        Assert.Equal(2u, SContextSystem.c(0x80000001, 2));
        FrameworkState.Reset();
    }

    [Fact]
    public void Registering_an_id_twice_in_one_signature_fails()
    {
        SCallPatterns.register(UnusedId, (SCallPatterns.VoidInt)(_ => { }));
        try
        {
            // The second handler is refused and the first stays in the table, so the finally block
            // still has an entry to remove.
            Assert.Throws<ArgumentException>(() => SCallPatterns.register(UnusedId, (SCallPatterns.VoidInt)(_ => { })));
        }
        finally
        {
            SCallPatterns.i_void_int.Remove(UnusedId);
        }
    }
}
