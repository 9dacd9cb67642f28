/*
 * Lets foreach walk the solver's active span in place: the enumerator holds the span and an index,
 * and MoveNext leaves each body it finds in Current.
 */
using Jitter2.Dynamics;

namespace Gorvant.Engine;

/// <summary>The awake bodies of a world, walked in the solver's order without a copy.</summary>
public readonly ref struct AwakeBodyList
{
    readonly ReadOnlySpan<RigidBody> active;

    internal AwakeBodyList(ReadOnlySpan<RigidBody> active) => this.active = active;

    public Enumerator GetEnumerator() => new(active);

    public ref struct Enumerator
    {
        readonly ReadOnlySpan<RigidBody> active;
        int index;
        PhysicsBody? current;

        internal Enumerator(ReadOnlySpan<RigidBody> active)
        {
            this.active = active;
            // MoveNext increments before it reads, so the first read is at 0.
            index = -1;
            current = null;
        }

        public readonly PhysicsBody Current => current!;

        public bool MoveNext()
        {
            while (++index < active.Length)
            {
                // Entries whose Tag is no PhysicsBody are skipped, so fewer bodies may come out
                // than the span holds.
                if (active[index].Tag is PhysicsBody body)
                {
                    current = body;
                    return true;
                }
            }

            return false;
        }
    }
}
