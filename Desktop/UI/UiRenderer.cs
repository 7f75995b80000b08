using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.UI;
using Game.Text;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.UI;

/// <summary>Draws the engine's laid-out UI (images, texts, sprites) over the 3D view, clipped inside scroll views.</summary>
public sealed class UiRenderer
{
    private readonly GameFont _font;
    private readonly RaylibPainter _painter;
    private readonly TextCache _texts;
    private RectF? _scissor;
    private TextTable _language = TextTable.Chinese;

    public UiRenderer(GameFont font)
    {
        _font = font;
        _painter = new RaylibPainter(font);
        _texts = new TextCache(font);
    }

    /// <summary>Captions painted in the last frame that ran out of their pictures.</summary>
    public IReadOnlyList<string> SpilledCaptions => _painter.Spilled;

    public void Draw(World world)
    {
        _font.BeginFrame();
        // Read every frame: a language chosen in the settings shows at once on every label.
        _language = TextTable.For(LanguageSetting.Read(world.Settings));
        _painter.Language = _language;
        _painter.Spilled.Clear();
        var items = world.Ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Rect == null || item.Object.IsDestroyed) continue;
            var components = item.Object.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not UiGraphic g || !g.Enabled) continue;
                SetClip(item.Clipped ? item.Clip : null);
                try
                {
                    if (g is UiImage image) DrawImage(image, item);
                    else if (g is UiText text) DrawText(text, item);
                }
                catch (Exception e)
                {
                    world.Log.Error($"Drawing '{item.Object.Name}' failed: {e.Message}");
                }
            }
        }
        SetClip(null);
        _texts.Sweep();
    }

    private void DrawImage(UiImage image, in UiDrawItem item)
    {
        var rect = item.Rect.ScreenRect;
        var color = image.DrawColor;
        if (rect.Width <= 0 || rect.Height <= 0 || color.A == 0) return;
        bool partial = image.FillMethod != FillMethod.None && image.FillAmount < 1f;
        if (partial && image.FillAmount <= 0f) return;

        if (image.FillMethod == FillMethod.Radial && partial)
        {
            DrawRadial(rect, image.FillAmount, color);
            return;
        }
        if (partial)
        {
            var part = image.FillMethod == FillMethod.Horizontal
                ? rect with { Width = rect.Width * image.FillAmount }
                : rect with { Y = rect.Bottom - rect.Height * image.FillAmount, Height = rect.Height * image.FillAmount };
            SetClip(item.Clipped ? item.Clip.Intersect(part) : part);
        }

        if (image.Sprite?.Paint != null)
        {
            _painter.Painting = item.Object.Name;
            _painter.Box = rect;
            image.Sprite.Paint(_painter, rect, color);
            _painter.Painting = null;
        }
        else
        {
            bool button = item.Object.GetComponent<UiButton>() != null;
            DrawPanel(rect, image.Roundness, color, button, item.Scale);
        }
        if (image.OutlineColor.A > 0)
            Raylib.DrawRectangleRoundedLinesEx(RaylibPainter.ToRec(rect), Math.Clamp(image.Roundness, 0, 1), RaylibPainter.Segments(rect),
                MathF.Max(1.5f, 2f * item.Scale), Colors.ToRaylib(image.OutlineColor));
    }

    /// <summary>Buttons get a soft drop shadow and a light top edge so they read as pressable.</summary>
    private void DrawPanel(RectF rect, float roundness, EngineColor color, bool button, float scale)
    {
        if (button && color.A > 200)
        {
            float drop = MathF.Max(2f, 4f * scale);
            _painter.FillRoundedRect(rect with { Y = rect.Y + drop }, roundness, EngineColor.Black.WithAlpha(0.28f * color.A / 255f));
        }
        _painter.FillRoundedRect(rect, roundness, color);
        if (button && color.A > 200)
        {
            var top = rect with { Height = rect.Height * 0.5f };
            var saved = _scissor;
            SetClip(saved.HasValue ? saved.Value.Intersect(top) : top);
            _painter.FillRoundedRect(rect.Inset(MathF.Max(1f, 2f * scale)), roundness, EngineColor.White.WithAlpha(0.12f));
            SetClip(saved);
        }
    }

    private static void DrawRadial(RectF rect, float amount, EngineColor color)
    {
        float radius = MathF.Min(rect.Width, rect.Height) / 2;
        // Starts at twelve o'clock and runs clockwise (screen Y grows downwards).
        Raylib.DrawCircleSector(rect.Center, radius, -90f, -90f + 360f * amount, Math.Clamp((int)(72 * amount), 3, 72), Colors.ToRaylib(color));
    }

    private void DrawText(UiText text, in UiDrawItem item)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        var color = text.DrawColor;
        if (color.A == 0) return;
        var rect = item.Rect.ScreenRect;
        var layout = _texts.Get(text, _language.Show(text.Text), MathF.Max(1f, text.FontSize * item.Scale), rect);
        float size = layout.Size;
        float lineHeight = size * TextFit.LineHeight;
        float height = layout.Height;
        float y = text.VAlign switch
        {
            TextVAlign.Top => rect.Y,
            TextVAlign.Bottom => rect.Bottom - height,
            _ => rect.Y + (rect.Height - height) / 2,
        };
        bool shadow = text.Shadow && Luminance(color) > 0.35f;
        var shadowOffset = new Vector2(MathF.Max(1f, size * 0.045f));
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            float w = layout.Widths[i];
            float x = text.Align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - w,
                _ => rect.X + (rect.Width - w) / 2,
            };
            // Whole pixels keep the glyphs crisp.
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight));
            if (shadow)
            {
                _font.Draw(line, at + shadowOffset * 1.6f, size, new Raylib_cs.Color(0, 0, 0, (int)(color.A * 0.16f)));
                _font.Draw(line, at + shadowOffset, size, new Raylib_cs.Color(0, 0, 0, (int)(color.A * 0.38f)));
            }
            _font.Draw(line, at, size, Colors.ToRaylib(color));
        }
    }

    private static float Luminance(EngineColor c) => (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B) / 255f;

    private void SetClip(RectF? clip)
    {
        if (Nullable.Equals(clip, _scissor)) return;
        if (_scissor.HasValue) Raylib.EndScissorMode();
        _scissor = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }
}
