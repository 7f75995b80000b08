namespace Game.Ads.Mediation;

/// <summary>Process-wide notifications the game can subscribe to; each is raised only when somebody listens.</summary>
public partial class Quillon
{
    public static event Action onInterstitialAdShownEvent;
    public static event Action onInterstitialAdClickedEvent;
    public static event Action onVideoAdShownEvent;
    public static event Action onVideoAdClickedEvent;
    public static event Action onRewardedVideoAdShownEvent;
    /// <summary>The reward notification.</summary>
    public static event Action onRewardedVideoAdCompletedEvent;
    public static event Action onRewardedVideoAdClickEvent;
    /// <summary>Declared for subscribers; no network raises it.</summary>
#pragma warning disable CS0067, CS0414
    public static event Action onPopupAdShownEvent;
#pragma warning restore CS0067, CS0414
    public static event Action<AdNetworkName> onNativeAdLoadedEvent;
    public static event Action<AdNetworkName> onNativeAdFailedToLoadEvent;
    public static event Action onQuillonInitializationSuccess;

    private static void ForgetSubscribers()
    {
        onInterstitialAdShownEvent = null;
        onInterstitialAdClickedEvent = null;
        onVideoAdShownEvent = null;
        onVideoAdClickedEvent = null;
        onRewardedVideoAdShownEvent = null;
        onRewardedVideoAdCompletedEvent = null;
        onRewardedVideoAdClickEvent = null;
        onPopupAdShownEvent = null;
        onNativeAdLoadedEvent = null;
        onNativeAdFailedToLoadEvent = null;
        onQuillonInitializationSuccess = null;
    }

    public void quillonInitializationSucceeded() => onQuillonInitializationSuccess?.Invoke();

    private static void RaiseShown(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.INTERSTITIAL: onInterstitialAdShownEvent?.Invoke(); break;
            case AdFormat.VIDEO: onVideoAdShownEvent?.Invoke(); break;
            case AdFormat.REWARDED: onRewardedVideoAdShownEvent?.Invoke(); break;
        }
    }

    private static void RaiseClicked(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.INTERSTITIAL: onInterstitialAdClickedEvent?.Invoke(); break;
            case AdFormat.VIDEO: onVideoAdClickedEvent?.Invoke(); break;
            case AdFormat.REWARDED: onRewardedVideoAdClickEvent?.Invoke(); break;
        }
    }
}
