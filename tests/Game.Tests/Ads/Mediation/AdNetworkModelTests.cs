/*
 * Pins the numbers, names, order and starting values of the mediation data types. Most checks
 * compare enumerations or fields with fixed counts and values, so adding, renaming or renumbering
 * a member can fail here even though everything compiles. IsFirst is the exception: it tests
 * behaviour, a property whose value changes by being read.
 */
using System.Reflection;
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

public class AdNetworkModelTests
{
    [Fact]
    public void Walks_take_values_as_unsigned_so_minus_one_comes_last()
    {
        var networks = QLEnumOrder.Walk<AdNetworkName>();
        Assert.Equal(AdNetworkName.ADMOBINTERSTITIAL, networks[0]);
        Assert.Equal(AdNetworkName.OGURYREWARDEDVIDEO, networks[^2]);
        Assert.Equal(AdNetworkName.EMPTY, networks[^1]);
        // Read as unsigned, -1 becomes 4294967295 and sorts last, whereas the signed sort used
        // here would move it to the front. The last entry is therefore left out on both sides.
        Assert.Equal(networks.Take(networks.Count - 1).OrderBy(n => (int)n), networks.Take(networks.Count - 1));

        var placements = QLEnumOrder.Walk<PlaceholderName>();
        Assert.Equal(16, placements.Count);
        Assert.Equal(PlaceholderName.MainMenu, placements[0]);
        Assert.Equal(PlaceholderName.None, placements[^1]);
    }

    [Fact]
    public void Network_numbers_leave_the_protocol_gaps_and_sub_enumerations_share_them()
    {
        // The set merges members that share a number, so the 50 below counts distinct values.
        var values = Enum.GetValues<AdNetworkName>().Select(v => (int)v).ToHashSet();
        foreach (int unused in new[] { 1, 3, 13, 16, 17, 23, 45 }) Assert.DoesNotContain(unused, values);
        Assert.Equal(50, values.Count);
        Assert.Equal(19, (int)AdNetworkName.QUILLON);
        Assert.Equal(10, (int)AdNetworkName.UNITYADS);

        // Each name in a sub-enumeration must also exist in AdNetworkName with the same number,
        // which lets a value be cast from one to the other. Enum.Parse throws if the name is
        // missing. NONE is skipped here, and its -1 is checked for banners below.
        foreach (var sub in new[] { typeof(AdNetworkNameInterstitial), typeof(AdNetworkNameRewardedVideo), typeof(AdNetworkNameBanner), typeof(AdNetworkNameNative) })
            foreach (var name in Enum.GetNames(sub).Where(n => n != "NONE"))
                Assert.Equal((int)Enum.Parse<AdNetworkName>(name), (int)Enum.Parse(sub, name));
        Assert.Equal(-1, (int)AdNetworkNameBanner.NONE);
        Assert.Equal(26, Enum.GetValues<AdNetworkNameInterstitial>().Length);
        Assert.Equal(18, Enum.GetValues<AdNetworkNameRewardedVideo>().Length);
    }

    [Fact]
    public void IsFirst_answers_true_exactly_once_per_record()
    {
        var interstitial = new QLInterstitialMediationDetails();
        var rewarded = new QLRewardedVideoMediationDetails();
        // Reading the property uses it up, so a stray read, even in a debugger, changes what the
        // next caller gets. Each record keeps its own state: the rewarded one still answers true
        // after the interstitial one is spent.
        Assert.True(interstitial.IsFirst);
        Assert.False(interstitial.IsFirst);
        Assert.False(interstitial.IsFirst);
        Assert.True(rewarded.IsFirst);
        Assert.False(rewarded.IsFirst);
    }

    [Fact]
    public void Fresh_records_carry_the_documented_defaults()
    {
        var scene = new QLScene();
        Assert.Equal(AdNetworkNameInterstitial.EMPTY, scene.interstitialAndVideoDetails.failOver);
        Assert.Equal(AdNetworkNameRewardedVideo.EMPTY, scene.rewardedVideoDetails.failOver);
        Assert.Equal(AdNetworkNameBanner.NONE, scene.bannerDetails.adType);
        Assert.Equal(BannerSize.SmartBanner, scene.bannerDetails.size);
        Assert.Equal(AdNetworkNameNative.ADMOBNATIVEAD, scene.nativeDetails.adType);
        var adapter = new AdNetwork();
        Assert.Equal(RequestState.Idle, adapter.isAdLoaded);
        // Index 0 would point at a first entry, so -1 marks that there is none yet.
        Assert.Equal(-1, adapter.loadedForPlaceholderIndex);
        Assert.Equal(PlaceholderName.None, adapter.shownForPlaceholder);
        Assert.Equal(-1, adapter.shownForSceneIndex);
    }

    [Fact]
    public void Credential_table_has_three_store_blocks_of_the_same_46_fields()
    {
        // Reflection promises no field order; sorting by metadata token gives the order of
        // declaration, which the comparison below depends on.
        var fields = typeof(QLInspectorAdNetworkIDs).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken).Select(f => f.Name).ToArray();
        // All "gp" names come first, then "am", then "as": 3 blocks of 46 names make 138.
        var expected = new[] { "gp", "am", "as" }.SelectMany(p => QLInspectorAdNetworkIDs.CredentialNames.Select(c => p + c)).ToArray();
        Assert.Equal(138, fields.Length);
        Assert.Equal(expected, fields);
        Assert.Contains("gpApplovinID", fields);
        // The odd spelling is part of the name being checked, so correcting it in the field alone
        // fails the test.
        Assert.Contains("amMopubIntesrstialAdUnit", fields);
    }
}
