using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Shows a window onto a larger content rectangle (its Content child), clipped to its own rectangle.
/// The wheel and <see cref="ScrollToChild"/> move the content.
/// </summary>
public sealed class UiScrollView : Component
{
    public UiRect Content;
    public bool Horizontal;
    public bool Vertical = true;
    /// <summary>Content offset in canvas units (positive moves content up / left).</summary>
    public Vector2 Offset;
    public float WheelStep = 60f;

    public Vector2 MaxOffset
    {
        get
        {
            var view = GetComponent<UiRect>()?.LocalRect ?? default;
            var content = Content?.LocalRect ?? default;
            return new Vector2(MathF.Max(0, content.Width - view.Width), MathF.Max(0, content.Height - view.Height));
        }
    }

    public void ScrollBy(Vector2 delta)
    {
        var max = MaxOffset;
        Offset = new Vector2(
            Horizontal ? Math.Clamp(Offset.X + delta.X, 0, max.X) : 0,
            Vertical ? Math.Clamp(Offset.Y + delta.Y, 0, max.Y) : 0);
    }

    /// <summary>Moves the content so the child's rectangle lies inside the view.</summary>
    public void ScrollToChild(Transform child)
    {
        var rect = child?.Object.GetComponent<UiRect>();
        var view = GetComponent<UiRect>();
        if (rect == null || view == null || Content == null) return;
        var c = rect.LocalRect;
        var v = view.LocalRect;
        var o = Offset;
        // LocalRect already includes the current offset, so work relative to the view.
        if (Vertical)
        {
            if (c.Y < v.Y) o.Y -= v.Y - c.Y;
            else if (c.Bottom > v.Bottom) o.Y += c.Bottom - v.Bottom;
        }
        if (Horizontal)
        {
            if (c.X < v.X) o.X -= v.X - c.X;
            else if (c.Right > v.Right) o.X += c.Right - v.Right;
        }
        var max = MaxOffset;
        Offset = new Vector2(Math.Clamp(o.X, 0, max.X), Math.Clamp(o.Y, 0, max.Y));
    }
}
