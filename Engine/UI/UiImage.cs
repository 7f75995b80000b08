namespace Engine.UI;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>A coloured rectangle or a sprite, optionally filled only partly (meters, cooldowns).</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite Sprite;
    public FillMethod FillMethod = FillMethod.None;
    private float _fillAmount = 1f;
    /// <summary>0..1 part of the image shown, from the left (horizontal) or bottom (vertical).</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }
    /// <summary>0 = square corners, 1 = fully rounded ends.</summary>
    public float Roundness;
    public Rendering.Color OutlineColor = Rendering.Color.Clear;
}
