using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Interface.Widgets;

/// <summary>One row of a leaderboard: it slides in and back out with its move tween, and the player's own row stands out in its colour.</summary>
public sealed class LeaderboardWidgetRow : Component
{
    public Label? text;
    public Image? bg;
    public STweenMoveUI? move_tween;
    public Color player_color = Color.White;
    public Color default_color = Color.White;
    public Color default_text_color = Color.White;

    public bool visible { get; set; }

    public void show()
    {
        if (visible)
        {
            return;
        }

        visible = true;
        move_tween?.reset_to_initial();
        move_tween?.start_tween();
    }

    public void hide()
    {
        if (!visible)
        {
            return;
        }

        visible = false;
        move_tween?.tween_to_initial();
    }

    public void set_text(string txt)
    {
        if (text is not null)
        {
            text.Text = txt;
        }
    }

    public void set_player_color(bool f)
    {
        if (bg is not null)
        {
            bg.Color = f ? player_color : default_color;
        }

        if (text is not null)
        {
            text.Color = f ? Color.White : default_text_color;
        }
    }
}
