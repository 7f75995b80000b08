namespace Game.Ads.Mediation;

/// <summary>
/// One placement's network list for one format (interstitial or rewarded), with its cursor, skip-first flag
/// and fail-over network, so the mechanisms walk either kind the same way.
/// </summary>
internal readonly struct QLNetworkSequence
{
    private readonly QLInterstitialMediationDetails _interstitial;
    private readonly QLRewardedVideoMediationDetails _rewarded;

    private QLNetworkSequence(QLInterstitialMediationDetails interstitial, QLRewardedVideoMediationDetails rewarded)
    {
        _interstitial = interstitial;
        _rewarded = rewarded;
    }

    /// <summary>The rewarded list for REWARDED, the interstitial list for every other format.</summary>
    public static QLNetworkSequence Of(QLScene scene, AdFormat format) => format == AdFormat.REWARDED
        ? new QLNetworkSequence(null, scene?.rewardedVideoDetails)
        : new QLNetworkSequence(scene?.interstitialAndVideoDetails, null);

    public int Length => _interstitial?.networkList?.Length ?? _rewarded?.networkList?.Length ?? 0;

    public AdNetworkName this[int position] => _interstitial != null
        ? (AdNetworkName)(int)_interstitial.networkList[position]
        : (AdNetworkName)(int)_rewarded.networkList[position];

    /// <summary>
    /// The cursor, kept inside the list: a list replaced by a shorter one must not leave it pointing past the end.
    /// </summary>
    public int Cursor
    {
        get
        {
            int n = Length;
            if (n == 0) return 0;
            int raw = _interstitial?.Count ?? _rewarded?.Count ?? 0;
            return ((raw % n) + n) % n;
        }
        set
        {
            if (_interstitial != null) _interstitial.Count = value;
            else if (_rewarded != null) _rewarded.Count = value;
        }
    }

    public bool SkipFirst => _interstitial?.skipFirst ?? _rewarded?.skipFirst ?? false;

    /// <summary>True once per record: reading it clears it.</summary>
    public bool TakeIsFirst() => _interstitial?.IsFirst ?? _rewarded?.IsFirst ?? false;

    public AdNetworkName FailOver => _interstitial != null ? (AdNetworkName)(int)_interstitial.failOver
        : _rewarded != null ? (AdNetworkName)(int)_rewarded.failOver : AdNetworkName.EMPTY;

    /// <summary>Puts a copy of the given order in place of the list; cursor, skip-first and fail-over stay.</summary>
    public void Replace(IReadOnlyList<AdNetworkName> networks)
    {
        if (_interstitial != null) _interstitial.networkList = networks.Select(n => (AdNetworkNameInterstitial)(int)n).ToArray();
        else if (_rewarded != null) _rewarded.networkList = networks.Select(n => (AdNetworkNameRewardedVideo)(int)n).ToArray();
    }
}
