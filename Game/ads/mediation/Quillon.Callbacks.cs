/*
 * Receives ad network reports and passes them on in a fixed order: a log line, then the mediation
 * manager, then the game's subscribers where the report has an event. Ad reports run through
 * AdEvent, which adds start and end log lines around Guard; initialization and RTB results use
 * Guard alone. Guard catches what the work throws, so a failing step also skips the steps after it
 * in that callback.
 */
namespace Game.Ads.Mediation;

/// <summary>
/// What the networks report, directly or translated by the listener. Before the manager exists, or for a
/// network without an adapter, nothing changes.
/// </summary>
public partial class Quillon
{
    public void onAdLoadSuccess(AdNetworkName network, AdFormat format) => AdEvent(nameof(onAdLoadSuccess), () =>
    {
        L.Log(QLLogType.INFO, nameof(Quillon), nameof(onAdLoadSuccess), "Ad loaded", network.ToString());
        // Banner loads are only logged; the manager hears of the other formats.
        if (format != AdFormat.BANNER) mediationManager?.onAdLoadSuccess(network);
        // The null check above covers the manager call alone, so native subscribers are told even
        // while there is no manager.
        if (format == AdFormat.NATIVE) Listeners.NativeLoaded?.Invoke(network);
    });

    public void onAdLoadFailed(AdNetworkName network, AdFormat format) => AdEvent(nameof(onAdLoadFailed), () =>
    {
        L.Log(QLLogType.INFO, nameof(Quillon), nameof(onAdLoadFailed), "Ad failed to Load ", network.ToString());
        if (format != AdFormat.BANNER) mediationManager?.onAdLoadFailed(network);
        if (format == AdFormat.NATIVE) Listeners.NativeFailed?.Invoke(network);
    });

    public void onAdShowSuccess(AdNetworkName network, AdFormat format) => AdEvent(nameof(onAdShowSuccess), () =>
    {
        L.Log(QLLogType.INFO, nameof(Quillon), nameof(onAdShowSuccess), "Ad shown", network.ToString());
        // The manager goes first, so its state is already updated when a subscriber reacts, for
        // example by asking for another ad. If it throws, no shown event is raised.
        mediationManager?.onAdShowSuccess(network, format);
        RaiseShown(format);
    });

    /// <summary>
    /// The reward event comes from here and not from onAdShowSuccess, so showing a rewarded ad does
    /// not by itself report a reward. The manager is not involved.
    /// </summary>
    public void onRewardedVideoAdCompleted(AdNetworkName network) => AdEvent(nameof(onRewardedVideoAdCompleted), () =>
    {
        L.Log(QLLogType.INFO, nameof(Quillon), nameof(onRewardedVideoAdCompleted), "Ad shown ", network.ToString());
        Listeners.RewardedCompleted?.Invoke();
    });

    public void onAdClick(AdNetworkName network, AdFormat format) => AdEvent(nameof(onAdClick), () =>
    {
        L.Log(QLLogType.INFO, nameof(Quillon), nameof(onAdClick), "Ad clicked ", network.ToString());
        mediationManager?.onAdClick(network, format);
        RaiseClicked(format);
    });

    public void onAdClosed(AdNetworkName network, AdFormat format) => AdEvent(nameof(onAdClosed), () =>
    {
        // Closing raises no event for the game; only the manager is told.
        L.Log(QLLogType.INFO, nameof(Quillon), nameof(onAdClosed), "Ad closed " + network);
        mediationManager?.onAdClosed(network, format);
    });

    /// <summary>The gate hears of it too; with the exit flag it only logs.</summary>
    public void onAdShowFailed(AdNetworkName network, AdFormat format) => AdEvent(nameof(onAdShowFailed), () =>
    {
        L.Log(QLLogType.INFO, nameof(Quillon), nameof(onAdShowFailed), "Ad failed to show " + network);
        mediationManager?.onAdShowFailed(network, format);
        AdmobMediationManager.Instance?.showInterstitialAd(true);
    });

    public void onAdNetworkInitialized(AdNetworkName network, bool status, bool requestAd) =>
        Guard(nameof(onAdNetworkInitialized), () => mediationManager?.onAdNetworkInitialized(network, status, requestAd));

    public void onGetRTBSuccess(AdFormat format, int sceneIndex, QLScene scene) =>
        Guard(nameof(onGetRTBSuccess), () => mediationManager?.onGetRTBSuccess(format, sceneIndex, scene));

    public void onGetRTBFail(AdFormat format, int sceneIndex) =>
        Guard(nameof(onGetRTBFail), () => mediationManager?.onGetRTBFail(format, sceneIndex));

    /// <summary>
    /// Guard swallows exceptions from the work, so the end line is logged even after a failure,
    /// following the error line.
    /// </summary>
    private void AdEvent(string method, Action work)
    {
        L.Log(QLLogType.INFO, nameof(Quillon), method, QLLogMessages.METHOD_START);
        Guard(method, work);
        L.Log(QLLogType.INFO, nameof(Quillon), method, QLLogMessages.METHOD_END);
    }
}
