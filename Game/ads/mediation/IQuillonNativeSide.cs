using Engine;

namespace Game.Ads.Mediation;

/// <summary>
/// The platform's part of the SDK: the advertising identifier and the house network's display. It answers
/// later, by sending the listener object's callbacks by name on the main loop, never from inside these calls.
/// </summary>
public interface IQuillonNativeSide
{
    /// <summary>Answers with didGeneratedAdvertisingID(id) or didFailedToGenerateAdvertisingID(reason).</summary>
    void RequestAdvertisingIdentifier(string listenerObjectName);

    /// <summary>Answers with didInitializeEvent("true") when the house network can display, "false" otherwise.</summary>
    void InitializeHouseNetwork(string listenerObjectName);

    /// <summary>
    /// Puts up a house interstitial; false when none can be shown. A shown one reports didDisplayInterstitialEvent,
    /// then didClickInterstitialEvent and/or didCloseInterstitialEvent.
    /// </summary>
    bool ShowHouseInterstitial(string listenerObjectName);
}

/// <summary>Finds the native side of the running world; there is none in a bare headless world.</summary>
public static class QuillonNative
{
    public static IQuillonNativeSide Find(World world) => world?.FindObjectOfType<IQuillonNativeSide>(includeInactive: true);
}
