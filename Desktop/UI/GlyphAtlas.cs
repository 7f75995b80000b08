using System.Numerics;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// Glyph pictures rasterised at the exact pixel size they are drawn at, packed on shelves into a few
/// texture pages as texts first need them. When the pages fill up (many window sizes seen) everything is
/// dropped at the start of a frame and rasterised again as drawn.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxPages = 12;
    private const int Gap = 1;

    public readonly record struct Glyph(int Page, Rectangle Source, int OffsetX, int OffsetY)
    {
        public bool Blank => Source.Width <= 0 || Source.Height <= 0;
    }

    private readonly byte* _fontData;
    private readonly int _fontLength;
    private readonly Dictionary<(int Size, int Codepoint), Glyph> _glyphs = new();
    private readonly List<Texture2D> _pages = new();
    private readonly List<int> _missing = new();
    private readonly ShelfPacker _packer = new(PageSize, Gap);

    /// <param name="fontData">The font file, kept alive by the caller while the atlas lives.</param>
    public GlyphAtlas(byte* fontData, int fontLength)
    {
        _fontData = fontData;
        _fontLength = fontLength;
    }

    public int PageCount => _pages.Count;
    public int GlyphCount => _glyphs.Count;
    public Texture2D Page(int index) => _pages[index];

    /// <summary>Rasterises the characters of a text that are not yet in the atlas at this size.</summary>
    public void Ensure(ReadOnlySpan<char> text, int size)
    {
        _missing.Clear();
        foreach (char c in text)
            if (!_glyphs.ContainsKey((size, c)) && !_missing.Contains(c)) _missing.Add(c);
        if (_missing.Count == 0) return;
        var codepoints = _missing.ToArray();
        GlyphInfo* infos;
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(_fontData, _fontLength, size, cps, codepoints.Length, FontType.Default);
        if (infos == null) return;
        for (int i = 0; i < codepoints.Length; i++) _glyphs[(size, codepoints[i])] = Pack(infos[i]);
        Raylib.UnloadFontData(infos, codepoints.Length);
    }

    public bool TryGet(char c, int size, out Glyph glyph) => _glyphs.TryGetValue((size, c), out glyph);

    /// <summary>Call before anything is drawn in a frame: a full atlas starts over.</summary>
    public void BeginFrame()
    {
        if (_pages.Count < MaxPages) return;
        Clear();
    }

    private Glyph Pack(in GlyphInfo info)
    {
        var image = info.Image;
        int w = image.Width, h = image.Height;
        if (image.Data == null || !_packer.Fits(w, h)) return new Glyph(0, default, info.OffsetX, info.OffsetY);
        var (page, x, y) = _packer.Place(w, h);
        while (_pages.Count < _packer.Pages) NewPage();
        var source = new Rectangle(x, y, w, h);
        Upload(_pages[page], source, (byte*)image.Data, w * h);
        return new Glyph(page, source, info.OffsetX, info.OffsetY);
    }

    // The glyph's coverage becomes the alpha of a white pixel, so drawing tints it with the text colour.
    private static void Upload(Texture2D page, Rectangle source, byte* coverage, int pixels)
    {
        var pairs = new byte[pixels * 2];
        for (int i = 0; i < pixels; i++)
        {
            pairs[2 * i] = 255;
            pairs[2 * i + 1] = coverage[i];
        }
        fixed (byte* p = pairs) Raylib.UpdateTextureRec(page, source, p);
    }

    private void NewPage()
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
        Raylib.ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _pages.Add(texture);
    }

    private void Clear()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
        _glyphs.Clear();
        _packer.Reset();
    }

    public void Dispose() => Clear();

    /// <summary>Where a glyph's picture goes for a pen at a whole-pixel point.</summary>
    public static Vector2 PlaceAt(in Glyph glyph, float penX, float top) => new(MathF.Round(penX) + glyph.OffsetX, top + glyph.OffsetY);
}
