/*
 * Runs the priority, round-robin and RTB managers against stub adapters in a headless SDK world,
 * with no server behind it. A test builds a world, stubs and placements, gets a manager from them,
 * then calls show and load methods or raises the SDK's ad callbacks by hand. Results are read from
 * two places: the calls each stub recorded, and the Req_, Imp_ and Clk_ counters kept in the
 * world's settings. Managers and callbacks act on the same stubs, so the order of calls within a
 * test matters and call counts add up from step to step.
 */
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

public class MediationManagerTests
{
    private const int A = (int)AdNetworkName.ADMOBINTERSTITIAL;   // 0
    private const int B = (int)AdNetworkName.CHARTBOOST;          // 5
    private const int House = (int)AdNetworkName.QUILLON;         // 19
    /// <summary>
    /// A list slot with no network. The priority manager passes over it within the same show, while
    /// for round robin it uses up a whole turn.
    /// </summary>
    private const int Empty = -1;
    private const int Pause = (int)PlaceholderName.OnPause;       // 6

    /// <summary>
    /// SS is 1 for the first network really asked in a show and 0 for those asked after it; FO is 1
    /// when the network is asked as the fail-over. Req(House, 0, 1) gives
    /// Req_AdNetworkType_19_SceneType_6_SS_0_FO_1.
    /// </summary>
    private static string Req(int network, int ss, int fo) => $"Req_AdNetworkType_{network}_SceneType_{Pause}_SS_{ss}_FO_{fo}";

    /// <summary>
    /// The stubs come back in argument order, and the tests rely on that when they index the array.
    /// </summary>
    private static StubNetwork[] Stubs(params (int network, bool shows)[] networks) =>
        networks.Select(n => new StubNetwork((AdNetworkName)n.network, shows: n.shows)).ToArray();

    /// <summary>Every non-zero counter the world holds, as key=value.</summary>
    private static string[] Counters(SdkWorld w) =>
        w.World.Settings.Keys.Where(k => k.StartsWith("Req_") || k.StartsWith("Imp_") || k.StartsWith("Clk_"))
            .Where(k => w.Counter(k) != 0).OrderBy(k => k, StringComparer.Ordinal).Select(k => k + "=" + w.Counter(k)).ToArray();

    /// <summary>
    /// The show flags stand for A, B and House in that order, whatever the list holds. In the
    /// second row A and B refuse, so House is reached and only A's key has SS_1. In the third, the
    /// empty slot is passed without a counter and House, the first network asked, gets SS_1.
    /// </summary>
    public static TheoryData<int[], bool[], int[], string[]> Waterfalls => new()
    {
        // list, which of A/B/House show, networks asked, request counters
        { new[] { A, B, House }, new[] { true, true, true }, new[] { A }, new[] { Req(A, 1, 0) } },
        { new[] { A, B, House }, new[] { false, false, true }, new[] { A, B, House }, new[] { Req(A, 1, 0), Req(B, 0, 0), Req(House, 0, 0) } },
        { new[] { Empty, House }, new[] { true, true, true }, new[] { House }, new[] { Req(House, 1, 0) } },
        { new[] { A, Empty, B }, new[] { false, false, false }, new[] { A, B }, new[] { Req(A, 1, 0), Req(B, 0, 0) } },
        { new[] { 7, A }, new[] { true, true, true }, new[] { A }, new[] { Req(A, 1, 0) } },   // 7 has no adapter: skipped
    };

    [Theory]
    [MemberData(nameof(Waterfalls))]
    public void The_priority_waterfall_stops_at_the_first_show_and_counts_each_network_it_asked(int[] list, bool[] shows, int[] asked, string[] counters)
    {
        using var w = new SdkWorld();
        var stubs = Stubs((A, shows[0]), (B, shows[1]), (House, shows[2]));
        var m = Placements.Manager<PriorityMediationManager>(w, new[] { Placements.Interstitial(PlaceholderName.OnPause, list) }, stubs);

        // The argument is an index into the placements array, not a placeholder number: 0 here is
        // the OnPause placement, whose own number is 6.
        m.showInterstitial(0);

        // ShowCalls is a count without a time, so the stubs that were asked are sorted by their
        // place in the list to line up with the expected array.
        Assert.Equal(asked, stubs.Where(s => s.ShowCalls > 0).Select(s => (int)s.networkName).OrderBy(n => Array.IndexOf(list, n)));
        // Both sides need the same ordinal sort, which puts 19 before 5: the second row's keys
        // come out as networks 0, 19, 5. Comparing the whole set also proves that no other counter
        // was touched.
        Assert.Equal(counters.Select(c => c + "=1").OrderBy(c => c, StringComparer.Ordinal), Counters(w));
        // The last entry of the list is the fail-over one for its callbacks.
        Assert.Equal(list[^1] == House && asked.Contains(House), stubs[2].isFailOver);
    }

    /// <summary>
    /// The skip uses up one whole show, not just the first entry: B is not tried in A's place and
    /// no request is counted. The next show starts at A, which gets SS_1 as in a first attempt.
    /// </summary>
    [Fact]
    public void Priority_skip_first_skips_the_very_first_show_whole_then_walks_from_the_top()
    {
        using var w = new SdkWorld();
        var stubs = Stubs((A, true), (B, true));
        var m = Placements.Manager<PriorityMediationManager>(w, new[] { Placements.Interstitial(PlaceholderName.OnPause, new[] { A, B }, skipFirst: true) }, stubs);

        m.showInterstitial(0);
        Assert.Equal(0, stubs[0].ShowCalls + stubs[1].ShowCalls);
        Assert.Empty(Counters(w));

        m.showInterstitial(0);
        Assert.Equal(1, stubs[0].ShowCalls);
        Assert.Equal(new[] { Req(A, 1, 0) + "=1" }, Counters(w));
    }

    /// <summary>
    /// The callbacks carry only a network and a format, so placement, session bit and fail-over
    /// mark must come from what the show left on the adapter. The test follows that state through a
    /// show ended by a click and then one ended by a close.
    /// </summary>
    [Fact]
    public void A_shown_ad_counts_its_impression_and_click_with_the_scene_session_bit_and_reloads_when_closed()
    {
        using var w = new SdkWorld();
        var stubs = Stubs((House, true));
        var m = Placements.Manager<PriorityMediationManager>(w, new[] { Placements.Interstitial(PlaceholderName.OnPause, new[] { Empty, House }) }, stubs);

        m.showInterstitial(0);
        w.Sdk.onAdShowSuccess(AdNetworkName.QUILLON, AdFormat.INTERSTITIAL);
        w.Sdk.onAdClick(AdNetworkName.QUILLON, AdFormat.INTERSTITIAL);

        // House is the last entry of the list, so its impression and click carry FO_1, although
        // its request was counted with FO_0.
        Assert.Equal(new[]
        {
            $"Clk_AdNetworkType_{House}_SceneType_{Pause}_SS_1_FO_1=1",
            $"Imp_AdNetworkType_{House}_SceneType_{Pause}_SS_1_FO_1=1",
            Req(House, 1, 0) + "=1",
        }, Counters(w));
        // The click clears the mark and sets the scene index back to -1, so later callbacks find
        // no show to count against.
        Assert.False(stubs[0].isFailOver);
        Assert.Equal(-1, stubs[0].shownForSceneIndex);

        // The click ended the show: a close afterwards, or callbacks for unknown networks, change and count nothing.
        w.Sdk.onAdClosed(AdNetworkName.QUILLON, AdFormat.INTERSTITIAL);
        w.Sdk.onAdShowSuccess(AdNetworkName.CHARTBOOST, AdFormat.INTERSTITIAL);
        w.Sdk.onAdClick(AdNetworkName.QUILLON, AdFormat.INTERSTITIAL);
        // A close that comes after the click asks for no new ad either.
        Assert.Empty(stubs[0].Requests);
        Assert.Equal(3, Counters(w).Length);

        // This show gets no click, so it is still open when the close arrives, and the close
        // triggers the reload. The reload belongs to no placement, hence None.
        m.showInterstitial(0);
        w.Sdk.onAdClosed(AdNetworkName.QUILLON, AdFormat.INTERSTITIAL);
        Assert.Equal(new[] { PlaceholderName.None }, stubs[0].Requests);
    }

    /// <summary>
    /// Each show asks one list entry and then, if that refuses, the fail-over network; the other
    /// list entries are not tried. The cursor moves on even when the show fails, so a refusing
    /// network cannot hold the rotation.
    /// </summary>
    [Fact]
    public void Round_robin_moves_the_cursor_before_the_show_and_falls_back_with_the_fail_over_mark()
    {
        using var w = new SdkWorld();
        var stubs = Stubs((A, false), (B, true), (House, true));
        var scene = Placements.Interstitial(PlaceholderName.OnPause, new[] { A, B }, failOver: House);
        var m = Placements.Manager<RRMediationManager>(w, new[] { scene }, stubs);

        m.showInterstitial(0);
        // The cursor went from 0 to 1 although A refused. B was not asked, and House was asked
        // second, hence SS_0 and FO_1 in its key.
        Assert.Equal(1, scene.interstitialAndVideoDetails.count);
        Assert.Equal((1, 0, 1), (stubs[0].ShowCalls, stubs[1].ShowCalls, stubs[2].ShowCalls));
        Assert.True(stubs[2].isFailOver);
        Assert.Equal(new[] { Req(A, 1, 0) + "=1", Req(House, 0, 1) + "=1" }, Counters(w));

        // The second show asks B, which shows, and the cursor wraps to 0. The third asks A again,
        // falls back to House and leaves the cursor at 1, giving the totals 2, 1 and 2.
        m.showInterstitial(0);
        m.showInterstitial(0);
        Assert.Equal((2, 1, 2), (stubs[0].ShowCalls, stubs[1].ShowCalls, stubs[2].ShowCalls));
        Assert.Equal(1, scene.interstitialAndVideoDetails.count);
    }

    /// <summary>
    /// An empty slot costs a turn: the show does nothing but the cursor still moves. A skipped
    /// first show does the opposite and leaves the cursor alone, so the first entry is not lost.
    /// </summary>
    [Fact]
    public void Round_robin_moves_past_an_empty_entry_without_showing_and_skip_first_keeps_the_cursor()
    {
        using var w = new SdkWorld();
        var stubs = Stubs((A, true));
        var empty = Placements.Interstitial(PlaceholderName.OnPause, new[] { Empty, A });
        var skip = Placements.Interstitial(PlaceholderName.MainMenu, new[] { A, Empty }, skipFirst: true);
        var m = Placements.Manager<RRMediationManager>(w, new[] { empty, skip }, stubs);

        // The cursor moves from the empty slot to 1 without a show; the next call shows A and
        // wraps it to 0.
        m.showInterstitial(0);
        Assert.Equal((0, 1), (stubs[0].ShowCalls, empty.interstitialAndVideoDetails.count));
        m.showInterstitial(0);
        Assert.Equal((1, 0), (stubs[0].ShowCalls, empty.interstitialAndVideoDetails.count));

        // Both placements share one stub, so its count starts at 1 here. The skipped show leaves
        // count and cursor as they are; the next one shows A and moves the cursor to 1.
        m.showInterstitial(1);
        Assert.Equal((1, 0), (stubs[0].ShowCalls, skip.interstitialAndVideoDetails.count));
        m.showInterstitial(1);
        Assert.Equal((2, 1), (stubs[0].ShowCalls, skip.interstitialAndVideoDetails.count));
    }

    [Fact]
    public void A_failed_fail_over_show_sends_the_statistics_at_once()
    {
        using var w = new SdkWorld();
        var stubs = Stubs((A, false), (House, false));
        var m = Placements.Manager<RRMediationManager>(w, new[] { Placements.Interstitial(PlaceholderName.OnPause, new[] { A }, failOver: House) }, stubs);

        m.showInterstitial(0);
        // One frame lets the delivery started by the failed show run before the log is read.
        w.World.Step(0.016f);

        // No transport in this world: the delivery starts and fails at once, so the counts stay queued.
        Assert.True(w.World.Log.Contains("From SendNetworkStats"));
        // The refused show also takes the fail-over mark off again, so it cannot colour later
        // callbacks. The two counters left are A's request and House's fail-over request.
        Assert.False(stubs[1].isFailOver);
        Assert.Equal(2, Counters(w).Length);
    }

    /// <summary>
    /// Only the first request comes from the load call; each failure report then passes the request
    /// to the next network in the list. After the third failure it stops instead of starting again
    /// at the first, so each adapter is asked once.
    /// </summary>
    [Fact]
    public void The_priority_rewarded_waterfall_goes_round_once()
    {
        using var w = new SdkWorld();
        var a = new StubNetwork(AdNetworkName.ADMOBREWARDEDVIDEO, AdFormat.REWARDED);
        var b = new StubNetwork(AdNetworkName.UNITYADSREWARDEDVIDEO, AdFormat.REWARDED);
        var c = new StubNetwork(AdNetworkName.QUILLONREWARDEDVIDEO, AdFormat.REWARDED);
        // The numbers 21, 26 and 35 are the enum values of the three networks above, in the same
        // order.
        var m = Placements.Manager<PriorityMediationManager>(w,
            new[] { Placements.Rewarded(PlaceholderName.onReward, new[] { 21, 26, 35 }) }, a, b, c);

        m.loadRewardedVideo(0);
        w.Sdk.onAdLoadFailed(a.networkName, AdFormat.REWARDED);
        w.Sdk.onAdLoadFailed(b.networkName, AdFormat.REWARDED);
        w.Sdk.onAdLoadFailed(c.networkName, AdFormat.REWARDED);

        Assert.Equal(new[] { PlaceholderName.onReward }, a.Requests);
        Assert.Equal(new[] { PlaceholderName.onReward }, b.Requests);
        Assert.Equal(new[] { PlaceholderName.onReward }, c.Requests);
        Assert.Equal(-1, a.loadedForPlaceholderIndex);
    }

    /// <summary>
    /// The fail-over request is sent from the failure callback, not from the load call, and depends
    /// on the state of the fail-over adapter at that moment.
    /// </summary>
    [Fact]
    public void A_failed_round_robin_rewarded_load_asks_the_fail_over_network_unless_it_is_busy_or_itself()
    {
        using var w = new SdkWorld();
        var a = new StubNetwork(AdNetworkName.ADMOBREWARDEDVIDEO, AdFormat.REWARDED);
        var f = new StubNetwork(AdNetworkName.QUILLONREWARDEDVIDEO, AdFormat.REWARDED);
        var m = Placements.Manager<RRMediationManager>(w,
            new[] { Placements.Rewarded(PlaceholderName.onReward, new[] { 21 }, failOver: 35) }, a, f);

        m.loadRewardedVideo(0);
        w.Sdk.onAdLoadFailed(a.networkName, AdFormat.REWARDED);
        Assert.Equal(new[] { PlaceholderName.onReward }, f.Requests);

        // Requested marks a load still under way, so the second failure of the first network must
        // not add another request to it.
        f.isAdLoaded = RequestState.Requested;
        w.Sdk.onAdLoadFailed(a.networkName, AdFormat.REWARDED);
        Assert.Single(f.Requests);
    }

    /// <summary>
    /// One placement carries an interstitial, a banner and a rewarded video, so a single manager
    /// shows what the switch lets through: rewarded video is started and shown, the other two are
    /// neither started, requested nor shown.
    /// </summary>
    [Fact]
    public void Hide_ads_serves_only_rewarded_video_and_starts_only_rewarded_adapters()
    {
        using var w = new SdkWorld();
        var inter = new StubNetwork(AdNetworkName.ADMOBINTERSTITIAL);
        var banner = new StubNetwork(AdNetworkName.ADMOBBANNER, AdFormat.BANNER);
        var rewarded = new StubNetwork(AdNetworkName.QUILLONREWARDEDVIDEO, AdFormat.REWARDED);
        var scene = Placements.Interstitial(PlaceholderName.OnPause, new[] { A });
        scene.rewardedVideoDetails.networkList = new[] { AdNetworkNameRewardedVideo.QUILLONREWARDEDVIDEO };
        scene.bannerDetails = new QLBannerMediationDetails { enabled = true, adType = AdNetworkNameBanner.ADMOBBANNER };
        var m = Placements.Manager<PriorityMediationManager>(w, new[] { scene }, inter, banner, rewarded);
        // This must be set before initialize, which decides by it which adapters to start.
        m.isHideAds = true;

        Assert.True(m.initialize());
        m.loadAllInterstitials();
        m.showInterstitial(0);
        m.showBanner(0);
        m.showRewardedVideo(0);

        Assert.Equal((0, 0, 1), (inter.InitCalls, banner.InitCalls, rewarded.InitCalls));
        Assert.Empty(inter.Requests);
        Assert.Equal((0, 1), (inter.ShowCalls, rewarded.ShowCalls));
        Assert.Empty(banner.BannerCalls);
    }

    /// <summary>
    /// Showing another placement's banner first hides the visible one, and showing the visible one
    /// again does nothing.
    /// </summary>
    [Fact]
    public void One_banner_is_visible_at_a_time()
    {
        using var w = new SdkWorld();
        var admob = new StubNetwork(AdNetworkName.ADMOBBANNER, AdFormat.BANNER);
        var facebook = new StubNetwork(AdNetworkName.FACEBOOKBANNER, AdFormat.BANNER);
        QLScene Banner(AdNetworkNameBanner network) => new()
        {
            placeholderName = PlaceholderName.MainMenu,
            bannerDetails = new QLBannerMediationDetails { enabled = true, adType = network, size = BannerSize.Banner, position = BannerPosition.Bottom },
        };
        var m = Placements.Manager<RRMediationManager>(w, new[] { Banner(AdNetworkNameBanner.ADMOBBANNER), Banner(AdNetworkNameBanner.FACEBOOKBANNER) }, admob, facebook);

        // Hiding with no banner on screen is allowed and reaches no adapter: the call lists below
        // hold no earlier hide.
        m.hideBanner();
        Assert.Equal(AdNetworkNameBanner.NONE, m.currentVisibleBanner);
        m.showBanner(0);
        m.showBanner(0);
        m.showBanner(1);
        m.hideBanner();

        // The repeated show of placement 0 adds no entry. This hide comes from the switch to
        // placement 1; the one in the second list comes from the closing hideBanner call.
        Assert.Equal(new[] { "request Banner Bottom", "show", "hide" }, admob.BannerCalls);
        Assert.Equal(new[] { "request Banner Bottom", "show", "hide" }, facebook.BannerCalls);
        Assert.Equal((AdNetworkNameBanner.NONE, -1), (m.currentVisibleBanner, facebook.shownForSceneIndex));
    }

    /// <summary>
    /// The managers are built by their constructor, without stubs, so that initialize has to fill
    /// the adapter table itself.
    /// </summary>
    [Fact]
    public void Start_up_builds_the_table_from_the_interstitial_lists_and_starts_the_house_network_even_when_unlisted()
    {
        using var w = new SdkWorld();
        var scenes = new[] { Placements.Interstitial(PlaceholderName.OnPause, new[] { A, B }, failOver: House), Placements.Interstitial(PlaceholderName.MainMenu, new[] { A }) };
        var m = new RRMediationManager(Quillon.QuillonObjectName, "d", scenes, false, false, true) { Sdk = w.Sdk };
        Assert.True(m.initialize());
        // House gets in through the fail-over setting, not through a list. A and B are listed but
        // get no entry.
        Assert.Equal(new[] { AdNetworkName.QUILLON }, m.adNetworksObjHashTable.Keys);

        var unlisted = new RRMediationManager(Quillon.QuillonObjectName, "d", new[] { Placements.Interstitial(PlaceholderName.OnPause, new[] { A }) }, false, false, true) { Sdk = w.Sdk };
        unlisted.initialize();
        Assert.Empty(unlisted.adNetworksObjHashTable);
        // Both managers write to the same world log, so two entries are expected, one for each
        // start-up, even though the second table is empty.
        Assert.Equal(2, w.World.Log.Entries.Count(e => e.Message.Contains("Initializing ad QUILLON")));
    }

    /// <summary>
    /// The array holds one placement, so -1 lies just below the range, 1 is the first index past
    /// its end and 99 lies far outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(99)]
    public void A_scene_index_outside_the_array_does_nothing(int index)
    {
        using var w = new SdkWorld();
        var stubs = Stubs((A, true));
        var scenes = new[] { Placements.Interstitial(PlaceholderName.OnPause, new[] { A }) };
        // The three managers share the world and the stub, so the checks after the loop cover all
        // of them together.
        foreach (var m in new MediationManager[]
        {
            Placements.Manager<PriorityMediationManager>(w, scenes, stubs), Placements.Manager<RRMediationManager>(w, scenes, stubs),
            Placements.Manager<RTBMediationManager>(w, scenes, stubs),
        })
        {
            m.showInterstitial(index);
            m.showRewardedVideo(index);
            m.loadRewardedVideo(index);
            m.showBanner(index);
            m.showNativeAd(index);
            Assert.False(m.isInterstitialAvailable(index));
            Assert.False(m.isRewardedVideoAvailable(index));
        }
        Assert.Equal(0, stubs[0].ShowCalls);
        Assert.Empty(Counters(w));
    }
}
