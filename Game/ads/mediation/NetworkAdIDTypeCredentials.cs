/*
 * Translates a numeric credential type into the name of the credential to set and a flag for
 * Amazon. TryGet casts the number to NetworkAdIDType and looks it up in a private table that is
 * built once and not changed afterwards. The table alone decides which types are supported, so an
 * enumeration member without an entry is refused just like a number outside the enumeration.
 * Nothing is stored or filtered here: the caller has to apply the name and weigh the flag itself.
 */
namespace Game.Ads.Mediation;

/// <summary>The credential each <see cref="NetworkAdIDType"/> sets, and whether an Amazon value is accepted for it.</summary>
public static class NetworkAdIDTypeCredentials
{
    /// <summary>
    /// Credential is the exact text from the table, which can differ from the enumeration member's
    /// name. AcceptedForAmazon does not affect the lookup: for VungleAdID, TryGet returns true with
    /// "VungleID" and false. After a failed lookup the target is the default value, a null
    /// Credential and false, so check the result before reading it.
    /// </summary>
    public readonly record struct Target(string Credential, bool AcceptedForAmazon);

    /// <summary>
    /// Names are written out because they cannot be derived from their keys: AdColonyAppID maps to
    /// "AdcolonyAppID", UnityAdsID to "UnityadsAppID" and FacebookBannerID to "FacebookBannerId".
    /// The flags follow no order either: AdColonyRewardedZoneID is true between entries that are
    /// false. With this index initialiser a repeated key silently replaces the earlier entry
    /// instead of throwing, so look for an existing key before adding one.
    /// </summary>
    private static readonly Dictionary<NetworkAdIDType, Target> Targets = new()
    {
        [NetworkAdIDType.AdmobBannerAdUnitID] = new("AdmobBannerAdUnitID", true),
        [NetworkAdIDType.AdmobInterstitialAdUnitID] = new("AdmobInterstitialAdUnitID", true),
        [NetworkAdIDType.LeadboltAppKey] = new("LeadboltAppKey", true),
        [NetworkAdIDType.RevmobMediaID] = new("RevmobMediaID", true),
        [NetworkAdIDType.HeyzapID] = new("HeyzapID", true),
        [NetworkAdIDType.ChartboostAppID] = new("ChartboostAppID", true),
        [NetworkAdIDType.ChartboostAppSignature] = new("ChartboostAppSignature", true),
        [NetworkAdIDType.AdColonyAppID] = new("AdcolonyAppID", true),
        [NetworkAdIDType.AdColonyInterstitialZoneID] = new("AdcolonyInterstitialZoneID", true),
        [NetworkAdIDType.UnityAdsID] = new("UnityadsAppID", true),
        [NetworkAdIDType.SupersonicAppKey] = new("SupersonicAppKey", true),
        [NetworkAdIDType.AppLovinID] = new("ApplovinID", true),
        [NetworkAdIDType.QuillonAppKey] = new("QuillonAppKey", true),
        [NetworkAdIDType.AdmobRewardedVideoAdUnitID] = new("AdmobRewardedVideoAdUnitID", true),
        [NetworkAdIDType.AdmobAppID] = new("AdmobAppID", true),
        [NetworkAdIDType.AdmobNativeAdID] = new("AdmobNativeAdUnitID", true),
        [NetworkAdIDType.VungleAdID] = new("VungleID", false),
        [NetworkAdIDType.TapJoyAdID] = new("TapJoyID", false),
        [NetworkAdIDType.TapJoyPlacement] = new("TapJoyPlacement", false),
        [NetworkAdIDType.MobVistaAppKey] = new("MobVistaAppKey", false),
        [NetworkAdIDType.MobVistaAPPID] = new("MobVistaAppID", false),
        [NetworkAdIDType.MobVistaInterstitialID] = new("MobVistaInterstitialID", false),
        [NetworkAdIDType.MobVistaVideoID] = new("MobVistaVideoID", false),
        [NetworkAdIDType.FacebookInterstitialUnitID] = new("FacebookInterstitialUnitId", false),
        [NetworkAdIDType.FacebookRewardedUnitID] = new("FacebookRewardedUnitId", false),
        [NetworkAdIDType.StartAppDeveloperID] = new("StartappDeveloperId", false),
        [NetworkAdIDType.StartAppApplicationID] = new("StartappApplicationId", false),
        [NetworkAdIDType.KidozPubID] = new("KidozPubId", false),
        [NetworkAdIDType.KidozSecToken] = new("KidozSecToken", false),
        [NetworkAdIDType.MopubIntesrstialAdUnit] = new("MopubIntesrstialAdUnit", false),
        [NetworkAdIDType.MopubRewardedAdUnit] = new("MopubRewardedAdUnit", false),
        [NetworkAdIDType.VunglePlacementID] = new("VunglePlacementName", false),
        [NetworkAdIDType.FacebookBannerID] = new("FacebookBannerId", false),
        [NetworkAdIDType.FacebookNativeID] = new("FacebookNativeId", false),
        [NetworkAdIDType.AdColonyRewardedZoneID] = new("AdcolonyRewardedZoneID", true),
        [NetworkAdIDType.InmobiAccountID] = new("InmobiAccountID", false),
        [NetworkAdIDType.InmobiInterstitialPlacement] = new("InmobiInterstitialPlacement", false),
        [NetworkAdIDType.InmobiRewardedVideoPlacement] = new("InmobiRewardedVideoPlacement", false),
        [NetworkAdIDType.InmobiBannerAdPlacement] = new("InmobiBannerAdPlacement", false),
        [NetworkAdIDType.MobfoxInterstitialAdUnit] = new("MobfoxInterstitialAdUnit", false),
        [NetworkAdIDType.MobfoxRewardedVideoAdUnit] = new("MobfoxRewardedVideoAdUnit", false),
        [NetworkAdIDType.MyTargetInterstitialSlotID] = new("MyTargetInterstitialSlotID", false),
        [NetworkAdIDType.MyTargetBannerAdSlotID] = new("MyTargetBannerAdSlotID", false),
        [NetworkAdIDType.OguryAPIKey] = new("OguryAPIKey", false),
        [NetworkAdIDType.OguryInterstitialAdUnit] = new("OguryInterstitialAdUnit", false),
        [NetworkAdIDType.OguryRewardedVideoAdUnit] = new("OguryRewardedVideoAdUnit", false),
    };

    /// <summary>False for the ignored types (12, 13, 15) and for numbers outside the enumeration.</summary>
    public static bool TryGet(int type, out Target target) => Targets.TryGetValue((NetworkAdIDType)type, out target);
}
