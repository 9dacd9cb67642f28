namespace Gorvant.Services.Ads;

/// <summary>The two kinds of full-window ad.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}
