/*
 * Runs the same random sets and removes on a BodyByHandle table and on a dictionary that holds
 * just the quiet marks, and compares the two as they go.
 */
using static Gorvant.Engine.Tests.Physics.Bodies;

namespace Gorvant.Engine.Tests.Physics;

public class BodyByHandleTests
{
    [Fact]
    public void Random_sets_and_removes_agree_with_a_dictionary_throughout_quiet_marks_included()
    {
        using var world = World();
        var body = Box(world, System.Numerics.Vector3.Zero);
        var table = new BodyByHandle();
        var reference = new Dictionary<nint, bool>();
        // The fixed seed replays the same operations on each run, so a failure can be reproduced.
        var random = new Random(7);

        // Addresses of a few hundred records, 16 bytes apart as an allocator hands them out.
        var keys = Enumerable.Range(1, 600).Select(i => (nint)(0x7f0000001000L + i * 16L)).ToArray();
        for (int round = 0; round < 20000; round++)
        {
            var key = keys[random.Next(keys.Length)];
            // One round in three removes, so about 400 of the 600 keys are present once settled,
            // and removes both hit and miss.
            if (random.Next(3) == 0)
            {
                Assert.Equal(reference.Remove(key), table.Remove(key));
            }
            else
            {
                bool quiet = random.Next(2) == 0;
                reference[key] = quiet;
                table.Set(key, body, quiet);
            }

            if (round % 500 == 0)
            {
                Assert.Equal(reference.Count, table.Count);
                Assert.All(keys, k =>
                {
                    Assert.Equal(reference.TryGetValue(k, out bool quiet), table.TryGet(k, out _, out bool found));
                    // For a missing key TryGetValue leaves quiet false, so the table's mark must
                    // be false on a miss too.
                    Assert.Equal(quiet, found);
                });
            }
        }
    }
}
