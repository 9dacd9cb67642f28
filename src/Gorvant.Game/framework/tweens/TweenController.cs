using Gorvant.Engine;

namespace Gorvant.Framework.Tweens;

/// <summary>A list of tween handles that a spawner keeps, to ask whether any of its tweens still runs or to finish them all at once.</summary>
public sealed class TweenController
{
    public readonly List<Tween?> _ds = new();

    public Tween? New
    {
        set => _ds.Add(value);
    }

    public bool IsTweening
    {
        get
        {
            var tweens = GameHost.Current.Tweens;
            for (int i = 0; i < _ds.Count; i++)
            {
                if (_ds[i] is { } tween && tweens.IsTweening(tween.Id))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Clear() => _ds.Clear();

    /// <summary>Shortens every running tween by <paramref name="mul"/>; each keeps the share of its pass already played.</summary>
    public void SpeedUpAll(float mul)
    {
        var tweens = GameHost.Current.Tweens;
        for (int i = 0; i < _ds.Count; i++)
        {
            if (_ds[i] is { } tween && tweens.IsTweening(tween.Id))
            {
                tween.Duration /= mul;
            }
        }
    }

    /// <summary>
    /// Puts every running tween on its last value (a ping-pong back on its first), then ends it
    /// with its completion. The count is read afresh each time round, since a completion may
    /// hand this controller another tween.
    /// </summary>
    public void CompleteAllImmediately()
    {
        var tweens = GameHost.Current.Tweens;
        for (int i = 0; i < _ds.Count; i++)
        {
            if (_ds[i] is not { } tween || tweens.Find(tween.Id) != tween || !tweens.IsTweening(tween.Id))
            {
                continue;
            }

            tween.Passed = tween.LoopType == LoopType.PingPong ? 0 : tween.Duration;
            tween.Apply();
            tweens.Cancel(tween.Id, runCompletions: true);
            _ds[i] = null;
        }

        Clear();
    }
}
