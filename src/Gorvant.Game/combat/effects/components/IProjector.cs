namespace Gorvant.Combat.Effects.Components;

/// <summary>A picture cast onto the scenery below it, whose square reach a scale curve may drive.</summary>
public interface IProjector
{
    float orthographic_size { get; set; }
}
