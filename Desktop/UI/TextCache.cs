using Engine.UI;

namespace Desktop.UI;

/// <summary>
/// Keeps each label's fitted lines until its shown text, size or box changes. A text of one line that fits
/// (a counter, a timer) is kept as characters and drawn from them, so rewriting it makes no garbage.
/// </summary>
public sealed class TextCache
{
    /// <summary>A label's text as drawn: its lines and their widths at the size it fitted at.</summary>
    public sealed class Shown
    {
        internal char[] Text = new char[32];
        internal int Length;
        internal float AskedSize, Width, Height;
        internal bool Wrap;
        // Null for a text of one line that fits: that line is the first LineLength characters of Text.
        internal TextFit.Layout Layout;
        internal int LineLength;
        internal float LineWidth;

        public float Size => Layout?.Size ?? AskedSize;
        public int LineCount => Layout?.Lines.Count ?? 1;
        public float TextHeight => Layout?.Height ?? AskedSize;
        public ReadOnlySpan<char> Line(int i) => Layout != null ? Layout.Lines[i] : Text.AsSpan(0, LineLength);
        public float WidthOf(int i) => Layout?.Widths[i] ?? LineWidth;

        internal bool Matches(ReadOnlySpan<char> shown, float size, RectF box, bool wrap) =>
            AskedSize == size && Width == box.Width && Height == box.Height && Wrap == wrap && shown.SequenceEqual(Text.AsSpan(0, Length));

        internal void Remember(ReadOnlySpan<char> shown, float size, RectF box, bool wrap)
        {
            if (Text.Length < shown.Length) Text = new char[shown.Length];
            shown.CopyTo(Text);
            Length = shown.Length;
            AskedSize = size;
            Width = box.Width;
            Height = box.Height;
            Wrap = wrap;
        }
    }

    private readonly GameFont _font;
    private readonly Dictionary<UiText, Shown> _entries = new();
    private readonly List<UiText> _dead = new();
    // One advance at the size being fitted, made once: a closure per layout would be garbage.
    private readonly Func<char, float> _at;
    private float _atSize;

    public TextCache(GameFont font)
    {
        _font = font;
        _at = c => _font.Advance(c, _atSize);
    }

    /// <param name="shown">The label's text in the player's language.</param>
    public Shown Get(UiText label, ReadOnlySpan<char> shown, float size, RectF box)
    {
        if (_entries.TryGetValue(label, out var e) && e.Matches(shown, size, box, label.Wrap)) return e;
        if (e == null) _entries[label] = e = new Shown();
        e.Remember(shown, size, box, label.Wrap);
        _atSize = size;
        if (TextFit.FitsOnOneLine(shown, size, box.Width, box.Height, label.Wrap, _at, out var line, out float width))
        {
            e.Layout = null;
            e.LineLength = line.Length;
            e.LineWidth = width;
        }
        else e.Layout = TextFit.Fit(shown.ToString(), size, box.Width, box.Height, label.Wrap, _font.Advance);
        return e;
    }

    /// <summary>Drops labels that were destroyed, now and then.</summary>
    public void Sweep()
    {
        if (_entries.Count < 256) return;
        _dead.Clear();
        foreach (var key in _entries.Keys)
            if (key.IsDestroyed) _dead.Add(key);
        foreach (var key in _dead) _entries.Remove(key);
    }
}
