/*
 * Guards the real-time requests with a state per placement index and format. fetchAdNetworkFromAPI
 * turns away a pair that is already Requested; otherwise getRTBAdNetwork marks it and hands it to
 * RTBNetworkManager, which reports back through onRequestFailed or onRequestSucceedWithScene.
 * Those record the outcome, which opens the pair for the next request, and pass it to the SDK.
 * Until initialize has run the list is empty and fetches do nothing.
 */
using Game.State;

namespace Game.Ads.Mediation;

/// <summary>One real-time request state per placement and format; never two requests in flight for the same pair.</summary>
public sealed class RTBManager
{
    public RTBScene[] sceneList = Array.Empty<RTBScene>();

    private RTBManager() { }

    /// <summary>The request states of the game's world.</summary>
    public static RTBManager Instance => GameWorld.Kept<Kept>().Instance ??= new RTBManager();

    /// <summary>Forgets every placement's request state.</summary>
    internal static void ResetProcessState() => GameWorld.Kept<Kept>().Instance = null;

    private sealed class Kept { public RTBManager Instance; }

    /// <summary>
    /// Entries line up with the scenes by index, so a null scene still gets one, with the None
    /// placement. Calling this again starts with fresh states.
    /// </summary>
    public void initialize(QLScene[] scenes) =>
        sceneList = (scenes ?? Array.Empty<QLScene>()).Select(s => new RTBScene { placeholderName = s?.placeholderName ?? PlaceholderName.None }).ToArray();

    public void fetchAdNetworkFromAPI(int sceneIndex, AdFormat format)
    {
        var scene = SceneAt(sceneIndex);
        if (scene == null || scene.StateOf(format) == RequestState.Requested) return;
        getRTBAdNetwork(sceneIndex, format);
    }

    /// <summary>
    /// Does not look at the current state itself; fetchAdNetworkFromAPI does that before calling.
    /// </summary>
    public void getRTBAdNetwork(int sceneIndex, AdFormat format)
    {
        var scene = SceneAt(sceneIndex);
        if (scene == null || format is not (AdFormat.INTERSTITIAL or AdFormat.REWARDED)) return;
        // Must precede the send: SendPostRequest can fail at once and call onRequestFailed before
        // it returns. Marking afterwards would overwrite Failed with Requested and block the pair
        // for good.
        scene.SetState(format, RequestState.Requested);
        RTBNetworkManager.Instance.SendPostRequest(format, sceneIndex, scene.placeholderName);
    }

    public void onRequestFailed(AdFormat format, int sceneIndex)
    {
        // Recorded before the SDK is told, so a new fetch started from its callback is not turned
        // away as still in flight.
        SceneAt(sceneIndex)?.SetState(format, RequestState.Failed);
        Quillon.Instance?.onGetRTBFail(format, sceneIndex);
    }

    public void onRequestSucceedWithScene(AdFormat format, int sceneIndex, QLScene scene)
    {
        SceneAt(sceneIndex)?.SetState(format, RequestState.Completed);
        Quillon.Instance?.onGetRTBSuccess(format, sceneIndex, scene);
    }

    /// <summary>
    /// An index outside the list gives null, which callers treat as nothing to do.
    /// </summary>
    private RTBScene SceneAt(int i) => i >= 0 && i < sceneList.Length ? sceneList[i] : null;
}
