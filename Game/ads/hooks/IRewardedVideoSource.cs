namespace Game.Ads.Hooks;

/// <summary>
/// A host that can play a rewarded video for a listener. The host bridge only carries method names and
/// strings, so a host that serves the facade's rewarded videos implements this beside it.
/// </summary>
public interface IRewardedVideoSource
{
    /// <summary>Plays a video; calls the listener's RewardedVideoComplete once if it is watched to the end.</summary>
    void PlayRewardedVideo(RewardedVideoListenrer listener);
}
