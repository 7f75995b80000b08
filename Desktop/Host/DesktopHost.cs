using Engine;
using Engine.Platform;
using Game.Ads.Hooks;

namespace Desktop.Host;

/// <summary>
/// The desktop's stand-in for the phone's host activity: shows our own small house card for the publisher's
/// ads (never over a level being played), plays a simulated rewarded video before reporting an award, and opens the game's pages.
/// </summary>
public sealed class DesktopHost : IHostActivity, IRewardedVideoSource
{
    private readonly World _world;
    private readonly HostOptions _options;
    private HostOverlayCanvas _overlays;

    public DesktopHost(World world, HostOptions options)
    {
        _world = world;
        _options = options ?? new HostOptions();
    }

    /// <summary>Puts the host into the world, or leaves the world without one when the options turn it off.</summary>
    public static DesktopHost Install(World world, HostOptions options)
    {
        options ??= new HostOptions();
        if (!options.Enabled)
        {
            world.Host = null;
            world.Log.Info("Desktop host is off: ad and award calls are only logged.");
            QuillonNativeSide.Install(world, options, null);
            return null;
        }
        var host = new DesktopHost(world, options);
        world.Host = host;
        QuillonNativeSide.Install(world, options, host.OpenPage);
        return host;
    }

    /// <summary>The overlays, built on first use and rebuilt if something destroyed them.</summary>
    public HostOverlayCanvas Overlays
    {
        get
        {
            if (_overlays == null || _overlays.Object.IsDestroyed)
                _overlays = HostOverlayCanvas.Create(_world, _options);
            return _overlays;
        }
    }

    public void Call(string method) => Call(method, null);

    public void Call(string method, string argument)
    {
        switch (method)
        {
            case "ADShowNative":
            case "ADShowTable":
            case "ADShowSceneNative":
                ShowHousePanel();
                break;
            case "ADShowAward":
                PlayAward(argument);
                break;
            case "MoreExciting":
                OpenPage(_options.MoreGamesUrl);
                break;
            case "YinSiZhengCe":
                OpenPage(_options.PrivacyUrl);
                break;
            default:
                _world.Log.Info($"Desktop host: nothing to show for '{method}'.");
                break;
        }
    }

    public void PlayRewardedVideo(RewardedVideoListenrer listener)
    {
        if (listener == null) return;
        PlayVideo("rewarded video", () =>
        {
            // The screen that asked may have gone with its scene while the video played.
            if (listener is Component c && c.Object.IsDestroyed)
            {
                _world.Log.Info("Desktop host: the screen that asked for the video is gone; no reward.");
                return;
            }
            listener.RewardedVideoComplete();
        });
    }

    private void ShowHousePanel()
    {
        var overlays = Overlays;
        if (overlays.Video.IsOpen) return;
        overlays.House.Show();
    }

    private void PlayAward(string code)
    {
        if (!HostAwards.TryGetHandler(code, out _))
        {
            _world.Log.Warning($"Desktop host: unknown award '{code}'.");
            return;
        }
        PlayVideo("award " + code, () => HostAwards.Report(_world, code));
    }

    private void PlayVideo(string what, Action onWatched)
    {
        var overlays = Overlays;
        overlays.House.Close();
        if (!overlays.Video.Play(onWatched))
            _world.Log.Info($"Desktop host: a video is already playing; {what} not started.");
    }

    internal void OpenPage(string url)
    {
        if (!UrlRules.IsWebAddress(url))
        {
            _world.Log.Warning($"Desktop host: '{url}' is not a web address; not opened.");
            return;
        }
        if (!_world.Platform.OpenUrl(url)) _world.Log.Warning($"Desktop host: could not open {url}.");
    }
}
