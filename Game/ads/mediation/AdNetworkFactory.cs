/*
 * Copies one store's ad credentials from the SDK object into public members and builds house
 * network adapters from them. setupAdNetworkIDs has to run before getAdNetworkInstance, because an
 * adapter receives quillonAppKey as it stands at that moment. Running the setup again overwrites
 * the members, but adapters built earlier keep the key they were given. The other credentials are
 * only stored here and play no part in building an adapter.
 */
namespace Game.Ads.Mediation;

/// <summary>Holds the current store's credentials and turns a network identifier into an adapter.</summary>
public sealed class AdNetworkFactory
{
    /// <summary>
    /// The credentials start as null and, unless set from outside, stay so until setupAdNetworkIDs
    /// gets past its check for a missing SDK object.
    /// </summary>
    public string admobApID;
    public string admobInterstitialID;
    public string admobRewardedVideoID;
    public string heyzapID;
    public string chartboostID;
    public string chartboostSignature;
    public string adColonyAppID;
    public string adColonyInterstitialZoneID;
    public string adColonyRewardedZoneID;
    public string unityAdsID;
    public string leadboltAppKey;
    public string supersonicAppKey;
    public string appLovinID;
    public string quillonAppKey;
    public string tapJoyAdsID;
    public string tapJoyAdsPlacement;
    public string vungleAdsID;
    public string mobvistaAppKey;
    public string mobvistaAppID;
    public string mvInterstitialUnitID;
    public string mvVideoUnitID;
    public string facebookBannerId;
    public string facebookInterstitialId;
    public string facebookRewardedId;
    public string facebookNativeId;
    public string startAppDeveloperId;
    public string startAppApplicationId;
    public string kidozPubId;
    public string kidozSecToken;
    public string mopubIntesrstialAdUnit;
    public string mopubRewardedAdUnit;
    public string vunglePlacementName;
    /// <summary>
    /// Null rather than empty before the setup, so indexing it too early throws.
    /// </summary>
    public Dictionary<string, string> revmobIds;
    public string inmobiAccountID;
    public string inmobiInterstitialPlacement;
    public string inmobiRewardedVideoPlacement;
    public string inmobiBannerAdPlacement;
    public string mobfoxInterstitialAdUnit;
    public string mobfoxRewardedVideoAdUnit;
    public string myTargetInterstitialSlotID;
    public string myTargetBannerAdSlotID;
    public string oguryAPIKey;
    public string oguryInterstitialAdUnit;
    public string oguryRewardedVideoAdUnit;

    public string admobBannerID { get; set; }
    public string admobNativeAdID { get; set; }

    /// <summary>
    /// Uses the SDK singleton as it is at the time of the call. If there is none yet, nothing is
    /// filled in and the setup has to be called again later.
    /// </summary>
    public void setupAdNetworkIDs() => setupAdNetworkIDs(Quillon.Instance);

    /// <summary>Copies the Amazon block for Amazon builds and the Google block for every other store.</summary>
    public void setupAdNetworkIDs(Quillon sdk)
    {
        // Without an SDK object the members keep what they had, be it null or the values of an
        // earlier setup.
        if (sdk == null) return;
        // A missing list is replaced by a new one for this call only; it is not stored back on the
        // SDK object.
        var ids = sdk.adIDList ?? new QLInspectorAdNetworkIDs();
        // The prefix is chosen once and captured by Id, so one run cannot mix two stores. On
        // Platform.Amazon, Id("HeyzapID") asks for ids.Get(AmazonPrefix, "HeyzapID"); on any other
        // platform the same call uses GooglePrefix.
        string p = sdk.platform == Platform.Amazon ? QLInspectorAdNetworkIDs.AmazonPrefix : QLInspectorAdNetworkIDs.GooglePrefix;
        string Id(string credential) => ids.Get(p, credential);

        // The strings are look-up names, not labels, and some differ from their members in casing,
        // such as AdcolonyAppID for adColonyAppID. Renaming a member must leave its string alone.
        admobApID = Id("AdmobAppID");
        admobBannerID = Id("AdmobBannerAdUnitID");
        admobInterstitialID = Id("AdmobInterstitialAdUnitID");
        admobRewardedVideoID = Id("AdmobRewardedVideoAdUnitID");
        admobNativeAdID = Id("AdmobNativeAdUnitID");
        heyzapID = Id("HeyzapID");
        chartboostID = Id("ChartboostAppID");
        chartboostSignature = Id("ChartboostAppSignature");
        adColonyAppID = Id("AdcolonyAppID");
        adColonyInterstitialZoneID = Id("AdcolonyInterstitialZoneID");
        adColonyRewardedZoneID = Id("AdcolonyRewardedZoneID");
        unityAdsID = Id("UnityadsAppID");
        leadboltAppKey = Id("LeadboltAppKey");
        supersonicAppKey = Id("SupersonicAppKey");
        appLovinID = Id("ApplovinID");
        quillonAppKey = Id("QuillonAppKey");
        tapJoyAdsID = Id("TapJoyID");
        tapJoyAdsPlacement = Id("TapJoyPlacement");
        vungleAdsID = Id("VungleID");
        mobvistaAppKey = Id("MobVistaAppKey");
        mobvistaAppID = Id("MobVistaAppID");
        mvInterstitialUnitID = Id("MobVistaInterstitialID");
        mvVideoUnitID = Id("MobVistaVideoID");
        facebookBannerId = Id("FacebookBannerId");
        facebookInterstitialId = Id("FacebookInterstitialUnitId");
        facebookRewardedId = Id("FacebookRewardedUnitId");
        facebookNativeId = Id("FacebookNativeId");
        startAppDeveloperId = Id("StartappDeveloperId");
        startAppApplicationId = Id("StartappApplicationId");
        kidozPubId = Id("KidozPubId");
        kidozSecToken = Id("KidozSecToken");
        mopubIntesrstialAdUnit = Id("MopubIntesrstialAdUnit");
        mopubRewardedAdUnit = Id("MopubRewardedAdUnit");
        vunglePlacementName = Id("VunglePlacementName");
        // A new dictionary is made on each setup, so a reference taken earlier keeps the old
        // value. The key is "Android" for both prefixes; only the value depends on the store.
        revmobIds = new Dictionary<string, string> { ["Android"] = Id("RevmobMediaID") };
        inmobiAccountID = Id("InmobiAccountID");
        inmobiInterstitialPlacement = Id("InmobiInterstitialPlacement");
        inmobiRewardedVideoPlacement = Id("InmobiRewardedVideoPlacement");
        inmobiBannerAdPlacement = Id("InmobiBannerAdPlacement");
        mobfoxInterstitialAdUnit = Id("MobfoxInterstitialAdUnit");
        mobfoxRewardedVideoAdUnit = Id("MobfoxRewardedVideoAdUnit");
        myTargetInterstitialSlotID = Id("MyTargetInterstitialSlotID");
        myTargetBannerAdSlotID = Id("MyTargetBannerAdSlotID");
        oguryAPIKey = Id("OguryAPIKey");
        oguryInterstitialAdUnit = Id("OguryInterstitialAdUnit");
        oguryRewardedVideoAdUnit = Id("OguryRewardedVideoAdUnit");
    }

    /// <summary>Only the house network has an adapter in this program; every other identifier gives null.</summary>
    public AdNetwork getAdNetworkInstance(AdNetworkName network)
    {
        // HasAdapter states this same rule separately. When a network gains an adapter, change
        // both, or the two will give different answers.
        if (network != AdNetworkName.QUILLON) return null;
        var adapter = new QLInterstitial();
        // Emptied first so that the app key set next is the sole entry, whatever the new adapter
        // started with.
        adapter.adIDs.Clear();
        adapter.adIDs[QLConstants.ADAPP_ID] = quillonAppKey;
        adapter.hasRequestCallback = false;
        adapter.networkName = AdNetworkName.QUILLON;
        adapter.hasClickCallback = true;
        adapter.hasInitializeCallback = true;
        // The manager acts on this value: onAdClosed requests a new ad for formats other than
        // REWARDED, and RewardedWaterfallStep leaves such adapters alone.
        adapter.format = AdFormat.INTERSTITIAL;
        return adapter;
    }

    /// <summary>Whether this program has an adapter class for the network.</summary>
    public static bool HasAdapter(AdNetworkName network) => network == AdNetworkName.QUILLON;
}
