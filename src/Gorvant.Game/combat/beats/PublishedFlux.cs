using System.Collections;

namespace Gorvant.Combat.Beats;

/// <summary>
/// The entries a worker thread has finished, handed to the main thread without a lock: the worker
/// stores each final entry in a slot that never moves and then raises the count, so a reader that
/// takes the count once sees every entry below it whole. The worker never writes an entry again
/// once it is published, and the reader never waits.
/// </summary>
public sealed class PublishedFlux
{
    readonly SpectralFluxInfo[] slots;
    int count;

    public PublishedFlux(int capacity) => slots = new SpectralFluxInfo[Math.Max(0, capacity)];

    public int capacity => slots.Length;

    /// <summary>Worker side: publishes the analyzer's entries up to <paramref name="final_count"/>.</summary>
    public void publish(List<SpectralFluxInfo> entries, int final_count)
    {
        int published = count;
        int until = Math.Min(Math.Min(final_count, entries.Count), slots.Length);
        for (int i = published; i < until; i++)
        {
            slots[i] = entries[i];
        }

        if (until > published)
        {
            Volatile.Write(ref count, until);
        }
    }

    /// <summary>Main thread side: the entries published so far, fixed at the moment of the call.</summary>
    public Snapshot snapshot() => new(slots, Volatile.Read(ref count));

    /// <summary>A fixed prefix of the published entries.</summary>
    public readonly struct Snapshot : IReadOnlyList<SpectralFluxInfo>
    {
        readonly SpectralFluxInfo[] slots;

        public Snapshot(SpectralFluxInfo[] slots, int count)
        {
            this.slots = slots;
            Count = count;
        }

        public int Count { get; }

        public SpectralFluxInfo this[int index] => (uint)index < (uint)Count ? slots[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<SpectralFluxInfo> GetEnumerator()
        {
            for (int i = 0; i < Count; i++)
            {
                yield return slots[i];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
