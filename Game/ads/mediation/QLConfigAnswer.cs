namespace Game.Ads.Mediation;

/// <summary>A configuration answer that has been read and checked; absent members are null.</summary>
public sealed class QLConfigAnswer
{
    public readonly record struct AdID(int adValueType, int OS, string adValue);

    public string mediationMode;
    public int? childDirected;
    public int? isRtb;
    public string supportURL;
    public string gpMoreAppsURL;
    public string asMoreAppsURL;
    public string gpRateUsURL;
    public string asRateUsURL;
    public string deviceID;
    public string appID;
    public string region;
    public string package;
    public string title;
    public string adsQueueType;
    public int? isHideAds;
    /// <summary>Fresh placement records, or null when the answer has no "sequences".</summary>
    public QLScene[] sequences;
    public List<AdID> adIDs;
}
