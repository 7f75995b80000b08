using System.Net;
using System.Text.Json;

namespace Game.Ads.Mediation;

/// <summary>
/// Where the SDK server is and the shared key that signs requests. Read from "quillon.json" in the data folder
/// ({"serverUrl": "...", "signingKey": "..."}), each overridden by QUILLON_SERVER_URL / QUILLON_SIGNING_KEY.
/// Nothing is built in: without a server address every exchange fails at once and the SDK keeps its own values.
/// </summary>
public sealed class QuillonServerSettings
{
    public const string FileName = "quillon.json";
    public const string ServerUrlVariable = "QUILLON_SERVER_URL";
    public const string SigningKeyVariable = "QUILLON_SIGNING_KEY";

    /// <summary>Base address the endpoint paths hang under, e.g. https://host/admin.</summary>
    public string ServerUrl { get; init; } = "";
    public string SigningKey { get; init; } = "";

    public static QuillonServerSettings Load(string dataDirectory, Func<string, string> environment = null, Action<string> warn = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string url = "", key = "";
        if (!string.IsNullOrEmpty(dataDirectory))
        {
            var path = Path.Combine(dataDirectory, FileName);
            try
            {
                if (File.Exists(path))
                {
                    using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
                    url = Text(doc.RootElement, "serverUrl");
                    key = Text(doc.RootElement, "signingKey");
                }
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                warn?.Invoke($"Ad server settings in '{path}' are unreadable ({e.Message}); ad server exchange is off.");
            }
        }
        var envUrl = environment(ServerUrlVariable);
        var envKey = environment(SigningKeyVariable);
        return new QuillonServerSettings
        {
            ServerUrl = string.IsNullOrWhiteSpace(envUrl) ? url : envUrl.Trim(),
            SigningKey = string.IsNullOrEmpty(envKey) ? key : envKey,
        };
    }

    /// <summary>Why requests cannot go out with these settings; null when they can.</summary>
    public string Problem()
    {
        if (string.IsNullOrWhiteSpace(ServerUrl)) return "Ad server address is not configured";
        if (!Uri.TryCreate(ServerUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return "Ad server address is not an http(s) address";
        // Signed requests carry device identifiers: plain http only to this machine.
        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri)) return "Ad server address must use https";
        if (string.IsNullOrEmpty(SigningKey)) return "Ad server signing key is not configured";
        return null;
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));

    private static string Text(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString() : "";
}
