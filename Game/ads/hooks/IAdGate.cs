namespace Game.Ads.Hooks;

/// <summary>
/// What the facade asks of the interstitial gate. The gate component implements it; the facade finds the
/// live one in the world, so with no gate there is simply nothing more to do.
/// </summary>
public interface IAdGate
{
    void hideBanner();

    /// <summary>An interstitial moment of the game; the gate decides whether the SDK gets to show one.</summary>
    void showInterstitialAd(bool isExitAd);
}
