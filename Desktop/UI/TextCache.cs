using Engine.UI;

namespace Desktop.UI;

/// <summary>Keeps each label's wrapped lines until its text, size or width changes.</summary>
public sealed class TextCache
{
    public sealed class Entry
    {
        public string Text;
        public float Size, Width;
        public bool Wrap;
        public List<string> Lines = new();
        public List<float> Widths = new();
    }

    private readonly GameFont _font;
    private readonly Dictionary<UiText, Entry> _entries = new();
    private readonly List<UiText> _dead = new();

    public TextCache(GameFont font) => _font = font;

    public Entry Get(UiText label, float size, float width)
    {
        if (_entries.TryGetValue(label, out var e) && e.Text == label.Text && e.Size == size && e.Width == width && e.Wrap == label.Wrap)
            return e;
        e ??= new Entry();
        e.Text = label.Text;
        e.Size = size;
        e.Width = width;
        e.Wrap = label.Wrap;
        float spacing = GameFont.Spacing(size);
        Func<char, float> advance = c => _font.Advance(c, size);
        // A little slack so a label sized to its text does not wrap its last character.
        e.Lines = TextLayout.Wrap(label.Text, width + size * 0.05f, advance, spacing, label.Wrap);
        e.Widths.Clear();
        foreach (var line in e.Lines) e.Widths.Add(TextLayout.Width(line, advance, spacing));
        _entries[label] = e;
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
