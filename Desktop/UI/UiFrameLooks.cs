using Engine.UI;
using Game.Text;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.UI;

/// <summary>
/// Everything one drawn image or text depends on, besides a text's characters (kept beside it). Two frames
/// whose looks are equal draw the same pixels.
/// </summary>
public readonly record struct UiLook(UiGraphic Graphic, RectF Rect, EngineColor Color, RectF Clip, bool Clipped, float Scale,
    Sprite Sprite, FillMethod Fill, float Amount, float Roundness, EngineColor Outline, bool Button,
    float FontSize, TextAlign Align, TextVAlign VAlign, bool Wrap, bool Shadow, int TextStart, int TextLength);

/// <summary>
/// Notes what the UI draws this frame, field by field, and tells whether it is exactly what it drew last
/// frame, without allocating once its buffers have grown. A picture painted from live state (a sprite not
/// marked still: mini-map, scope) makes the frame count as changed, since its pixels are not in its fields.
/// Free of Raylib.
/// </summary>
public sealed class UiFrameLooks
{
    private Frame _last = new(), _this = new();

    /// <summary>Set when the frame drew something its looks do not describe.</summary>
    public bool Live => _this.Live;

    public void BeginFrame(int screenWidth, int screenHeight, TextTable language, int from)
    {
        (_last, _this) = (_this, _last);
        _this.Clear(screenWidth, screenHeight, language, from);
    }

    public void Add(in UiDrawItem item)
    {
        var components = item.Object.Components;
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is not UiGraphic g || !g.Enabled) continue;
            if (g is UiImage image) AddImage(image, item);
            else if (g is UiText text) AddText(text, item);
        }
    }

    /// <summary>True when this frame's looks are those of the last frame and neither drew anything live.</summary>
    public bool SameAsLast() => !_this.Live && !_last.Live && _this.Equals(_last);

    private void AddImage(UiImage image, in UiDrawItem item)
    {
        var sprite = image.Sprite?.Paint != null ? image.Sprite : null;
        if (sprite != null && !sprite.IsStill) _this.Live = true;
        bool button = sprite == null && item.Object.GetComponent<UiButton>() != null;
        _this.Add(new UiLook(image, item.Rect.ScreenRect, image.DrawColor, item.Clip, item.Clipped, item.Scale,
            sprite, image.FillMethod, image.FillAmount, image.Roundness, image.OutlineColor, button,
            0, default, default, false, false, 0, 0));
    }

    private void AddText(UiText text, in UiDrawItem item)
    {
        int start = _this.Append(text.Chars);
        _this.Add(new UiLook(text, item.Rect.ScreenRect, text.DrawColor, item.Clip, item.Clipped, item.Scale,
            null, FillMethod.None, 0, 0, default, false,
            text.FontSize, text.Align, text.VAlign, text.Wrap, text.Shadow, start, text.Chars.Length));
    }

    private sealed class Frame
    {
        private UiLook[] _looks = new UiLook[256];
        private char[] _chars = new char[2048];
        private int _lookCount, _charCount;
        private int _width, _height, _from;
        private TextTable _language;
        public bool Live;

        public void Clear(int width, int height, TextTable language, int from)
        {
            _lookCount = _charCount = 0;
            (_width, _height, _language, _from) = (width, height, language, from);
            Live = false;
        }

        public void Add(in UiLook look)
        {
            if (_lookCount == _looks.Length) Array.Resize(ref _looks, _looks.Length * 2);
            _looks[_lookCount++] = look;
        }

        public int Append(ReadOnlySpan<char> chars)
        {
            if (_charCount + chars.Length > _chars.Length) Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _charCount + chars.Length));
            chars.CopyTo(_chars.AsSpan(_charCount));
            int start = _charCount;
            _charCount += chars.Length;
            return start;
        }

        public bool Equals(Frame other) =>
            _width == other._width && _height == other._height && _from == other._from && ReferenceEquals(_language, other._language)
            && _looks.AsSpan(0, _lookCount).SequenceEqual(other._looks.AsSpan(0, other._lookCount))
            && _chars.AsSpan(0, _charCount).SequenceEqual(other._chars.AsSpan(0, other._charCount));
    }
}
