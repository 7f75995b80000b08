/*
 * Holds one string per credential for each of three stores and lets callers reach it by name. Get
 * and Set join a store prefix to a credential name and look the result up in a dictionary of this
 * class's public fields, built once by reflection and shared by all instances. The field names are
 * therefore data: renaming one changes which lookups succeed, with no compile error. The three
 * blocks and CredentialNames list the same 46 credentials in the same order and have to be changed
 * together.
 */
using System.Reflection;

namespace Game.Ads.Mediation;

/// <summary>
/// Network credentials per store, set on the <see cref="Quillon"/> object and overwritten by the server's "adIDs".
/// A field is named store prefix + credential.
/// </summary>
public sealed class QLInspectorAdNetworkIDs
{
    // Google Play
    public string gpQuillonAppKey;
    /// <summary>
    /// Fields start as null, and Get returns that null for a credential nobody has set.
    /// </summary>
    public string gpChartboostAppID;
    public string gpChartboostAppSignature;
    public string gpAdmobAppID;
    public string gpAdmobBannerAdUnitID;
    public string gpAdmobInterstitialAdUnitID;
    public string gpAdmobRewardedVideoAdUnitID;
    public string gpAdmobNativeAdUnitID;
    public string gpLeadboltAppKey;
    public string gpHeyzapID;
    public string gpRevmobMediaID;
    public string gpUnityadsAppID;
    public string gpAdcolonyAppID;
    public string gpAdcolonyInterstitialZoneID;
    public string gpAdcolonyRewardedZoneID;
    public string gpSupersonicAppKey;
    /// <summary>
    /// Reached as Get("gp", "ApplovinID"), which joins to this exact field name.
    /// </summary>
    public string gpApplovinID;
    public string gpVungleID;
    public string gpTapJoyID;
    public string gpTapJoyPlacement;
    public string gpMobVistaAppID;
    public string gpMobVistaAppKey;
    public string gpMobVistaInterstitialID;
    public string gpMobVistaVideoID;
    /// <summary>
    /// Ends in "Id" where the Admob fields end in "ID". Lookups are case-sensitive, so
    /// "FacebookBannerID" finds nothing.
    /// </summary>
    public string gpFacebookBannerId;
    public string gpFacebookInterstitialUnitId;
    public string gpFacebookRewardedUnitId;
    public string gpFacebookNativeId;
    public string gpStartappDeveloperId;
    public string gpStartappApplicationId;
    public string gpKidozPubId;
    public string gpKidozSecToken;
    /// <summary>
    /// The spelling "Intesrstial" is part of the lookup name and is repeated in the other two
    /// blocks and in CredentialNames; changing it in one place alone breaks the match.
    /// </summary>
    public string gpMopubIntesrstialAdUnit;
    public string gpMopubRewardedAdUnit;
    /// <summary>
    /// Stands apart from gpVungleID, and CredentialNames keeps the same position, so the list still
    /// follows field order.
    /// </summary>
    public string gpVunglePlacementName;
    public string gpInmobiAccountID;
    public string gpInmobiInterstitialPlacement;
    public string gpInmobiRewardedVideoPlacement;
    public string gpInmobiBannerAdPlacement;
    public string gpMobfoxInterstitialAdUnit;
    public string gpMobfoxRewardedVideoAdUnit;
    public string gpMyTargetInterstitialSlotID;
    public string gpMyTargetBannerAdSlotID;
    public string gpOguryInterstitialAdUnit;
    public string gpOguryRewardedVideoAdUnit;
    public string gpOguryAPIKey;

    // Amazon
    public string amQuillonAppKey;
    /// <summary>
    /// This block repeats the previous one under "am". A credential added to one store only would
    /// make Set return false for the others.
    /// </summary>
    public string amChartboostAppID;
    public string amChartboostAppSignature;
    public string amAdmobAppID;
    public string amAdmobBannerAdUnitID;
    public string amAdmobInterstitialAdUnitID;
    public string amAdmobRewardedVideoAdUnitID;
    public string amAdmobNativeAdUnitID;
    public string amLeadboltAppKey;
    public string amHeyzapID;
    public string amRevmobMediaID;
    public string amUnityadsAppID;
    public string amAdcolonyAppID;
    public string amAdcolonyInterstitialZoneID;
    public string amAdcolonyRewardedZoneID;
    public string amSupersonicAppKey;
    public string amApplovinID;
    public string amVungleID;
    public string amTapJoyID;
    public string amTapJoyPlacement;
    public string amMobVistaAppID;
    public string amMobVistaAppKey;
    public string amMobVistaInterstitialID;
    public string amMobVistaVideoID;
    public string amFacebookBannerId;
    public string amFacebookInterstitialUnitId;
    public string amFacebookRewardedUnitId;
    public string amFacebookNativeId;
    public string amStartappDeveloperId;
    public string amStartappApplicationId;
    public string amKidozPubId;
    public string amKidozSecToken;
    /// <summary>
    /// Same spelling as in the "gp" block, so one credential name serves each store.
    /// </summary>
    public string amMopubIntesrstialAdUnit;
    public string amMopubRewardedAdUnit;
    public string amVunglePlacementName;
    public string amInmobiAccountID;
    public string amInmobiInterstitialPlacement;
    public string amInmobiRewardedVideoPlacement;
    public string amInmobiBannerAdPlacement;
    public string amMobfoxInterstitialAdUnit;
    public string amMobfoxRewardedVideoAdUnit;
    public string amMyTargetInterstitialSlotID;
    public string amMyTargetBannerAdSlotID;
    public string amOguryInterstitialAdUnit;
    public string amOguryRewardedVideoAdUnit;
    public string amOguryAPIKey;

    // Apple
    public string asQuillonAppKey;
    /// <summary>
    /// Third copy of the block, under "as"; its values are independent of the other stores, with no
    /// fallback between them.
    /// </summary>
    public string asChartboostAppID;
    public string asChartboostAppSignature;
    public string asAdmobAppID;
    public string asAdmobBannerAdUnitID;
    public string asAdmobInterstitialAdUnitID;
    public string asAdmobRewardedVideoAdUnitID;
    public string asAdmobNativeAdUnitID;
    public string asLeadboltAppKey;
    public string asHeyzapID;
    public string asRevmobMediaID;
    public string asUnityadsAppID;
    public string asAdcolonyAppID;
    public string asAdcolonyInterstitialZoneID;
    public string asAdcolonyRewardedZoneID;
    public string asSupersonicAppKey;
    public string asApplovinID;
    public string asVungleID;
    public string asTapJoyID;
    public string asTapJoyPlacement;
    public string asMobVistaAppID;
    public string asMobVistaAppKey;
    public string asMobVistaInterstitialID;
    public string asMobVistaVideoID;
    public string asFacebookBannerId;
    public string asFacebookInterstitialUnitId;
    public string asFacebookRewardedUnitId;
    public string asFacebookNativeId;
    public string asStartappDeveloperId;
    public string asStartappApplicationId;
    public string asKidozPubId;
    public string asKidozSecToken;
    /// <summary>
    /// Must match the entry "MopubIntesrstialAdUnit" in CredentialNames once the prefix is removed.
    /// </summary>
    public string asMopubIntesrstialAdUnit;
    public string asMopubRewardedAdUnit;
    public string asVunglePlacementName;
    public string asInmobiAccountID;
    public string asInmobiInterstitialPlacement;
    public string asInmobiRewardedVideoPlacement;
    public string asInmobiBannerAdPlacement;
    public string asMobfoxInterstitialAdUnit;
    public string asMobfoxRewardedVideoAdUnit;
    public string asMyTargetInterstitialSlotID;
    public string asMyTargetBannerAdSlotID;
    public string asOguryInterstitialAdUnit;
    public string asOguryRewardedVideoAdUnit;
    /// <summary>
    /// Last field of the last block, as "OguryAPIKey" is the last entry of CredentialNames; a new
    /// credential added at the end belongs after both, and after the matching field of the other
    /// blocks.
    /// </summary>
    public string asOguryAPIKey;

    /// <summary>The credentials of one store block, in field order.</summary>
    public static readonly string[] CredentialNames =
    {
        "QuillonAppKey", "ChartboostAppID", "ChartboostAppSignature", "AdmobAppID",
        "AdmobBannerAdUnitID", "AdmobInterstitialAdUnitID", "AdmobRewardedVideoAdUnitID", "AdmobNativeAdUnitID",
        "LeadboltAppKey", "HeyzapID", "RevmobMediaID", "UnityadsAppID",
        "AdcolonyAppID", "AdcolonyInterstitialZoneID", "AdcolonyRewardedZoneID", "SupersonicAppKey",
        "ApplovinID", "VungleID", "TapJoyID", "TapJoyPlacement",
        "MobVistaAppID", "MobVistaAppKey", "MobVistaInterstitialID", "MobVistaVideoID",
        "FacebookBannerId", "FacebookInterstitialUnitId", "FacebookRewardedUnitId", "FacebookNativeId",
        "StartappDeveloperId", "StartappApplicationId", "KidozPubId", "KidozSecToken",
        "MopubIntesrstialAdUnit", "MopubRewardedAdUnit", "VunglePlacementName", "InmobiAccountID",
        "InmobiInterstitialPlacement", "InmobiRewardedVideoPlacement", "InmobiBannerAdPlacement", "MobfoxInterstitialAdUnit",
        "MobfoxRewardedVideoAdUnit", "MyTargetInterstitialSlotID", "MyTargetBannerAdSlotID", "OguryInterstitialAdUnit",
        "OguryRewardedVideoAdUnit", "OguryAPIKey",
    };

    /// <summary>
    /// Each prefix must equal the first two letters of its block's field names. Any other prefix,
    /// such as "GP", finds no field, so Get gives null and Set gives false.
    /// </summary>
    public const string GooglePrefix = "gp";
    public const string AmazonPrefix = "am";
    public const string ApplePrefix = "as";

    /// <summary>
    /// Public instance fields only, which leaves out the static CredentialNames and the prefix
    /// constants. Get casts each value to string, so a public instance field of another type would
    /// make it throw once that field held a value. A FieldInfo is not tied to an object, which is
    /// why one dictionary serves all instances.
    /// </summary>
    private static readonly Dictionary<string, FieldInfo> Fields =
        typeof(QLInspectorAdNetworkIDs).GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>The credential of a store block, e.g. ("gp", "ApplovinID"); null when unset or unknown.</summary>
    public string Get(string prefix, string credential) =>
        Fields.TryGetValue(prefix + credential, out var f) ? (string)f.GetValue(this) : null;

    /// <summary>Sets a credential of a store block; false when no such field exists.</summary>
    public bool Set(string prefix, string credential, string value)
    {
        // Only the joined name is checked, not the value: null is accepted and clears the
        // credential. Get cannot tell an unknown name from an unset one, but this result can.
        if (!Fields.TryGetValue(prefix + credential, out var f)) return false;
        f.SetValue(this, value);
        return true;
    }
}
