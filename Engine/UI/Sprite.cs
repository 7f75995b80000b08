using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture for images. Pictures are drawn by code (no image files ship with the game): the painter
/// receives the target rectangle in screen pixels and the image's tint.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Action<IPainter2D, RectF, Color> paint = null) : this(name, paint, false, false) { }

    private Sprite(string name, Action<IPainter2D, RectF, Color> paint, bool isStill, bool isOpaque)
    {
        Name = name;
        Paint = paint;
        IsStill = isStill;
        IsOpaque = isOpaque;
    }

    /// <summary>
    /// A picture whose painting depends only on its rectangle, its tint and the language of its captions (never
    /// on time or on the game's state), so a renderer may paint it once and keep it.
    /// </summary>
    /// <param name="opaque">It paints every pixel of its rectangle in full colour (at an opaque tint), hiding all below.</param>
    public static Sprite Still(string name, Action<IPainter2D, RectF, Color> paint, bool opaque = false) => new(name, paint, true, opaque);

    public string Name { get; }
    public Action<IPainter2D, RectF, Color> Paint { get; }
    public bool IsStill { get; }
    public bool IsOpaque { get; }
    public override string ToString() => Name;
}
