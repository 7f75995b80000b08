/*
 * Turns the settings store and the public configuration of an SDK object into one JSON text. A
 * test captures it before and after an exchange and compares the two strings, so one equality
 * check shows that nothing changed.
 */
using System.Text.Json;
using Engine.Settings;
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

/// <summary>Everything an answer could change, as one comparable text.</summary>
public static class SdkState
{
    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise, and records such as the ad
    /// identifiers keep their values in fields.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };  // reading IsFirst would clear it

    public static string Capture(Quillon sdk)
    {
        var settings = sdk.Settings;
        // Ordinal sorting makes the text independent of the store's key order and of the machine's
        // culture.
        var stored = settings.Keys.OrderBy(k => k, StringComparer.Ordinal).Select(k => k + "=" + Value(settings, k)).ToArray();
        var state = new
        {
            sdk.isRTB, sdk.showAdMechanism, sdk.ChildDirected, sdk.isHideAds, sdk.supportEmail, sdk.gpMoreAppsURL,
            sdk.asMoreAppsURL, sdk.gpRateUsURL, sdk.asRateUsURL, sdk.bundleIdentifier, sdk.productName,
            sdk.scenesArray, sdk.adIDList, Logging = QLLogManager.Instance.logEnabled, stored,
        };
        return JsonSerializer.Serialize(state, Options);
    }

    private static string Value(SettingsStore s, string key) => s.TypeOf(key) switch
    {
        StoredType.Int => s.GetInt(key).ToString(),
        StoredType.Float => s.GetFloat(key).ToString("R"),
        _ => s.GetString(key),
    };
}
