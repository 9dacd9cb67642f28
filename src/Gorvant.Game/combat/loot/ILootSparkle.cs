using Gorvant.Engine;

namespace Gorvant.Combat.Loot;

/// <summary>The sparkle that a counter gives when coins arrive: a world particle emitter, or a burst drawn in the interface.</summary>
public interface ILootSparkle
{
    /// <summary>The object shown and hidden with the sparkle.</summary>
    SceneObject spark_object { get; }

    void play();

    void stop();
}
