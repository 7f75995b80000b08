/*
 * Serves interstitials and rewarded videos from a scene's ordered network list. Each call resolves
 * the scene index, takes the list for its format and does nothing when that list is empty. Showing
 * hands the list to the inherited Waterfall, while loading asks only the first entry and a
 * reported load failure goes to RewardedWaterfallStep.
 */
namespace Game.Ads.Mediation;

/// <summary>A waterfall: the placement's networks are tried in order until one shows; the last one counts as fail-over.</summary>
public class PriorityMediationManager : MediationManager
{
    public PriorityMediationManager(string listenerObjectName, string uniqueDeviceID, QLScene[] scenesArray, bool isHideAds, bool isCOPPA, bool userConsent)
        : base(listenerObjectName, uniqueDeviceID, scenesArray, isHideAds, isCOPPA, userConsent) { }

    public override void showInterstitial(int sceneIndex)
    {
        if (isHideAds) return;
        var scene = SceneAt(sceneIndex);
        var list = QLNetworkSequence.Of(scene, AdFormat.INTERSTITIAL);
        // Also guards the scene: it is dereferenced below, so an unknown index has to yield an
        // empty list.
        if (list.Length == 0) return;
        L.Log(QLLogType.DEV, Cls, nameof(showInterstitial), "called for scene " + scene.placeholderName);
        // Set before the waterfall starts, because CountRequest clears it after the first counted
        // request; later networks in the same call then count without the session bit.
        scene.isSessionStart = true;
        Waterfall(list, sceneIndex, "showInterstitialWithPriority");
    }

    public override void showRewardedVideo(int sceneIndex)
    {
        var scene = SceneAt(sceneIndex);
        var list = QLNetworkSequence.Of(scene, AdFormat.REWARDED);
        if (list.Length == 0) return;
        L.Log(QLLogType.DEV, Cls, nameof(showRewardedVideo), "called for scene " + scene.placeholderName);
        scene.isSessionStart = true;
        Waterfall(list, sceneIndex, "showRewardedVideoWithPriority");
    }

    public override bool isInterstitialAvailable(int sceneIndex) => AnyAvailable(sceneIndex, AdFormat.INTERSTITIAL);

    public override bool isRewardedVideoAvailable(int sceneIndex) => AnyAvailable(sceneIndex, AdFormat.REWARDED);

    public override void loadRewardedVideo(int sceneIndex)
    {
        var scene = SceneAt(sceneIndex);
        var list = QLNetworkSequence.Of(scene, AdFormat.REWARDED);
        if (list.Length == 0) return;
        // Rewinds even when the first entry has no adapter and nothing is requested.
        list.Cursor = 0;
        var adapter = Listed(list[0]);
        if (adapter != null) RequestRewarded(adapter, sceneIndex, scene);
    }

    public override void onAdLoadFailed(AdNetworkName network) => RewardedWaterfallStep(network);

    /// <summary>Every listed network up to the first EMPTY is asked; one that has an ad is enough.</summary>
    private bool AnyAvailable(int sceneIndex, AdFormat format)
    {
        var scene = SceneAt(sceneIndex);
        var list = QLNetworkSequence.Of(scene, format);
        bool available = false;
        // EMPTY ends the walk, whereas a network without an adapter is only skipped: with A,
        // EMPTY, B an ad held by B goes unnoticed.
        for (int p = 0; p < list.Length && list[p] != AdNetworkName.EMPTY; p++)
        {
            var adapter = Listed(list[p]);
            if (adapter != null && adapter.isAdAvailable(scene.placeholderName)) available = true;
        }
        return available;
    }
}
