using Gorvant.Engine;

namespace Gorvant;

/// <summary>
/// The component of the framework root. Its object hosts the framework's own long-lived tweens
/// and delayed calls, which therefore outlive every level load and end only with the world
/// clear's stop of everything or with the root itself.
/// </summary>
public interface IFrameworkRoot
{
    SceneObject SceneObject { get; }
}
