/*
 * Names five banner sizes numbered from 1, so an unset value of 0 matches none.
 */
namespace Game.Ads.Mediation;

public enum BannerSize
{
    Banner = 1,
    MediumRectangle = 2,
    IABBanner = 3,
    Leaderboard = 4,
    SmartBanner = 5,
}
