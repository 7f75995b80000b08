namespace Engine.Platform;

/// <summary>Platform without a device: records requests so tests can look at them.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    // As many presets as the desktop has, starting at the same one.
    private static readonly string[] Presets = { "Lowest", "Low", "Lower medium", "Medium", "Upper medium", "High" };

    public List<string> OpenedUrls { get; } = new();
    public int VibrateCount { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool InternetReachable { get; set; }
    /// <summary>Starts at the machine's time; tests set it to play days through without waiting.</summary>
    public DateTimeOffset Now { get; set; } = DateTimeOffset.Now;
    public bool Fullscreen { get; set; }
    public IReadOnlyList<string> QualityNames => Presets;
    public int QualityLevel { get; private set; } = 3;
    public bool VSync { get; private set; } = true;
    public int AntiAliasing { get; private set; }
    public int UnloadCount { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!UrlRules.IsWebAddress(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;
    public void Vibrate() => VibrateCount++;

    public void SetQuality(int level, bool vSync, int antiAliasing)
    {
        QualityLevel = Math.Clamp(level, 0, Presets.Length - 1);
        VSync = vSync;
        AntiAliasing = antiAliasing;
    }

    public bool PlayMovie(string path, Action finished) => false;
    public void UnloadUnusedAssets() => UnloadCount++;
}
