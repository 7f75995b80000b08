/*
 * Holds a corner and a size and computes the far edges from them on each read, for layout,
 * clipping and hit tests.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned rectangle; UI space has its origin at the top left, Y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    /// <summary>
    /// All four edges count as inside, so a point on the border shared by two rectangles is in
    /// both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
    /// <summary>
    /// Nothing clamps the size: a width of 10 inset by 6 becomes -2.
    /// </summary>
    public RectF Inset(float d) => new(X + d, Y + d, Width - 2 * d, Height - 2 * d);

    public RectF Intersect(RectF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        // Without overlap the size is clamped to zero: spans 0..10 and 20..30 give x = 20, r = 10,
        // width 0.
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}
