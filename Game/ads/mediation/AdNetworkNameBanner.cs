namespace Game.Ads.Mediation;

/// <summary>The banner networks, with their <see cref="AdNetworkName"/> numbers.</summary>
public enum AdNetworkNameBanner
{
    NONE = -1,
    ADMOBBANNER = 28,
    APPLOVINBANNER = 42,
    FACEBOOKBANNER = 43,
    INMOBIBANNERAD = 49,
    MYTARGETBANNERAD = 53,
}
