/*
 * Drives a Button on a headless interface scene with simulated pointer frames and checks clicks,
 * hover and press looks, and what blocks them. ButtonOn builds a button that logs its clicks, and
 * At holds the pointer at a point, pressed or not, for some frames. A click needs a press that
 * starts on the button and a release on it, so the tests chain At calls, and each call continues
 * from the pointer state the last one left.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Interface;

public class ButtonTests
{
    /// <summary>
    /// The middle of a 1280 by 720 screen, where the tests' buttons and popup lie, and a point near
    /// the corner that is clear of them.
    /// </summary>
    static readonly Vector2 centre = new(640, 360);
    static readonly Vector2 corner = new(5, 5);

    static (Button button, Image face, List<string> clicks) ButtonOn(InterfaceScene ui)
    {
        var face = ui.Image("play", size: new Vector2(200, 80));
        var button = face.AddComponent<Button>();
        var clicks = new List<string>();
        button.Clicked += () => clicks.Add("play");
        return (button, face, clicks);
    }

    /// <summary>
    /// Repeats the same input for the given number of frames. The press or release happens on the
    /// first of them; the others give the button time to react.
    /// </summary>
    static void At(InterfaceScene ui, Vector2 point, bool down, int frames = 1)
    {
        var input = InputFrame.Idle(ui.Width, ui.Height);
        input.PointerPosition = point;
        input.PointerDown = down;
        input.PointerPresent = true;
        for (int i = 0; i < frames; i++)
        {
            ui.Host.Frame(HeadlessGame.FrameSeconds, input);
        }
    }

    [Fact]
    public void A_press_and_release_on_the_button_clicks_it_and_it_shows_hover_and_press()
    {
        using var ui = new InterfaceScene();
        var (button, face, clicks) = ButtonOn(ui);
        face.Color = new Color(0, 0.3f, 1);
        At(ui, corner, false, 2);
        Assert.False(button.IsHovered);

        At(ui, centre, false);
        Assert.True(button.IsHovered);
        // Blue starts at full strength, so any darkening by the hover tint shows in this channel.
        Assert.True(face.Color.B < 1);
        At(ui, centre, true, 3);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedScale, face.Transform.LocalScale.X, 4);
        var rect = face.GetComponent<RectTransform>()!;
        Assert.Equal(button.PressedOffset, rect.AnchoredPosition);
        Assert.True(ui.Host.Pointer.StartedOverInterface);
        // Holding the button is not a click; that comes with the release.
        Assert.Empty(clicks);

        At(ui, centre, false);
        Assert.Equal(["play"], clicks);
        At(ui, corner, false);
        Assert.False(button.IsHovered);
        // Leaving must give back the exact colour set before the first frame, along with full
        // scale and no offset.
        Assert.Equal(new Color(0, 0.3f, 1), face.Color);
        Assert.Equal(1, face.Transform.LocalScale.X, 4);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void A_pressed_face_sinks_and_comes_back_without_undoing_motion_given_to_it_meanwhile()
    {
        using var ui = new InterfaceScene();
        var (button, face, _) = ButtonOn(ui);
        var rect = face.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(10, 0);
        At(ui, centre, false);
        At(ui, centre, true, 2);
        Assert.Equal(new Vector2(10, 0) + button.PressedOffset, rect.AnchoredPosition);

        // A slide of the button while it is held, as a shake would make.
        rect.AnchoredPosition += new Vector2(20, 0);
        At(ui, centre, true);
        At(ui, centre, false);
        // The button takes back only its own offset, so 10 plus the slide of 20 leaves 30.
        // Restoring a position saved at the press would give 10 and lose the slide.
        Assert.Equal(new Vector2(30, 0), rect.AnchoredPosition);
    }

    [Fact]
    public void Presses_that_begin_or_end_elsewhere_or_land_on_something_in_front_do_not_click()
    {
        using var ui = new InterfaceScene();
        var (button, _, clicks) = ButtonOn(ui);
        // The press begins on empty space and then slides onto the button, which must neither look
        // pressed nor click on release.
        At(ui, corner, true, 2);
        Assert.False(ui.Host.Pointer.StartedOverInterface);
        At(ui, centre, true, 2);
        Assert.False(button.IsPressed);
        At(ui, centre, false);

        // The reverse case: the press begins on the button but is let go away from it.
        At(ui, centre, true, 2);
        At(ui, corner, true);
        At(ui, corner, false);
        Assert.Empty(clicks);

        // A popup over the button takes the press.
        var popup = ui.Image("popup", size: new Vector2(300));
        At(ui, centre, true, 2);
        At(ui, centre, false);
        Assert.Empty(clicks);

        popup.SceneObject.SetActive(false);
        At(ui, centre, true, 2);
        At(ui, centre, false);
        // One click in all, which also shows that the presses before it were not held back and
        // counted late.
        Assert.Single(clicks);
    }

    [Fact]
    public void A_group_that_is_not_interactable_and_a_switched_off_button_stay_idle()
    {
        using var ui = new InterfaceScene();
        var panel = ui.Element("panel", size: new Vector2(600));
        var group = panel.AddComponent<CanvasGroup>();
        // Set on the parent panel, so the button inside is blocked although its own Interactable
        // has not been touched.
        group.Interactable = false;
        var face = ui.Image("inside", panel.Transform);
        var button = face.AddComponent<Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;

        At(ui, centre, true, 2);
        At(ui, centre, false);
        Assert.False(button.IsHovered);
        Assert.Equal(0, clicks);

        // The group is opened as the button is switched off, so the button's own flag is now the
        // one thing stopping the click.
        group.Interactable = true;
        button.Interactable = false;
        At(ui, centre, true, 2);
        At(ui, centre, false);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        At(ui, centre, true, 2);
        At(ui, centre, false);
        // The same press and release clicks once both flags allow it, so the earlier zeros came
        // from the flags and not from a missed target.
        Assert.Equal(1, clicks);
    }
}
