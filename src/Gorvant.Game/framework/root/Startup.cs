using Gorvant.Engine;
using Gorvant.Framework.Globals;

namespace Gorvant.Framework.Root;

/// <summary>Sets the frame rate the game aims at as soon as the scene wakes.</summary>
public sealed class Startup : Component, ICreated
{
    public void Created() => GameHost.Current.Clock.TargetFrameRate = GlobalConsts.DefaultFrameRate;
}
