namespace Game.Ads.Mediation;

/// <summary>
/// Start-up, in order: initialise (after the consent decision), the advertising identifier from the native
/// side, the configuration fetch, then the manager of the configured mechanism and its preloads.
/// </summary>
public partial class Quillon
{
    private bool _fetchStarted;

    /// <summary>Raised at the end of every configuration fetch.</summary>
    public event Action PostFetchMediation;

    public void initialize(bool userConsent)
    {
        Guard(nameof(initialize), () =>
        {
            myProfiler?.Start(nameof(Quillon), nameof(initialize), "initialize");
            if (initCalled)
            {
                L.Log(QLLogType.INFO, nameof(Quillon), nameof(initialize), "initialize already called");
                return;
            }
            initCalled = true;
            this.userConsent = userConsent;
            QLLogManager.Instance.EnableLog(ShowLog);
            if (!HasInternetConnection())
                L.Log(QLLogType.INFO, nameof(Quillon), nameof(initialize), QLLogMessages.NO_INTERNET);

            var native = QuillonNative.Find(World);
            if (native != null) native.RequestAdvertisingIdentifier(QuillonObjectName);
            else didFailedToGenerateAdvertisingID("");
        });
    }

    /// <summary>The identifier comes from the native side on its own; nothing to do here.</summary>
    public void generateAdvertisingIdentifier() { }

    public void didGeneratedAdvertisingID(string id) => Guard(nameof(didGeneratedAdvertisingID), () => OnAdvertisingIdentifier(id));

    /// <summary>Without an identifier the text stands in for it, and the start-up goes on.</summary>
    public void didFailedToGenerateAdvertisingID(string text) => Guard(nameof(didFailedToGenerateAdvertisingID), () => OnAdvertisingIdentifier(text));

    /// <summary>End of the configuration fetch, whether it succeeded or not; the start-up continues from here.</summary>
    public virtual void onPostFetchMediation()
    {
        Guard(nameof(onPostFetchMediation), () =>
        {
            myProfiler?.Stop(nameof(Quillon), nameof(onPostFetchMediation), "fetchMediation");
            if (mediationManager == null) CreateMediationManager();
        });
        PostFetchMediation?.Invoke();
    }

    private void OnAdvertisingIdentifier(string id)
    {
        // The fetch runs once per process; a late or repeated identifier changes nothing.
        if (_fetchStarted)
        {
            L.Log(QLLogType.DEV, nameof(Quillon), nameof(didGeneratedAdvertisingID), "Advertising identifier already received");
            return;
        }
        _fetchStarted = true;
        myProfiler?.Stop(nameof(Quillon), nameof(initialize), "advertisingID");
        uniqueDeviceID = id ?? "";
        myProfiler?.Start(nameof(Quillon), nameof(onPostFetchMediation), "fetchMediation");
        if (Object.ActiveInHierarchy) StartRoutine(ServerConfig.Instance.fetchMediationFromServer());
        else onPostFetchMediation();
    }

    private void CreateMediationManager()
    {
        var scenes = scenesArray ?? Array.Empty<QLScene>();
        mediationManager = isRTB
            ? new RTBMediationManager(QuillonObjectName, uniqueDeviceID, scenes, isHideAds, isCOPPA, userConsent)
            : showAdMechanism == QuillonShowAdMechanism.RoundRobin
                ? new RRMediationManager(QuillonObjectName, uniqueDeviceID, scenes, isHideAds, isCOPPA, userConsent)
                : new PriorityMediationManager(QuillonObjectName, uniqueDeviceID, scenes, isHideAds, isCOPPA, userConsent);
        mediationManager.Sdk = this;
        L.Log(QLLogType.DEV, nameof(Quillon), nameof(onPostFetchMediation), "Mediation manager " + mediationManager.GetType().Name);
        if (!mediationManager.initialize()) return;
        isInitialized = true;
        quillonInitializationSucceeded();
        mediationManager.loadAllInterstitials();
        if (isShowBannerPending) ShowBanner(pendingBannerSceneIndex);
    }
}
