using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Combat.Effects.Components;

/// <summary>
/// A cover of clouds over the screen that clears away when asked: its tween components play, the
/// title goes half a second later and the cover itself after 1.1 s. A scene event calls it.
/// </summary>
public sealed class CoverClouds : Component
{
    const float TITLE_HIDE_DELAY = 0.5f;
    const float COVER_HIDE_DELAY = 1.1f;

    public Label? title_text;

    public void hide_clouds()
    {
        foreach (var tween in SceneObject.GetComponentsInChildren<STween>(includeInactive: true))
        {
            tween.start_tween();
        }

        var tweens = Host.Tweens;
        tweens.DelayedCall(SceneObject, TITLE_HIDE_DELAY, () =>
        {
            if (title_text is { IsDestroyed: false } title)
            {
                title.SceneObject.SetActive(false);
            }
        });
        tweens.DelayedCall(SceneObject, COVER_HIDE_DELAY, () => SceneObject.SetActive(false));
    }
}
