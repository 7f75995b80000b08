namespace Engine.UI;

/// <summary>Root of a UI tree. Its rectangle covers the screen, scaled from the reference size.</summary>
public sealed class UiCanvas : Component
{
    public float ReferenceWidth = 1280;
    public float ReferenceHeight = 720;
    /// <summary>Higher sort orders are drawn on top and get the pointer first.</summary>
    public int SortOrder;

    public override void OnEnable() => World.Canvases.Add(this);
    public override void OnDisable() => World.Canvases.Remove(this);
}
