using System.Globalization;
using Engine;
using Game.State;
using Game.Ads.Hooks;

namespace Game.Ads.Mediation;

/// <summary>
/// The game's gate in front of the SDK's interstitials: none until a number of days after the first launch,
/// and then only when the configuration's switch credential hands them to the SDK.
/// </summary>
public sealed class AdmobMediationManager : Component, IAdGate
{
    public const string AppLaunchDateKey = "AppLaunchdate";
    public const string DateFormat = "MM/dd/yyyy";
    public const string NotLoaded = "Interestitial Ad is not Loaded.";
    public const string CantShow = "Cant Show Ads. SDK not Initialized or Ads are set to Show After some Days.";
    /// <summary>The credential value that hands interstitials to the SDK.</summary>
    public const string SdkSwitchOn = "-1";

    private static AdmobMediationManager _instance
    {
        get => GameWorld.Kept<Kept>().Instance;
        set => GameWorld.Kept<Kept>().Instance = value;
    }

    /// <summary>Position in the cycle of three calls.</summary>
    public static int AdCount
    {
        get => GameWorld.Kept<Kept>().AdCount;
        set => GameWorld.Kept<Kept>().AdCount = value;
    }

    private sealed class Kept
    {
        public AdmobMediationManager Instance;
        public int AdCount = 1;
    }

    public DateTime AppLaunchDate;
    public DateTime CurrentDate;
    /// <summary>Days after the first launch before interstitials are allowed; 0 allows them at once.</summary>
    public int adDelayInDays;
    public string AppID = "";
    public string BannerID = "";
    public string BigBannerID = "";
    public string InterestitialID = "";
    public string RewardedID = "";
    public RewardedVideoListenrer RewardedcallbackObj;
    public bool m_consent = true;
    public bool is_initialized;
    public bool banner_is_called_before_init;
    public bool canAdBeShown;

    /// <summary>Today's local date and time; tests set another clock.</summary>
    public Func<DateTime> Clock = () => DateTime.Now;

    public static AdmobMediationManager Instance
    {
        get
        {
            if (IsLive(_instance)) return _instance;
            _instance = GameWorld.Current?.FindObjectOfType<AdmobMediationManager>(includeInactive: true);
            _instance?.Object.KeepAcrossLoads();
            return _instance;
        }
    }

    public override void Awake()
    {
        if ((AppID ?? "").Length <= 4) log("Ad identifiers are not configured.");
        if (IsLive(_instance) && _instance != this)
        {
            Object.Destroy();
            return;
        }
        _instance = this;
        Object.KeepAcrossLoads();
    }

    public override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public override void OnApplicationQuit() => onApplicationQuit();

    public void initilaizeAds(bool consent)
    {
        if (is_initialized) return;
        var today = Clock().Date;
        string stored = Settings.GetString(AppLaunchDateKey, "");
        if (!TryParseDay(stored, out AppLaunchDate))
        {
            // First launch, or a stored day nobody can read: today becomes the first-launch day.
            if (stored.Length > 0) log("Stored first-launch day '" + stored + "' is unreadable; today is used.");
            stored = FormatDay(today);
            Settings.SetString(AppLaunchDateKey, stored);
            AppLaunchDate = today;
        }
        TryParseDay(FormatDay(today), out CurrentDate);

        double days = (CurrentDate - AppLaunchDate).TotalDays;
        canAdBeShown = adDelayInDays == 0 || days >= adDelayInDays;
        string d = days.ToString(CultureInfo.InvariantCulture);
        log(canAdBeShown ? "Ads can be shown because the differece is " + d : "Ads can NOT be shown because the differece is " + d);

        m_consent = consent;
        is_initialized = true;
        banner_is_called_before_init = false;
    }

    /// <summary>Every third call is a real show; exit interstitials never go to the SDK.</summary>
    public void showInterstitialAd(bool isExitAd)
    {
        if (!is_initialized || !canAdBeShown)
        {
            log(CantShow);
            return;
        }
        string sdkSwitch = Quillon.Instance?.adIDList?.gpApplovinID;
        if (sdkSwitch == null || isExitAd || sdkSwitch != SdkSwitchOn)
        {
            log(NotLoaded);
            return;
        }
        if (AdCount == 3) AdCount = 1;
        else if (AdCount is 1 or 2)
        {
            AdCount++;
            log(NotLoaded);
        }
        else return;
        Quillon.Instance?.ShowInterstitial(0);
    }

    /// <summary>The reward is granted at once; nothing is shown.</summary>
    public bool showRewardedAd(object callingScript)
    {
        if (callingScript is RewardedVideoListenrer listener)
        {
            RewardedcallbackObj = listener;
            listener.RewardedVideoComplete();
        }
        return true;
    }

    public void showBanner()
    {
        if (!is_initialized) banner_is_called_before_init = true;
    }

    public void ShowLargeBanner(float width, float height, float posX, float posY) { }
    public void hideBanner() { }
    public void hideBigBanner() { }
    public void loadInterestitialRequest() { }
    public void loadRewardedRequest() { }
    public void onApplicationQuit() => is_initialized = false;

    public void log(string msg) => GameWorld.Current?.Log.Info("AdmobMediationManager::" + msg);

    /// <summary>The stored pattern with "/" whatever the device's culture, so the day reads back the same everywhere.</summary>
    public static string FormatDay(DateTime day) => day.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryParseDay(string text, out DateTime day) =>
        DateTime.TryParseExact(text ?? "", DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    internal static void ResetProcessState()
    {
        _instance = null;
        AdCount = 1;
    }

    private static bool IsLive(AdmobMediationManager g) => g != null && !g.Object.IsDestroyed && g.World == GameWorld.Current;
}
