/*
 * Derives the far corner, centre and point test from the lowest corner and size.
 */
using System.Numerics;

namespace Gorvant.Engine;

/// <summary>An axis-aligned rectangle in interface units, y up.</summary>
public readonly record struct InterfaceRect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size * 0.5f;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>
    /// Edges are inclusive, so touching rectangles both contain a shared point.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Min.X + Size.X && point.Y <= Min.Y + Size.Y;
}
