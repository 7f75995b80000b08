using Engine.UI;

namespace Desktop.UI;

/// <summary>Keeps each label's fitted lines until its shown text, size or box changes.</summary>
public sealed class TextCache
{
    private sealed class Entry
    {
        public string Text;
        public float Size, Width, Height;
        public bool Wrap;
        public TextFit.Layout Layout;
    }

    private readonly GameFont _font;
    private readonly Dictionary<UiText, Entry> _entries = new();
    private readonly List<UiText> _dead = new();

    public TextCache(GameFont font) => _font = font;

    /// <param name="shown">The label's text in the player's language.</param>
    public TextFit.Layout Get(UiText label, string shown, float size, RectF box)
    {
        if (_entries.TryGetValue(label, out var e) && e.Text == shown && e.Size == size &&
            e.Width == box.Width && e.Height == box.Height && e.Wrap == label.Wrap)
            return e.Layout;
        e ??= new Entry();
        e.Text = shown;
        e.Size = size;
        e.Width = box.Width;
        e.Height = box.Height;
        e.Wrap = label.Wrap;
        e.Layout = TextFit.Fit(shown, size, box.Width, box.Height, label.Wrap, _font.Advance);
        _entries[label] = e;
        return e.Layout;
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
