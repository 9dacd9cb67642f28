using Gorvant.Engine;

namespace Gorvant.Services.Ads;

/// <summary>Marks the scene's consent object. It holds nothing and does nothing: the consent region comes from the ad settings (<see cref="AdConsent"/>).</summary>
public sealed class GDPRInit : Component
{
}
