using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Anchored rectangle of a UI object relative to its parent's rectangle (units of the canvas reference size).
/// Size = (AnchorMax - AnchorMin) * parent size + SizeDelta; the pivot sits at the anchor point plus AnchoredPosition.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Rectangle in screen pixels from the last layout pass.</summary>
    public RectF ScreenRect { get; internal set; }
    /// <summary>Rectangle in canvas units from the last layout pass.</summary>
    public RectF LocalRect { get; internal set; }

    public RectF Compute(RectF parent)
    {
        var size = (AnchorMax - AnchorMin) * parent.Size + SizeDelta;
        // With stretched anchors the pivot point lies between the two anchor points.
        var pivotPoint = parent.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parent.Size + AnchoredPosition;
        var min = pivotPoint - Pivot * size;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Fills the parent, inset by the given margin.</summary>
    public UiRect Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * margin, -2 * margin);
        return this;
    }

    /// <summary>Anchors at a point of the parent (0..1 each, from the top left) with a fixed size.</summary>
    public UiRect At(Vector2 anchor, Vector2 size, Vector2? offset = null, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = offset ?? Vector2.Zero;
        return this;
    }
}
