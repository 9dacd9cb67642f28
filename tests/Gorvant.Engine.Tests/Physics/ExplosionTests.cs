/*
 * Checks the force a blast gives at a point, one row of a table at a time.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class ExplosionTests
{
    [Fact]
    public void A_blast_pushes_away_from_its_centre_falling_off_to_nothing_at_its_radius()
    {
        // With strength 100 and radius 4, a distance of 2 gives 100 * (1 - 2/4) = 50 outwards. The
        // centre and a zero radius give the full 100 upwards, and a NaN position gives nothing.
        var cases = new (Vector3 position, float radius, Vector3 force)[]
        {
            (new Vector3(2, 0, 0), 4, new Vector3(50, 0, 0)),
            (new Vector3(0, 0, -4), 4, Vector3.Zero),
            (new Vector3(0, 0, -5), 4, Vector3.Zero),
            (Vector3.Zero, 4, new Vector3(0, 100, 0)),
            (new Vector3(0, 30, 0), 0, new Vector3(0, 100, 0)),
            (new Vector3(float.NaN, 0, 0), 4, Vector3.Zero),
        };

        foreach (var (position, radius, force) in cases)
        {
            Assert.Equal(force, PhysicsExplosion.ForceAt(position, 100, Vector3.Zero, radius));
        }
    }
}
