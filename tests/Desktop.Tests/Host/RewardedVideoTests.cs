using Desktop.Host;
using Engine;
using Game.Ads.Hooks;

namespace Desktop.Tests.Host;

public class RewardedVideoTests
{
    /// <summary>
    /// Looks the player up at each call, so a test that wants to compare instances must keep its
    /// own reference.
    /// </summary>
    private static RewardedVideoPlayer Video(HostWorld w) => w.Host.Overlays.Video;

    [Fact]
    public void Double_coins_play_a_video_on_unscaled_time_and_reach_the_gameplay_controller_once_at_the_end()
    {
        using var w = new HostWorld(new HostOptions { AwardVideoSeconds = 4 });
        var gameplay = w.World.CreateObject(HostAwards.GameplayControllerObject).AddComponent<ControllerStandIn>();
        // At this scale four real seconds add almost nothing to game time, so a countdown on
        // scaled time would never finish.
        w.World.Time.TimeScale = 1e-7f;

        AdvertisingSystem.ADShowAward("3");
        w.Run(2.05f);

        Assert.True(w.World.Log.Contains("ADShowAward:3"));
        var video = Video(w);
        Assert.True(video.IsOpen);
        // About 1.95 of the 4 seconds are left, and the countdown rounds up to 2.
        Assert.Equal("2", video.CountdownText.Text);
        Assert.False(video.CollectButton.Click());

        w.Run(2);
        Assert.True(video.Finished);
        // Finishing alone awards nothing; the callback waits for the button.
        Assert.Empty(gameplay.Calls);

        w.ClickAt(video.CollectButton.GetComponent<Engine.UI.UiRect>());
        Assert.False(video.IsOpen);
        Assert.Equal(new[] { "call_back" }, gameplay.Calls);

        // A second click on the closed player must not award again.
        video.CollectButton.Click();
        w.Run(1);
        Assert.Single(gameplay.Calls);
    }

    [Fact]
    public void Thousand_coins_watched_twice_adds_twice()
    {
        using var w = new HostWorld();
        var menu = w.World.CreateObject(HostAwards.MenuControllerObject).AddComponent<ControllerStandIn>();

        for (int i = 0; i < 2; i++)
        {
            AdvertisingSystem.ADShowAward("1200");
            // Five seconds is the longest a video can last, so it has finished whatever the
            // default length is.
            w.Run(5);
            Video(w).CollectButton.Click();
        }

        Assert.Equal(new[] { "call_back", "call_back" }, menu.Calls);
    }

    [Fact]
    public void An_unknown_award_plays_nothing()
    {
        using var w = new HostWorld();

        AdvertisingSystem.ADShowAward("99");
        w.Run(0.1f);

        // The overlay canvas is made only when needed, so its absence shows that no player was
        // opened; the request leaves one warning.
        Assert.Null(w.World.FindAny(HostOverlayCanvas.ObjectName));
        Assert.Equal(1, w.World.Log.WarningCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screens_video_request_calls_back_once_after_the_video_and_only_with_the_host_on(bool hostOn)
    {
        using var w = new HostWorld(new HostOptions { Enabled = hostOn, AwardVideoSeconds = 3 });
        var screen = w.World.CreateObject("Store").AddComponent<ListenerStandIn>();
        var other = w.World.CreateObject("Other").AddComponent<ListenerStandIn>();

        AdsUtility.showRewardedVideo(screen);
        w.Run(1);
        // The first video is still playing at 1 second, so this second request is dropped, not
        // queued, and its listener is never called.
        AdsUtility.showRewardedVideo(other);
        w.Run(2.1f);
        // After 3.1 seconds the 3-second video is over but not collected, so there is no callback
        // yet.
        Assert.Equal(0, screen.Completed);

        if (hostOn) Video(w).CollectButton.Click();
        w.Run(3);

        Assert.Equal(hostOn ? 1 : 0, screen.Completed);
        Assert.Equal(0, other.Completed);
    }

    [Fact]
    public void A_video_goes_on_through_a_scene_load_and_the_award_reaches_the_new_scenes_controller()
    {
        using var w = new HostWorld();
        w.World.Scenes.Register("Menu", world => world.CreateObject("Store").AddComponent<ListenerStandIn>());
        w.World.Scenes.Register("MainMenu", world => world.CreateObject(HostAwards.MenuControllerObject).AddComponent<ControllerStandIn>());
        w.World.Scenes.Load("Menu");
        w.Run(0.1f);
        var store = w.World.Find("Store").GetComponent<ListenerStandIn>();

        AdsUtility.showRewardedVideo(store);
        var video = Video(w);
        // The load happens while the video is playing; the player must outlive the scene that
        // asked for it.
        w.World.Scenes.Load("MainMenu");
        w.Run(5);
        Assert.Same(video, Video(w));
        Assert.True(video.CollectButton.Click());

        // The store belonged to the replaced scene, so collecting the video no longer calls it
        // back.
        Assert.Equal(0, store.Completed);
        AdvertisingSystem.ADShowAward("2");
        w.Run(5);
        Video(w).CollectButton.Click();

        var menu = w.World.Find(HostAwards.MenuControllerObject).GetComponent<ControllerStandIn>();
        Assert.Equal(new[] { "RewardedVideoComplete" }, menu.Calls);
        Assert.Equal(0, w.World.Log.ErrorCount);
    }

    /// <summary>
    /// The asked length is held between 3 and 5: 1 becomes 3, 4 stays, 9 becomes 5. The test looks
    /// 0.1 seconds before and after the expected end.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 4)]
    [InlineData(9, 5)]
    public void The_video_lasts_three_to_five_seconds(float asked, float lasts)
    {
        using var w = new HostWorld(new HostOptions { AwardVideoSeconds = asked });
        var screen = w.World.CreateObject("Store").AddComponent<ListenerStandIn>();

        AdsUtility.showRewardedVideo(screen);
        w.Run(lasts - 0.1f);
        Assert.False(Video(w).Finished);
        w.Run(0.2f);
        Assert.True(Video(w).Finished);
    }
}
