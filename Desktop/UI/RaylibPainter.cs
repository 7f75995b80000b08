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

    public RaylibPainter(GameFont font) => _font = font;

    /// <summary>The player's language, for the captions sprites paint.</summary>
    public TextTable Language { get; set; } = TextTable.Chinese;
    /// <summary>The picture being painted and its rectangle, so a caption wider than it can be named.</summary>
    public string Painting { get; set; }
    public RectF Box { get; set; }
    /// <summary>Captions of this frame that ran out of their picture.</summary>
    public List<string> Spilled { get; } = new();

    public void FillRect(RectF rect, EngineColor color) =>
        Raylib.DrawRectangleRec(ToRec(rect), Colors.ToRaylib(color));

    public void FillRoundedRect(RectF rect, float roundness, EngineColor color)
    {
        if (roundness <= 0) FillRect(rect, color);
        else Raylib.DrawRectangleRounded(ToRec(rect), Math.Clamp(roundness, 0f, 1f), Segments(rect), Colors.ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, EngineColor color) =>
        Raylib.DrawCircleV(center, radius, Colors.ToRaylib(color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color)
    {
        // Raylib wants counter-clockwise order on screen; accept either.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, Colors.ToRaylib(color));
    }

    public void Line(Vector2 from, Vector2 to, float thickness, EngineColor color) =>
        Raylib.DrawLineEx(from, to, thickness, Colors.ToRaylib(color));

    public void Ring(Vector2 center, float innerRadius, float outerRadius, EngineColor color) =>
        Raylib.DrawRing(center, innerRadius, outerRadius, 0, 360, 48, Colors.ToRaylib(color));

    public void Text(string text, Vector2 position, float size, EngineColor color)
    {
        if (string.IsNullOrEmpty(text)) return;
        string shown = Language.Show(text);
        _font.Draw(shown, position, size, Colors.ToRaylib(color));
        float width = _font.Measure(shown, size);
        if (Painting != null && (position.X < Box.X - 1 || position.X + width > Box.Right + 1))
            Spilled.Add($"'{Painting}' caption \"{shown}\" is {width:F0} px wide in a {Box.Width:F0} px picture");
    }

    public float TextWidth(string text, float size) => string.IsNullOrEmpty(text) ? 0 : _font.Measure(Language.Show(text), size);

    public static Rectangle ToRec(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    public static int Segments(RectF r) => Math.Clamp((int)(MathF.Min(r.Width, r.Height) / 4), 6, 24);
}
