using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.UI;
using Game.Text;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.UI;

/// <summary>
/// Draws the engine's laid-out UI (images, texts, sprites) over the 3D view, clipped inside scroll views.
/// Images that look the same frame after frame are drawn from pictures kept in an atlas (see
/// <see cref="PictureCache"/>).
/// </summary>
public sealed class UiRenderer : IPictureArtist, IDisposable
{
    private readonly GameFont _font;
    private readonly RaylibPainter _painter;
    private readonly TextCache _texts;
    private readonly PictureCache _pictures = new();
    private readonly UiFrameLooks _looks = new();
    private readonly UiLayerSchedule _layerSchedule = new();
    private readonly UiLayer _layer = new();
    private RectF? _scissor;
    // Where a counter's translation is written (the text cache keeps its own copy).
    private char[] _shownChars = new char[64];
    private TextTable _language = TextTable.Chinese;

    public UiRenderer(GameFont font)
    {
        _font = font;
        _painter = new RaylibPainter(font);
        _texts = new TextCache(font);
    }

    public int KeptPictures => _pictures.KeptCount;

    /// <summary>Captions painted in the last frame that ran out of their pictures.</summary>
    public IReadOnlyList<string> SpilledCaptions => _painter.Spilled;

    /// <param name="from">The first draw item shown: what a full-screen cover hides is not drawn (see <see cref="UiCover"/>).</param>
    public void Draw(World world, int from = 0)
    {
        // Read every frame: a language chosen in the settings shows at once on every label.
        _language = TextTable.For(LanguageSetting.Read(world.Settings));
        var items = world.Ui.DrawList;
        from = Math.Max(0, from);
        int width = world.Screen.Width, height = world.Screen.Height;
        var step = _layer.Usable ? _layerSchedule.Next(SameAsLastFrame(items, from, width, height)) : UiLayerStep.Direct;
        // The spilled captions of the frame composed stay as they were: the tours' text check reads them.
        if (step == UiLayerStep.Reuse)
        {
            _layer.Draw();
            return;
        }

        _font.BeginFrame();
        _painter.Language = _language;
        _painter.Spilled.Clear();
        _pictures.BeginFrame(width, height);
        // Without a texture to compose on, the items are drawn one by one as on any other frame.
        if (step == UiLayerStep.Compose && !_layer.Begin(width, height))
        {
            step = UiLayerStep.Direct;
            _layerSchedule.Forget();
        }
        if (step == UiLayerStep.Compose) _pictures.MayBake = false;
        DrawItems(world, items, from);
        if (step == UiLayerStep.Compose)
        {
            _layer.End();
            _pictures.MayBake = true;
            _layer.Draw();
        }
        _texts.Sweep();
    }

    private bool SameAsLastFrame(IReadOnlyList<UiDrawItem> items, int from, int width, int height)
    {
        _looks.BeginFrame(width, height, _language, from);
        for (int i = from; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Rect != null && !item.Object.IsDestroyed) _looks.Add(item);
        }
        return _looks.SameAsLast();
    }

    private void DrawItems(World world, IReadOnlyList<UiDrawItem> items, int from)
    {
        for (int i = from; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Rect == null || item.Object.IsDestroyed) continue;
            var components = item.Object.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not UiGraphic g || !g.Enabled) continue;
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
    }

    private void DrawImage(UiImage image, in UiDrawItem item)
    {
        var rect = item.Rect.ScreenRect;
        var color = image.DrawColor;
        if (rect.Width <= 0 || rect.Height <= 0 || color.A == 0) return;
        bool partial = image.FillMethod != FillMethod.None && image.FillAmount < 1f;
        if (partial && image.FillAmount <= 0f) return;

        RectF? clip = item.Clipped ? item.Clip : null;
        if (image.FillMethod == FillMethod.Radial && partial)
        {
            SetClip(clip);
            DrawRadial(rect, image.FillAmount, color);
            return;
        }
        if (partial)
        {
            var part = image.FillMethod == FillMethod.Horizontal
                ? rect with { Width = rect.Width * image.FillAmount }
                : rect with { Y = rect.Bottom - rect.Height * image.FillAmount, Height = rect.Height * image.FillAmount };
            clip = clip is { } c ? c.Intersect(part) : part;
        }

        var sprite = image.Sprite?.Paint != null ? image.Sprite : null;
        bool button = sprite == null && item.Object.GetComponent<UiButton>() != null;
        var look = new PictureKey(sprite, rect, color, image.Roundness, image.OutlineColor, item.Scale, button, _language);
        if (Keepable(look) && _pictures.TryDraw(look, clip, item.Object.Name, this, _painter.Spilled)) return;
        SetClip(clip);
        PaintLook(look, item.Object.Name);
    }

    /// <summary>Worth keeping: a still sprite, or a panel with more than a plain rectangle's two triangles.</summary>
    private static bool Keepable(in PictureKey look) => look.Sprite != null
        ? look.Sprite.IsStill
        : look.Roundness > 0 || look.Outline.A > 0 || look.Button && look.Color.A > 200;

    void IPictureArtist.PrepareToPaint() => SetClip(null);

    PixelRect IPictureArtist.Paint(in PictureKey look, string name, List<string> spilled)
    {
        var frameSpills = _painter.Spilled;
        _painter.Spilled = spilled;
        _painter.BeginTracking();
        PaintLook(look, name);
        var touched = _painter.EndTracking();
        // The highlight of a button clips itself; nothing may stay clipped after the painting.
        SetClip(null);
        _painter.Spilled = frameSpills;
        return touched;
    }

    private void PaintLook(in PictureKey look, string name)
    {
        if (look.Sprite != null)
        {
            _painter.Painting = name;
            _painter.Box = look.Rect;
            look.Sprite.Paint(_painter, look.Rect, look.Color);
            _painter.Painting = null;
        }
        else DrawPanel(look.Rect, look.Roundness, look.Color, look.Button, look.Scale);
        if (look.Outline.A > 0) _painter.RoundedOutline(look.Rect, look.Roundness, MathF.Max(1.5f, 2f * look.Scale), look.Outline);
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
        // Read as characters: a counter written into its label is drawn without a string being made.
        var chars = text.Chars;
        if (chars.IsEmpty) return;
        var color = text.DrawColor;
        if (color.A == 0) return;
        SetClip(item.Clipped ? item.Clip : null);
        var rect = item.Rect.ScreenRect;
        var layout = _texts.Get(text, _language.Show(chars, ref _shownChars), MathF.Max(1f, text.FontSize * item.Scale), rect);
        float size = layout.Size;
        float lineHeight = size * TextFit.LineHeight;
        float height = layout.TextHeight;
        float y = text.VAlign switch
        {
            TextVAlign.Top => rect.Y,
            TextVAlign.Bottom => rect.Bottom - height,
            _ => rect.Y + (rect.Height - height) / 2,
        };
        bool shadow = text.Shadow && Luminance(color) > 0.35f;
        var shadowOffset = new Vector2(MathF.Max(1f, size * 0.045f));
        for (int i = 0; i < layout.LineCount; i++)
        {
            var line = layout.Line(i);
            float w = layout.WidthOf(i);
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
        {
            var pixels = PixelRect.Scissor(c);
            Raylib.BeginScissorMode(pixels.X, pixels.Y, pixels.Width, pixels.Height);
        }
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _layer.Dispose();
    }
}
