/*
 * Side argument for AdsUtility.showBigBanner, whose empty body ignores it.
 */
namespace Game.Ads.Hooks;

public enum BigBannerPosition
{
    Left = 0,
    Right = 1,
}
