/*
 * Shows, hides and configures banners and native ads through the adapter that the scene's details
 * name. currentVisibleBanner remembers which banner network is up, so showBanner can hide the old
 * one before another appears, and hideBanner resets it. MarkShown ties an adapter to its scene,
 * which the impression and click reports rely on later. A disabled format or a missing adapter
 * ends a request early.
 */
using Engine;
using Engine.UI;

namespace Game.Ads.Mediation;

/// <summary>Banners and native ads: one visible banner at a time, native views configured by the host code.</summary>
public partial class MediationManager
{
    public void showBanner(int sceneIndex)
    {
        var scene = SceneAt(sceneIndex);
        if (isHideAds || scene == null || !scene.bannerDetails.enabled) return;
        // The banner enum shares its numbers with AdNetworkName, so casting through int keeps the
        // network: ADMOBBANNER is 28 in both.
        var network = (AdNetworkName)(int)scene.bannerDetails.adType;
        var adapter = getAdNetworkFromHashTable(network);
        // Returning before the visible banner is touched leaves it up when the new network has no
        // adapter.
        if (adapter == null) return;
        if (currentVisibleBanner != AdNetworkNameBanner.NONE)
        {
            if ((AdNetworkName)(int)currentVisibleBanner == network)
            {
                // This network's banner is already up, so nothing is requested or shown again.
                // Only the marks move, and later clicks count for the new scene.
                MarkShown(adapter, scene, sceneIndex);
                return;
            }
            getAdNetworkFromHashTable((AdNetworkName)(int)currentVisibleBanner)?.hideBanner();
        }
        adapter.requestBanner(scene.bannerDetails.size, scene.bannerDetails.position);
        adapter.showBanner();
        MarkShown(adapter, scene, sceneIndex);
        currentVisibleBanner = scene.bannerDetails.adType;
    }

    /// <summary>
    /// Does not look at isHideAds, so a banner can still be taken down after ads are switched off.
    /// </summary>
    public void hideBanner()
    {
        if (currentVisibleBanner != AdNetworkNameBanner.NONE)
        {
            var adapter = getAdNetworkFromHashTable((AdNetworkName)(int)currentVisibleBanner);
            if (adapter != null)
            {
                adapter.hideBanner();
                adapter.shownForPlaceholder = PlaceholderName.None;
                adapter.shownForSceneIndex = -1;
            }
            else L.Log(QLLogType.DEV, Cls, nameof(hideBanner), "unable to hide Banner");
        }
        // Reset even when no adapter was found; otherwise the next showBanner for that network
        // would believe its banner is up and only mark it.
        currentVisibleBanner = AdNetworkNameBanner.NONE;
    }

    public void showNativeAd(int sceneIndex)
    {
        if (isHideAds || !TryNative(sceneIndex, out var scene, out var adapter)) return;
        // Marked before showAd, so a report that arrives during the call already finds its scene.
        MarkShown(adapter, scene, sceneIndex);
        adapter.showAd();
    }

    public void ConfigureFacebookNativeAd(int sceneIndex, SceneObject nativeHost, UiText advertiserName, UiText socialContext, UiText body,
        UiText sponsored, UiText status, SceneObject mediaView, SceneObject iconImage, UiButton callToActionButton)
    {
        // isHideAds is not consulted for this set-up; showNativeAd checks it before anything is
        // displayed.
        var scene = SceneAt(sceneIndex);
        if (scene == null || !scene.nativeDetails.enabled) return;
        var adapter = getAdNetworkFromHashTable((AdNetworkName)(int)scene.nativeDetails.adType);
        if (adapter == null)
        {
            L.Log(QLLogType.DEV, Cls, "configureFacebookNativeAd", "Native Ad NULL");
            return;
        }
        adapter.configureNativeAd(sceneIndex, nativeHost, advertiserName, socialContext, body, sponsored, status, mediaView, iconImage, callToActionButton);
    }

    public void configureAdmobNativeAd(int sceneIndex, SceneObject nativeHost, string img1, string img2)
    {
        var scene = SceneAt(sceneIndex);
        if (isHideAds || scene == null || !scene.nativeDetails.enabled) return;
        var adapter = getAdNetworkFromHashTable((AdNetworkName)(int)scene.nativeDetails.adType);
        if (adapter == null)
        {
            L.Log(QLLogType.DEV, Cls, nameof(configureAdmobNativeAd), "Native Ad NULL");
            return;
        }
        adapter.configureNativeAd(nativeHost, img1, img2);
    }

    public void onGUIForNativeAd(int sceneIndex)
    {
        if (isHideAds || !TryNative(sceneIndex, out _, out var adapter)) return;
        adapter.onGUIForNativeAd();
    }

    /// <summary>
    /// Works with isHideAds set, so a native ad created earlier can still be torn down.
    /// </summary>
    public void onDestroyForNativeAd(int sceneIndex)
    {
        var scene = SceneAt(sceneIndex);
        if (scene == null || !scene.nativeDetails.enabled) return;
        var adapter = getAdNetworkFromHashTable((AdNetworkName)(int)scene.nativeDetails.adType);
        if (adapter == null)
        {
            L.Log(QLLogType.INFO, Cls, nameof(onDestroyForNativeAd), QLLogMessages.NATIVE_NOT_CONFIGURED);
            return;
        }
        adapter.onDestroyForNativeAd();
    }

    /// <summary>
    /// True means that both scene and adapter are set. On false the adapter is null and the scene
    /// may be too, so callers must not use either. Unlike the configure methods, it logs nothing.
    /// </summary>
    private bool TryNative(int sceneIndex, out QLScene scene, out AdNetwork adapter)
    {
        scene = SceneAt(sceneIndex);
        adapter = scene != null && scene.nativeDetails.enabled
            ? getAdNetworkFromHashTable((AdNetworkName)(int)scene.nativeDetails.adType) : null;
        return adapter != null;
    }

    private static void MarkShown(AdNetwork adapter, QLScene scene, int sceneIndex)
    {
        adapter.shownForPlaceholder = scene.placeholderName;
        adapter.shownForSceneIndex = sceneIndex;
    }
}
