using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Tweens.Components;
using Gorvant.Services.Ads;
using Gorvant.Services.Analytics;
using Gorvant.State.Progress;
using Gorvant.World.Levels;
using Gorvant.World.Skins;

namespace Gorvant.Interface.Unlocks;

/// <summary>
/// The progress towards the next character, shown after every victory before the victory screen.
/// The character's picture fills by one level's share of the way from the last milestone to the
/// next; at a milestone it announces the new character and offers it for an ad. Its fill and
/// delays run in scaled time; the no-thanks delay ignores the time scale.
/// </summary>
public sealed class SkinUnlockPanel : Component
{
    public const string NEW_CHARACTER = "NEW CHARACTER!";

    /// <summary>Filled from the bottom, it hides that much of the character.</summary>
    public Image? unlock_image_white;

    public Image? unlock_image_true;
    public Image? unlock_image_blinking;

    /// <summary>The get and continue buttons.</summary>
    public SceneObject? set_skin_buttons;

    public Label? percent_text;
    public float tween_time = 1.5f;
    public float final_delay = 1;
    public float no_thanks_delay_seconds = 2;
    public STweenImageColor? bg_tween;
    public SceneObject? no_thanks_button;

    public Action? on_animation_complete_action { get; set; }

    public string skin_name { get; set; } = PlayerSkinData.DEFAULT_SKIN;

    /// <summary>This victory reaches the milestone of <see cref="skin_name"/>.</summary>
    public bool skin_unlocked { get; set; }

    public void show(Action on_animation_complete)
    {
        if (SceneObject.ActiveSelf)
        {
            return;
        }

        // A fill cut short by an earlier hide must not finish into this showing.
        STweenSystem.stop(SceneObject);
        SceneObject.SetActive(true);
        on_animation_complete_action = on_animation_complete;
        unlock_image_blinking?.SceneObject.SetActive(false);
        set_skin_buttons?.SetActive(false);
        no_thanks_button?.SetActive(false);
        STweenSystem.delayed_call(SceneObject, no_thanks_delay_seconds, () => no_thanks_button?.SetActive(true)).SetIgnoreTimeScale();

        int a = PlayerSystem.get_player_data().get_level_index_visual();
        skin_unlocked = false;
        if (a >= SkinSystem.MORVITH2_MILESTONE)
        {
            on_animation_complete();
            return;
        }

        var (previous, milestone, skin) = next_milestone(a);
        skin_name = skin;
        set_sprite(unlock_image_white, SkinSystem.get_skin_preview_by_name(skin, false));
        set_sprite(unlock_image_true, SkinSystem.get_skin_preview_by_name(skin, true));
        skin_unlocked = a + 1 == milestone;
        float from = (float)(a - previous) / (milestone - previous);
        float to = (float)(a - previous + 1) / (milestone - previous);
        if (SkinSystem.is_skin_unlocked(skin))
        {
            on_animation_complete();
            return;
        }

        set_fill(from);
        STweenSystem.value(SceneObject, from, to, tween_time, set_fill).SetOnComplete(tween_complete);
    }

    /// <summary>The first milestone past the level just won, with the one before it (0 before the first).</summary>
    public static (int previous, int milestone, string skin) next_milestone(int level_index_visual)
    {
        int previous = 0;
        foreach (var (level, skin) in SkinSystem.MILESTONES)
        {
            if (level >= level_index_visual + 1)
            {
                return (previous, level, skin);
            }

            previous = level;
        }

        var (last, last_skin) = SkinSystem.MILESTONES[^1];
        return (previous, last, last_skin);
    }

    public void tween_complete()
    {
        if (skin_unlocked)
        {
            show_unlocked();
            return;
        }

        STweenSystem.delayed_call(SceneObject, final_delay - 0.25f, () => bg_tween?.reset_to_initial());
        STweenSystem.delayed_call(SceneObject, final_delay, () => on_animation_complete_action?.Invoke());
    }

    public void show_unlocked()
    {
        if (set_skin_buttons is null || set_skin_buttons.ActiveSelf)
        {
            return;
        }

        if (percent_text is not null)
        {
            percent_text.Text = NEW_CHARACTER;
        }

        set_skin_buttons.SetActive(true);
        AnalyticsSystem.content_unlocked_event(skin_name);
    }

    public void skin_get_tapped()
    {
        SFX.click_positive();
        AdSystem.show_rewarded_ad(AdObject.SKIN_UNLOCK_GET_SKIN, skin_rewarded, null);
    }

    /// <summary>The ad for the new character paid out: it is the player's and worn at once.</summary>
    public void skin_rewarded()
    {
        PlayerSystem.get_player_data().unlock_skin(skin_name);
        PlayerSystem.save_player_data();
        SkinSystem.set_skin_name(skin_name);
        on_animation_complete_action?.Invoke();
        AnalyticsSystem.skin_unlock_get_skin_event(skin_name);
    }

    public void continue_tapped()
    {
        SFX.click_positive();
        on_animation_complete_action?.Invoke();
    }

    public void skip_tapped()
    {
        SFX.click_positive();
        STweenSystem.stop(SceneObject);
        if (skin_unlocked)
        {
            show_unlocked();
            no_thanks_button?.SetActive(true);
            return;
        }

        no_thanks_button?.SetActive(true);
        bg_tween?.reset_to_initial();
        on_animation_complete_action?.Invoke();
    }

    void set_fill(float x)
    {
        if (percent_text is not null)
        {
            percent_text.Text = string.Format("{0}%", (int)MathF.Round(x * 100));
        }

        if (unlock_image_white is not null)
        {
            unlock_image_white.FillAmount = 1 - x;
        }
    }

    static void set_sprite(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
