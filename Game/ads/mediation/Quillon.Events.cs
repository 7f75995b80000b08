/*
 * Connects the game's static events to delegates stored with the game world. Subscribing and
 * unsubscribing edit the Subscribers object that Listeners returns, and the network callbacks
 * invoke its fields directly or through RaiseShown and RaiseClicked. ForgetSubscribers empties
 * that object. Handlers run synchronously, inside the call that raises them.
 */
using Game.State;

namespace Game.Ads.Mediation;

/// <summary>Notifications the game can subscribe to, kept per game world; each is raised only when somebody listens.</summary>
public partial class Quillon
{
    /// <summary>
    /// Plain delegate fields, null while nobody listens, which is why raising code uses a
    /// null-conditional Invoke. A field added here also needs clearing in ForgetSubscribers.
    /// </summary>
    private sealed class Subscribers
    {
        public Action InterstitialShown, InterstitialClicked, VideoShown, VideoClicked;
        public Action RewardedShown, RewardedCompleted, RewardedClicked, PopupShown, Initialized;
        public Action<AdNetworkName> NativeLoaded, NativeFailed;
    }

    /// <summary>
    /// Looked up on each access and not cached in a static field, which would keep one world's
    /// subscribers after the world changes.
    /// </summary>
    private static Subscribers Listeners => GameWorld.Kept<Subscribers>();

    public static event Action onInterstitialAdShownEvent { add => Listeners.InterstitialShown += value; remove => Listeners.InterstitialShown -= value; }
    public static event Action onInterstitialAdClickedEvent { add => Listeners.InterstitialClicked += value; remove => Listeners.InterstitialClicked -= value; }
    public static event Action onVideoAdShownEvent { add => Listeners.VideoShown += value; remove => Listeners.VideoShown -= value; }
    public static event Action onVideoAdClickedEvent { add => Listeners.VideoClicked += value; remove => Listeners.VideoClicked -= value; }
    public static event Action onRewardedVideoAdShownEvent { add => Listeners.RewardedShown += value; remove => Listeners.RewardedShown -= value; }
    /// <summary>The reward notification.</summary>
    public static event Action onRewardedVideoAdCompletedEvent { add => Listeners.RewardedCompleted += value; remove => Listeners.RewardedCompleted -= value; }
    public static event Action onRewardedVideoAdClickEvent { add => Listeners.RewardedClicked += value; remove => Listeners.RewardedClicked -= value; }
    /// <summary>Declared for subscribers; no network raises it.</summary>
    public static event Action onPopupAdShownEvent { add => Listeners.PopupShown += value; remove => Listeners.PopupShown -= value; }
    /// <summary>
    /// The native events carry the network's name, and are raised from the load callbacks for the
    /// NATIVE format only.
    /// </summary>
    public static event Action<AdNetworkName> onNativeAdLoadedEvent { add => Listeners.NativeLoaded += value; remove => Listeners.NativeLoaded -= value; }
    public static event Action<AdNetworkName> onNativeAdFailedToLoadEvent { add => Listeners.NativeFailed += value; remove => Listeners.NativeFailed -= value; }
    public static event Action onQuillonInitializationSuccess { add => Listeners.Initialized += value; remove => Listeners.Initialized -= value; }

    /// <summary>
    /// Clears the fields in place and keeps the object itself, so handlers must subscribe again
    /// afterwards to be called.
    /// </summary>
    private static void ForgetSubscribers()
    {
        var s = Listeners;
        s.InterstitialShown = s.InterstitialClicked = s.VideoShown = s.VideoClicked = null;
        s.RewardedShown = s.RewardedCompleted = s.RewardedClicked = s.PopupShown = s.Initialized = null;
        s.NativeLoaded = s.NativeFailed = null;
    }

    public void quillonInitializationSucceeded() => Listeners.Initialized?.Invoke();

    /// <summary>
    /// Interstitial, video and rewarded shows each have their own event; other formats, such as
    /// BANNER and NATIVE, match no case and raise nothing.
    /// </summary>
    private static void RaiseShown(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.INTERSTITIAL: Listeners.InterstitialShown?.Invoke(); break;
            case AdFormat.VIDEO: Listeners.VideoShown?.Invoke(); break;
            case AdFormat.REWARDED: Listeners.RewardedShown?.Invoke(); break;
        }
    }

    /// <summary>
    /// Follows the same mapping as RaiseShown, so a format given an event in one switch usually
    /// needs a case in the other.
    /// </summary>
    private static void RaiseClicked(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.INTERSTITIAL: Listeners.InterstitialClicked?.Invoke(); break;
            case AdFormat.VIDEO: Listeners.VideoClicked?.Invoke(); break;
            case AdFormat.REWARDED: Listeners.RewardedClicked?.Invoke(); break;
        }
    }
}
