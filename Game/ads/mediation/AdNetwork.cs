using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Ads.Mediation;

/// <summary>
/// Adapter to one ad network. The base answers as a network that supports nothing; an adapter overrides what
/// its network offers.
/// </summary>
public class AdNetwork
{
    /// <summary>REWARDED adapters are never re-requested on close and are the only ones started in hide-ads mode.</summary>
    public AdFormat format = AdFormat.INTERSTITIAL;
    public Dictionary<string, string> adIDs = new();
    public bool isInitialized;
    public bool hasClickCallback;
    /// <summary>The network reports load results, so a show first looks at <see cref="isAdLoaded"/>.</summary>
    public bool hasRequestCallback;
    /// <summary>The network reports the end of its start-up; it is requested on that report, not at start-up.</summary>
    public bool hasInitializeCallback;
    public RequestState isAdLoaded = RequestState.Idle;
    /// <summary>Scene index a rewarded load is under way for; -1 for none.</summary>
    public int loadedForPlaceholderIndex = -1;
    /// <summary>Placement of the ad being shown; it becomes the statistics "sceneID".</summary>
    public PlaceholderName shownForPlaceholder = PlaceholderName.None;
    public int shownForSceneIndex = -1;
    /// <summary>The current show is a fallback show (the statistics "failover" bit).</summary>
    public bool isFailOver;
    public CodeProfiler myProfiler;

    public AdNetworkName networkName { get; set; }

    public virtual IEnumerator initialize(string listenerObjectName, string uniqueDeviceID, bool userConsent)
    {
        yield return "";
    }

    public virtual bool showAd() => true;

    public virtual bool isAdAvailable(PlaceholderName placement) => false;

    public virtual void loadAdForScene(PlaceholderName placement) { }

    /// <summary>Asks the network to load; the placement is -1 when the load is not for a particular one.</summary>
    public virtual void requestAd(PlaceholderName placement) { }

    public virtual void setUserConsent(bool consent) { }

    public virtual void requestBanner(BannerSize size, BannerPosition position) { }

    public virtual void showBanner() { }

    public virtual void hideBanner() { }

    public virtual void configureNativeAd(int sceneIndex, SceneObject nativeHost, UiText advertiserName, UiText socialContext,
        UiText body, UiText sponsored, UiText status, SceneObject mediaView, SceneObject iconImage, UiButton callToActionButton) { }

    public virtual void configureNativeAd(SceneObject nativeHost, string firstImage, string secondImage) { }

    public virtual void onGUIForNativeAd() { }

    public virtual void onDestroyForNativeAd() { }
}
