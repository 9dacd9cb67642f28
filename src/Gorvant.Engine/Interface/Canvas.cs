using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// The root of an interface tree, drawn over the world. It fits its reference resolution to
/// the window, lays out the rect transforms below it from the top down, and paints their
/// graphics into the draw list in hierarchy order. Canvases with a higher
/// <see cref="SortOrder"/> paint over lower ones. The canvas's own rectangle is the whole
/// window in canvas units, with its origin at the bottom left.
/// </summary>
public sealed class Canvas : Component, IDrawable, IEnabled, IDisabled
{
    public CanvasScaling Scaling = CanvasScaling.ScaleWithScreenSize;

    /// <summary>The window size the layout was made for.</summary>
    public Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>0 fits the reference width to the window, 1 the height; between, a blend of the two in log scale.</summary>
    public float MatchWidthOrHeight;

    /// <summary>The scale of <see cref="CanvasScaling.ConstantPixelSize"/>.</summary>
    public float ConstantScale = 1;

    public int SortOrder;

    /// <summary>Pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The window in canvas units, as of the last layout.</summary>
    public Vector2 Size { get; private set; }

    public InterfaceRect Rect => new(Vector2.Zero, Size);

    /// <summary>The pixels per unit that a canvas gives a window of the given size.</summary>
    public float ScaleFor(int width, int height)
    {
        if (Scaling == CanvasScaling.ConstantPixelSize)
        {
            return ConstantScale;
        }

        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || width <= 0 || height <= 0)
        {
            return 1;
        }

        float byWidth = MathF.Log2(width / ReferenceResolution.X);
        float byHeight = MathF.Log2(height / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0, 1);
        return MathF.Pow(2, byWidth + (byHeight - byWidth) * match);
    }

    /// <summary>Lays the tree out for the window's current size, so that queries see this frame's changes.</summary>
    public void UpdateLayout() => LayoutNow(SceneHost.ScreenWidth, SceneHost.ScreenHeight);

    /// <summary>Lays the tree out for a window of the given size now.</summary>
    public void LayoutNow(int width, int height)
    {
        ScaleFactor = ScaleFor(width, height);
        Size = new Vector2(width, height) / ScaleFactor;
        var walker = new TreeWalk(this, null, null, default);
        walker.Run();
    }

    public void Draw(DrawList list)
    {
        ScaleFactor = ScaleFor(list.Width, list.Height);
        Size = new Vector2(list.Width, list.Height) / ScaleFactor;

        // Canvas units are y up from the bottom left; the draw list's pixels are y down from the top left.
        var toScreen = Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(0, list.Height);
        var walker = new TreeWalk(this, list, null, toScreen);
        walker.Run();
    }

    /// <summary>Adds the graphics under a screen point (pixels from the bottom left) to <paramref name="hits"/>, front-most first.</summary>
    public void Raycast(Vector2 screen, List<Graphic> hits)
    {
        int first = hits.Count;
        LayoutNow(SceneHost.ScreenWidth, SceneHost.ScreenHeight);
        var walker = new TreeWalk(this, null, hits, default, screen / ScaleFactor);
        walker.Run();
        hits.Reverse(first, hits.Count - first);
    }

    public void OnEnable()
    {
        InterfaceHits.Register(this);
        InterfacePointer.For(SceneHost);
    }

    public void OnDisable() => InterfaceHits.Unregister(this);

    /// <summary>One pass over the tree: layout always, and painting or hit-testing when asked.</summary>
    struct TreeWalk
    {
        readonly Canvas canvas;
        readonly DrawList? list;
        readonly List<Graphic>? hits;
        readonly Matrix3x2 canvasToScreen;
        readonly Vector2 point;

        public TreeWalk(Canvas canvas, DrawList? list, List<Graphic>? hits, Matrix3x2 canvasToScreen, Vector2 point = default)
        {
            this.canvas = canvas;
            this.list = list;
            this.hits = hits;
            this.canvasToScreen = canvasToScreen;
            this.point = point;
        }

        public void Run() => Visit(canvas.SceneObject, canvas.Rect, Matrix3x2.Identity, 1, true, default, default, default);

        /// <summary>
        /// Visits a branch. <paramref name="clip"/> is what all the masks above leave; <paramref name="outer"/>
        /// what they leave without the nearest, whose rectangle is <paramref name="hole"/>.
        /// </summary>
        void Visit(SceneObject node, InterfaceRect parentRect, Matrix3x2 parentToCanvas, float alpha, bool blocks, ScreenClip clip, ScreenClip outer, ScreenClip hole)
        {
            var rect = parentRect;
            var toCanvas = parentToCanvas;
            bool masks = false;
            var components = node.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is RectTransform placed && !component.WasDestroyed)
                {
                    // The canvas's own rectangle is the window, whatever its anchors say.
                    if (node == canvas.SceneObject)
                    {
                        placed.Cover(parentRect);
                    }
                    else
                    {
                        placed.Place(parentRect, parentToCanvas);
                    }

                    rect = placed.LocalRect;
                    toCanvas = placed.ToCanvas;
                }
                else if (component is CanvasGroup group && group.Enabled && !component.WasDestroyed)
                {
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                }
                else if (component is RectMask mask && mask.Enabled && !component.WasDestroyed)
                {
                    masks = true;
                }
            }

            if (masks)
            {
                Bounds(rect, toCanvas, out var min, out var max);
                outer = clip;
                hole = new ScreenClip(true, min, max);
                clip = clip.Within(min, max);
            }

            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic graphic && graphic.Enabled && !graphic.WasDestroyed)
                {
                    if (graphic.ShowsOutsideMask)
                    {
                        Touch(graphic, rect, toCanvas, alpha, blocks, outer, hole);
                    }
                    else
                    {
                        Touch(graphic, rect, toCanvas, alpha, blocks, clip, default);
                    }
                }
            }

            var kids = node.Transform.ChildList;
            for (int i = 0; i < kids.Count; i++)
            {
                // A canvas further down is a root of its own and paints itself.
                var kid = kids[i].SceneObject;
                if (kid.ActiveSelf && !kid.IsDestroyed && kid.GetComponent<Canvas>() is not { Enabled: true })
                {
                    Visit(kid, rect, toCanvas, alpha, blocks, clip, outer, hole);
                }
            }
        }

        void Touch(Graphic graphic, in InterfaceRect rect, in Matrix3x2 toCanvas, float alpha, bool blocks, in ScreenClip clip, in ScreenClip hole)
        {
            if (list is not null)
            {
                graphic.Paint(list, new PaintFrame(rect, toCanvas * canvasToScreen, alpha, canvas.SortOrder, OnScreen(clip), OnScreen(hole)));
            }

            bool inHole = hole.Active && hole.Contains(point);
            if (hits is not null && blocks && graphic.RaycastTarget && clip.Contains(point) && !inHole && Matrix3x2.Invert(toCanvas, out var inverse) && rect.Contains(Vector2.Transform(point, inverse)))
            {
                hits.Add(graphic);
            }
        }

        readonly ScreenClip OnScreen(in ScreenClip clip)
        {
            if (!clip.Active)
            {
                return default;
            }

            var a = Vector2.Transform(clip.Min, canvasToScreen);
            var b = Vector2.Transform(clip.Max, canvasToScreen);
            return new ScreenClip(true, Vector2.Min(a, b), Vector2.Max(a, b));
        }

        /// <summary>The upright bounds, in canvas units, of a rectangle placed by a matrix.</summary>
        static void Bounds(in InterfaceRect rect, in Matrix3x2 toCanvas, out Vector2 min, out Vector2 max)
        {
            var a = Vector2.Transform(rect.Min, toCanvas);
            var b = Vector2.Transform(rect.Max, toCanvas);
            var c = Vector2.Transform(new Vector2(rect.Min.X, rect.Max.Y), toCanvas);
            var d = Vector2.Transform(new Vector2(rect.Max.X, rect.Min.Y), toCanvas);
            min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        }
    }
}
