using Gorvant.Engine;

namespace Gorvant.Interface.Navigation;

/// <summary>The back key's place on the welcome screen: the back key does nothing there.</summary>
public sealed class WelcomeAndroidEscHandler : Component
{
}
