using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Draws a strip through N points as flat ribbons of <see cref="Width"/> turned to face the
/// camera, one quad a segment, for trails and beams. The points are world positions, or local
/// to the object when <see cref="UseWorldSpace"/> is off. The texture runs along the line from
/// <see cref="TextureOffset"/>, repeating <see cref="TextureScale"/> times over its length.
/// Setting the points allocates only when their number grows.
/// </summary>
public sealed class LineRenderer : Component, IDrawable
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>Colour at the last point; the line blends to it from <see cref="Color"/>.</summary>
    public Color EndColor = Color.White;

    public float Width = 0.2f;

    /// <summary>Width at the last point, as a share of <see cref="Width"/>.</summary>
    public float EndWidthScale = 1;

    public BlendMode Blend = BlendMode.Additive;
    public bool UseWorldSpace = true;
    public Vector2 TextureScale = Vector2.One;
    public Vector2 TextureOffset;
    public float Fog = 1;

    Vector3[] points = Array.Empty<Vector3>();
    int pointCount;

    public int PositionCount
    {
        get => pointCount;
        set
        {
            if (value > points.Length)
            {
                Array.Resize(ref points, value);
            }

            pointCount = Math.Max(0, value);
        }
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>The line's length through all its points, in its own space.</summary>
    public float Length
    {
        get
        {
            float length = 0;
            for (int i = 1; i < pointCount; i++)
            {
                length += Vector3.Distance(points[i - 1], points[i]);
            }

            return length;
        }
    }

    public void Draw(DrawList list)
    {
        if (pointCount < 2 || Sprite is null || (Color.A <= 0 && EndColor.A <= 0))
        {
            return;
        }

        var toWorld = Transform.LocalToWorld;
        var eye = list.Camera.Position;
        float total = MathF.Max(Length, 1e-5f);
        float along = 0;
        var from = World(0, toWorld);
        for (int i = 1; i < pointCount; i++)
        {
            var to = World(i, toWorld);
            float step = Vector3.Distance(points[i - 1], points[i]);
            if (step < 1e-5f)
            {
                continue;
            }

            float t0 = along / total;
            float t1 = (along + step) / total;
            along += step;
            var middle = (from + to) * 0.5f;
            var across = Vector3.Cross(to - from, middle - eye);
            if (across.LengthSquared() < 1e-10f)
            {
                from = to;
                continue;
            }

            float midT = (t0 + t1) * 0.5f;
            float halfWidth = Width * (1 + (EndWidthScale - 1) * midT) * 0.5f;
            ref var item = ref list.Particles.AddRef();
            item.Sprite = Sprite;
            item.Color = Color.LerpUnclamped(Color, EndColor, midT);
            item.Center = middle;

            // The texture's u runs along the line (the quad's right), its v across.
            item.Right = (to - from) * 0.5f;
            item.Up = Vector3.Normalize(across) * halfWidth;
            item.UvOffset = new Vector2(TextureOffset.X + t0 * TextureScale.X, TextureOffset.Y);
            item.UvScale = new Vector2((t1 - t0) * TextureScale.X, TextureScale.Y);
            item.Blend = Blend;
            item.Fog = Math.Clamp(Fog, 0, 1);
            from = to;
        }
    }

    Vector3 World(int index, in Matrix4x4 toWorld) => UseWorldSpace ? points[index] : Vector3.Transform(points[index], toWorld);
}
