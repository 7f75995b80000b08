/*
 * Brings an adapter's bookkeeping up to date when its network reports something. Each report looks
 * the adapter up by network and does nothing if there is none. Impressions and clicks are booked
 * through shownForSceneIndex, which must be set when the ad goes up; -1 means no show is recorded.
 */
namespace Game.Ads.Mediation;

/// <summary>What the networks report back: load states, shows, clicks, closes, failures and start-up.</summary>
public partial class MediationManager
{
    public void changeAdNetworkLoadState(AdNetworkName network, RequestState state)
    {
        var adapter = getAdNetworkFromHashTable(network);
        if (adapter != null) adapter.isAdLoaded = state;
    }

    public void onAdLoadSuccess(AdNetworkName network)
    {
        var adapter = getAdNetworkFromHashTable(network);
        if (adapter == null) return;
        // Ends the rewarded load waterfall for this adapter, as RewardedWaterfallStep stops at -1.
        // The load state itself is set by changeAdNetworkLoadState.
        adapter.loadedForPlaceholderIndex = -1;
        StopWatch(adapter, nameof(onAdLoadSuccess));
    }

    /// <summary>Impressions always carry the scene-session bit.</summary>
    public void onAdShowSuccess(AdNetworkName network, AdFormat format)
    {
        var adapter = getAdNetworkFromHashTable(network);
        var scene = adapter == null ? null : SceneAt(adapter.shownForSceneIndex);
        if (scene == null) return;
        scene.isSessionStart = true;
        QLAdnetworkUtils.saveAdNetworkImpression(adapter, scene.isSessionStart);
        scene.isSessionStart = false;
        StopWatch(adapter, nameof(onAdShowSuccess));
    }

    public void onAdClick(AdNetworkName network, AdFormat format)
    {
        var adapter = getAdNetworkFromHashTable(network);
        var scene = adapter == null ? null : SceneAt(adapter.shownForSceneIndex);
        if (scene == null) return;
        scene.isSessionStart = true;
        QLAdnetworkUtils.saveAdNetworkClick(adapter, scene.isSessionStart);
        scene.isSessionStart = false;
        StopWatch(adapter, nameof(onAdClick));
        // A banner stays up after a click, so it keeps its marks and later clicks still find their
        // scene.
        if (format == AdFormat.BANNER) return;
        ForgetShow(adapter);
    }

    /// <summary>A closed interstitial is loaded again at once; rewarded ones load when the game asks.</summary>
    public void onAdClosed(AdNetworkName network, AdFormat format)
    {
        var adapter = getAdNetworkFromHashTable(network);
        // A repeated close finds -1 here and returns, so it cannot request a second ad.
        if (adapter == null || adapter.shownForSceneIndex == -1) return;
        adapter.shownForPlaceholder = PlaceholderName.None;
        adapter.shownForSceneIndex = -1;
        if (format == AdFormat.BANNER) return;
        adapter.isFailOver = false;
        // The reload goes by the adapter's own format, while the banner test above goes by the
        // reported one.
        if (adapter.format != AdFormat.REWARDED) adapter.requestAd(PlaceholderName.None);
    }

    /// <summary>A failed fallback show sends the queued statistics at once.</summary>
    public void onAdShowFailed(AdNetworkName network, AdFormat format)
    {
        var adapter = getAdNetworkFromHashTable(network);
        if (adapter == null) return;
        // Waterfall sets isFailOver on the last network of its list. It has to be read before
        // ForgetShow clears it below.
        if (adapter.isFailOver)
        {
            var sdk = Sdk;
            if (sdk != null && sdk.Object.ActiveInHierarchy) sdk.StartRoutine(ServerConfig.Instance.sendMediationStats(2, sdk));
        }
        if (format != AdFormat.BANNER) ForgetShow(adapter);
        StopWatch(adapter, nameof(onAdShowFailed));
    }

    public void onAdNetworkInitialized(AdNetworkName network, bool status, bool requestAd)
    {
        var adapter = getAdNetworkFromHashTable(network);
        if (adapter == null) return;
        adapter.isInitialized = status;
        StopWatch(adapter, nameof(onAdNetworkInitialized));
        // The load depends on requestAd alone, whatever the status, and comes after isInitialized
        // is set so that the adapter sees the new value.
        if (requestAd) adapter.requestAd(PlaceholderName.None);
    }

    private static void ForgetShow(AdNetwork adapter)
    {
        adapter.shownForPlaceholder = PlaceholderName.None;
        adapter.shownForSceneIndex = -1;
        adapter.isFailOver = false;
    }
}
