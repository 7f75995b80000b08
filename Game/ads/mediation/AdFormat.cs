/*
 * Labels an AdNetwork's ad kind; default(AdFormat) is 0, matching no member.
 */
namespace Game.Ads.Mediation;

public enum AdFormat
{
    INTERSTITIAL = 1,
    VIDEO = 2,
    REWARDED = 3,
    BANNER = 4,
    POPUP = 5,
    OFFERWALL = 6,
    NATIVE = 7,
}
