using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The game's one font: the shipped Latin and CJK subset. Glyphs are rasterised at the whole-pixel size a
/// text is drawn at (see <see cref="GlyphAtlas"/>), so text stays sharp at any window size; widths come from
/// one set of advances measured once, so a line measures the same at every size it is laid out and drawn.
/// Falls back to Raylib's built-in font if the file is missing.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>The size the advances are measured at; widths at other sizes scale from it.</summary>
    public const int MetricsSize = 64;
    public const string FontFile = "ShadowStrikeCJK.ttf";
    public const string CharsetFile = "charset.txt";

    private readonly Dictionary<char, float> _advance;
    private readonly float _fallbackAdvance;
    private readonly byte* _fontData;
    private readonly GlyphAtlas _atlas;
    private readonly Font _builtIn;

    private GameFont(byte* fontData, int length, Dictionary<char, float> advance, int glyphCount)
    {
        _fontData = fontData;
        _advance = advance;
        GlyphCount = glyphCount;
        _atlas = new GlyphAtlas(fontData, length);
        _fallbackAdvance = advance.TryGetValue('?', out var q) ? q : MetricsSize / 2f;
    }

    private GameFont(Font builtIn)
    {
        _builtIn = builtIn;
        _advance = new Dictionary<char, float>();
        for (int i = 0; i < builtIn.GlyphCount; i++)
        {
            var glyph = builtIn.Glyphs[i];
            float adv = glyph.AdvanceX != 0 ? glyph.AdvanceX : builtIn.Recs[i].Width + glyph.OffsetX;
            if (glyph.Value is > 0 and <= char.MaxValue) _advance[(char)glyph.Value] = adv * MetricsSize / builtIn.BaseSize;
        }
        GlyphCount = builtIn.GlyphCount;
        _fallbackAdvance = MetricsSize / 2f;
    }

    public int GlyphCount { get; }
    public bool IsFallback => _atlas == null;
    /// <summary>Glyph pictures rasterised so far and the texture pages holding them.</summary>
    public int RasterisedGlyphs => _atlas?.GlyphCount ?? 0;
    public int AtlasPages => _atlas?.PageCount ?? 0;

    /// <summary>
    /// Reads the font and measures its advances on a worker thread (no GL needed), so it overlaps opening the
    /// window; <see cref="Prepared.Finish"/> makes the font on the window thread.
    /// </summary>
    public static Task<Prepared> Prepare(string fontsFolder) => Task.Run(() => Prepared.Make(fontsFolder));

    /// <summary>The font file and its measured advances, before any texture exists.</summary>
    public sealed class Prepared
    {
        private byte* _data;
        private int _length;
        private Dictionary<char, float> _advance;
        private int _count;
        private string _problem;

        internal static Prepared Make(string fontsFolder)
        {
            var prepared = new Prepared();
            var fontPath = Path.Combine(fontsFolder, FontFile);
            var charsetPath = Path.Combine(fontsFolder, CharsetFile);
            if (!File.Exists(fontPath) || !File.Exists(charsetPath))
            {
                prepared._problem = $"Font '{fontPath}' is missing; using the built-in font (no Chinese).";
                return prepared;
            }
            byte[] file = File.ReadAllBytes(fontPath);
            int[] codepoints = ReadCharset(charsetPath);
            // Raylib reads the file again for every batch of glyphs, for as long as the font lives.
            var data = (byte*)NativeMemory.Alloc((nuint)file.Length);
            file.CopyTo(new Span<byte>(data, file.Length));
            GlyphInfo* glyphs;
            fixed (int* c = codepoints)
                glyphs = Raylib.LoadFontData(data, file.Length, MetricsSize, c, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                NativeMemory.Free(data);
                prepared._problem = $"Font '{fontPath}' could not be read; using the built-in font.";
                return prepared;
            }
            var advance = new Dictionary<char, float>(codepoints.Length);
            for (int i = 0; i < codepoints.Length; i++)
                if (codepoints[i] <= char.MaxValue) advance[(char)codepoints[i]] = glyphs[i].AdvanceX;
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            prepared._data = data;
            prepared._length = file.Length;
            prepared._advance = advance;
            prepared._count = codepoints.Length;
            return prepared;
        }

        /// <summary>Makes the font; call on the window thread after the window is open.</summary>
        public GameFont Finish(Action<string> warn)
        {
            if (_problem == null) return new GameFont(_data, _length, _advance, _count);
            warn?.Invoke(_problem);
            return new GameFont(Raylib.GetFontDefault());
        }
    }

    /// <summary>The code points listed in the charset file (one character a line).</summary>
    public static int[] ReadCharset(string path)
    {
        var set = new SortedSet<int>();
        foreach (var rune in File.ReadAllText(path, Encoding.UTF8).EnumerateRunes())
            if (rune.Value != '\n' && rune.Value != '\r') set.Add(rune.Value);
        return set.ToArray();
    }

    /// <summary>The whole-pixel size glyphs are rasterised at for a drawn size.</summary>
    public static int PixelSize(float size) => Math.Max(1, (int)MathF.Round(size));

    /// <summary>Width of one character in pixels at a size.</summary>
    public float Advance(char c, float size) =>
        (_advance.TryGetValue(c, out var a) ? a : _fallbackAdvance) * PixelSize(size) / MetricsSize;

    public static float Spacing(float size) => PixelSize(size) * 0.02f;

    public float Measure(ReadOnlySpan<char> text, float size) => TextLayout.Width(text, c => Advance(c, size), Spacing(size));

    /// <summary>Draws one line with its top-left corner at a point, glyphs on whole pixels.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        if (_atlas == null)
        {
            Raylib.DrawTextEx(_builtIn, text.ToString(), position, PixelSize(size), Spacing(size), color);
            return;
        }
        int pixels = PixelSize(size);
        _atlas.Ensure(text, pixels);
        float pen = position.X, top = MathF.Round(position.Y), spacing = Spacing(size);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (_atlas.TryGet(c, pixels, out var glyph) && !glyph.Blank)
                Raylib.DrawTextureRec(_atlas.Page(glyph.Page), glyph.Source, GlyphAtlas.PlaceAt(glyph, pen, top), color);
            pen += Advance(c, size) + spacing;
        }
    }

    /// <summary>Call once a frame before drawing text.</summary>
    public void BeginFrame() => _atlas?.BeginFrame();

    public void Dispose()
    {
        _atlas?.Dispose();
        if (_fontData != null) NativeMemory.Free(_fontData);
    }
}
