namespace Engine;

/// <summary>The drawing surface as the game sees it, and the pointer capture it asks for.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>True while the game wants the mouse captured for looking around.</summary>
    public bool CursorLocked { get; set; }
    public float Aspect => Height == 0 ? 1 : Width / (float)Height;
}
