using System.Collections;

namespace Game.Ads.Mediation;

/// <summary>
/// The SDK's own house network. Display happens on the native side, which reports shown, clicked and closed
/// through the listener; initialisation is reported the same way, so this adapter never sets it itself.
/// </summary>
public class QLInterstitial : AdNetwork
{
    public override IEnumerator initialize(string listenerObjectName, string uniqueDeviceID, bool userConsent)
    {
        myProfiler = new CodeProfiler();
        myProfiler.Start(nameof(QLInterstitial), "initialize", nameof(QLInterstitial));
        yield return "success";
    }

    public override bool showAd()
    {
        (myProfiler ??= new CodeProfiler()).Start(nameof(QLInterstitial), "showAd", nameof(QLInterstitial));
        return true;
    }

    public override bool isAdAvailable(PlaceholderName placement) => true;

    public override void loadAdForScene(PlaceholderName placement) { }

    public override void setUserConsent(bool consent) { }
}
