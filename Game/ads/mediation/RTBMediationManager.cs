namespace Game.Ads.Mediation;

/// <summary>Real-time mode: before a placement needs an ad its order is asked from the server, then walked as a waterfall.</summary>
public class RTBMediationManager : MediationManager
{
    public RTBMediationManager(string listenerObjectName, string uniqueDeviceID, QLScene[] scenesArray, bool isHideAds, bool isCOPPA, bool userConsent)
        : base(listenerObjectName, uniqueDeviceID, scenesArray, isHideAds, isCOPPA, userConsent) => isRTB = true;

    /// <summary>Shows with the current order, then asks for a fresh one for the next show.</summary>
    public override void showInterstitial(int sceneIndex)
    {
        if (isHideAds) return;
        var scene = SceneAt(sceneIndex);
        if (QLNetworkSequence.Of(scene, AdFormat.INTERSTITIAL).Length == 0) return;
        scene.isSessionStart = true;
        showAdForRTB(AdFormat.INTERSTITIAL, sceneIndex);
        RTBManager.Instance.fetchAdNetworkFromAPI(sceneIndex, AdFormat.INTERSTITIAL);
    }

    public override void showRewardedVideo(int sceneIndex)
    {
        var scene = SceneAt(sceneIndex);
        if (scene == null) return;
        Waterfall(QLNetworkSequence.Of(scene, AdFormat.REWARDED), sceneIndex, nameof(showRewardedVideo));
    }

    /// <summary>The load itself follows the server's answer or its failure.</summary>
    public override void loadRewardedVideo(int sceneIndex)
    {
        if (SceneAt(sceneIndex) != null) RTBManager.Instance.fetchAdNetworkFromAPI(sceneIndex, AdFormat.REWARDED);
    }

    public override bool isInterstitialAvailable(int sceneIndex) => AvailableAtCursor(sceneIndex, AdFormat.INTERSTITIAL, moveOverEmpty: false);

    public override bool isRewardedVideoAvailable(int sceneIndex) => AvailableAtCursor(sceneIndex, AdFormat.REWARDED, moveOverEmpty: false);

    public override void onAdLoadFailed(AdNetworkName network) => RewardedWaterfallStep(network);
}
