/*
 * Serves each placement from a network sequence with a cursor. A show takes the entry at the
 * cursor, moves the cursor on and, if that network cannot show, tries the sequence's fail-over
 * network once. Rewarded loads read the same cursor without moving it, so they prepare the network
 * whose turn is next. When such a load fails, onAdLoadFailed asks the fail-over network instead.
 */
namespace Game.Ads.Mediation;

/// <summary>Round robin: one network per show in rotation, with the placement's fail-over network behind it.</summary>
public class RRMediationManager : MediationManager
{
    public RRMediationManager(string listenerObjectName, string uniqueDeviceID, QLScene[] scenesArray, bool isHideAds, bool isCOPPA, bool userConsent)
        : base(listenerObjectName, uniqueDeviceID, scenesArray, isHideAds, isCOPPA, userConsent) { }

    public override void showInterstitial(int sceneIndex)
    {
        // Hide-ads stops interstitials only; showRewardedVideo has no such check.
        if (isHideAds) return;
        Rotate(sceneIndex, AdFormat.INTERSTITIAL, nameof(showInterstitial));
    }

    public override void showRewardedVideo(int sceneIndex) => Rotate(sceneIndex, AdFormat.REWARDED, nameof(showRewardedVideo));

    public override bool isInterstitialAvailable(int sceneIndex) => AvailableAtCursor(sceneIndex, AdFormat.INTERSTITIAL, moveOverEmpty: true);

    public override bool isRewardedVideoAvailable(int sceneIndex) => AvailableAtCursor(sceneIndex, AdFormat.REWARDED, moveOverEmpty: true);

    public override void loadRewardedVideo(int sceneIndex)
    {
        var scene = SceneAt(sceneIndex);
        var list = QLNetworkSequence.Of(scene, AdFormat.REWARDED);
        // An empty sequence has no entry at the cursor, so leave before indexing it.
        if (list.Length == 0) return;
        // The cursor is only read here; moving it would load one network and show another.
        var entry = list[list.Cursor];
        if (entry == AdNetworkName.EMPTY)
        {
            L.Log(QLLogType.DEV, Cls, nameof(loadRewardedVideo), " else senario currentAdNetworkName " + entry);
            return;
        }
        var adapter = Listed(entry);
        if (adapter != null) RequestRewarded(adapter, sceneIndex, scene);
    }

    /// <summary>A failed rewarded load asks the placement's fail-over network, unless that is the one that failed.</summary>
    public override void onAdLoadFailed(AdNetworkName network)
    {
        var failed = getAdNetworkFromHashTable(network);
        if (failed == null) return;
        StopWatch(failed, nameof(onAdLoadFailed));
        // Interstitial failures get no replacement request, and -1 means the load belongs to no
        // placement, so there is no sequence to take a fail-over from.
        if (failed.format != AdFormat.REWARDED || failed.loadedForPlaceholderIndex == -1) return;
        var scene = SceneAt(failed.loadedForPlaceholderIndex);
        if (scene == null) return;
        var fallback = Listed(QLNetworkSequence.Of(scene, AdFormat.REWARDED).FailOver);
        // Requested or Completed means an ad is already on its way or ready, so a second request
        // is not sent. The comparison with the failed adapter keeps a failing fail-over network
        // from requesting itself again and again.
        if (fallback == null || fallback == failed || fallback.isAdLoaded is RequestState.Requested or RequestState.Completed) return;
        fallback.requestAd(scene.placeholderName);
    }

    /// <summary>The network at the cursor shows, else the fail-over network; the rotation moves before the show.</summary>
    private void Rotate(int sceneIndex, AdFormat format, string method)
    {
        var scene = SceneAt(sceneIndex);
        var list = QLNetworkSequence.Of(scene, format);
        // Also protects the steps below: with length 0 the index would be invalid and the modulo
        // would divide by zero.
        if (list.Length == 0) return;
        L.Log(QLLogType.DEV, Cls, method, "called for scene " + scene.placeholderName);
        scene.isSessionStart = true;

        var entry = list[list.Cursor];
        if (entry == AdNetworkName.EMPTY)
        {
            // An empty slot uses up this call: nothing is shown, not even the fail-over, and the
            // next call starts at the following entry.
            list.Cursor = (list.Cursor + 1) % list.Length;
            return;
        }
        // TakeIsFirst is asked only when SkipFirst is set. If both hold, this call shows nothing
        // and the cursor stays, so the same network is still next.
        if (list.SkipFirst && list.TakeIsFirst()) return;
        // Moved before the show, so a network that is unlisted or fails to show loses its turn
        // too. With three entries and the cursor at 2, (2 + 1) % 3 wraps to 0.
        list.Cursor = (list.Cursor + 1) % list.Length;
        if (Listed(entry) != null && showAd(entry, sceneIndex)) return;

        var failOver = list.FailOver;
        var fallback = Listed(failOver);
        if (fallback == null) return;
        // Set before showAd, so the flag is already in place while the show runs.
        fallback.isFailOver = true;
        showAd(failOver, sceneIndex);
    }
}
