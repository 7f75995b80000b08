namespace Game.Ads.Mediation;

/// <summary>The walks the mechanisms share: the priority waterfall, the rewarded load waterfall, the entry at the cursor.</summary>
public partial class MediationManager
{
    /// <summary>
    /// Tries the list from the top. With skip-first, the very first show of the placement is skipped whole.
    /// </summary>
    private protected void Waterfall(QLNetworkSequence list, int sceneIndex, string method)
    {
        for (int p = 0; p < list.Length; p++)
        {
            if (list.SkipFirst && list.TakeIsFirst())
            {
                L.Log(QLLogType.DEV, Cls, method, "skipping Ad due to skip first is true and is first Ad");
                return;
            }
            var entry = list[p];
            var adapter = Listed(entry);
            if (adapter == null) continue;
            if (p == list.Length - 1) adapter.isFailOver = true;
            if (showAd(entry, sceneIndex)) return;
        }
    }

    /// <summary>
    /// A rewarded load that failed asks the next network of its placement; once the cursor is back at the top
    /// the waterfall has gone round and stops.
    /// </summary>
    protected void RewardedWaterfallStep(AdNetworkName network)
    {
        var failed = getAdNetworkFromHashTable(network);
        if (failed == null) return;
        StopWatch(failed, nameof(onAdLoadFailed));
        if (failed.format != AdFormat.REWARDED || failed.loadedForPlaceholderIndex == -1) return;
        int s = failed.loadedForPlaceholderIndex;
        var scene = SceneAt(s);
        var list = QLNetworkSequence.Of(scene, AdFormat.REWARDED);
        if (list.Length == 0) return;
        list.Cursor = (list.Cursor + 1) % list.Length;
        var next = Listed(list[list.Cursor]);
        if (next == null) return;
        if (list.Cursor == 0)
        {
            next.loadedForPlaceholderIndex = -1;
            return;
        }
        if (next.isAdLoaded is RequestState.Requested or RequestState.Completed) return;
        next.loadedForPlaceholderIndex = s;
        next.requestAd(scene.placeholderName);
    }

    /// <summary>The network at the cursor, else the fail-over network. An EMPTY entry answers false (moving past it when asked).</summary>
    protected bool AvailableAtCursor(int sceneIndex, AdFormat format, bool moveOverEmpty)
    {
        var scene = SceneAt(sceneIndex);
        var list = QLNetworkSequence.Of(scene, format);
        if (list.Length == 0) return false;
        var entry = list[list.Cursor];
        if (entry == AdNetworkName.EMPTY)
        {
            if (moveOverEmpty) list.Cursor = (list.Cursor + 1) % list.Length;
            return false;
        }
        var adapter = Listed(entry);
        if (adapter != null && adapter.isAdAvailable(scene.placeholderName)) return true;
        var fallback = Listed(list.FailOver);
        return fallback != null && fallback.isAdAvailable(scene.placeholderName);
    }
}
