using static Gorvant.Engine.Tests.Physics.Bodies;

namespace Gorvant.Engine.Tests.Physics;

public class BodyByHandleTests
{
    [Fact]
    public void Random_sets_and_removes_agree_with_a_dictionary_throughout()
    {
        using var world = World();
        var body = Box(world, System.Numerics.Vector3.Zero);
        var table = new BodyByHandle();
        var reference = new Dictionary<nint, PhysicsBody>();
        var random = new Random(7);

        // Addresses of a few hundred records, 16 bytes apart as an allocator hands them out.
        var keys = Enumerable.Range(1, 600).Select(i => (nint)(0x7f0000001000L + i * 16L)).ToArray();
        for (int round = 0; round < 20000; round++)
        {
            var key = keys[random.Next(keys.Length)];
            if (random.Next(3) == 0)
            {
                Assert.Equal(reference.Remove(key), table.Remove(key));
            }
            else
            {
                reference[key] = body;
                table.Set(key, body);
            }

            if (round % 500 == 0)
            {
                Assert.Equal(reference.Count, table.Count);
                Assert.All(keys, k => Assert.Equal(reference.ContainsKey(k), table.TryGet(k, out _)));
            }
        }
    }
}
