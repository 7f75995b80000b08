using Engine.UI;
using Game.Text;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.UI;

/// <summary>Everything an image's drawing depends on: two images with the same look draw the same pixels.</summary>
public readonly record struct PictureKey(Sprite Sprite, RectF Rect, EngineColor Color, float Roundness, EngineColor Outline,
    float Scale, bool Button, TextTable Language);

/// <summary>Paints a picture straight onto whatever is being drawn to.</summary>
public interface IPictureArtist
{
    /// <summary>Called before a picture is painted: nothing may clip the canvas.</summary>
    void PrepareToPaint();

    /// <summary>Paints the whole picture and returns the pixels it touched; captions that ran out of it go to <paramref name="spilled"/>.</summary>
    PixelRect Paint(in PictureKey key, string name, List<string> spilled);
}

/// <summary>
/// Keeps the pictures of the UI that look the same frame after frame (rounded panels with their shadow,
/// highlight and outline; still sprites) as one textured quad each, instead of their many triangles and
/// layers every frame. A kept picture is cut to a clip by its quad, so it needs no scissor.
/// </summary>
public sealed class PictureCache : IDisposable
{
    public const int BakesPerFrame = 6;
    private const int UnkeepableLimit = 1024;

    private sealed record Kept(PictureAtlas.Placed Placed, int X, int Y, string[] Spilled);

    private readonly PictureAtlas _atlas = new();
    private readonly Dictionary<PictureKey, Kept> _kept = new();
    private readonly HashSet<PictureKey> _unkeepable = new();
    private readonly BakeSchedule<PictureKey> _schedule = new(BakesPerFrame);
    private readonly List<string> _spilled = new();
    private int _screenWidth, _screenHeight;

    public int KeptCount => _kept.Count;

    /// <summary>Off while something else is being drawn to (a bake switches the render target).</summary>
    public bool MayBake { get; set; } = true;

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        if (_atlas.Full || _unkeepable.Count > UnkeepableLimit)
        {
            _atlas.Clear();
            _kept.Clear();
            _unkeepable.Clear();
        }
        _schedule.BeginFrame();
    }

    /// <summary>
    /// Draws the picture from the atlas inside the clip, baking it first when it is due; false when it is not
    /// kept (the caller draws it itself). Captions the picture spilled when painted go to <paramref name="spilled"/>.
    /// </summary>
    public bool TryDraw(in PictureKey key, RectF? clip, string name, IPictureArtist artist, List<string> spilled)
    {
        if (!_kept.TryGetValue(key, out var kept))
        {
            if (!MayBake || _unkeepable.Contains(key) || !_schedule.Due(key)) return false;
            kept = Bake(key, name, artist);
            if (kept == null) return false;
        }
        if (kept.Spilled.Length > 0) spilled.AddRange(kept.Spilled);
        var picture = new PixelRect(kept.X, kept.Y, kept.Placed.Source.Width, kept.Placed.Source.Height);
        var shown = clip is { } c ? picture.Intersect(PixelRect.Scissor(c)) : picture;
        if (shown.IsEmpty) return true;
        _atlas.Draw(kept.Placed, shown with { X = shown.X - kept.X, Y = shown.Y - kept.Y }, shown.X, shown.Y);
        return true;
    }

    private Kept Bake(in PictureKey key, string name, IPictureArtist artist)
    {
        _spilled.Clear();
        artist.PrepareToPaint();
        _atlas.BeginPainting(_screenWidth, _screenHeight);
        var touched = artist.Paint(key, name, _spilled).Intersect(new PixelRect(0, 0, _screenWidth, _screenHeight));
        if (!_atlas.EndPainting(touched, out var placed))
        {
            if (!_atlas.Full) _unkeepable.Add(key);
            return null;
        }
        var kept = new Kept(placed, touched.X, touched.Y, _spilled.ToArray());
        _kept[key] = kept;
        return kept;
    }

    public void Dispose() => _atlas.Dispose();
}
