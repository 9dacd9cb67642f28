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

        float by_width = MathF.Log2(width / ReferenceResolution.X);
        float by_height = MathF.Log2(height / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0, 1);
        return MathF.Pow(2, by_width + (by_height - by_width) * match);
    }

    /// <summary>Lays the tree out for the window's current size, so that queries see this frame's changes.</summary>
    public void UpdateLayout() => LayoutNow(Host.ScreenWidth, Host.ScreenHeight);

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
        var to_screen = Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(0, list.Height);
        var walker = new TreeWalk(this, list, null, to_screen);
        walker.Run();
    }

    /// <summary>Adds the graphics under a screen point (pixels from the bottom left) to <paramref name="hits"/>, front-most first.</summary>
    public void Raycast(Vector2 screen, List<Graphic> hits)
    {
        int first = hits.Count;
        LayoutNow(Host.ScreenWidth, Host.ScreenHeight);
        var walker = new TreeWalk(this, null, hits, default, screen / ScaleFactor);
        walker.Run();
        hits.Reverse(first, hits.Count - first);
    }

    public void OnEnable()
    {
        InterfaceHits.Register(this);
        InterfacePointer.For(Host);
    }

    public void OnDisable() => InterfaceHits.Unregister(this);

    /// <summary>One pass over the tree: layout always, and painting or hit-testing when asked.</summary>
    struct TreeWalk
    {
        readonly Canvas canvas;
        readonly DrawList? list;
        readonly List<Graphic>? hits;
        readonly Matrix3x2 canvas_to_screen;
        readonly Vector2 point;

        public TreeWalk(Canvas canvas, DrawList? list, List<Graphic>? hits, Matrix3x2 canvas_to_screen, Vector2 point = default)
        {
            this.canvas = canvas;
            this.list = list;
            this.hits = hits;
            this.canvas_to_screen = canvas_to_screen;
            this.point = point;
        }

        public void Run() => visit(canvas.SceneObject, canvas.Rect, Matrix3x2.Identity, 1, true);

        void visit(SceneObject node, InterfaceRect parent_rect, Matrix3x2 parent_to_canvas, float alpha, bool blocks)
        {
            var rect = parent_rect;
            var to_canvas = parent_to_canvas;
            var components = node.components;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is RectTransform placed && !component.destroyed)
                {
                    placed.Place(parent_rect, parent_to_canvas);
                    rect = placed.local_rect;
                    to_canvas = placed.to_canvas;
                }
                else if (component is CanvasGroup group && group.Enabled && !component.destroyed)
                {
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                }
            }

            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic graphic && graphic.Enabled && !graphic.destroyed)
                {
                    touch(graphic, rect, to_canvas, alpha, blocks);
                }
            }

            var kids = node.Transform.children;
            for (int i = 0; i < kids.Count; i++)
            {
                var kid = kids[i].SceneObject;
                if (kid.ActiveSelf && !kid.IsDestroyed)
                {
                    visit(kid, rect, to_canvas, alpha, blocks);
                }
            }
        }

        void touch(Graphic graphic, in InterfaceRect rect, in Matrix3x2 to_canvas, float alpha, bool blocks)
        {
            if (list is not null)
            {
                graphic.Paint(list, new PaintFrame(rect, to_canvas * canvas_to_screen, alpha, canvas.SortOrder));
            }

            if (hits is not null && blocks && graphic.RaycastTarget && Matrix3x2.Invert(to_canvas, out var inverse) && rect.Contains(Vector2.Transform(point, inverse)))
            {
                hits.Add(graphic);
            }
        }
    }
}
