using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Gorvant.Engine;

public sealed partial class PhysicsWorld
{
    // The per-step walks here and in the step are compiled fully optimised from their first call:
    // in the quick first form the first collapse after a load would run them several times slower.

    // Bits 4 to 7 of an arbiter's usage mask mark the points the last solve used; the low bits,
    // the points still valid after it, miss most bounces.
    const uint SOLVED_POINTS = 0xF0;

    // The sort works on the pairs' ids and the reports' places, and moves each report once after.
    ulong[] contact_keys = new ulong[64];
    int[] contact_places = new int[64];
    ContactReport[] unsorted = new ContactReport[64];

    /// <summary>
    /// Walks the solver's awake contact records, which lie side by side in memory, and keeps each
    /// that the last solve used.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void collect_contacts()
    {
        var active = world.RawData.ActiveContacts;
        contacts.Clear();
        CollectionsMarshal.SetCount(contacts, active.Length);
        var reports = CollectionsMarshal.AsSpan(contacts);
        int count = 0;
        for (int i = 0; i < active.Length; i++)
        {
            ref var data = ref active[i];
            uint used = data.UsageMask & SOLVED_POINTS;
            if (used != 0 && body_of_handle.TryGet(key_of(data.Body1), out var one) && body_of_handle.TryGet(key_of(data.Body2), out var two))
            {
                reports[count++] = report(ref data, used, one, two);
            }
        }

        CollectionsMarshal.SetCount(contacts, count);

        if (contacts.Count > 1)
        {
            sort_contacts();
            merge_shape_pairs();
        }
    }

    /// <summary>Orders the contacts by their pair's ids; sorting plain numbers moves no reports about.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void sort_contacts()
    {
        int count = contacts.Count;
        if (contact_keys.Length < count)
        {
            int size = Math.Max(count, contact_keys.Length * 2);
            contact_keys = new ulong[size];
            contact_places = new int[size];
            unsorted = new ContactReport[size];
        }

        var items = CollectionsMarshal.AsSpan(contacts);
        var keys = contact_keys.AsSpan(0, count);
        var places = contact_places.AsSpan(0, count);
        for (int i = 0; i < count; i++)
        {
            keys[i] = ((ulong)(uint)items[i].A.Id << 32) | (uint)items[i].B.Id;
            places[i] = i;
        }

        keys.Sort(places);
        var from = unsorted.AsSpan(0, count);
        items.CopyTo(from);
        for (int i = 0; i < count; i++)
        {
            items[i] = from[places[i]];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    ContactReport report(ref ContactData data, uint used, PhysicsBody one, PhysicsBody two)
    {
        long step = StepCount;
        var motion_one = new CameIn(one, step);
        var motion_two = new CameIn(two, step);
        Vector3 position_one = data.Body1.Data.Position;
        var best_point = Vector3.Zero;
        var normal = Vector3.UnitY;
        float best_speed = float.NegativeInfinity;
        consider(ref data.Contact0, 0x10, used, position_one, motion_one, motion_two, ref best_point, ref normal, ref best_speed);
        consider(ref data.Contact1, 0x20, used, position_one, motion_one, motion_two, ref best_point, ref normal, ref best_speed);
        consider(ref data.Contact2, 0x40, used, position_one, motion_one, motion_two, ref best_point, ref normal, ref best_speed);
        consider(ref data.Contact3, 0x80, used, position_one, motion_one, motion_two, ref best_point, ref normal, ref best_speed);

        // The solver's normal points from its first body to its second; ours from A to B.
        return one.Id < two.Id
            ? new ContactReport(one, two, best_point, normal, best_speed, motion_one.Linear, motion_two.Linear)
            : new ContactReport(two, one, best_point, -normal, best_speed, motion_two.Linear, motion_one.Linear);
    }

    /// <summary>The velocities a body came into the last step with; zero if it was not moving then.</summary>
    readonly struct CameIn(PhysicsBody body, long step)
    {
        public readonly Vector3 Linear = body.came_in_step == step ? body.came_in_velocity : Vector3.Zero;
        public readonly Vector3 Angular = body.came_in_step == step ? body.came_in_angular_velocity : Vector3.Zero;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void consider(ref ContactData.Contact contact, uint bit, uint used, Vector3 position_one, in CameIn one, in CameIn two, ref Vector3 best_point, ref Vector3 normal, ref float best_speed)
    {
        if ((used & bit) == 0)
        {
            return;
        }

        Vector3 offset_one = contact.RelativePosition1;
        Vector3 offset_two = contact.RelativePosition2;
        Vector3 contact_normal = contact.Normal;
        var speed_one = one.Linear + Vector3.Cross(one.Angular, offset_one);
        var speed_two = two.Linear + Vector3.Cross(two.Angular, offset_two);
        float closing = Vector3.Dot(speed_one - speed_two, contact_normal);
        if (closing > best_speed)
        {
            best_speed = closing;
            best_point = position_one + offset_one;
            normal = contact_normal;
        }
    }

    /// <summary>Compound bodies touch through several shape pairs; the game wants one report per body pair.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void merge_shape_pairs()
    {
        var items = CollectionsMarshal.AsSpan(contacts);
        int kept = 0;
        for (int i = 1; i < items.Length; i++)
        {
            ref readonly var current = ref items[i];
            ref var last = ref items[kept];
            if (current.A == last.A && current.B == last.B)
            {
                if (current.ImpactSpeed > last.ImpactSpeed)
                {
                    last = current;
                }

                continue;
            }

            items[++kept] = current;
        }

        CollectionsMarshal.SetCount(contacts, kept + 1);
    }
}
