/*
 * Turns calls that the native plug-ins make by method name into SDK callbacks, so the public
 * method names and their parameters are a contract that must not be renamed. Load results go
 * through Loaded or Failed, which update the manager's state for the network and then tell the
 * SDK; show, click, close and completion events go to the SDK directly. The class keeps no state:
 * the SDK object is looked up again for each event, and an event that finds none is dropped.
 */
using System.Text.Json;
using Engine;

namespace Game.Ads.Mediation;

/// <summary>
/// Translates the native plug-ins' callbacks, called by name on the SDK's object, into the SDK's own callbacks.
/// Operations that the SDK has no use for are here so that their calls find a receiver.
/// </summary>
public sealed class QuillonListener : Component
{
    private const AdNetworkName House = AdNetworkName.QUILLON;
    private const AdNetworkName HouseRewarded = AdNetworkName.QUILLONREWARDEDVIDEO;

    /// <summary>
    /// Prefers the component on the same object and falls back to the registered instance; it can
    /// still be null, hence the null-conditional calls throughout.
    /// </summary>
    private Quillon Sdk => GetComponent<Quillon>() ?? Quillon.Instance;

    // The house network.
    public void didInitializeEvent(string text)
    {
        // Only the word true, in either case and with blanks around it, counts as success; null,
        // an empty text or anything else is taken as a failed initialisation.
        bool status = bool.TryParse(text?.Trim(), out bool b) && b;
        // One native event covers both house entries, so interstitial and rewarded get the same
        // status.
        Sdk?.onAdNetworkInitialized(House, status, false);
        Sdk?.onAdNetworkInitialized(HouseRewarded, status, false);
    }

    public void didDisplayInterstitialEvent() => Sdk?.onAdShowSuccess(House, AdFormat.INTERSTITIAL);
    public void didCloseInterstitialEvent() => Sdk?.onAdClosed(House, AdFormat.INTERSTITIAL);
    public void didClickInterstitialEvent() => Sdk?.onAdClick(House, AdFormat.INTERSTITIAL);

    public void didSucceedToLoadRewardedVideoEvent() => Loaded(HouseRewarded, AdFormat.REWARDED);
    public void didFailToLoadRewardedVideoEvent() => Failed(HouseRewarded, AdFormat.REWARDED);
    public void didDisplayRewardedVideoEvent() => Sdk?.onAdShowSuccess(HouseRewarded, AdFormat.REWARDED);

    /// <summary>The reward amount is read and not used; a payload without one still completes the video.</summary>
    public void didCompleteRewardedVideoEvent(string data)
    {
        // The parse only probes the payload. Null becomes an empty text, which the parser rejects
        // with a JsonException; that is swallowed so the completion after the block still goes
        // out.
        try
        {
            using var doc = JsonDocument.Parse(data ?? "");
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("reward", out var reward)
                && reward.ValueKind == JsonValueKind.Number)
                reward.TryGetInt32(out _);
        }
        catch (JsonException) { }
        // Stands outside the try, so a malformed payload cannot cost the player the completion.
        Sdk?.onRewardedVideoAdCompleted(HouseRewarded);
    }

    /// <summary>The completion goes out before the close is handled.</summary>
    public void didCloseRewardedVideoEvent()
    {
        Sdk?.onRewardedVideoAdCompleted(HouseRewarded);
        Sdk?.onAdClosed(HouseRewarded, AdFormat.REWARDED);
    }

    // AppLovin reports every event through one text.
    public void onAppLovinEventReceived(string ev)
    {
        // Null becomes an empty text, which matches no branch and is ignored.
        ev ??= "";
        // The first matching branch wins. Apart from LOADINTERFAILED, which must match exactly,
        // the names are searched for inside the text, so extra text around them does no harm:
        // "LOADEDREWARDED" plus a suffix passes the INTER tests and lands in the rewarded load
        // branch. A new name must not contain, or be contained in, one tested earlier.
        // REWARDAPPROVEDINFO has an empty branch that ends the chain, and HIDDENREWARDED is passed
        // on as a completion, not as a close.
        if (ev.Contains("DISPLAYEDINTER")) Sdk?.onAdShowSuccess(AdNetworkName.APPLOVININTERSTITIAL, AdFormat.INTERSTITIAL);
        else if (ev.Contains("HIDDENINTER")) Sdk?.onAdClosed(AdNetworkName.APPLOVININTERSTITIAL, AdFormat.INTERSTITIAL);
        else if (ev.Contains("LOADEDINTER")) Loaded(AdNetworkName.APPLOVININTERSTITIAL, AdFormat.INTERSTITIAL);
        else if (ev == "LOADINTERFAILED") Failed(AdNetworkName.APPLOVININTERSTITIAL, AdFormat.INTERSTITIAL);
        else if (ev.Contains("REWARDAPPROVEDINFO")) { }
        else if (ev.Contains("LOADEDREWARDED")) Loaded(AdNetworkName.APPLOVINREWARDEDVIDEO, AdFormat.REWARDED);
        else if (ev.Contains("DISPLAYEDREWARDED")) Sdk?.onAdShowSuccess(AdNetworkName.APPLOVINREWARDEDVIDEO, AdFormat.REWARDED);
        else if (ev.Contains("LOADREWARDEDFAILED")) Failed(AdNetworkName.APPLOVINREWARDEDVIDEO, AdFormat.REWARDED);
        else if (ev.Contains("HIDDENREWARDED")) Sdk?.onRewardedVideoAdCompleted(AdNetworkName.APPLOVINREWARDEDVIDEO);
        // Banner events and LEFTAPPLICATION change nothing.
    }

    // StartApp.
    public void didLoadAd() => Loaded(AdNetworkName.STARTAPPINTERSTITIAL, AdFormat.INTERSTITIAL);
    /// <summary>
    /// The error text is dropped; only the failed state travels on.
    /// </summary>
    public void failedLoadAd(string error) => Failed(AdNetworkName.STARTAPPINTERSTITIAL, AdFormat.INTERSTITIAL);
    public void didShowAd() => Sdk?.onAdShowSuccess(AdNetworkName.STARTAPPINTERSTITIAL, AdFormat.INTERSTITIAL);
    public void didCloseAd() => Sdk?.onAdClosed(AdNetworkName.STARTAPPINTERSTITIAL, AdFormat.INTERSTITIAL);
    public void didClickAd() => Sdk?.onAdClick(AdNetworkName.STARTAPPINTERSTITIAL, AdFormat.INTERSTITIAL);
    /// <summary>
    /// The completion is reported under the interstitial entry, the same one that the other
    /// StartApp events use.
    /// </summary>
    public void didCompleteVideo() => Sdk?.onRewardedVideoAdCompleted(AdNetworkName.STARTAPPINTERSTITIAL);

    // RevMob.
    public void AdDidReceive(string type)
    {
        // The type is compared exactly, including case; a load of another type is ignored here,
        // because video and rewarded loads arrive through VideoLoaded and RewardedVideoLoaded.
        if (type == "Fullscreen") Loaded(AdNetworkName.REVMOBFULLSCREEN, AdFormat.INTERSTITIAL);
    }

    public void AdDidFail(string type)
    {
        // Same filter as for a received ad: failures of the video types come through their own
        // NotCompletelyLoaded methods.
        if (type == "Fullscreen") Failed(AdNetworkName.REVMOBFULLSCREEN, AdFormat.INTERSTITIAL);
    }

    public void AdDisplayed(string type)
    {
        // Plain videos are left out because VideoStarted reports their display.
        if (type == "RewardedVideo") Sdk?.onAdShowSuccess(AdNetworkName.REVMOBREWARDEDVIDEO, AdFormat.REWARDED);
    }

    public void UserClickedInTheAd(string type)
    {
        if (type == "Video") Sdk?.onAdClick(AdNetworkName.REVMOBVIDEO, AdFormat.VIDEO);
    }

    public void UserClosedTheAd(string type)
    {
        // Only a rewarded video is passed on as closed; other types end here without a callback.
        if (type == "RewardedVideo") Sdk?.onAdClosed(AdNetworkName.REVMOBREWARDEDVIDEO, AdFormat.REWARDED);
    }

    public void VideoLoaded() => Loaded(AdNetworkName.REVMOBVIDEO, AdFormat.VIDEO);
    public void VideoNotCompletelyLoaded() => Failed(AdNetworkName.REVMOBVIDEO, AdFormat.VIDEO);
    public void VideoStarted() => Sdk?.onAdShowSuccess(AdNetworkName.REVMOBVIDEO, AdFormat.VIDEO);
    public void RewardedVideoLoaded() => Loaded(AdNetworkName.REVMOBREWARDEDVIDEO, AdFormat.REWARDED);
    public void RewardedVideoNotCompletelyLoaded() => Failed(AdNetworkName.REVMOBREWARDEDVIDEO, AdFormat.REWARDED);

    /// <summary>
    /// One native event is spread into the whole life of a show. The order matters to receivers:
    /// shown, then completed, then closed, so the completion is known before the close is handled.
    /// </summary>
    public void RewardedVideoCompleted()
    {
        Sdk?.onAdShowSuccess(AdNetworkName.REVMOBREWARDEDVIDEO, AdFormat.REWARDED);
        Sdk?.onRewardedVideoAdCompleted(AdNetworkName.REVMOBREWARDEDVIDEO);
        Sdk?.onAdClosed(AdNetworkName.REVMOBREWARDEDVIDEO, AdFormat.REWARDED);
    }

    // Reported by the plug-ins but of no use to the SDK.
    public void SessionIsStarted() { }
    public void SessionNotStarted() { }
    public void adNotDisplayed() { }
    public void VideoFinished() { }
    public void RewardedVideoStarted() { }
    public void RewardedVideoFinished() { }
    public void RewardedPreRollDisplayed() { }
    public void InstallDidReceive() { }
    public void InstallDidFail() { }
    public void EulaIsShown() { }
    public void EulaAccepted() { }
    public void EulaRejected() { }
    public void didCacheInterstitial() { }
    public void didFailToLoadInterstitialEvent() { }
    public void didClickRewardedVideoEvent() { }
    public void onAppItUpErrorEvent() { }

    /// <summary>The state change goes to the manager before the SDK hears of the load.</summary>
    private void Loaded(AdNetworkName network, AdFormat format)
    {
        // Until the configuration fetch has ended there is no manager, and the state change is
        // then skipped while the SDK still hears of the load.
        Sdk?.mediationManager?.changeAdNetworkLoadState(network, RequestState.Completed);
        Sdk?.onAdLoadSuccess(network, format);
    }

    /// <summary>
    /// Mirror of Loaded: the network is marked Failed first, so code reached from the SDK callback
    /// already sees the new state.
    /// </summary>
    private void Failed(AdNetworkName network, AdFormat format)
    {
        Sdk?.mediationManager?.changeAdNetworkLoadState(network, RequestState.Failed);
        Sdk?.onAdLoadFailed(network, format);
    }
}
