using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Settings;

namespace Game.Ads.Mediation;

/// <summary>The JSON of a configuration fetch or statistics delivery, members in the server's order.</summary>
internal static class QLSyncRequestBody
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Build(Quillon sdk, SettingsStore settings, IReadOnlyList<QLEventStatsRecord> records)
    {
        var buffer = new ArrayBufferWriter<byte>(1024 + records.Count * 112);
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("package", sdk.bundleIdentifier ?? "");
            w.WriteNumber("store", (int)sdk.platform);
            w.WriteString("uniqueDeviceID", sdk.uniqueDeviceID ?? "");
            w.WriteString("orvdkVersion", QLConstants.QuillonVersion);
            w.WriteString("sdkVersionID", QLConstants.sdkVersionID);
            w.WriteString("sdkVersion", QLConstants.sdkVersionID);
            w.WriteString("appID", Stored(settings, QuillonKeys.AppID, QLAnswerLimits.Identifier));
            w.WriteString("deviceID", Stored(settings, QuillonKeys.DeviceID, QLAnswerLimits.Identifier));
            w.WriteString("region", Stored(settings, QuillonKeys.Region, QLAnswerLimits.Identifier));
            w.WriteString("sessionToken", Stored(settings, QuillonKeys.SessionToken, QLAnswerLimits.Token));
            if (records.Count > 0)
            {
                w.WritePropertyName("adsQueueEventStats");
                QLEventStatsJson.WriteArray(w, records);
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // A runaway value stored by an older version is not echoed: the server hands out a new one.
    private static string Stored(SettingsStore settings, string key, int maxLength)
    {
        string value = settings.GetString(key, "");
        return value.Length > maxLength ? "" : value;
    }

    /// <summary>The body for a log line: the session token is a credential and stays out of the log.</summary>
    public static string ForLog(string body, SettingsStore settings)
    {
        string token = settings.GetString(QuillonKeys.SessionToken, "");
        if (token.Length == 0) return body;
        string written = JsonEncodedText.Encode(token, Options.Encoder).ToString();
        return body.Replace("\"sessionToken\":\"" + written + "\"", "\"sessionToken\":\"***\"", StringComparison.Ordinal);
    }
}
