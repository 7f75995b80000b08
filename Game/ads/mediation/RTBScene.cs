/*
 * Keeps two request states, one for interstitials and one for all other formats.
 */
namespace Game.Ads.Mediation;

/// <summary>The real-time request state of one placement, per format.</summary>
public sealed class RTBScene
{
    public PlaceholderName placeholderName = PlaceholderName.None;
    public RequestState interstitialLoadState = RequestState.Idle;
    public RequestState rewardedLoadState = RequestState.Idle;

    /// <summary>
    /// Must test the format exactly as SetState does, or a state written for a format would be read
    /// from the other field.
    /// </summary>
    public RequestState StateOf(AdFormat format) => format == AdFormat.INTERSTITIAL ? interstitialLoadState : rewardedLoadState;

    public void SetState(AdFormat format, RequestState state)
    {
        if (format == AdFormat.INTERSTITIAL) interstitialLoadState = state;
        else rewardedLoadState = state;
    }
}
