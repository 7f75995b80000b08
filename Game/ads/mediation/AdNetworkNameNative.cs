namespace Game.Ads.Mediation;

/// <summary>The native-ad networks, with their <see cref="AdNetworkName"/> numbers.</summary>
public enum AdNetworkNameNative
{
    ADMOBNATIVEAD = 27,
    FACEBOOKNATIVE = 44,
}
