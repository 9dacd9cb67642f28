using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;
using Gorvant.Interface.Services;

namespace Gorvant.Interface.Rating;

/// <summary>
/// The one-time rating prompt: five stars. Four or five open the game's store page and close the
/// prompt at once; fewer show the thanks and close it 1.25 s of game time later. Closing runs
/// the action it was shown with, once.
/// </summary>
public sealed class ReviewPanel : Component
{
    /// <summary>Stars above this open the store page.</summary>
    public const int STORE_ABOVE = 3;
    public const float THANKS_SECONDS = 1.25f;

    public Color star_color = Color.FromHex("FFC21A");

    /// <summary>The colour of a star not chosen.</summary>
    public Color star_idle_color = new(1, 1, 1, 0.35f);

    public SceneObject? thanks_for_rating_text;
    public Image[] stars = Array.Empty<Image>();

    bool answered;

    public Action? _on_hide { get; set; }

    public void show(Action? on_hide)
    {
        _on_hide = on_hide;
        answered = false;
        paint_stars(0);
        thanks_for_rating_text?.SetActive(false);
        SceneObject.SetActive(true);
    }

    public void hide()
    {
        var on_hide = _on_hide;
        _on_hide = null;
        SceneObject.SetActive(false);
        on_hide?.Invoke();
    }

    /// <summary>The first answer counts; a tap while the thanks shows changes nothing.</summary>
    public void star_tapped(int x)
    {
        if (answered)
        {
            return;
        }

        answered = true;
        if (x > 0)
        {
            paint_stars(x);
        }

        if (x > STORE_ABOVE)
        {
            hide();
            Links.open_store_page();
            SFX.click_positive();
            return;
        }

        thanks_for_rating_text?.SetActive(true);
        STweenSystem.delayed_call(THANKS_SECONDS, hide);
        SFX.click_positive();
    }

    public void star_1_tapped() => star_tapped(1);

    public void star_2_tapped() => star_tapped(2);

    public void star_3_tapped() => star_tapped(3);

    public void star_4_tapped() => star_tapped(4);

    public void star_5_tapped() => star_tapped(5);

    void paint_stars(int chosen)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].Color = i < chosen ? star_color : star_idle_color;
        }
    }
}
