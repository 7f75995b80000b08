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

    /// <summary>False once the driver could not make the texture: the UI is then always drawn item by item.</summary>
    public bool Usable { get; private set; } = true;

    /// <summary>Makes the layer current, cleared; draw the UI next, then <see cref="End"/>. False when there is no texture to compose on.</summary>
    public bool Begin(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return false;
        if (_texture.Id == 0 || _texture.Texture.Width != screenWidth || _texture.Texture.Height != screenHeight)
        {
            Release();
            _texture = Raylib.LoadRenderTexture(screenWidth, screenHeight);
            // Composing on a framebuffer that failed would clear the window under the UI instead.
            if (!Raylib.IsRenderTextureValid(_texture))
            {
                Release();
                Usable = false;
                return false;
            }
        }
        PictureAtlas.BeginComposing(_texture);
        return true;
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

    private void Release()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }

    public void Dispose() => Release();
}
