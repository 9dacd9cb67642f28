namespace Gorvant.Framework.Tweens;

/// <summary>A tween placed with the scene that can put its target back as it was before the tween.</summary>
public interface IResettableTween
{
    void reset_to_initial();
}
