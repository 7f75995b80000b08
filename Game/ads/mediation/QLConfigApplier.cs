/*
 * Copies a QLConfigAnswer into the Quillon object, its stored settings and the network keys. A
 * null member leaves its target as it was, with two exceptions: logging and hide-ads are decided
 * afresh on each call. Scenes are replaced as a whole, and ad IDs go one by one through
 * ServerConfig.
 */
using System.Globalization;

namespace Game.Ads.Mediation;

/// <summary>Applies a checked configuration answer to the SDK object, member by member in the server's order.</summary>
internal static class QLConfigApplier
{
    /// <summary>
    /// Source labels passed with each log call here; they name ServerConfig, not this class.
    /// </summary>
    private const string Cls = nameof(ServerConfig);
    private const string Method = "populateQuillonParamsFromResponse";

    public static void Apply(QLConfigAnswer a, Quillon sdk)
    {
        var log = QLLogManager.Instance;
        var settings = sdk.Settings;

        // Matches anywhere in the text and in any case, so "TEST_1" turns logging on; a missing
        // mode turns it off.
        bool testMode = a.mediationMode != null && a.mediationMode.ToLowerInvariant().Contains("test");
        // Set before the first message, so the log calls below run under the new setting.
        log.EnableLog(testMode);
        log.Log(QLLogType.INFO, Cls, Method, QLLogMessages.QUILLON_LOG_STATUS, testMode ? "ON" : "OFF");

        if (a.childDirected != null)
        {
            // Any number but 1 switches the flag off; a missing member leaves it unchanged.
            sdk.ChildDirected = a.childDirected == 1;
            log.Log(QLLogType.INFO, Cls, Method, QLLogMessages.QUILLON_COPPA_STATUS, sdk.ChildDirected ? "ON" : "OFF");
        }
        if (a.isRtb != null)
        {
            // Only ever switches real-time ordering on.
            if (a.isRtb == 1) sdk.setAutoMediation(true);
            log.Log(QLLogType.DEV, Cls, Method, "isRTB " + Number(a.isRtb.Value));
        }
        if (a.supportURL != null) sdk.supportEmail = a.supportURL;
        if (a.gpMoreAppsURL != null) sdk.gpMoreAppsURL = a.gpMoreAppsURL;
        if (a.asMoreAppsURL != null) sdk.asMoreAppsURL = a.asMoreAppsURL;
        if (a.gpRateUsURL != null) sdk.gpRateUsURL = a.gpRateUsURL;
        if (a.asRateUsURL != null) sdk.asRateUsURL = a.asRateUsURL;
        // Device ID, app ID and region go to the settings store, not to properties of the SDK
        // object.
        if (a.deviceID != null) settings.SetString(QuillonKeys.DeviceID, a.deviceID);
        if (a.appID != null) settings.SetString(QuillonKeys.AppID, a.appID);
        if (a.region != null) settings.SetString(QuillonKeys.Region, a.region);
        if (a.package != null) sdk.bundleIdentifier = a.package;
        if (a.title != null) sdk.productName = a.title;
        if (a.adsQueueType != null)
        {
            // Only ever switches to Priority.
            if (a.adsQueueType.Contains("priority", StringComparison.Ordinal)) sdk.setShowAdMechanism(QuillonShowAdMechanism.Priority);
            log.Log(QLLogType.DEV, Cls, Method, "ShowAd mechanism is " + sdk.getShowAdMechanism());
        }

        // Re-evaluated on every answer: without the member only the stored flag keeps hide-ads on.
        sdk.isHideAds = settings.GetInt(QuillonKeys.HideAllAds, 0) == 1 || a.isHideAds == 1;
        // Logs the server's member, not the outcome: blank when it is absent, even if the stored
        // flag hides ads.
        log.Log(QLLogType.INFO, Cls, Method, "isHideAds " + (a.isHideAds is int h ? Number(h) : ""));

        // An empty array is applied as well and clears the scenes.
        if (a.sequences != null) sdk.scenesArray = a.sequences;
        if (a.adIDs != null)
            foreach (var id in a.adIDs)
                ServerConfig.Instance.setAdNetworkKey((NetworkAdIDType)id.adValueType, (Platform)id.OS, id.adValue, sdk);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
