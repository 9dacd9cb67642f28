using Gorvant.Engine;
using Gorvant.Framework.Singletons;

namespace Gorvant.Framework.Loop;

/// <summary>The scene component that drives <see cref="Systems.update"/> once a frame.</summary>
public sealed class SystemWideUpdates : SSingleton<SystemWideUpdates>, IFrame
{
    public bool paused;

    public void Frame()
    {
        if (!paused)
        {
            Systems.update();
        }
    }
}
