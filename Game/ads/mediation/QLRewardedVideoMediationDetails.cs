namespace Game.Ads.Mediation;

public sealed class QLRewardedVideoMediationDetails
{
    /// <summary>Round-robin cursor, and the rewarded waterfall cursor.</summary>
    public int count;
    public bool isFirst = true;
    public bool skipFirst;
    public AdNetworkNameRewardedVideo[] networkList = Array.Empty<AdNetworkNameRewardedVideo>();
    public AdNetworkNameRewardedVideo failOver = AdNetworkNameRewardedVideo.EMPTY;

    /// <summary>True on the first read only: the first show of the placement is the one skip-first skips.</summary>
    public bool IsFirst
    {
        get
        {
            bool first = isFirst;
            isFirst = false;
            return first;
        }
    }

    public int Count
    {
        get => count;
        set => count = value;
    }
}
