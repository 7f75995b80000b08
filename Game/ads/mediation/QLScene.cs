namespace Game.Ads.Mediation;

/// <summary>One placement of the game and how it is mediated. Its index in the SDK's array is the scene index.</summary>
public sealed class QLScene
{
    public PlaceholderName placeholderName = PlaceholderName.None;
    /// <summary>Marks the first network tried in a show call (the "scenesession" statistics bit).</summary>
    public bool isSessionStart;
    public QLInterstitialMediationDetails interstitialAndVideoDetails = new();
    public QLRewardedVideoMediationDetails rewardedVideoDetails = new();
    public QLNativeMediationDetails nativeDetails = new();
    public QLBannerMediationDetails bannerDetails = new();

    public bool IsSessionStart
    {
        get => isSessionStart;
        set => isSessionStart = value;
    }
}
