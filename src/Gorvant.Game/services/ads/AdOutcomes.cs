namespace Gorvant.Services.Ads;

/// <summary>
/// How the local ad network answers one unit: whether and when its loads succeed, whether its
/// displays fail, and whether a rewarded ad pays out. Read from the network's settings file and
/// changed freely by tests; the unit reads it afresh at every request.
/// </summary>
public sealed class AdOutcomes
{
    /// <summary>Every load fails while this is negative.</summary>
    public const int ALWAYS = -1;

    /// <summary>How many of the next loads fail; <see cref="ALWAYS"/> makes every one fail.</summary>
    public int load_failures { get; set; }

    /// <summary>Seconds before a load answers, success or failure.</summary>
    public float load_latency { get; set; } = 0.5f;

    /// <summary>Every display fails.</summary>
    public bool display_fails { get; set; }

    /// <summary>Seconds after the show that a failing display reports its failure.</summary>
    public float display_failure_delay { get; set; }

    /// <summary>A rewarded ad that runs to its end pays its reward; off, it closes without one.</summary>
    public bool reward { get; set; } = true;

    /// <summary>Takes one load's outcome: false while failures are still due.</summary>
    public bool next_load_succeeds()
    {
        if (load_failures == ALWAYS)
        {
            return false;
        }

        if (load_failures > 0)
        {
            load_failures--;
            return false;
        }

        return true;
    }
}
