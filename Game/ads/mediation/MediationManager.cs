namespace Game.Ads.Mediation;

/// <summary>
/// Decides, one placement at a time, which network loads or shows an ad, what happens when it cannot serve,
/// and what is counted. The mechanisms derive from it; this part holds the adapters, start-up and the
/// single-network show step.
/// </summary>
public partial class MediationManager
{
    protected const string Cls = nameof(MediationManager);

    public string listenerObjectName = "";
    public string uniqueDeviceID = "";
    /// <summary>The very array the SDK object holds; the index is the scene index of every call.</summary>
    public QLScene[] scenesArray = Array.Empty<QLScene>();
    public Dictionary<AdNetworkName, AdNetwork> adNetworksObjHashTable = new();
    public AdNetworkFactory adNetworkFactory = new();
    /// <summary>Only rewarded video is served.</summary>
    public bool isHideAds;
    public bool isCOPPA;
    public bool isRTB;
    public bool userConsent = true;
    public AdNetworkNameBanner currentVisibleBanner = AdNetworkNameBanner.NONE;

    private Quillon _sdk;

    public MediationManager(string listenerObjectName, string uniqueDeviceID, QLScene[] scenesArray, bool isHideAds, bool isCOPPA, bool userConsent)
    {
        this.listenerObjectName = listenerObjectName ?? "";
        this.uniqueDeviceID = uniqueDeviceID ?? "";
        this.scenesArray = scenesArray ?? Array.Empty<QLScene>();
        this.isHideAds = isHideAds;
        this.isCOPPA = isCOPPA;
        this.userConsent = userConsent;
    }

    /// <summary>The SDK object that runs the adapters' routines and hears about failed shows; the registered one unless set.</summary>
    public Quillon Sdk
    {
        get => _sdk ?? Quillon.Instance;
        set => _sdk = value;
    }

    protected static QLLogManager L => QLLogManager.Instance;

    /// <summary>Copies the store's credentials, builds the adapter table and starts every adapter's initialisation.</summary>
    public virtual bool initialize()
    {
        var profiler = Sdk?.myProfiler;
        profiler?.Start(Cls, nameof(initialize), "initialize");
        adNetworkFactory.setupAdNetworkIDs(Sdk);
        if (isRTB) createAdNetworkHashTableForRTB();
        else createAdNetworkHashTable();
        initializeAdNetworks();
        if (isRTB)
        {
            RTBManager.Instance.initialize(scenesArray);
            loadInterstitialsForAllScenes();
        }
        profiler?.Stop(Cls, nameof(initialize), "initialize");
        return true;
    }

    /// <summary>Preloads every interstitial adapter that does not report its own start-up (those load on that report).</summary>
    public void loadAllInterstitials()
    {
        if (isHideAds) return;
        foreach (var adapter in adNetworksObjHashTable.Values.ToArray())
        {
            if (adapter.format != AdFormat.INTERSTITIAL || adapter.hasInitializeCallback) continue;
            L.Log(QLLogType.DEV, Cls, nameof(loadAllInterstitials), "Requesting ad " + adapter.networkName);
            adapter.requestAd(PlaceholderName.None);
        }
    }

    public virtual bool isInterstitialAvailable(int sceneIndex) => false;
    public virtual bool isRewardedVideoAvailable(int sceneIndex) => false;
    public virtual void showInterstitial(int sceneIndex) { }
    public virtual void onAdLoadFailed(AdNetworkName network) { }
    public virtual void showRewardedVideo(int sceneIndex) { }
    public virtual void loadRewardedVideo(int sceneIndex) { }

    public AdNetwork getAdNetworkFromHashTable(AdNetworkName network) =>
        adNetworksObjHashTable.TryGetValue(network, out var adapter) ? adapter : null;

    /// <summary>
    /// Asks one network to show for a scene and counts the request. False when it did not show; the SDK then
    /// hears of the failure.
    /// </summary>
    public bool showAd(AdNetworkName network, int sceneIndex)
    {
        var adapter = getAdNetworkFromHashTable(network);
        var scene = SceneAt(sceneIndex);
        if (adapter == null || scene == null) return false;
        L.Log(QLLogType.INFO, Cls, nameof(showAd), QLLogMessages.METHOD_START);
        adapter.shownForPlaceholder = scene.placeholderName;
        adapter.shownForSceneIndex = sceneIndex;

        bool shown = false;
        if (adapter.isInitialized)
        {
            CountRequest(adapter, scene);
            if (!adapter.hasRequestCallback) shown = adapter.showAd();
            else if (adapter.isAdLoaded == RequestState.Completed)
            {
                shown = adapter.showAd();
                adapter.isAdLoaded = RequestState.Idle;
            }
            else if (adapter.isAdLoaded != RequestState.Requested && adapter.format != AdFormat.REWARDED)
                adapter.requestAd(PlaceholderName.None);
        }
        if (!shown) Sdk?.onAdShowFailed(network, adapter.format);
        L.Log(QLLogType.INFO, Cls, nameof(showAd), QLLogMessages.METHOD_END);
        return shown;
    }

    /// <summary>The scene of an index, or null outside the array: every operation then does nothing.</summary>
    protected QLScene SceneAt(int sceneIndex) =>
        scenesArray != null && sceneIndex >= 0 && sceneIndex < scenesArray.Length ? scenesArray[sceneIndex] : null;

    protected static PlaceholderName PlacementOf(QLScene scene) => scene?.placeholderName ?? PlaceholderName.None;

    /// <summary>The adapter of a listed entry; null for EMPTY and for networks without one.</summary>
    protected AdNetwork Listed(AdNetworkName network) => network == AdNetworkName.EMPTY ? null : getAdNetworkFromHashTable(network);

    /// <summary>Asks an adapter to load a rewarded video for a scene unless it is busy, loaded or not started.</summary>
    protected static void RequestRewarded(AdNetwork adapter, int sceneIndex, QLScene scene)
    {
        adapter.loadedForPlaceholderIndex = sceneIndex;
        if (adapter.isAdLoaded is RequestState.Requested or RequestState.Completed || !adapter.isInitialized) return;
        adapter.requestAd(PlacementOf(scene));
    }

    protected static void StopWatch(AdNetwork adapter, string method) =>
        adapter.myProfiler?.Stop(Cls, method, adapter.networkName.ToString());

    // Only the first network a show call tries carries the scene-session bit. With the priority mechanism the
    // last network of the waterfall is marked fail-over for its callbacks but its request counts as a plain one.
    private void CountRequest(AdNetwork adapter, QLScene scene)
    {
        bool failOver = adapter.isFailOver;
        if (failOver && Sdk?.getShowAdMechanism() == QuillonShowAdMechanism.Priority) adapter.isFailOver = false;
        QLAdnetworkUtils.saveAdNetworkRequest(adapter, scene.isSessionStart);
        adapter.isFailOver = failOver;
        scene.isSessionStart = false;
    }

    private void createAdNetworkHashTable()
    {
        foreach (var scene in scenesArray)
        {
            var list = QLNetworkSequence.Of(scene, AdFormat.INTERSTITIAL);
            for (int p = 0; p < list.Length; p++) AddAdapter(list[p]);
            AddAdapter(list.FailOver);
        }
    }

    private void AddAdapter(AdNetworkName network)
    {
        if (adNetworksObjHashTable.ContainsKey(network)) return;
        var adapter = adNetworkFactory.getAdNetworkInstance(network);
        if (adapter != null) adNetworksObjHashTable[network] = adapter;
    }

    private void initializeAdNetworks()
    {
        foreach (var adapter in adNetworksObjHashTable.Values.ToArray())
        {
            if (isHideAds && adapter.format != AdFormat.REWARDED) continue;
            StartAdapter(adapter);
        }
        // The house network is always started, even when no placement lists it; it stays out of the table.
        if (!adNetworksObjHashTable.ContainsKey(AdNetworkName.QUILLON) && !adNetworksObjHashTable.ContainsKey(AdNetworkName.QUILLONREWARDEDVIDEO))
        {
            var house = adNetworkFactory.getAdNetworkInstance(AdNetworkName.QUILLON);
            if (house != null) StartAdapter(house);
        }
    }

    private void StartAdapter(AdNetwork adapter)
    {
        L.Log(QLLogType.DEV, Cls, nameof(initialize), "Initializing ad " + adapter.networkName);
        var sdk = Sdk;
        if (sdk == null || sdk.Object.IsDestroyed) return;
        sdk.StartRoutine(adapter.initialize(listenerObjectName, uniqueDeviceID, userConsent));
    }
}
