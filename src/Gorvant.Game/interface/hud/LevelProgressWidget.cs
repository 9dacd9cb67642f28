/*
 * Holds the state of a level group's progress bar and drives its completed percentage through a
 * number tweener. A refresh zeroes the progress and sends the percentage to 0,
 * progress_tween_complete marks the current pad once the progress is full, and a reset forgets the
 * pad and the stored level data and stops the bars.
 */
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Tweens.Components;
using Gorvant.World.Levels;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Interface.Hud;

/// <summary>
/// The bar of the levels of a group with their numbered pads. In this game it only keeps its
/// completed share at zero: the levels report no progress to it.
/// </summary>
public sealed class LevelProgressWidget : Component
{
    public UIProgressBar[] progress_bars = [];
    public Label[] level_numbers = [];
    public Image[] level_pads = [];
    public NumberTweener? completed_text_tweener;
    public RectTransform? arrow;
    public Color default_color = Color.White;
    public Color current_color = Color.White;
    public Color completed_color = Color.White;
    public Sprite? default_sprite;
    public Sprite? chest_sprite;
    public bool show_sparks;
    public float _progress;
    public bool _current_completed;
    public Image? _current_level_pad;
    public Dictionary<int, SLevelMeta> level_index_to_meta = new();

    public void update_level_group_bar(bool reset)
    {
        // With no bars laid out or no runtime present, the progress and the percentage stay as
        // they were.
        if (progress_bars.Length == 0 || S.r is null)
        {
            return;
        }

        _progress = 0;
        set_completed(0);
    }

    /// <summary>
    /// Rounds down to a whole percent, so a ratio of 0.999 gives 99, not 100.
    /// </summary>
    public void set_completed(float ratio) => completed_text_tweener?.tween_to(MathF.Floor(ratio * 100), 0);

    public void progress_tween_complete()
    {
        // A progress of 0.99 returns here, leaving the flag and the pad's colour unchanged.
        if (_progress < 1 - float.Epsilon)
        {
            return;
        }

        _current_completed = true;
        if (_current_level_pad is not null)
        {
            _current_level_pad.Color = completed_color;
        }
    }

    /// <summary>
    /// Leaves the percentage alone; update_level_group_bar is what sends it back to 0.
    /// </summary>
    public void reset()
    {
        _progress = 0;
        _current_completed = false;
        _current_level_pad = null;
        level_index_to_meta.Clear();
        stop_tweens();
    }

    public void stop_tweens()
    {
        for (int i = 0; i < progress_bars.Length; i++)
        {
            // An empty slot in the array is skipped.
            progress_bars[i]?.stop_tweens();
        }
    }

    public void update_level_bar(bool reset)
    {
    }

    public SLevelMeta? get_level_meta_and_cache(int index) => null;
}
