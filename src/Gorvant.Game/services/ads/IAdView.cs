using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Services.Ads;

/// <summary>
/// How the local ad network's ads look: the interface draws them and hands itself to the
/// network. Without a live view the network still runs every ad, unseen, for its display time.
/// </summary>
public interface IAdView
{
    /// <summary>False once the view's objects are gone.</summary>
    bool is_live { get; }

    /// <summary>
    /// Puts a full-window ad up. It counts down <paramref name="closable_after"/> seconds of real
    /// time, then offers its close button, whose tap calls <paramref name="close"/>.
    /// </summary>
    void show_full_screen(AdKind kind, string placement, float closable_after, Action close);

    void hide_full_screen();

    /// <summary>The banner strip at the bottom centre of the window, on <paramref name="background"/>.</summary>
    void show_banner(string placement, Color background);

    void hide_banner();

    /// <summary>
    /// The cross-promotion box: its top left corner at <paramref name="position_percent"/> of the
    /// window's width from the left and height from the top, its size in hundredths of the
    /// window's shorter side, turned by <paramref name="degrees"/> about its top left corner.
    /// </summary>
    void show_cross_promo(Vector2 position_percent, Vector2 size_percent, float degrees);

    void hide_cross_promo();
}
