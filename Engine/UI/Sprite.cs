using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture for images. Pictures are drawn by code (no image files ship with the game): the painter
/// receives the target rectangle in screen pixels and the image's tint.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Action<IPainter2D, RectF, Color> paint = null) : this(name, paint, false) { }

    private Sprite(string name, Action<IPainter2D, RectF, Color> paint, bool isStill)
    {
        Name = name;
        Paint = paint;
        IsStill = isStill;
    }

    /// <summary>
    /// A picture whose painting depends only on its rectangle, its tint and the language of its captions (never
    /// on time or on the game's state), so a renderer may paint it once and keep it.
    /// </summary>
    public static Sprite Still(string name, Action<IPainter2D, RectF, Color> paint) => new(name, paint, true);

    public string Name { get; }
    public Action<IPainter2D, RectF, Color> Paint { get; }
    public bool IsStill { get; }
    public override string ToString() => Name;
}
