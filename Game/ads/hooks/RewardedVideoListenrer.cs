namespace Game.Ads.Hooks;

/// <summary>A screen that asks for a rewarded video and wants to hear when it has been watched.</summary>
public interface RewardedVideoListenrer
{
    void RewardedVideoComplete();
}
