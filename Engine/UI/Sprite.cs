using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture for images. Pictures are drawn by code (no image files ship with the game): the painter
/// receives the target rectangle in screen pixels and the image's tint.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Action<IPainter2D, RectF, Color> paint = null)
    {
        Name = name;
        Paint = paint;
    }

    public string Name { get; }
    public Action<IPainter2D, RectF, Color> Paint { get; }
    public override string ToString() => Name;
}
