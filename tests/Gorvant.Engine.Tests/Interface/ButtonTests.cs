using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Engine.Tests.Interface;

public class ButtonTests
{
    static readonly Vector2 centre = new(640, 360);
    static readonly Vector2 corner = new(5, 5);

    static (Button button, Image face, List<string> clicks) button_on(InterfaceScene ui)
    {
        var face = ui.Image("play", size: new Vector2(200, 80));
        var button = face.AddComponent<Button>();
        var clicks = new List<string>();
        button.Clicked += () => clicks.Add("play");
        return (button, face, clicks);
    }

    static void at(InterfaceScene ui, Vector2 point, bool down, int frames = 1)
    {
        var input = InputFrame.Idle(ui.Width, ui.Height);
        input.PointerPosition = point;
        input.PointerDown = down;
        input.PointerPresent = true;
        for (int i = 0; i < frames; i++)
        {
            ui.Host.Frame(HeadlessGame.FRAME, input);
        }
    }

    [Fact]
    public void A_press_and_release_on_the_button_clicks_it_and_it_shows_hover_and_press()
    {
        using var ui = new InterfaceScene();
        var (button, face, clicks) = button_on(ui);
        face.Color = new Color(0, 0.3f, 1);
        at(ui, corner, false, 2);
        Assert.False(button.IsHovered);

        at(ui, centre, false);
        Assert.True(button.IsHovered);
        Assert.True(face.Color.B < 1);
        at(ui, centre, true, 3);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedScale, face.Transform.LocalScale.X, 4);
        var rect = face.GetComponent<RectTransform>()!;
        Assert.Equal(button.PressedOffset, rect.AnchoredPosition);
        Assert.True(ui.Host.Pointer.StartedOverInterface);
        Assert.Empty(clicks);

        at(ui, centre, false);
        Assert.Equal(["play"], clicks);
        at(ui, corner, false);
        Assert.False(button.IsHovered);
        Assert.Equal(new Color(0, 0.3f, 1), face.Color);
        Assert.Equal(1, face.Transform.LocalScale.X, 4);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void A_pressed_face_sinks_and_comes_back_without_undoing_motion_given_to_it_meanwhile()
    {
        using var ui = new InterfaceScene();
        var (button, face, _) = button_on(ui);
        var rect = face.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(10, 0);
        at(ui, centre, false);
        at(ui, centre, true, 2);
        Assert.Equal(new Vector2(10, 0) + button.PressedOffset, rect.AnchoredPosition);

        // A slide of the button while it is held, as a shake would make.
        rect.AnchoredPosition += new Vector2(20, 0);
        at(ui, centre, true);
        at(ui, centre, false);
        Assert.Equal(new Vector2(30, 0), rect.AnchoredPosition);
    }

    [Fact]
    public void Presses_that_begin_or_end_elsewhere_or_land_on_something_in_front_do_not_click()
    {
        using var ui = new InterfaceScene();
        var (button, _, clicks) = button_on(ui);
        at(ui, corner, true, 2);
        Assert.False(ui.Host.Pointer.StartedOverInterface);
        at(ui, centre, true, 2);
        Assert.False(button.IsPressed);
        at(ui, centre, false);

        at(ui, centre, true, 2);
        at(ui, corner, true);
        at(ui, corner, false);
        Assert.Empty(clicks);

        // A popup over the button takes the press.
        var popup = ui.Image("popup", size: new Vector2(300));
        at(ui, centre, true, 2);
        at(ui, centre, false);
        Assert.Empty(clicks);

        popup.SceneObject.SetActive(false);
        at(ui, centre, true, 2);
        at(ui, centre, false);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_group_that_is_not_interactable_and_a_switched_off_button_stay_idle()
    {
        using var ui = new InterfaceScene();
        var panel = ui.Element("panel", size: new Vector2(600));
        var group = panel.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var face = ui.Image("inside", panel.Transform);
        var button = face.AddComponent<Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;

        at(ui, centre, true, 2);
        at(ui, centre, false);
        Assert.False(button.IsHovered);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        button.Interactable = false;
        at(ui, centre, true, 2);
        at(ui, centre, false);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        at(ui, centre, true, 2);
        at(ui, centre, false);
        Assert.Equal(1, clicks);
    }
}
