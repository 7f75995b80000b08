using System.Numerics;
using Engine.UI;

namespace Game.Level;

/// <summary>A picture of the objectives tables: a painted sprite and the size it is drawn at.</summary>
public sealed class ObjectivePicture
{
    public ObjectivePicture(Sprite sprite, Vector2 nativeSize)
    {
        Sprite = sprite;
        NativeSize = nativeSize;
    }

    public Sprite Sprite { get; }
    public Vector2 NativeSize { get; }

    /// <summary>Puts the picture into an image slot at its own size.</summary>
    public void ShowIn(UiImage slot)
    {
        if (slot == null) return;
        slot.Sprite = Sprite;
        var rect = slot.Rect;
        if (rect != null) rect.SizeDelta = NativeSize;
    }
}
