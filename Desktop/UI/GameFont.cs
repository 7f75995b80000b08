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

    /// <summary>
    /// Rasterises the glyphs and packs the atlas on a worker thread (no GL needed), so it overlaps opening the
    /// window; <see cref="Prepared.Finish"/> uploads the atlas on the window thread.
    /// </summary>
    public static Task<Prepared> Prepare(string fontsFolder) => Task.Run(() => Prepared.Make(fontsFolder));

    /// <summary>Glyphs and atlas in memory, not yet on the GPU.</summary>
    public sealed unsafe class Prepared
    {
        private const int Padding = 4;
        private GlyphInfo* _glyphs;
        private Rectangle* _recs;
        private int _count;
        private Image _atlas;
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
            byte[] data = File.ReadAllBytes(fontPath);
            int[] codepoints = ReadCharset(charsetPath);
            fixed (byte* d = data)
            fixed (int* c = codepoints)
                prepared._glyphs = Raylib.LoadFontData(d, data.Length, BaseSize, c, codepoints.Length, FontType.Default);
            if (prepared._glyphs == null)
            {
                prepared._problem = $"Font '{fontPath}' could not be read; using the built-in font.";
                return prepared;
            }
            prepared._count = codepoints.Length;
            Rectangle* recs = null;
            prepared._atlas = Raylib.GenImageFontAtlas(prepared._glyphs, &recs, prepared._count, BaseSize, Padding, 0);
            prepared._recs = recs;
            // The atlas holds every glyph; the per-glyph pictures are only needed to build it.
            for (int i = 0; i < prepared._count; i++)
            {
                Raylib.UnloadImage(prepared._glyphs[i].Image);
                prepared._glyphs[i].Image = default;
            }
            return prepared;
        }

        /// <summary>Uploads the atlas; call on the window thread after the window is open.</summary>
        public GameFont Finish(Action<string> warn)
        {
            if (_problem != null)
            {
                warn?.Invoke(_problem);
                return new GameFont(Raylib.GetFontDefault(), owned: false);
            }
            var texture = Raylib.LoadTextureFromImage(_atlas);
            Raylib.UnloadImage(_atlas);
            if (texture.Id == 0)
            {
                warn?.Invoke("The font atlas could not be uploaded; using the built-in font.");
                return new GameFont(Raylib.GetFontDefault(), owned: false);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            var font = new Font { BaseSize = BaseSize, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
            return new GameFont(font, owned: true);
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
