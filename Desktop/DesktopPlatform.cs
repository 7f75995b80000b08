using System.Diagnostics;
using System.Net.NetworkInformation;
using Engine.Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>Application services on a desktop: the browser, the network, quitting, a camera shake for vibration.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private static readonly string[] Presets = { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" };
    private const float ShakeSeconds = 0.25f;
    private const float ShakeMetres = 0.06f;

    private double _shakeUntil;
    private double _now;

    /// <summary>Where the platform's notes go (the engine log once the world exists).</summary>
    public Action<string> Log { get; set; }

    public bool QuitRequested { get; private set; }
    public IReadOnlyList<string> QualityNames => Presets;
    public int QualityLevel { get; private set; } = 3;
    public bool VSync { get; private set; } = true;
    public int AntiAliasing { get; private set; } = 4;
    /// <summary>Sun shadows from the "Medium" preset up.</summary>
    public bool Shadows => QualityLevel >= 2;
    /// <summary>False when there is no window (the platform only records requests).</summary>
    public bool HasWindow { get; set; }

    public DateTimeOffset Now => DateTimeOffset.Now;

    public bool InternetReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }

    public bool OpenUrl(string url)
    {
        if (!UrlRules.IsWebAddress(url)) return false;
        try
        {
            // The address goes as one argument, never through a shell.
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { url }, UseShellExecute = false };
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e)
        {
            Log?.Invoke($"Could not open '{url}': {e.Message}");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;

    public void Vibrate() => _shakeUntil = _now + ShakeSeconds;

    /// <summary>Metres of shake the renderer adds now; fades out over the vibration.</summary>
    public float CurrentShake(double unscaledTime)
    {
        _now = unscaledTime;
        double left = _shakeUntil - unscaledTime;
        return left <= 0 ? 0f : (float)(ShakeMetres * left / ShakeSeconds);
    }

    public void SetQuality(int level, bool vSync, int antiAliasing)
    {
        QualityLevel = Math.Clamp(level, 0, Presets.Length - 1);
        AntiAliasing = antiAliasing;
        if (VSync != vSync && HasWindow)
        {
            if (vSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        VSync = vSync;
        // Multisampling is fixed when the window opens; the preset is kept for the next start.
        Log?.Invoke($"Quality '{Presets[QualityLevel]}', sync {(vSync ? "on" : "off")}, anti-aliasing {antiAliasing}.");
    }

    public bool PlayMovie(string path, Action finished) => false;

    public void UnloadUnusedAssets() { }
}
