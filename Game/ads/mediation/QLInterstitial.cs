using System.Collections;
using Engine;
using Game.State;

namespace Game.Ads.Mediation;

/// <summary>
/// The SDK's own house network. Display happens on the native side, which reports shown, clicked and closed
/// through the listener; initialisation is reported the same way, so this adapter never sets it itself.
/// </summary>
public class QLInterstitial : AdNetwork
{
    private string _listenerObjectName = Quillon.QuillonObjectName;

    public override IEnumerator initialize(string listenerObjectName, string uniqueDeviceID, bool userConsent)
    {
        myProfiler = new CodeProfiler();
        myProfiler.Start(nameof(QLInterstitial), "initialize", nameof(QLInterstitial));
        if (!string.IsNullOrEmpty(listenerObjectName)) _listenerObjectName = listenerObjectName;
        QuillonNative.Find(GameWorld.Current)?.InitializeHouseNetwork(_listenerObjectName);
        yield return "success";
    }

    /// <summary>True when the native side put the interstitial up; without a native side nothing can be shown.</summary>
    public override bool showAd()
    {
        (myProfiler ??= new CodeProfiler()).Start(nameof(QLInterstitial), "showAd", nameof(QLInterstitial));
        var native = QuillonNative.Find(GameWorld.Current);
        return native != null && native.ShowHouseInterstitial(_listenerObjectName);
    }

    public override bool isAdAvailable(PlaceholderName placement) => true;

    public override void loadAdForScene(PlaceholderName placement) { }

    public override void setUserConsent(bool consent) { }
}
