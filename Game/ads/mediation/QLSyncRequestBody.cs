using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Settings;

namespace Game.Ads.Mediation;

/// <summary>The JSON of a configuration fetch or statistics delivery, members in the server's order.</summary>
internal static class QLSyncRequestBody
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <param name="redactToken">For log lines: the session token is a credential and stays out of the log.</param>
    public static string Build(Quillon sdk, SettingsStore settings, IReadOnlyList<QLEventStatsRecord> records, bool redactToken = false)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("package", sdk.bundleIdentifier ?? "");
            w.WriteNumber("store", (int)sdk.platform);
            w.WriteString("uniqueDeviceID", sdk.uniqueDeviceID ?? "");
            w.WriteString("orvdkVersion", QLConstants.QuillonVersion);
            w.WriteString("sdkVersionID", QLConstants.sdkVersionID);
            w.WriteString("sdkVersion", QLConstants.sdkVersionID);
            w.WriteString("appID", settings.GetString(QuillonKeys.AppID, ""));
            w.WriteString("deviceID", settings.GetString(QuillonKeys.DeviceID, ""));
            w.WriteString("region", settings.GetString(QuillonKeys.Region, ""));
            string token = settings.GetString(QuillonKeys.SessionToken, "");
            w.WriteString("sessionToken", redactToken && token.Length > 0 ? "***" : token);
            if (records.Count > 0)
            {
                w.WritePropertyName("adsQueueEventStats");
                QLEventStatsJson.WriteArray(w, records);
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
