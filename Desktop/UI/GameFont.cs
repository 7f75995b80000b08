using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The game's one font: the shipped CJK subset, rasterised once for exactly the characters it covers,
/// bilinear so one atlas serves every size. Falls back to Raylib's built-in font if the file is missing.
/// </summary>
public sealed class GameFont : IDisposable
{
    public const int BaseSize = 48;
    public const string FontFile = "ShadowStrikeCJK.ttf";
    public const string CharsetFile = "charset.txt";

    private readonly Dictionary<char, float> _advance = new();
    private readonly bool _owned;
    private float _fallbackAdvance;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var glyph = font.Glyphs[i];
                float adv = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
                if (glyph.Value is > 0 and <= char.MaxValue) _advance[(char)glyph.Value] = adv;
            }
        }
        _fallbackAdvance = _advance.TryGetValue('?', out var q) ? q : font.BaseSize / 2f;
    }

    public Font Font { get; }
    public int GlyphCount => Font.GlyphCount;
    public int AtlasWidth => Font.Texture.Width;
    public int AtlasHeight => Font.Texture.Height;
    public bool IsFallback => !_owned;

    public static GameFont Load(string fontsFolder, Action<string> warn)
    {
        var fontPath = Path.Combine(fontsFolder, FontFile);
        var charsetPath = Path.Combine(fontsFolder, CharsetFile);
        if (!File.Exists(fontPath) || !File.Exists(charsetPath))
        {
            warn?.Invoke($"Font '{fontPath}' is missing; using the built-in font (no Chinese).");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }
        int[] codepoints = ReadCharset(charsetPath);
        var font = Raylib.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            warn?.Invoke($"Font '{fontPath}' could not be loaded; using the built-in font.");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new GameFont(font, owned: true);
    }

    /// <summary>The code points listed in the charset file (one character a line).</summary>
    public static int[] ReadCharset(string path)
    {
        var set = new SortedSet<int>();
        foreach (var rune in File.ReadAllText(path, Encoding.UTF8).EnumerateRunes())
            if (rune.Value != '\n' && rune.Value != '\r') set.Add(rune.Value);
        return set.ToArray();
    }

    /// <summary>Width of one character in pixels at a size.</summary>
    public float Advance(char c, float size) =>
        (_advance.TryGetValue(c, out var a) ? a : _fallbackAdvance) * size / Font.BaseSize;

    public static float Spacing(float size) => size * 0.02f;

    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(Font, text, position, size, Spacing(size), color);

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
