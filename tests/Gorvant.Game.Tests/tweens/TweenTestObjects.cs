using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Root;

namespace Gorvant.Game.Tests.Tweens;

static class FrameworkRoot
{
    /// <summary>Adds the framework root without its start-up, so that the databases stay as they are.</summary>
    public static Tav AddTo(SceneObject obj)
    {
        bool initialized = Tav.initialized;
        Tav.initialized = true;
        try
        {
            return obj.AddComponent<Tav>();
        }
        finally
        {
            Tav.initialized = initialized;
        }
    }
}

/// <summary>Stands in for an interface rectangle placed by its anchored position.</summary>
sealed class TestPanel : Component, IAnchoredPosition
{
    public Vector2 AnchoredPosition { get; set; }
}
