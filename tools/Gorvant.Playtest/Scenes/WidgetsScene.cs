/*
 * Builds a canvas over the running level, fills it with widgets wired up by hand, sets them going
 * and returns the moments to photograph. Build hides the game's own interface, then calls
 * Leaderboard, Controls, TipStrip and SimpleDialogCard, which place the elements, hand the widgets
 * their images, labels and tweens, and give the widgets back. Controls leans in turn on
 * SwitchWidget, TimeButton, Clock and BulletRow. One frame runs between building and starting, and
 * the dialog stays inactive until a delayed call shows it.
 */
using System.Numerics;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;
using Gorvant.Interface.Widgets;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Playtest;

/// <summary>
/// The interface widgets that no shipped screen places, on a screen of their own over the first
/// level: a leaderboard whose rows slide in, a card of switches and countdowns (the sliding
/// switch, the two-state time button, the ticking clock, the bullets, the two text timers), a tip
/// strip that slides up from the bottom, and at the end the one-button dialog.
/// </summary>
internal static class WidgetsScene
{
    static readonly Vector2 centre = new(0.5f);
    static readonly Color cardFace = Color.FromHex("F4F6FB");
    static readonly Color cardLip = Color.FromHex("B9C2D3");
    static readonly Color brass = Color.FromHex("E0A526");

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        var scene = game.Host.Scene;

        // The game's own menu would show through; this screen stands in its place.
        scene.FindActive("Interface")?.SetActive(false);
        var root = scene.Create("WidgetsScreen");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = 20;
        // The dimming layer is the parent of the board, the controls, the strip and the dialog, so
        // their anchors are measured against its stretched rectangle.
        var screen = stretched(scene, root.Transform, "Dim");
        image(screen, INK.WithAlpha(0.45f));

        var board = Leaderboard(scene, screen.Transform);
        var (toggle, time, bullets, levelTimer, timer) = Controls(scene, screen.Transform);
        var strip = TipStrip(scene, screen.Transform);
        var dialog = SimpleDialogCard(scene, screen.Transform);

        // The widgets go through one frame before the calls below start them.
        game.Frame();
        // Row 1 is coloured as the player's, matching the name "2  YOU". The rows start at 0,
        // 0.15, 0.3 and 0.45 seconds; with a slide of 0.35 the last is home at about 0.8, so the
        // picture at 0.35 catches the list partly in.
        for (int i = 0; i < board.rows.Length; i++)
        {
            var row = board.rows[i];
            row.set_player_color(i == 1);
            game.Host.Tweens.DelayedCall(row.SceneObject, 0.15f * i, row.show);
        }

        toggle.set_on(true);
        time.SetOn(true);
        bullets.start_timer();
        levelTimer.start();
        timer.StartTimer(5);
        strip.init();
        strip.slide_up();
        // The dialog comes up after the picture at 2.2 seconds and half a second before the one at
        // 3.7, which leaves its entrance that long to play.
        game.Host.Tweens.DelayedCall(root, 3.2f, () => dialog.Show("REWARD READY", "Your crate of coins is waiting.", "COLLECT", null));
        return [(0.35f, "opening"), (2.2f, "counting"), (3.7f, "dialog")];
    }

    /// <summary>
    /// This card is placed 178 left of the middle and the controls 178 right of it. At 330 wide
    /// each, they leave a gap of 26 between them.
    /// </summary>
    static LeaderboardWidget Leaderboard(Scene scene, Transform parent)
    {
        var card = element(scene, parent, "Leaderboard", centre, new Vector2(330, 420), new Vector2(-178, 20));
        var face = plate(scene, card, INK.WithAlpha(0.9f), Color.Black.WithAlpha(0.5f), 34);
        var title = element(scene, face.Transform, "Title", new Vector2(0.5f, 1), new Vector2(300, 70), new Vector2(0, -44));
        label(scene, title.Transform, "TOP SQUADS", 44, ACCENT);
        var widget = card.SceneObject.AddComponent<LeaderboardWidget>();
        string[] names = ["1  IRONCLAD", "2  YOU", "3  RUBBLE KINGS", "4  BOOMERS"];
        var rows = new LeaderboardWidgetRow[names.Length];
        var clip = stretched(scene, face.Transform, "Rows", 14);
        // This size and the position below replace what the margin of 14 gave. The area is 110
        // shorter than the face and sits 42 lower, so about 97 stays free above for the title and
        // 13 below.
        clip.SizeDelta = new Vector2(-28, -110);
        clip.AnchoredPosition = new Vector2(0, -42);
        // The rows wait 340 to the left of their places, beyond the card's edge. The mask hides
        // them there and uncovers them as they slide in.
        clip.SceneObject.AddComponent<RectMask>();
        for (int i = 0; i < names.Length; i++)
        {
            // A step of 70 for rows 60 tall leaves 10 between neighbours.
            var holder = element(scene, clip.Transform, $"Row{i}", new Vector2(0.5f, 1), new Vector2(290, 60), new Vector2(-340, -40 - (i * 70)));
            var row = holder.SceneObject.AddComponent<LeaderboardWidgetRow>();
            row.bg = image(holder, Color.White, 18);
            row.default_color = Color.FromHex("33394F");
            row.player_color = BLUE;
            row.default_text_color = Color.FromHex("C9D2DC");
            // The label takes its first colour from default_text_color, so that field has to be
            // set before this line.
            row.text = label(scene, holder.Transform, names[i], 34, row.default_text_color, TextAlignment.Left);
            row.text.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-36, 0);
            var slide = holder.SceneObject.AddComponent<STweenMoveUI>();
            // The move counts from where the row stands, so -340 plus 340 ends at 0, the middle of
            // the list. A change to the starting offset needs the same change here.
            slide.relative = true;
            slide.position = new Vector2(340, 0);
            slide.tween_time = 0.35f;
            slide.tween_type = Easing.EaseOutBack;
            slide.ignore_time_scale = true;
            row.move_tween = slide;
            rows[i] = row;
        }

        // Build goes through this array to colour and show the rows, so each entry must be filled
        // by now.
        widget.rows = rows;
        return widget;
    }

    /// <summary>
    /// Stacks the controls down one card by their anchors, from 0.88 near the top to 0.09 near the
    /// bottom, and returns the five widgets that Build has to start. The ticking clock is not among
    /// them, as Build makes no call on it.
    /// </summary>
    static (ARButtonWidget, SwitchSpriteButton, BulletsWidget, LevelTimerUI, UITimer) Controls(Scene scene, Transform parent)
    {
        var card = element(scene, parent, "Controls", centre, new Vector2(330, 420), new Vector2(178, 20));
        var face = plate(scene, card, cardFace, cardLip, 34).Transform;

        var music = element(scene, face, "Music", new Vector2(0.5f, 0.88f), new Vector2(290, 64));
        label(scene, music.Transform, "MUSIC", 38, INK, TextAlignment.Left).OutlineWidth = 0;
        var toggle = SwitchWidget(scene, music.Transform);

        var speed = element(scene, face, "Speed", new Vector2(0.5f, 0.7f), new Vector2(290, 72));
        var time = TimeButton(scene, speed.Transform);

        var clockRow = element(scene, face, "Clock", new Vector2(0.5f, 0.47f), new Vector2(290, 96));
        Clock(scene, clockRow.Transform);
        var levelTimer = clockRow.SceneObject.AddComponent<LevelTimerUI>();
        var timerBox = element(scene, clockRow.Transform, "LevelTime", new Vector2(1, 0.5f), new Vector2(170, 70), new Vector2(-85, 0));
        levelTimer.timer_text = label(scene, timerBox.Transform, "01:15", 52, INK);
        levelTimer.timer_text.OutlineWidth = 0;
        // 75 seconds is the 01:15 already written on the label, so the text and the timer agree
        // before the start; change them together.
        levelTimer.seconds = 75;

        var bullets = BulletRow(scene, face);

        var seconds = element(scene, face, "Seconds", new Vector2(0.5f, 0.09f), new Vector2(150, 54));
        image(seconds, ACCENT, 20);
        // This timer is handed no label. The text is placed under the timer's own object, and
        // reads the same 5 that Build passes to StartTimer.
        var timer = seconds.SceneObject.AddComponent<UITimer>();
        label(scene, seconds.Transform, "5.0", 40, Color.White);
        return (toggle, time, bullets, levelTimer, timer);
    }

    /// <summary>
    /// The two circles mark where the knob rests and in which colour. They are disabled, so the
    /// knob alone is drawn, and it begins exactly on the off mark in that mark's colour. Resting 31
    /// from the centre with a radius of 23, it stays 6 inside either end of a track 120 wide.
    /// </summary>
    static ARButtonWidget SwitchWidget(Scene scene, Transform row)
    {
        var track = element(scene, row, "Switch", new Vector2(1, 0.5f), new Vector2(120, 58), new Vector2(-60, 0));
        image(track, INK.WithAlpha(0.2f), 29);
        var widget = track.SceneObject.AddComponent<ARButtonWidget>();
        widget.left_circle_pos = image(element(scene, track.Transform, "Off", centre, new Vector2(46), new Vector2(-31, 0)), Color.FromHex("8E99AD").WithAlpha(0), 23);
        widget.right_circle_pos = image(element(scene, track.Transform, "On", centre, new Vector2(46), new Vector2(31, 0)), ACCENT.WithAlpha(1), 23);
        // The colours set here replace those given to image, so the off mark does not keep its
        // alpha of 0.
        widget.right_circle_pos.Color = ACCENT;
        widget.left_circle_pos.Color = Color.FromHex("8E99AD");
        widget.right_circle_pos.Enabled = false;
        widget.left_circle_pos.Enabled = false;
        var knob = element(scene, track.Transform, "Knob", centre, new Vector2(46), new Vector2(-31, 0));
        widget.circle = image(knob, Color.FromHex("8E99AD"), 23);
        widget.circle_transform = knob;
        return widget;
    }

    static SwitchSpriteButton TimeButton(Scene scene, Transform row)
    {
        // The class name is needed because the local variable button hides the imported method of
        // the same name. The press handler is empty; in this scene the state is changed by Build
        // through SetOn.
        var button = InterfaceLook.button(scene, row, "TimeButton", new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(96, 72), BLUE, BLUE_LIP, null, () => { });
        var mark = icon(scene, button.Target!.Transform, OfferIcons.play, centre, new Vector2(50));
        var widget = mark.SceneObject.AddComponent<SwitchSpriteButton>();
        widget.onSprite = OfferIcons.next;
        widget.offSprite = OfferIcons.play;
        var words = element(scene, row, "TimeLabel", new Vector2(1, 0.5f), new Vector2(180, 60), new Vector2(-90, 0));
        widget.x2Label = words.SceneObject;
        // The label opens with the widget's own off_text, and the icon above with the same sprite
        // as offSprite, so words and picture both begin in the off state. The widget must
        // therefore exist before the label.
        widget.x2LabelText = label(scene, words.Transform, widget.off_text, 40, Color.White);
        return widget;
    }

    /// <summary>
    /// Layers a dark disc, a white dial inset by 7 so that a dark rim shows, the hand, and a dot
    /// over the point it turns on. The rotator goes on the face and is given the hand to turn.
    /// </summary>
    static void Clock(Scene scene, Transform row)
    {
        var face = element(scene, row, "ClockFace", new Vector2(0, 0.5f), new Vector2(90), new Vector2(45, 0));
        image(face, INK, sprite: InterfaceIcons.disc);
        image(stretched(scene, face.Transform, "Dial", 7), Color.White, sprite: InterfaceIcons.disc);
        // The pivot lies a tenth of the way up the hand, so it turns about a point 3.4 above its
        // lower end and reaches 30.6 outwards, inside the dial's radius of 38.
        var hand = element(scene, face.Transform, "Hand", centre, new Vector2(10, 34), Vector2.Zero, new Vector2(0.5f, 0.1f));
        image(hand, HEALTH_RED, 5);
        icon(scene, face.Transform, InterfaceIcons.cross_dot, centre, new Vector2(16));
        var rotator = face.SceneObject.AddComponent<TimerHandRotator>();
        rotator.hand_t = hand.Transform;
        rotator.delay_time = 0.6f;
        rotator.move_time = 0.25f;
        rotator.tween_type = Easing.EaseOutBack;
    }

    static BulletsWidget BulletRow(Scene scene, Transform face)
    {
        var row = element(scene, face, "Bullets", new Vector2(0.5f, 0.26f), new Vector2(290, 70));
        // The bullets fly out of the top of the row and are gone.
        row.SceneObject.AddComponent<RectMask>();
        var widget = row.SceneObject.AddComponent<BulletsWidget>();
        var bullets = new Image[5];
        for (int i = 0; i < bullets.Length; i++)
        {
            // Slots at 0.1, 0.3, 0.5, 0.7 and 0.9 of the width share the row evenly. The step of
            // 0.2 suits five bullets; another count needs another step.
            var slot = element(scene, row.Transform, $"Slot{i}", new Vector2(0.1f + (0.2f * i), 0.5f), new Vector2(24, 56));
            image(slot, INK.WithAlpha(0.12f), 10);
            var bullet = element(scene, slot.Transform, "Bullet", centre, new Vector2(24, 56));
            bullets[i] = image(bullet, brass, 12);
            icon(scene, bullet.Transform, InterfaceIcons.disc, new Vector2(0.5f, 0.86f), new Vector2(18)).Color = Color.FromHex("B0781A");
            // The trail takes its name from the widget's own constant, so the two stay in
            // agreement if the name changes.
            var trail = element(scene, bullet.Transform, BulletsWidget.TRAIL, new Vector2(0.5f, 0), new Vector2(12, 40), new Vector2(0, -18));
            image(trail, ACCENT.WithAlpha(0.55f), 6);
            trail.SceneObject.SetActive(false);
            // The tween sits on the bullet and not on the slot, so the faint slot stays behind as
            // an empty place. In a row 70 tall the bullet's lower end starts 7 from the bottom; 80
            // more takes it to 87, wholly past the mask.
            var fly = bullet.SceneObject.AddComponent<STweenMoveUI>();
            fly.relative = true;
            fly.position = new Vector2(0, 80);
            fly.tween_time = 0.45f;
            fly.tween_type = Easing.EaseInQuad;
        }

        widget.bullets = bullets;
        // The duration follows the number of bullets: five seconds for five.
        widget.seconds = bullets.Length;
        return widget;
    }

    static SlidingPanel TipStrip(Scene scene, Transform parent)
    {
        // Held by its top edge 20 below the bottom of the screen, the strip begins out of sight. A
        // slide of 130 lifts that edge to 110 and, at 80 tall, leaves the lower edge 30 above the
        // bottom.
        var strip = element(scene, parent, "TipStrip", new Vector2(0.5f, 0), new Vector2(560, 80), new Vector2(0, -20), new Vector2(0.5f, 1));
        var face = plate(scene, strip, ACCENT, ACCENT_LIP, 26);
        label(scene, face.Transform, "TIP: HIT THE SUPPORTS!", 40, Color.White);
        var panel = strip.SceneObject.AddComponent<SlidingPanel>();
        panel.target = strip.SceneObject;
        panel.slideDistance = 130;
        panel.tweenTimeUp = 0.4f;
        panel.tweenTextAlpha = true;
        return panel;
    }

    /// <summary>
    /// Title and subtitle are built empty, since Show supplies the words. The dialog component is
    /// added before the button because the button is given its OKHandler.
    /// </summary>
    static SimpleDialog SimpleDialogCard(Scene scene, Transform parent)
    {
        var root = stretched(scene, parent, "Dialog");
        // The shade takes the pointer across the whole screen, so presses beside the card do not
        // reach the widgets underneath.
        image(root, INK.WithAlpha(0.55f), takes_pointer: true);
        var card = element(scene, root.Transform, "Card", centre, new Vector2(520, 320));
        var face = plate(scene, card, cardFace, cardLip, 40, takes_pointer: true).Transform;
        pop_in(card);
        var dialog = root.SceneObject.AddComponent<SimpleDialog>();
        var title = element(scene, face, "Title", new Vector2(0.5f, 0.8f), new Vector2(480, 80));
        dialog.titleText = label(scene, title.Transform, "", 60, ACCENT);
        var subtitle = element(scene, face, "Subtitle", new Vector2(0.5f, 0.55f), new Vector2(460, 60));
        dialog.subtitleText = label(scene, subtitle.Transform, "", 36, INK);
        dialog.subtitleText.OutlineWidth = 0;
        var ok = InterfaceLook.button(scene, face, "OkButton", new Vector2(0.5f, 0.22f), centre, Vector2.Zero, new Vector2(280, 96), ACCENT, ACCENT_LIP, null, dialog.OKHandler);
        VictoryScreen.words(scene, ok, "", OfferIcons.next, 46);
        // The label is looked up after words has given the button its caption, so these two lines
        // must keep their order.
        dialog.okButtonText = ok.Target!.SceneObject.GetComponentInChildren<Label>();
        // The dialog is switched off last, once it is fully wired, and waits for the delayed Show
        // in Build.
        root.SceneObject.SetActive(false);
        return dialog;
    }
}
