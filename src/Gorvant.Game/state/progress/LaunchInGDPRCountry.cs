namespace Gorvant.State.Progress;

/// <summary>Where the last launch happened, for consent rules; saved as its number.</summary>
public enum LaunchInGDPRCountry
{
    UNKNOWN = 0,
    NON_GDPR = 1,
    GDPR = 2,
}
