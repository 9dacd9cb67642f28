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
    const uint SolvedPoints = 0xF0;

    // The sort works on the pairs' ids and the reports' places, and moves each report once after.
    ulong[] contactKeys = new ulong[64];
    int[] contactPlaces = new int[64];
    ulong[] keySpare = new ulong[64];
    int[] placeSpare = new int[64];
    ContactReport[] unsorted = new ContactReport[64];
    readonly int[] digitCounts = new int[1 << RadixBits];

    /// <summary>
    /// Walks the solver's awake contact records, which lie side by side in memory, and keeps each
    /// that the last solve used.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CollectContacts()
    {
        var active = world.RawData.ActiveContacts;
        contacts.Clear();
        CollectionsMarshal.SetCount(contacts, active.Length);
        var reports = CollectionsMarshal.AsSpan(contacts);
        int count = 0;
        for (int i = 0; i < active.Length; i++)
        {
            ref var data = ref active[i];
            uint used = data.UsageMask & SolvedPoints;
            if (used != 0
                && bodyOfHandle.TryGet(KeyOf(data.Body1), out var one, out bool quietOne)
                && bodyOfHandle.TryGet(KeyOf(data.Body2), out var two, out bool quietTwo)
                && !(quietOne && quietTwo))
            {
                reports[count++] = Report(ref data, used, one, two);
            }
        }

        CollectionsMarshal.SetCount(contacts, count);

        if (contacts.Count > 1)
        {
            SortContacts();
            MergeShapePairs();
        }
    }

    /// <summary>Orders the contacts by their pair's ids; sorting plain numbers moves no reports about.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SortContacts()
    {
        int count = contacts.Count;
        if (contactKeys.Length < count)
        {
            int size = Math.Max(count, contactKeys.Length * 2);
            contactKeys = new ulong[size];
            contactPlaces = new int[size];
            keySpare = new ulong[size];
            placeSpare = new int[size];
            unsorted = new ContactReport[size];
        }

        var items = CollectionsMarshal.AsSpan(contacts);
        // A pair's key is its first body's id above its second's, each in the bits that the ids
        // this world has given so far need.
        int idBits = 32 - BitOperations.LeadingZeroCount((uint)nextId);
        var keys = contactKeys.AsSpan(0, count);
        var places = contactPlaces.AsSpan(0, count);
        for (int i = 0; i < count; i++)
        {
            keys[i] = ((ulong)(uint)items[i].A.Id << idBits) | (uint)items[i].B.Id;
            places[i] = i;
        }

        RadixSort(keys, places, keySpare.AsSpan(0, count), placeSpare.AsSpan(0, count), digitCounts, 2 * idBits);
        var from = unsorted.AsSpan(0, count);
        items.CopyTo(from);
        for (int i = 0; i < count; i++)
        {
            items[i] = from[places[i]];
        }
    }

    const int RadixBits = 11;

    /// <summary>
    /// Orders <paramref name="keys"/>, and <paramref name="places"/> with them, by a stable sort of
    /// <see cref="RadixBits"/> bits a pass over the <paramref name="bits"/> low bits the keys use:
    /// three passes for ids below 16384, where a comparison sort of a collapse's thousand pairs
    /// took several times as long.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void RadixSort(Span<ulong> keys, Span<int> places, Span<ulong> keySpare, Span<int> placeSpare, int[] counts, int bits)
    {
        int passes = (bits + RadixBits - 1) / RadixBits;
        var fromKeys = keys;
        var fromPlaces = places;
        var toKeys = keySpare;
        var toPlaces = placeSpare;
        const ulong Digit = (1 << RadixBits) - 1;
        for (int pass = 0; pass < passes; pass++)
        {
            int shift = pass * RadixBits;
            Array.Clear(counts);
            for (int i = 0; i < fromKeys.Length; i++)
            {
                counts[(int)((fromKeys[i] >> shift) & Digit)]++;
            }

            int total = 0;
            for (int digit = 0; digit < counts.Length; digit++)
            {
                int here = counts[digit];
                counts[digit] = total;
                total += here;
            }

            for (int i = 0; i < fromKeys.Length; i++)
            {
                int at = counts[(int)((fromKeys[i] >> shift) & Digit)]++;
                toKeys[at] = fromKeys[i];
                toPlaces[at] = fromPlaces[i];
            }

            var keySwap = fromKeys;
            fromKeys = toKeys;
            toKeys = keySwap;
            var placeSwap = fromPlaces;
            fromPlaces = toPlaces;
            toPlaces = placeSwap;
        }

        if (passes % 2 == 1)
        {
            fromKeys.CopyTo(keys);
            fromPlaces.CopyTo(places);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    ContactReport Report(ref ContactData data, uint used, PhysicsBody one, PhysicsBody two)
    {
        long step = StepCount;
        var motionOne = new CameIn(one, step);
        var motionTwo = new CameIn(two, step);
        Vector3 positionOne = data.Body1.Data.Position;
        var bestPoint = Vector3.Zero;
        var normal = Vector3.UnitY;
        float bestSpeed = float.NegativeInfinity;
        Consider(ref data.Contact0, 0x10, used, positionOne, motionOne, motionTwo, ref bestPoint, ref normal, ref bestSpeed);
        Consider(ref data.Contact1, 0x20, used, positionOne, motionOne, motionTwo, ref bestPoint, ref normal, ref bestSpeed);
        Consider(ref data.Contact2, 0x40, used, positionOne, motionOne, motionTwo, ref bestPoint, ref normal, ref bestSpeed);
        Consider(ref data.Contact3, 0x80, used, positionOne, motionOne, motionTwo, ref bestPoint, ref normal, ref bestSpeed);

        // The solver's normal points from its first body to its second; ours from A to B.
        return one.Id < two.Id
            ? new ContactReport(one, two, bestPoint, normal, bestSpeed, motionOne.Linear, motionTwo.Linear)
            : new ContactReport(two, one, bestPoint, -normal, bestSpeed, motionTwo.Linear, motionOne.Linear);
    }

    /// <summary>The velocities a body came into the last step with; zero if it was not moving then.</summary>
    readonly struct CameIn(PhysicsBody body, long step)
    {
        public readonly Vector3 Linear = body.CameInStep == step ? body.LastCameInVelocity : Vector3.Zero;
        public readonly Vector3 Angular = body.CameInStep == step ? body.LastCameInAngularVelocity : Vector3.Zero;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Consider(ref ContactData.Contact contact, uint bit, uint used, Vector3 positionOne, in CameIn one, in CameIn two, ref Vector3 bestPoint, ref Vector3 normal, ref float bestSpeed)
    {
        if ((used & bit) == 0)
        {
            return;
        }

        Vector3 offsetOne = contact.RelativePosition1;
        Vector3 offsetTwo = contact.RelativePosition2;
        Vector3 contactNormal = contact.Normal;
        var speedOne = one.Linear + Vector3.Cross(one.Angular, offsetOne);
        var speedTwo = two.Linear + Vector3.Cross(two.Angular, offsetTwo);
        float closing = Vector3.Dot(speedOne - speedTwo, contactNormal);
        if (closing > bestSpeed)
        {
            bestSpeed = closing;
            bestPoint = positionOne + offsetOne;
            normal = contactNormal;
        }
    }

    /// <summary>Compound bodies touch through several shape pairs; the game wants one report per body pair.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MergeShapePairs()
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
