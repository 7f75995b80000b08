namespace Engine.UI;

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>A text label drawn inside its rectangle, wrapped to its width.</summary>
public sealed class UiText : UiGraphic
{
    public string Text = "";
    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize = 28;
    public TextAlign Align = TextAlign.Center;
    public TextVAlign VAlign = TextVAlign.Middle;
    public bool Wrap = true;
    public bool Shadow = true;

    public UiText() => RaycastTarget = false;
}
