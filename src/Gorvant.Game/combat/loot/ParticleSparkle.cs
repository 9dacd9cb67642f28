using Gorvant.Engine;

namespace Gorvant.Combat.Loot;

/// <summary>A sparkle made of the particle emitter on the same object, for a counter in the world.</summary>
public sealed class ParticleSparkle : Component, ILootSparkle
{
    public SceneObject spark_object => SceneObject;

    public void play() => GetComponent<ParticleSystem>()?.Play();

    public void stop() => GetComponent<ParticleSystem>()?.Stop(clear: true);
}
