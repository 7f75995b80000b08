using Raylib_cs;

namespace Desktop.UI;

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels a scissor set to a rectangle lets through.</summary>
    public static PixelRect Scissor(Engine.UI.RectF r) =>
        new((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>The whole pixels a rectangle touches.</summary>
    public static PixelRect Around(float minX, float minY, float maxX, float maxY)
    {
        int x = (int)MathF.Floor(minX), y = (int)MathF.Floor(minY);
        return new PixelRect(x, y, (int)MathF.Ceiling(maxX) - x, (int)MathF.Ceiling(maxY) - y);
    }

    public PixelRect Intersect(PixelRect o)
    {
        int x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        return new PixelRect(x, y, Math.Max(0, Math.Min(Right, o.Right) - x), Math.Max(0, Math.Min(Bottom, o.Bottom) - y));
    }
}

/// <summary>
/// Pictures of the UI painted once and kept in a few texture pages. A picture is painted where it sits on
/// a transparent canvas the size of the screen (so every edge falls on the same pixels as when drawn
/// straight onto the screen), with blending that leaves its layers composed as premultiplied colour; its
/// pixels are then copied into a page as plain colour and alpha, so a kept picture is one textured quad
/// drawn with the usual blending, looking as its layers did.
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPages = 4;
    private const int Gap = 1;

    // Colour composes over what is below; alpha adds up as coverage does.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private const string StraightenSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            finalColor = c.a > 0.0 ? vec4(c.rgb / c.a, c.a) : vec4(0.0);
        }
        """;

    /// <summary>Where a kept picture's pixels are in the pages.</summary>
    public readonly record struct Placed(int Page, PixelRect Source);

    private readonly ShelfPacker _packer = new(PageSize, Gap);
    private readonly List<RenderTexture2D> _pages = new();
    private RenderTexture2D _canvas;
    private Shader _straighten;
    private bool _shaderLoaded;

    /// <summary>Set when a picture found no room; <see cref="Clear"/> starts over.</summary>
    public bool Full { get; private set; }
    public int PageCount => _pages.Count;

    public static bool Fits(int width, int height) => width > 0 && height > 0 && width + Gap <= PageSize && height + Gap <= PageSize;

    /// <summary>Makes the screen-sized canvas current, cleared; draw the picture at its screen position next.</summary>
    public void BeginPainting(int screenWidth, int screenHeight)
    {
        if (_canvas.Id == 0 || _canvas.Texture.Width != screenWidth || _canvas.Texture.Height != screenHeight)
        {
            if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
            _canvas = Raylib.LoadRenderTexture(screenWidth, screenHeight);
        }
        BeginComposing(_canvas);
    }

    /// <summary>Makes a texture current, cleared, and blending that leaves what is drawn on it composed as premultiplied colour.</summary>
    public static void BeginComposing(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void EndComposing()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Ends the painting and keeps the given part of the canvas; false when the pages are full.</summary>
    public bool EndPainting(PixelRect region, out Placed placed)
    {
        EndComposing();
        placed = default;
        if (!Fits(region.Width, region.Height)) return false;
        var (page, x, y) = _packer.Place(region.Width, region.Height);
        if (page >= MaxPages)
        {
            Full = true;
            return false;
        }
        while (_pages.Count <= page) _pages.Add(NewPage());
        EnsureShader();

        Raylib.BeginTextureMode(_pages[page]);
        Raylib.BeginShaderMode(_straighten);
        // Written as they are, not blended over the page's transparent pixels.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_canvas.Texture, Upright(region, _canvas.Texture.Height),
            new Rectangle(x, y, region.Width, region.Height), default, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        placed = new Placed(page, new PixelRect(x, y, region.Width, region.Height));
        return true;
    }

    /// <summary>Draws part of a kept picture: <paramref name="part"/> is in the picture's own pixels.</summary>
    public void Draw(in Placed placed, PixelRect part, int screenX, int screenY)
    {
        var source = new PixelRect(placed.Source.X + part.X, placed.Source.Y + part.Y, part.Width, part.Height);
        Raylib.DrawTexturePro(_pages[placed.Page].Texture, Upright(source, PageSize),
            new Rectangle(screenX, screenY, part.Width, part.Height), default, 0, Color.White);
    }

    /// <summary>Forgets every picture (the pages stay, cleared).</summary>
    public void Clear()
    {
        foreach (var page in _pages)
        {
            Raylib.BeginTextureMode(page);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.EndTextureMode();
        }
        _packer.Reset();
        Full = false;
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadRenderTexture(page);
        _pages.Clear();
        if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
        _canvas = default;
        if (_shaderLoaded) Raylib.UnloadShader(_straighten);
        _shaderLoaded = false;
    }

    // Render textures are stored bottom row first; a negative height reads a top-down rectangle upright.
    private static Rectangle Upright(PixelRect r, int textureHeight) =>
        new(r.X, textureHeight - r.Y - r.Height, r.Width, -r.Height);

    private static RenderTexture2D NewPage()
    {
        var page = Raylib.LoadRenderTexture(PageSize, PageSize);
        Raylib.BeginTextureMode(page);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        return page;
    }

    private void EnsureShader()
    {
        if (_shaderLoaded) return;
        _straighten = Raylib.LoadShaderFromMemory(null, StraightenSource);
        _shaderLoaded = true;
    }
}
