/*
 * Builds the small interface world that the interface tests share: a headless game, one canvas
 * with a 1280 x 720 reference, and shortcuts that add elements, run frames and cast rays. The
 * window's size reaches the host only through the input handed over in Frame, so a test that
 * depends on another size runs a frame before it measures. Disposing the scene disposes the game.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Interface;

/// <summary>A headless game with one canvas, at a window size the test picks, and helpers to hang elements on it.</summary>
sealed class InterfaceScene : IDisposable
{
    readonly HeadlessGame game = new();

    /// <summary>
    /// A match of 0 scales the canvas by width alone and 1 by height alone; values between blend
    /// the two.
    /// </summary>
    public InterfaceScene(int width = 1280, int height = 720, float match = 0)
    {
        Width = width;
        Height = height;
        Canvas = game.Scene.Create("Canvas").AddComponent<Canvas>();
        Canvas.ReferenceResolution = new Vector2(1280, 720);
        Canvas.MatchWidthOrHeight = match;
    }

    public int Width { get; }

    public int Height { get; }

    public Canvas Canvas { get; }

    public GameHost Host => game.Host;

    public Scene Scene => game.Scene;

    /// <summary>
    /// With nothing but a name this gives a 100 x 100 element whose pivot sits at the centre of the
    /// canvas.
    /// </summary>
    public RectTransform Element(string name, Transform? parent = null, Vector2? anchor = null, Vector2? size = null, Vector2? position = null, Vector2? pivot = null)
    {
        var node = Scene.Create(name, parent ?? Canvas.Transform);
        var rect = node.AddComponent<RectTransform>();
        rect.SetAnchor(anchor ?? new Vector2(0.5f));
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size ?? new Vector2(100);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    public Image Image(string name, Transform? parent = null, Vector2? anchor = null, Vector2? size = null, Vector2? position = null) =>
        Element(name, parent, anchor, size, position).AddComponent<Image>();

    /// <summary>Runs a frame at the scene's window size and returns its picture.</summary>
    public DrawList Frame(float seconds = HeadlessGame.FrameSeconds) => Host.Frame(seconds, InputFrame.Idle(Width, Height));

    /// <summary>
    /// Casts the ray without running a frame, and fills a new list so that results of earlier calls
    /// stay intact.
    /// </summary>
    public List<Graphic> HitsAt(Vector2 screen)
    {
        var hits = new List<Graphic>();
        InterfaceHits.RaycastAll(Scene, screen, hits);
        return hits;
    }

    public void Dispose() => game.Dispose();
}
