using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something drawn in a UI rectangle. A raycast target catches the pointer and hides what is below.</summary>
public abstract class UiGraphic : Component
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;
    /// <summary>Tint applied by a button's state (hover, pressed, disabled).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public UiRect Rect => GetComponent<UiRect>();

    public Color DrawColor => new(
        (byte)(Color.R * StateTint.R / 255), (byte)(Color.G * StateTint.G / 255),
        (byte)(Color.B * StateTint.B / 255), (byte)(Color.A * StateTint.A / 255));
}
