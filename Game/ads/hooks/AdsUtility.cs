using System.Net;
using Engine;
using Game.State;

namespace Game.Ads.Hooks;

/// <summary>
/// The screens' ad facade. Most operations are deliberate no-ops; rewarded videos go to the host when it
/// can play them, and interstitials and the banner go through the interstitial gate when there is one.
/// </summary>
public static class AdsUtility
{
    public static void showExitAd() { }

    /// <summary>Goes through the interstitial gate when there is one; without it nothing happens.</summary>
    public static void showAd(bool isExitAd)
    {
        var world = GameWorld.Current;
        if (world == null) return;
        try
        {
            world.FindObjectOfType<IAdGate>(includeInactive: true)?.showInterstitialAd(isExitAd);
        }
        catch (Exception e)
        {
            world.Log.Warning($"Interstitial not asked for: {e.Message}");
        }
    }

    public static void showBigBanner(BigBannerPosition bigBannerPosition) { }

    public static void showBanner() { }

    public static void hideBanner()
    {
        var world = GameWorld.Current;
        if (world == null) return;
        world.Log.Info("Hiding Banner in Utils.");
        try
        {
            world.FindObjectOfType<IAdGate>(includeInactive: true)?.hideBanner();
        }
        catch (Exception e)
        {
            world.Log.Warning($"Banner not hidden: {e.Message}");
        }
    }

    public static void hideBigBanner() { }

    /// <summary>With no host able to play videos the request is dropped and the callback never comes.</summary>
    public static void showRewardedVideo(RewardedVideoListenrer callback)
    {
        var world = GameWorld.Current;
        if (world == null || callback == null) return;
        if (world.Host is not IRewardedVideoSource source) return;
        try
        {
            source.PlayRewardedVideo(callback);
        }
        catch (Exception e)
        {
            world.Log.Warning($"Rewarded video not shown: {e.Message}");
        }
    }

    public static void openRateApp() { }

    public static void sendFeedbackEmail(string supportEmail) { }

    /// <summary>Form-encodes the text, with "%20" rather than "+" for spaces.</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url)?.Replace("+", "%20");

    public static void log(string msg) => GameWorld.Current?.Log.Info(msg);
}
