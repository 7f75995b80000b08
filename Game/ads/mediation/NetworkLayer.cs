using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Game.Ads.Mediation;

/// <summary>Transport to the SDK server: endpoints, request signing and the form POST.</summary>
public class NetworkLayer : Component
{
    public static readonly string KEY_DATE = "DATE";
    public static readonly string KEY_SECURE_KEY = "SIGNATURE";
    public const string FormField = "appJson";

    /// <summary>Endpoint paths under the server's base address, by index.</summary>
    public static readonly string[] EndpointPaths =
    {
        "/json/syncApp", "/analytics/syncUserDevice", "/analytics/saveNetworkStats", "/analytics/loadAutoMediation", "/analytics/getPluginPatch",
    };

    /// <summary>Operation names that go into the signature, by endpoint index.</summary>
    public static readonly string[] OperationNames =
    {
        "syncApp", "syncUserDevice", "saveNetworkStats", "loadAutoMediation", "getPluginPatch",
    };

    private QLWebRequest _last;
    private bool _answered;

    public string signature_value = "";
    public string date_value = "";

    /// <summary>Server address and signing key; read from the data folder and environment when not set beforehand.</summary>
    public QuillonServerSettings Server;

    /// <summary>The clock the date header is taken from.</summary>
    public Func<DateTimeOffset> Clock = () => DateTimeOffset.Now;

    public override void Awake()
    {
        Server ??= QuillonServerSettings.Load(World.DataDirectory, warn: Log.Warning);
    }

    /// <summary>Whether the server sent an answer (of any status) to the latest exchange that has ended.</summary>
    public bool ServerAnswered
    {
        get
        {
            if (_last is { isDone: true }) _answered = _last.responseCode > 0;
            return _answered;
        }
    }

    /// <summary>Full address of an endpoint; empty for an index outside the table or without a configured server.</summary>
    public string EndpointAddress(int index)
    {
        if (index < 0 || index >= EndpointPaths.Length || Server == null || string.IsNullOrWhiteSpace(Server.ServerUrl)) return "";
        return Server.ServerUrl.TrimEnd('/') + EndpointPaths[index];
    }

    public QLWebRequest syncWithServer(int index, string body)
    {
        Log.Info("into server");
        Server ??= QuillonServerSettings.Load(World.DataDirectory, warn: Log.Warning);
        if (index < 0 || index >= EndpointPaths.Length) return QLWebRequest.Failed("No endpoint for index " + index);
        var problem = Server.Problem();
        if (problem != null) return QLWebRequest.Failed(problem);

        CreateToken_Salt(OperationNames[index]);
        var form = new Dictionary<string, string> { [FormField] = body ?? "" };
        var headers = new[]
        {
            KeyValuePair.Create(KEY_DATE, date_value),
            KeyValuePair.Create(KEY_SECURE_KEY, signature_value),
            KeyValuePair.Create("Accept-Encoding", "application/gzip"),
        };
        // Sent although the form itself is not compressed: the server expects it.
        var contentHeaders = new[] { KeyValuePair.Create("Content-Encoding", "application/gzip") };
        return _last = QLWebRequest.PostForm(EndpointAddress(index), form, headers, contentHeaders);
    }

    public void CreateToken_Salt(string operationName)
    {
        var now = Clock();
        date_value = now.ToString("ddd, d MMM yyyy HH:mm:ss", CultureInfo.CurrentCulture) + " GMT" + now.ToString("zzz", CultureInfo.CurrentCulture);
        signature_value = Sign(operationName, date_value, Server?.SigningKey ?? "");
    }

    /// <summary>The SIGNATURE header for an operation and date under a key.</summary>
    public static string Sign(string operationName, string date, string key)
    {
        string signing = "(request-target): post /" + operationName + "\n" + "date: " + date;
        var mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(signing));
        return string.Format(CultureInfo.InvariantCulture, "keyId=\"{0}\",algorithm=\"{1}\",headers=\"{2}\",signature=\"{3}\"",
            "pda", "hmac-sha256", "(request-target) date", Convert.ToBase64String(mac));
    }
}
