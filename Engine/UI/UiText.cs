namespace Engine.UI;

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>A text label drawn inside its rectangle, wrapped to its width.</summary>
public sealed class UiText : UiGraphic
{
    private string _text = "";
    // A counter rewritten often (ammunition, kills) writes its characters here; a string is made only when read.
    private char[] _chars;
    private int _charCount;
    private bool _charsNewer;

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize = 28;
    public TextAlign Align = TextAlign.Center;
    public TextVAlign VAlign = TextVAlign.Middle;
    public bool Wrap = true;
    public bool Shadow = true;

    public UiText() => RaycastTarget = false;

    public string Text
    {
        get
        {
            if (_charsNewer)
            {
                _text = new string(_chars, 0, _charCount);
                _charsNewer = false;
            }
            return _text;
        }
        set
        {
            _text = value;
            _charsNewer = false;
        }
    }

    /// <summary>The text's characters, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => _charsNewer ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    /// <summary>Sets the text from characters (a formatted counter) without making a new string.</summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars) && (_charsNewer || _text != null)) return;
        if (_chars == null || _chars.Length < chars.Length) _chars = new char[Math.Max(32, chars.Length)];
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _charsNewer = true;
    }
}
