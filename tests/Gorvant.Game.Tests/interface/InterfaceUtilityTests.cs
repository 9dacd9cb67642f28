/*
 * Checks the UIUtils alpha helpers and the SetCanvasBounds component against a small headless
 * scene. The constructor builds a panel with one image for each case the helpers treat
 * differently: a plain one, a skip-tagged one, one with its own tween target and one under an
 * inactive parent. The tests then set or fade the panel's alpha, step frames by hand and read the
 * images' colours. The safe-area test adds its own canvas and steps the same host at a fixed
 * screen size.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Game.Tests.Tweens;
using Gorvant.Interface.Canvas;
using Gorvant.Interface.Elements;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The panel fades and the safe-area fit.</summary>
public sealed class InterfaceUtilityTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly SceneObject panel;
    readonly Image plain;
    readonly Image skipped;
    readonly Image ownTarget;
    readonly Image hidden;

    public InterfaceUtilityTests()
    {
        FrameworkRoot.AddTo(game.Scene.Create("GameManagers"));
        panel = game.Scene.Create("Panel");
        plain = panel.AddComponent<Image>();
        skipped = game.Scene.Create("Badge", panel.Transform).AddComponent<Image>();
        skipped.SceneObject.AddTag(UIUtils.SKIP_TAG);
        ownTarget = game.Scene.Create("Shade", panel.Transform).AddComponent<Image>();
        ownTarget.SceneObject.AddComponent<ImageTweenParams>();
        // The image's own object stays active; only its parent is switched off, so the tests cover
        // images hidden through an ancestor.
        var folded = game.Scene.Create("Folded", panel.Transform);
        hidden = game.Scene.Create("Inside", folded.Transform).AddComponent<Image>();
        folded.SetActive(false);
        plain.Color = new Color(0.2f, 0.4f, 0.6f);
    }

    public void Dispose()
    {
        game.Host.ClearSafeArea();
        game.Dispose();
    }

    [Fact]
    public void Setting_the_alpha_passes_over_skip_tagged_and_folded_images_unless_told_and_keeps_colours()
    {
        UIUtils.set_alpha(panel, 0, false);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0), plain.Color);
        Assert.Equal(0, ownTarget.Color.A);
        Assert.Equal(1, skipped.Color.A);
        Assert.Equal(1, hidden.Color.A);

        UIUtils.set_alpha(panel, 0, true);
        Assert.Equal(0, skipped.Color.A);
        Assert.Equal(1, hidden.Color.A);
    }

    [Fact]
    public void A_fade_goes_to_each_image_s_own_target_when_asked_and_a_second_fade_starts_from_where_the_first_got()
    {
        // This overload takes start, end and duration. The last true sends an image with
        // ImageTweenParams to its own target, here 0.5, instead of the shared end value 1.
        UIUtils.tween_alpha(panel, 0, 1, 1, false, false, true, 0);
        game.Frames(70);
        Assert.Equal(1, plain.Color.A, 3);
        Assert.Equal(0.5f, ownTarget.Color.A, 3);
        Assert.Equal(1, skipped.Color.A);

        // This overload takes only an end value and a duration, so the fade starts from the
        // current alpha. Thirty frames get it about half way, and seventy are enough to finish it.
        UIUtils.tween_alpha(panel, 0, 1, true, false, false, 0);
        game.Frames(30);
        float halfway = plain.Color.A;
        Assert.InRange(halfway, 0.3f, 0.7f);
        UIUtils.tween_alpha(panel, 1, 1, true, false, false, 0);
        game.Frames(1);
        // One frame after the reversal the alpha must still be near the halfway value; a fade that
        // restarted from a fixed alpha would jump out of this narrow band.
        Assert.InRange(plain.Color.A, halfway - 0.05f, halfway + 0.05f);
        game.Frames(70);
        Assert.Equal(1, plain.Color.A, 3);
        // The later fades do not ask for own targets, so this image now ends at the shared 1 and
        // not at its 0.5.
        Assert.Equal(1, ownTarget.Color.A, 3);
    }

    [Fact]
    public void A_panel_keeps_inside_the_safe_area_s_sides_over_the_full_height_and_refits_only_when_it_changes()
    {
        var fitted = game.Scene.Create("Canvas").AddComponent<Canvas>();
        var rect = game.Scene.Create("Panel", fitted.Transform).AddComponent<RectTransform>();
        var screen = InputFrame.Idle(2400, 1080);
        game.Host.SafeArea = new InterfaceRect(new Vector2(80, 40), new Vector2(2240, 1000));
        game.Frame(screen);
        var bounds = game.Scene.Create("Bounds").AddComponent<SetCanvasBounds>();
        bounds.panel = rect;
        game.Frame(screen);

        // The area starts at x 80 and is 2240 wide, so its right edge is 80 + 2240 = 2320 of 2400
        // pixels. Its vertical inset of 40 is ignored: the anchors run from 0 to 1 in y.
        Assert.Equal(new Vector2(80f / 2400, 0), rect.AnchorMin);
        Assert.Equal(new Vector2(2320f / 2400, 1), rect.AnchorMax);

        // Anchors set by hand stay until the safe area moves.
        rect.AnchorMin = Vector2.Zero;
        game.Frame(screen);
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        game.Host.SafeArea = new InterfaceRect(new Vector2(0, 0), new Vector2(2300, 1080));
        game.Frame(screen);
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        // The left anchor is zero both by hand and by the new area, so the right one, moving from
        // 2320/2400 to 2300/2400, is what shows the refit.
        Assert.Equal(new Vector2(2300f / 2400, 1), rect.AnchorMax);
    }
}
