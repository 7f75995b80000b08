/*
 * Checks which ad networks AdNetworkFactory can build an adapter for and where it gets their
 * credentials. Keys reach the factory either by setting its fields, as the house adapter test
 * does, or through setupAdNetworkIDs, which reads the credential list of the current SDK for its
 * platform. getAdNetworkInstance then hands the house key to the adapter it returns.
 */
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

public class AdNetworkFactoryTests
{
    /// <summary>
    /// The listed networks yield null instead of an exception, so callers have to check the result.
    /// Even the house network's rewarded video is among them.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkName.QUILLONREWARDEDVIDEO)]
    [InlineData(AdNetworkName.ADMOBINTERSTITIAL)]
    [InlineData(AdNetworkName.APPLOVININTERSTITIAL)]
    [InlineData(AdNetworkName.EMPTY)]
    public void Only_the_house_network_has_an_adapter(AdNetworkName network)
    {
        Assert.Null(new AdNetworkFactory().getAdNetworkInstance(network));
    }

    [Fact]
    public void House_adapter_is_set_up_with_its_app_key()
    {
        var factory = new AdNetworkFactory { quillonAppKey = "house-key" };
        var adapter = factory.getAdNetworkInstance(AdNetworkName.QUILLON);
        var house = Assert.IsType<QLInterstitial>(adapter);
        // The factory's key arrives in the adapter under the name "appID".
        Assert.Equal(new Dictionary<string, string> { ["appID"] = "house-key" }, house.adIDs);
        Assert.Equal(AdNetworkName.QUILLON, house.networkName);
        Assert.Equal(AdFormat.INTERSTITIAL, house.format);
        Assert.False(house.hasRequestCallback);
        Assert.True(house.hasClickCallback);
        Assert.True(house.hasInitializeCallback);
        Assert.True(house.isAdAvailable(PlaceholderName.MainMenu));
        Assert.False(house.showAd());   // a bare world has no native side to display it
    }

    /// <summary>
    /// Google and Apple both read the "gp" block; Amazon reads "am".
    /// </summary>
    [Theory]
    [InlineData(Platform.Google, "gp")]
    [InlineData(Platform.Apple, "gp")]
    [InlineData(Platform.Amazon, "am")]
    public void Credentials_come_from_the_store_block(Platform platform, string block)
    {
        using var w = new SdkWorld();
        w.Sdk.platform = platform;
        // Each credential is filled with its own block and name, such as "am:VungleID", so a value
        // taken from the wrong block or field shows its source. This has to happen before
        // setupAdNetworkIDs reads the list.
        foreach (var prefix in new[] { "gp", "am", "as" })
            foreach (var c in QLInspectorAdNetworkIDs.CredentialNames)
                w.Sdk.adIDList.Set(prefix, c, prefix + ":" + c);

        var f = new AdNetworkFactory();
        f.setupAdNetworkIDs();

        Assert.Equal(block + ":AdmobAppID", f.admobApID);
        Assert.Equal(block + ":AdmobBannerAdUnitID", f.admobBannerID);
        Assert.Equal(block + ":AdmobNativeAdUnitID", f.admobNativeAdID);
        Assert.Equal(block + ":ApplovinID", f.appLovinID);
        Assert.Equal(block + ":UnityadsAppID", f.unityAdsID);
        Assert.Equal(block + ":MobVistaVideoID", f.mvVideoUnitID);
        Assert.Equal(block + ":FacebookRewardedUnitId", f.facebookRewardedId);
        Assert.Equal(block + ":TapJoyPlacement", f.tapJoyAdsPlacement);
        Assert.Equal(block + ":VungleID", f.vungleAdsID);
        Assert.Equal(block + ":OguryAPIKey", f.oguryAPIKey);
        // The key stays "Android" for all three platforms, Apple included.
        Assert.Equal(new Dictionary<string, string> { ["Android"] = block + ":RevmobMediaID" }, f.revmobIds);
        Assert.Equal(block + ":QuillonAppKey", f.getAdNetworkInstance(AdNetworkName.QUILLON).adIDs["appID"]);
    }
}
