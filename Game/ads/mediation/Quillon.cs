using Engine;
using Game.State;

namespace Game.Ads.Mediation;

/// <summary>
/// The SDK object: its settings (set on the object, partly overwritten by the server's configuration) and its
/// registration as the single instance that survives scene loads.
/// </summary>
public partial class Quillon : Component
{
    public const string QuillonObjectName = "Quillon";
    /// <summary>Store page addresses that still lack the app's id.</summary>
    public const string GooglePlayDetailsAddress = "https://play.google.com/store/apps/details?id=";
    public const string AmazonAppstoreAddress = "https://www.amazon.com/gp/mas/dl/android?p=";

    private static Quillon _instance
    {
        get => GameWorld.Kept<Kept>().Instance;
        set => GameWorld.Kept<Kept>().Instance = value;
    }

    private sealed class Kept { public Quillon Instance; }

    public bool isRTB;
    public bool userConsent = true;
    public QuillonShowAdMechanism showAdMechanism = QuillonShowAdMechanism.RoundRobin;
    public bool isCOPPA;
    /// <summary>The advertising identifier, once the native side delivers it.</summary>
    public string uniqueDeviceID = "";
    public bool initCalled;
    public bool isShowBannerPending;
    public int pendingBannerSceneIndex;
    public string userSignature = "";
    public string productName = "";
    public Platform platform = Platform.Google;
    public string bundleIdentifier = "";
    public string bundleVersion = "";
    public string gpMoreAppsURL = "";
    public string gpRateUsURL = GooglePlayDetailsAddress;
    public string asMoreAppsURL = "";
    public string asRateUsURL = "";
    public string amMoreAppsURL = "";
    public string amRateUsURL = AmazonAppstoreAddress;
    public string supportEmail = "";
    public bool isHideAds;
    public bool ShowLog = true;
    public bool ChildDirected;
    public QLScene[] scenesArray = Array.Empty<QLScene>();
    public QLInspectorAdNetworkIDs adIDList = new();
    public bool isInitialized;
    public CodeProfiler myProfiler;
    /// <summary>Created once the configuration fetch has ended, chosen by the show mechanism.</summary>
    public MediationManager mediationManager;

    /// <summary>The single SDK object of the running world; the first one found is taken when none registered.</summary>
    public static Quillon Instance
    {
        get
        {
            if (IsLive(_instance)) return _instance;
            _instance = GameWorld.Current?.FindObjectOfType<Quillon>(includeInactive: true);
            if (_instance != null)
            {
                _instance.myProfiler ??= new CodeProfiler();
                _instance.Object.KeepAcrossLoads();
            }
            return _instance;
        }
    }

    public override void Awake()
    {
        if (IsLive(_instance) && _instance != this)
        {
            Object.Destroy();
            return;
        }
        _instance = this;
        myProfiler = new CodeProfiler();
        Object.KeepAcrossLoads();
    }

    /// <summary>Going to the background after start-up delivers the queued statistics.</summary>
    public override void OnApplicationPause(bool paused)
    {
        if (paused && isInitialized) StartRoutine(ServerConfig.Instance.sendMediationStats(2, this));
    }

    public override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public string getQuillonObjectName() => QuillonObjectName;

    public void EnableLog(bool on)
    {
        ShowLog = on;
        QLLogManager.Instance.EnableLog(on);
    }

    public void setShowAdMechanism(QuillonShowAdMechanism mechanism) => showAdMechanism = mechanism;
    public QuillonShowAdMechanism getShowAdMechanism() => showAdMechanism;
    public void setAutoMediation(bool on) => isRTB = on;
    public bool IsRTB() => isRTB;
    public bool getUserConsent() => userConsent;
    public bool isHideAd() => isHideAds;
    public string getDeviceUniqueIdentifier() => uniqueDeviceID;

    public string GetStore() => platform switch
    {
        Platform.Google => "google",
        Platform.Apple => "apple",
        Platform.Amazon => "amazon",
        _ => null,
    };

    // The Google values whatever the store.
    public string MoreFunURL() => gpMoreAppsURL;
    public string RateUsURL() => gpRateUsURL;
    public string SupportEmail() => supportEmail;

    /// <summary>Hide-ads takes effect with the next configuration answer.</summary>
    public void hideAllAds()
    {
        QLLogManager.Instance.Log(QLLogType.INFO, nameof(Quillon), "hideAllAds", QLLogMessages.HIDE_ADS_ENABLED);
        Settings.SetInt(QuillonKeys.HideAllAds, 1);
    }

    /// <summary>Forgets the SDK object and every subscriber, as a new start of the application finds them.</summary>
    internal static void ResetProcessState()
    {
        _instance = null;
        ForgetSubscribers();
    }

    private static bool IsLive(Quillon q) =>
        q != null && !q.Object.IsDestroyed && q.World == GameWorld.Current;
}
