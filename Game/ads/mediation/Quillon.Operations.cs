using System.Collections;
using Engine;
using Game.State;

namespace Game.Ads.Mediation;

/// <summary>What the game and host code ask of the SDK: shows, loads, availability and banners.</summary>
public partial class Quillon
{
    private static QLLogManager L => QLLogManager.Instance;

    public void ShowInterstitial(int sceneIndex) => Guard(nameof(ShowInterstitial), () =>
    {
        if (ReadyToShow(nameof(ShowInterstitial))) mediationManager.showInterstitial(sceneIndex);
    });

    public void ShowRewardedVideo(int sceneIndex) => Guard(nameof(ShowRewardedVideo), () =>
    {
        if (ReadyToShow(nameof(ShowRewardedVideo))) mediationManager.showRewardedVideo(sceneIndex);
    });

    public void LoadRewarded(int sceneIndex) => Guard(nameof(LoadRewarded), () =>
    {
        if (!isInitialized) L.Log(QLLogType.INFO, nameof(Quillon), nameof(LoadRewarded), QLLogMessages.QUILLON_NOT_INITIALIZED);
        else mediationManager.loadRewardedVideo(sceneIndex);
    });

    public bool IsInterstitialAvailable(int sceneIndex) =>
        Guarded(nameof(IsInterstitialAvailable), () => isInitialized && mediationManager.isInterstitialAvailable(sceneIndex));

    public bool IsRewardedVideoAvailable(int sceneIndex) =>
        Guarded(nameof(IsRewardedVideoAvailable), () => isInitialized && mediationManager.isRewardedVideoAvailable(sceneIndex));

    /// <summary>Before start-up has ended the banner is remembered and shown when it does.</summary>
    public void ShowBanner(int sceneIndex) => Guard(nameof(ShowBanner), () =>
    {
        myProfiler?.Start(nameof(Quillon), nameof(ShowBanner), "showBanner");
        if (isInitialized)
        {
            mediationManager.showBanner(sceneIndex);
            myProfiler?.Stop(nameof(Quillon), nameof(ShowBanner), "showBanner");
            return;
        }
        pendingBannerSceneIndex = sceneIndex;
        isShowBannerPending = true;
    });

    /// <summary>Before start-up this does nothing: a pending banner stays pending.</summary>
    public void HideBanner() => Guard(nameof(HideBanner), () =>
    {
        if (isInitialized) mediationManager.hideBanner();
    });

    public MediationManager getMediationManager() => mediationManager;

    public AdNetwork getFromAdNetworkList(AdNetworkName network) => mediationManager?.getAdNetworkFromHashTable(network);

    /// <summary>Waits one step for the request, then polls it without yielding; for the blocking tooling calls only.</summary>
    public Routine postAppJson(QLWebRequest request) => StartRoutine(PostAppJson(request));

    /// <summary>
    /// Whether the SDK may try to show: the SDK server answered its last exchange, or, before any answer, the
    /// machine has a network connection. Both are cheap: no request is made for the question.
    /// </summary>
    public bool HasInternetConnection()
    {
        var layer = World.FindObjectOfType<NetworkLayer>(includeInactive: true);
        if (layer != null && layer.ServerAnswered) return true;
        try
        {
            return World.Platform?.InternetReachable ?? false;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private bool ReadyToShow(string method)
    {
        if (!HasInternetConnection())
        {
            L.Log(QLLogType.INFO, nameof(Quillon), method, QLLogMessages.NO_INTERNET);
            return false;
        }
        if (!isInitialized)
        {
            L.Log(QLLogType.INFO, nameof(Quillon), method, QLLogMessages.QUILLON_NOT_INITIALIZED);
            return false;
        }
        return true;
    }

    private static IEnumerator PostAppJson(QLWebRequest request)
    {
        yield return null;
        request?.Wait(ServerConfig.BlockingTimeout);
    }

    /// <summary>Nothing the SDK or an adapter throws may reach the game loop.</summary>
    private void Guard(string method, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            GameWorld.Current?.Log.Error($"Ad SDK: {method} failed: {e.Message}");
        }
    }

    private bool Guarded(string method, Func<bool> work)
    {
        bool answer = false;
        Guard(method, () => answer = work());
        return answer;
    }
}
