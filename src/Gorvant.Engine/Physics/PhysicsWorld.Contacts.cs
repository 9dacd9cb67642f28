using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Gorvant.Engine;

public sealed partial class PhysicsWorld
{
    // Bits 4 to 7 of an arbiter's usage mask mark the points the last solve used; the low bits,
    // the points still valid after it, miss most bounces.
    const uint SOLVED_POINTS = 0xF0;

    static readonly Comparison<ContactReport> contact_order = compare_pairs;

    /// <summary>
    /// Walks the awake bodies' arbiters. Each pair is visited once: from its first body, or from
    /// its second when the first is asleep or static and so not walked.
    /// </summary>
    void collect_contacts()
    {
        contacts.Clear();
        var set = world.RigidBodies;
        var active = set.Active;
        for (int i = 0; i < active.Length; i++)
        {
            var body = active[i];
            foreach (var arbiter in body.Contacts)
            {
                if (arbiter.Body1 != body && set.IsActive(arbiter.Body1))
                {
                    continue;
                }

                report(arbiter);
            }
        }

        if (contacts.Count > 1)
        {
            // A span sort with a cached comparison allocates nothing; the list's own sort makes a delegate each call.
            CollectionsMarshal.AsSpan(contacts).Sort(contact_order);
            merge_shape_pairs();
        }
    }

    void report(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        uint used = data.UsageMask & SOLVED_POINTS;
        if (used == 0)
        {
            return;
        }

        if (arbiter.Body1.Tag is not PhysicsBody one || arbiter.Body2.Tag is not PhysicsBody two)
        {
            return;
        }

        var best_point = Vector3.Zero;
        var normal = Vector3.UnitY;
        float best_speed = float.NegativeInfinity;
        consider(ref data.Contact0, 0x10, used, one, two, ref best_point, ref normal, ref best_speed);
        consider(ref data.Contact1, 0x20, used, one, two, ref best_point, ref normal, ref best_speed);
        consider(ref data.Contact2, 0x40, used, one, two, ref best_point, ref normal, ref best_speed);
        consider(ref data.Contact3, 0x80, used, one, two, ref best_point, ref normal, ref best_speed);

        // The solver's normal points from its first body to its second; ours from A to B.
        if (one.Id < two.Id)
        {
            contacts.Add(new ContactReport(one, two, best_point, normal, best_speed, one.CameInVelocity, two.CameInVelocity));
        }
        else
        {
            contacts.Add(new ContactReport(two, one, best_point, -normal, best_speed, two.CameInVelocity, one.CameInVelocity));
        }
    }

    static void consider(ref ContactData.Contact contact, uint bit, uint used, PhysicsBody one, PhysicsBody two, ref Vector3 best_point, ref Vector3 normal, ref float best_speed)
    {
        if ((used & bit) == 0)
        {
            return;
        }

        Vector3 offset_one = contact.RelativePosition1;
        Vector3 offset_two = contact.RelativePosition2;
        Vector3 contact_normal = contact.Normal;
        var point_one = one.Position + offset_one;
        var speed_one = one.CameInVelocity + Vector3.Cross(one.CameInAngularVelocity, offset_one);
        var speed_two = two.CameInVelocity + Vector3.Cross(two.CameInAngularVelocity, offset_two);
        float closing = Vector3.Dot(speed_one - speed_two, contact_normal);
        if (closing > best_speed)
        {
            best_speed = closing;
            best_point = point_one;
            normal = contact_normal;
        }
    }

    /// <summary>Compound bodies touch through several shape pairs; the game wants one report per body pair.</summary>
    void merge_shape_pairs()
    {
        int kept = 0;
        for (int i = 1; i < contacts.Count; i++)
        {
            var current = contacts[i];
            var last = contacts[kept];
            if (current.A == last.A && current.B == last.B)
            {
                if (current.ImpactSpeed > last.ImpactSpeed)
                {
                    contacts[kept] = current;
                }

                continue;
            }

            contacts[++kept] = current;
        }

        contacts.RemoveRange(kept + 1, contacts.Count - kept - 1);
    }

    static int compare_pairs(ContactReport x, ContactReport y)
    {
        int by_a = x.A.Id.CompareTo(y.A.Id);
        return by_a != 0 ? by_a : x.B.Id.CompareTo(y.B.Id);
    }
}
