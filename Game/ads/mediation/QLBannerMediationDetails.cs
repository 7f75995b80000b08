/*
 * Holds banner settings that start disabled, without a network, smart-sized and at the top.
 */
namespace Game.Ads.Mediation;

public sealed class QLBannerMediationDetails
{
    public bool enabled;
    public AdNetworkNameBanner adType = AdNetworkNameBanner.NONE;
    public BannerSize size = BannerSize.SmartBanner;
    public BannerPosition position = BannerPosition.Top;
}
