/*
 * Supplies the manager tests with a fake ad adapter and with builders for what surrounds it. A
 * test makes scenes with Interstitial or Rewarded, creates stubs, and hands both to Manager, which
 * registers the stubs and links the manager with the SDK object. Afterwards the test reads the
 * stubs' counters and lists to see which networks were asked and in what order.
 */
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

/// <summary>An adapter that records what the manager asks of it and answers as the test says.</summary>
public sealed class StubNetwork : AdNetwork
{
    public StubNetwork(AdNetworkName network, AdFormat format = AdFormat.INTERSTITIAL, bool shows = true)
    {
        networkName = network;
        this.format = format;
        Shows = shows;
        // Ready from the start, so a test need not run initialize before the manager uses the
        // stub.
        isInitialized = true;
    }

    /// <summary>
    /// Read on every showAd call, so a test can change the answer between two shows.
    /// </summary>
    public bool Shows;
    public bool Available;
    public int ShowCalls;
    public int InitCalls;
    public List<PlaceholderName> Requests { get; } = new();
    public List<string> BannerCalls { get; } = new();

    public override System.Collections.IEnumerator initialize(string listenerObjectName, string uniqueDeviceID, bool userConsent)
    {
        // As this is an iterator, the count rises when the routine is first advanced, not when
        // initialize is called.
        InitCalls++;
        yield return "";
    }

    public override bool showAd()
    {
        ShowCalls++;
        return Shows;
    }

    public override bool isAdAvailable(PlaceholderName placement) => Available;
    public override void requestAd(PlaceholderName placement) => Requests.Add(placement);
    /// <summary>
    /// Written as one text with its arguments, for example "request MediumRectangle Bottom", so a
    /// list comparison checks order and values together.
    /// </summary>
    public override void requestBanner(BannerSize size, BannerPosition position) => BannerCalls.Add($"request {size} {position}");
    public override void showBanner() => BannerCalls.Add("show");
    public override void hideBanner() => BannerCalls.Add("hide");
}

/// <summary>Placement tables for the manager tests.</summary>
public static class Placements
{
    /// <summary>
    /// The numbers are cast without a check, so 19 becomes QUILLON while an undefined number passes
    /// through unchanged.
    /// </summary>
    public static QLScene Interstitial(PlaceholderName placement, int[] networks, int failOver = -1, bool skipFirst = false) => new()
    {
        placeholderName = placement,
        interstitialAndVideoDetails = new QLInterstitialMediationDetails
        {
            networkList = networks.Select(n => (AdNetworkNameInterstitial)n).ToArray(),
            failOver = (AdNetworkNameInterstitial)failOver,
            skipFirst = skipFirst,
        },
    };

    /// <summary>
    /// Rewarded networks have numbers of their own: the house network is 35 here, not 19.
    /// </summary>
    public static QLScene Rewarded(PlaceholderName placement, int[] networks, int failOver = -1) => new()
    {
        placeholderName = placement,
        rewardedVideoDetails = new QLRewardedVideoMediationDetails
        {
            networkList = networks.Select(n => (AdNetworkNameRewardedVideo)n).ToArray(),
            failOver = (AdNetworkNameRewardedVideo)failOver,
        },
    };

    /// <summary>A manager of the given mechanism over the scenes, with the stubs in its table, wired to the world's SDK object.</summary>
    public static T Manager<T>(SdkWorld w, QLScene[] scenes, params StubNetwork[] stubs) where T : MediationManager
    {
        // The constructor is found at run time from these arguments, so a change to a manager's
        // constructor shows up as a failing test and not as a compile error.
        var manager = (T)Activator.CreateInstance(typeof(T), Quillon.QuillonObjectName, "device-1", scenes, false, false, true);
        // Keyed by network name, so of two stubs for the same network the later one replaces the
        // earlier.
        foreach (var s in stubs) manager.adNetworksObjHashTable[s.networkName] = s;
        manager.Sdk = w.Sdk;
        w.Sdk.mediationManager = manager;
        w.Sdk.scenesArray = scenes;
        // Keeps the SDK's mechanism in step with the manager type: RoundRobin for
        // RRMediationManager, Priority for any other.
        w.Sdk.setShowAdMechanism(typeof(T) == typeof(RRMediationManager) ? QuillonShowAdMechanism.RoundRobin : QuillonShowAdMechanism.Priority);
        return manager;
    }
}
