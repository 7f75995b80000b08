using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The whole UI of a frame composed on a transparent screen-sized texture as premultiplied colour, then drawn
/// over the 3D view as one quad. Composing "over" is associative, so the layer drawn over the view gives the
/// pixels the items drawn one by one would give, up to 8-bit rounding.
/// </summary>
public sealed class UiLayer : IDisposable
{
    private RenderTexture2D _texture;

    /// <summary>Makes the layer current, cleared; draw the UI next, then <see cref="End"/>.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        if (_texture.Id == 0 || _texture.Texture.Width != screenWidth || _texture.Texture.Height != screenHeight)
        {
            if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
            _texture = Raylib.LoadRenderTexture(screenWidth, screenHeight);
        }
        PictureAtlas.BeginComposing(_texture);
    }

    public void End() => PictureAtlas.EndComposing();

    /// <summary>Draws the layer over what is on the screen.</summary>
    public void Draw()
    {
        if (_texture.Id == 0) return;
        int w = _texture.Texture.Width, h = _texture.Texture.Height;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored bottom row first: a negative height reads them upright.
        Raylib.DrawTexturePro(_texture.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), default, 0, Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }
}
