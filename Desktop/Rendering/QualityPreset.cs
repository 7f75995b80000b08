namespace Desktop.Rendering;

/// <summary>
/// What one graphics quality changes in the picture: sun shadows, how far the view reaches through the
/// fog (thicker fog draws less), and multisampled edges.
/// </summary>
public sealed record QualityPreset(string Name, bool Shadows, float FogScale)
{
    /// <summary>The platform's presets by index; the menu offers 1, 3 and 5, and a start begins at 3.</summary>
    public static readonly QualityPreset[] All =
    {
        new("Lowest", Shadows: false, FogScale: 1.8f),
        new("Low", Shadows: false, FogScale: 1.45f),
        new("Lower medium", Shadows: true, FogScale: 1.2f),
        new("Medium", Shadows: true, FogScale: 1f),
        new("Upper medium", Shadows: true, FogScale: 0.9f),
        new("High", Shadows: true, FogScale: 0.75f),
    };

    public const int Default = 3;
}
