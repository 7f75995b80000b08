namespace Game.Ads.Mediation;

/// <summary>What the manager does in real-time mode, where the server hands out each placement's order per request.</summary>
public partial class MediationManager
{
    /// <summary>Every network that has an adapter, so the house network is there even when no placement lists it.</summary>
    public void createAdNetworkHashTableForRTB()
    {
        foreach (var network in QLEnumOrder.Walk<AdNetworkName>()) AddAdapter(network);
    }

    public void loadInterstitialsForAllScenes()
    {
        for (int i = 0; i < scenesArray.Length; i++) RTBManager.Instance.fetchAdNetworkFromAPI(i, AdFormat.INTERSTITIAL);
    }

    /// <summary>The priority waterfall over the interstitial list, whatever the format.</summary>
    public void showAdForRTB(AdFormat format, int sceneIndex)
    {
        var scene = SceneAt(sceneIndex);
        if (scene == null) return;
        Waterfall(QLNetworkSequence.Of(scene, AdFormat.INTERSTITIAL), sceneIndex, nameof(showAdForRTB));
    }

    /// <summary>The answer's order replaces the placement's list; its cursor, skip-first and fail-over stay.</summary>
    public void onGetRTBSuccess(AdFormat format, int sceneIndex, QLScene scene)
    {
        var target = SceneAt(sceneIndex);
        if (scene == null || target == null) return;
        var answer = QLNetworkSequence.Of(scene, format);
        var order = new AdNetworkName[answer.Length];
        for (int p = 0; p < order.Length; p++) order[p] = answer[p];
        QLNetworkSequence.Of(target, format).Replace(order);
        if (format == AdFormat.REWARDED) loadRewardAdForRTB(sceneIndex);
    }

    /// <summary>A rewarded load goes on with the list the placement already has; an interstitial keeps its old list.</summary>
    public void onGetRTBFail(AdFormat format, int sceneIndex)
    {
        if (format == AdFormat.REWARDED) loadRewardAdForRTB(sceneIndex);
    }

    public void loadRewardAdForRTB(int sceneIndex)
    {
        var scene = SceneAt(sceneIndex);
        var list = QLNetworkSequence.Of(scene, AdFormat.REWARDED);
        if (list.Length == 0) return;
        list.Cursor = 0;
        var adapter = Listed(list[0]);
        if (adapter != null) RequestRewarded(adapter, sceneIndex, scene);
    }
}
