using Engine.Platform;
using Game.Ads.Hooks;

namespace Game.Tests.Ads.Hooks;

/// <summary>A host that records what it is asked, can fail on demand, and can stand in for a video source.</summary>
internal sealed class RecordingHost : IHostActivity, IRewardedVideoSource
{
    public bool Throw;
    public List<string> Calls { get; } = new();
    public List<RewardedVideoListenrer> VideoListeners { get; } = new();

    public void Call(string method) => Record(method);
    public void Call(string method, string argument) => Record(method + "(" + argument + ")");

    public void PlayRewardedVideo(RewardedVideoListenrer listener)
    {
        if (Throw) throw new InvalidOperationException("video player broke");
        VideoListeners.Add(listener);
    }

    private void Record(string call)
    {
        if (Throw) throw new InvalidOperationException("host broke");
        Calls.Add(call);
    }
}

/// <summary>A host that only knows named calls, like the phone's activity.</summary>
internal sealed class CallOnlyHost : IHostActivity
{
    public void Call(string method) { }
    public void Call(string method, string argument) { }
}
