/*
 * Builds one canvas that survives scene loads, hangs the house card and the rewarded video on it
 * with the durations from the options, and exposes both to callers.
 */
using Engine;
using Engine.UI;

namespace Desktop.Host;

/// <summary>The host's own canvas: above every scene's UI and kept across scene loads.</summary>
public sealed class HostOverlayCanvas : Component
{
    public const string ObjectName = "DesktopHost";
    /// <summary>
    /// QuillonNativeSide derives its own order as this plus one, so changing it moves both canvases
    /// together.
    /// </summary>
    public const int SortOrder = 10000;

    public HousePanel House { get; private set; }
    public RewardedVideoPlayer Video { get; private set; }

    public static HostOverlayCanvas Create(World world, HostOptions options)
    {
        var root = UiBuilder.Canvas(world, ObjectName, SortOrder);
        root.KeepAcrossLoads();
        var canvas = root.AddComponent<HostOverlayCanvas>();
        canvas.House = HousePanel.Create(root, options.HousePanelSeconds, options.HousePanelSpacingSeconds);
        canvas.Video = RewardedVideoPlayer.Create(root, options.AwardVideoSeconds);
        return canvas;
    }
}
