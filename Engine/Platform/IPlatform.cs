namespace Engine.Platform;

/// <summary>Application services of the device the game runs on.</summary>
public interface IPlatform
{
    /// <summary>Opens a web address in the system browser. Only http and https addresses are opened.</summary>
    bool OpenUrl(string url);
    bool InternetReachable { get; }
    /// <summary>The device's local date and time, with its offset from UTC.</summary>
    DateTimeOffset Now { get; }
    /// <summary>Whether the game fills the screen; setting it switches at the next frame and is kept for the next start.</summary>
    bool Fullscreen { get; set; }
    void Quit();
    void Vibrate();
    IReadOnlyList<string> QualityNames { get; }
    int QualityLevel { get; }
    /// <summary>Applies a graphics preset: its index, vertical sync on or off, anti-aliasing samples (0, 2, 4, 8).</summary>
    void SetQuality(int level, bool vSync, int antiAliasing);
    /// <summary>Plays a full-screen movie; false when there is nothing the platform can show (the caller goes on at once).</summary>
    bool PlayMovie(string path, Action finished);
    /// <summary>Frees assets nothing refers to; always safe to call.</summary>
    void UnloadUnusedAssets();
}
