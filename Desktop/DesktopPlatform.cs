using System.Diagnostics;
using System.Net.NetworkInformation;
using Engine.Platform;
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>Application services on a desktop: the browser, the network, quitting, a camera shake for vibration.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private const float ShakeSeconds = 0.25f;
    private const float ShakeMetres = 0.06f;

    private double _shakeUntil;
    private double _now;

    /// <summary>Where the platform's notes go (the engine log once the world exists).</summary>
    public Action<string> Log { get; set; }

    public bool QuitRequested { get; private set; }
    public IReadOnlyList<string> QualityNames { get; } = QualityPreset.All.Select(p => p.Name).ToArray();
    public int QualityLevel { get; private set; } = QualityPreset.Default;
    public QualityPreset Preset => QualityPreset.All[QualityLevel];
    public bool VSync { get; private set; } = true;
    public int AntiAliasing { get; private set; } = 4;
    /// <summary>False when there is no window (the platform only records requests).</summary>
    public bool HasWindow { get; set; }

    public DateTimeOffset Now => DateTimeOffset.Now;
    /// <summary>What the game or F11 asked for; <see cref="DisplayMode"/> switches the window to it.</summary>
    public bool Fullscreen { get; set; }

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
        QualityLevel = Math.Clamp(level, 0, QualityPreset.All.Length - 1);
        AntiAliasing = antiAliasing;
        if (VSync != vSync && HasWindow)
        {
            if (vSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        VSync = vSync;
        // The window's samples are fixed when it opens; whether edges use them changes at once.
        bool multisampled = HasWindow && GlMultisample.Set(antiAliasing > 0);
        Log?.Invoke($"Quality '{Preset.Name}', sync {(vSync ? "on" : "off")}, anti-aliasing {antiAliasing}{(HasWindow && !multisampled ? " (not switchable here)" : "")}.");
    }

    public bool PlayMovie(string path, Action finished) => false;

    public void UnloadUnusedAssets() { }
}
