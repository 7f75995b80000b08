/*
 * Holds a placement's native ad settings, which QLLocalConfigurationJson writes as the "native"
 * member.
 */
namespace Game.Ads.Mediation;

public sealed class QLNativeMediationDetails
{
    public bool enabled;
    public AdNetworkNameNative adType = AdNetworkNameNative.ADMOBNATIVEAD;
    public NativeAdPosition position;
    public int width;
    public int height;
}
