using System.Numerics;
using Desktop.Rendering;
using Engine.UI;
using Game.Text;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.UI;

/// <summary>What code-drawn sprites paint with, straight onto the screen.</summary>
public sealed class RaylibPainter : IPainter2D
{
    private readonly GameFont _font;
    private bool _tracking;
    private float _minX, _minY, _maxX, _maxY;

    public RaylibPainter(GameFont font) => _font = font;

    /// <summary>The player's language, for the captions sprites paint.</summary>
    public TextTable Language { get; set; } = TextTable.Chinese;
    /// <summary>The picture being painted and its rectangle, so a caption wider than it can be named.</summary>
    public string Painting { get; set; }
    public RectF Box { get; set; }
    /// <summary>Captions of this frame that ran out of their picture.</summary>
    public List<string> Spilled { get; set; } = new();

    /// <summary>Starts noting the pixels painted from now on (a picture being kept needs its extent).</summary>
    public void BeginTracking()
    {
        _tracking = true;
        _minX = _minY = float.MaxValue;
        _maxX = _maxY = float.MinValue;
    }

    /// <summary>Stops noting and returns the pixels touched since <see cref="BeginTracking"/>, a pixel of margin around.</summary>
    public PixelRect EndTracking()
    {
        _tracking = false;
        return _minX > _maxX ? default : PixelRect.Around(_minX - 1, _minY - 1, _maxX + 1, _maxY + 1);
    }

    public void FillRect(RectF rect, EngineColor color)
    {
        Touch(rect, 0);
        Raylib.DrawRectangleRec(ToRec(rect), Colors.ToRaylib(color));
    }

    public void FillRoundedRect(RectF rect, float roundness, EngineColor color)
    {
        if (roundness <= 0)
        {
            FillRect(rect, color);
            return;
        }
        Touch(rect, 0);
        Raylib.DrawRectangleRounded(ToRec(rect), Math.Clamp(roundness, 0f, 1f), Segments(rect), Colors.ToRaylib(color));
    }

    /// <summary>A rounded frame of a thickness drawn outside the rectangle's edge.</summary>
    public void RoundedOutline(RectF rect, float roundness, float thickness, EngineColor color)
    {
        Touch(rect, thickness);
        Raylib.DrawRectangleRoundedLinesEx(ToRec(rect), Math.Clamp(roundness, 0, 1), Segments(rect), thickness, Colors.ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, EngineColor color)
    {
        Touch(center, radius);
        Raylib.DrawCircleV(center, radius, Colors.ToRaylib(color));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color)
    {
        Touch(a, 0);
        Touch(b, 0);
        Touch(c, 0);
        // Raylib wants counter-clockwise order on screen; accept either.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, Colors.ToRaylib(color));
    }

    public void Line(Vector2 from, Vector2 to, float thickness, EngineColor color)
    {
        Touch(from, thickness);
        Touch(to, thickness);
        Raylib.DrawLineEx(from, to, thickness, Colors.ToRaylib(color));
    }

    public void Ring(Vector2 center, float innerRadius, float outerRadius, EngineColor color)
    {
        Touch(center, outerRadius);
        Raylib.DrawRing(center, innerRadius, outerRadius, 0, 360, 48, Colors.ToRaylib(color));
    }

    public void Text(string text, Vector2 position, float size, EngineColor color)
    {
        if (string.IsNullOrEmpty(text)) return;
        string shown = Language.Show(text);
        _font.Draw(shown, position, size, Colors.ToRaylib(color));
        float width = _font.Measure(shown, size);
        // Glyphs may reach a little above the line's top and below its size.
        Touch(new RectF(position.X, position.Y, width, size * TextFit.LineHeight), size * 0.25f);
        if (Painting != null && (position.X < Box.X - 1 || position.X + width > Box.Right + 1))
            Spilled.Add($"'{Painting}' caption \"{shown}\" is {width:F0} px wide in a {Box.Width:F0} px picture");
    }

    public float TextWidth(string text, float size) => string.IsNullOrEmpty(text) ? 0 : _font.Measure(Language.Show(text), size);

    public static Rectangle ToRec(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    public static int Segments(RectF r) => Math.Clamp((int)(MathF.Min(r.Width, r.Height) / 4), 6, 24);

    private void Touch(RectF r, float margin)
    {
        if (!_tracking) return;
        _minX = MathF.Min(_minX, MathF.Min(r.X, r.Right) - margin);
        _minY = MathF.Min(_minY, MathF.Min(r.Y, r.Bottom) - margin);
        _maxX = MathF.Max(_maxX, MathF.Max(r.X, r.Right) + margin);
        _maxY = MathF.Max(_maxY, MathF.Max(r.Y, r.Bottom) + margin);
    }

    private void Touch(Vector2 p, float margin) => Touch(new RectF(p.X, p.Y, 0, 0), margin);
}
