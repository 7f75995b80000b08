/*
 * Runs an HTTP listener that plays the SDK's server. Start opens the port, and the constructor
 * begins AcceptLoop, which hands each request to Handle on a task of its own. Handle gets the
 * reply from Answer and writes it after the configured delay. Answer checks method and path,
 * records the request, turns away a bad signature or body, and then asks Responder or
 * BuiltInAnswer. Handlers run in parallel and share the request list, the statistics and Options,
 * which is read anew for each request. Dispose ends the loop and cancels delays and writes still
 * in progress.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;

namespace QuillonDevServer;

/// <summary>
/// The server side of the SDK exchange on 127.0.0.1: checks each request's signature, decodes its body and
/// answers as <see cref="Options"/> say. Tests start it in-process; the console program runs the same class.
/// </summary>
public sealed class DevServer : IDisposable
{
    public const string BasePath = "/admin";

    /// <summary>
    /// Paths below BasePath, matched with case. The last part of each is the operation name that
    /// the signature is checked against and that BuiltInAnswer switches on; an entry with no case
    /// there, such as syncApp, is answered with just the message and session token.
    /// </summary>
    private static readonly HashSet<string> Endpoints = new(StringComparer.Ordinal)
    {
        "/json/syncApp", "/analytics/syncUserDevice", "/analytics/saveNetworkStats", "/analytics/loadAutoMediation", "/analytics/getPluginPatch",
    };

    private readonly HttpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Handlers on several threads add to it, so each access takes the lock on the list itself.
    /// </summary>
    private readonly List<ReceivedRequest> _requests = new();
    private readonly TextWriter _console;
    private readonly Task _loop;

    /// <summary>
    /// Expects a listener that is already started. The loop is launched last, because it may handle
    /// a request at once and needs the members set above it.
    /// </summary>
    private DevServer(HttpListener listener, int port, DevServerOptions options, TextWriter console)
    {
        _listener = listener;
        Port = port;
        Options = options;
        _console = console;
        _loop = Task.Run(AcceptLoop);
    }

    public DevServerOptions Options { get; }
    public int Port { get; }
    /// <summary>The address to give the game as its SDK server.</summary>
    public string BaseAddress => $"http://127.0.0.1:{Port}{BasePath}";
    public string SessionToken { get; } = "dev-session-" + Guid.NewGuid().ToString("N")[..12];
    public DevStatistics Statistics { get; } = new();
    /// <summary>When set, builds every answer to a correctly signed request instead of the built-in ones.</summary>
    public Func<ReceivedRequest, DevAnswer> Responder { get; set; }

    public IReadOnlyList<ReceivedRequest> Requests
    {
        // A copy, so a test can go through it while requests keep coming in.
        get { lock (_requests) return _requests.ToArray(); }
    }

    /// <summary>
    /// With port 0 a free port is looked up and then opened, and another program may take it in
    /// between; then a new one is tried, 11 attempts in all before the exception reaches the
    /// caller. A port given explicitly is tried once.
    /// </summary>
    public static DevServer Start(DevServerOptions options, TextWriter console = null)
    {
        for (int attempt = 0; ; attempt++)
        {
            int port = options.Port != 0 ? options.Port : FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}{BasePath}/");
            try
            {
                listener.Start();
                return new DevServer(listener, port, options, console);
            }
            catch (HttpListenerException) when (options.Port == 0 && attempt < 10)
            {
                listener.Close();   // the free port was taken meanwhile; try another
            }
        }
    }

    public void Dispose()
    {
        // Cancelled first, so that requests cut off by the closing listener are not logged as
        // dropped. Stopping the listener then makes the pending GetContextAsync throw, which ends
        // the loop; the wait below is for the loop, not for handlers.
        _stop.Cancel();
        // The runtime's listener table can fail to let go of a port that another server in the process is
        // opening at the same moment ("Address already in use"); this server is closed either way.
        try { _listener.Stop(); _listener.Close(); } catch (Exception e) when (e is ObjectDisposedException or HttpListenerException) { }
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so a slow answer doesn't hold up the next request.
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var answer = await Answer(context.Request).ConfigureAwait(false);
            // The answer is already built here, so a delayed request shows in Requests and
            // Statistics before its client hears back.
            if (Options.Delay > TimeSpan.Zero) await Task.Delay(Options.Delay, _stop.Token).ConfigureAwait(false);
            response.StatusCode = answer.Status;
            response.ContentType = "application/json";
            foreach (var (name, value) in answer.Headers ?? Array.Empty<KeyValuePair<string, string>>())
                response.Headers.Add(name, value);
            var bytes = Encoding.UTF8.GetBytes(answer.Body ?? "");
            response.ContentLength64 = bytes.Length;
            await response.OutputStream.WriteAsync(bytes, _stop.Token).ConfigureAwait(false);
            response.Close();
        }
        catch (Exception e)
        {
            // The client gave up, the server is stopping, or an answer could not be written.
            if (!_stop.IsCancellationRequested) _console?.WriteLine("request dropped: " + e.GetType().Name);
            try { response.Abort(); } catch (ObjectDisposedException) { }
        }
    }

    /// <summary>
    /// Requests refused for method or path (405, 404) aren't recorded; those with a bad signature
    /// or body (401, 400) are, so a test can look at them. The signature is judged first: a request
    /// wrong in both ways gets 401.
    /// </summary>
    private async Task<DevAnswer> Answer(HttpListenerRequest request)
    {
        string path = request.Url?.AbsolutePath ?? "";
        if (request.HttpMethod != "POST") return Message(405, "only POST");
        string endpoint = path.StartsWith(BasePath + "/", StringComparison.Ordinal) ? path[BasePath.Length..] : "";
        if (!Endpoints.Contains(endpoint)) return Message(404, "no such endpoint");

        // For example, /admin/json/syncApp gives the endpoint /json/syncApp and the operation
        // syncApp.
        string operation = endpoint[(endpoint.LastIndexOf('/') + 1)..];
        var headers = request.Headers.AllKeys.Where(k => k != null)
            .ToDictionary(k => k, k => request.Headers[k], StringComparer.OrdinalIgnoreCase);
        string form;
        using (var reader = new StreamReader(request.InputStream, Encoding.UTF8)) form = await reader.ReadToEndAsync().ConfigureAwait(false);
        bool signed = RequestSignature.Verify(operation, headers.GetValueOrDefault("DATE"), headers.GetValueOrDefault("SIGNATURE"), Options.SigningKey);
        string appJson = Decode(HttpUtility.ParseQueryString(form)["appJson"]);
        var received = new ReceivedRequest(operation, endpoint, headers, request.ContentType, appJson, signed);
        lock (_requests) _requests.Add(received);
        _console?.WriteLine($"{operation}: signature {(signed ? "ok" : "REJECTED")}, body {(appJson == null ? "unreadable" : appJson.Length + " chars")}");

        if (!signed) return Message(401, "signature rejected");
        if (appJson == null) return Message(400, "body not readable");
        // Takes the place of Mode and Encoding as well; Delay still applies.
        if (Responder != null) return Responder(received);
        return BuiltInAnswer(received);
    }

    private DevAnswer BuiltInAnswer(ReceivedRequest request)
    {
        // This and the garbage answer return before the switch, so they add no statistics, and
        // neither is compressed whatever Encoding says.
        if (Options.Mode == AnswerMode.Error) return Message(Options.ErrorStatus, "server error");
        if (Options.Mode == AnswerMode.Garbage) return new DevAnswer(200, "<html>this is not json</html>");

        string message = Options.Mode == AnswerMode.NotCompleted ? "failed" : "completed";
        var answer = new JsonObject { ["message"] = message, ["sessionToken"] = SessionToken };
        switch (request.Operation)
        {
            case "syncUserDevice":
                // Cloned because a JsonNode can have just one parent, and the configuration is
                // needed again for the next request. The message is written again afterwards in
                // case the configuration has one of its own.
                foreach (var (name, value) in Options.Configuration) answer[name] = value?.DeepClone();
                answer["message"] = message;
                // A device sync carries statistics too; they are taken in only when the answer
                // says completed.
                goto case "saveNetworkStats";
            case "saveNetworkStats":
                if (message == "completed")
                    using (var doc = JsonDocument.Parse(request.AppJson)) Statistics.Add(doc.RootElement);
                break;
            case "loadAutoMediation":
                answer["sequences"] = new JsonArray(new JsonObject
                {
                    ["interstitialAndVideo"] = Order(Options.RtbInterstitialOrder),
                    ["rewardedVideo"] = Order(Options.RtbRewardedOrder),
                });
                break;
            case "getPluginPatch":
                answer["mediation_patch_adnetworks"] = new JsonArray();
                break;
        }
        return Encode(answer.ToJsonString(), Options.Encoding);
    }

    /// <summary>Wraps a JSON answer in the given encoding.</summary>
    public static DevAnswer Encode(string json, AnswerEncoding encoding) => encoding switch
    {
        AnswerEncoding.Gzip => new DevAnswer(200, WireFormat.EncodeAnswer(json), new[] { KeyValuePair.Create("Content-Encoding", "gzip") }),
        AnswerEncoding.GzipUpperCaseHeader => new DevAnswer(200, WireFormat.EncodeAnswer(json), new[] { KeyValuePair.Create("CONTENT-ENCODING", "gzip") }),
        AnswerEncoding.BinaryOctetStream => new DevAnswer(200, WireFormat.EncodeAnswer(json), new[] { KeyValuePair.Create("Content-Encoding", "binary/octet stream") }),
        _ => DevAnswer.Json(json),
    };

    private static JsonArray Order(IEnumerable<int> networks) =>
        new(networks.Select(id => (JsonNode)new JsonObject { ["adID"] = id }).ToArray());

    private static DevAnswer Message(int status, string message) =>
        new(status, new JsonObject { ["message"] = message }.ToJsonString());

    /// <summary>
    /// Null stands for a missing, undecodable or non-JSON body, and Answer turns it into 400. The
    /// text is parsed just to check it and returned unchanged. Other exceptions pass up to Handle,
    /// which aborts the response.
    /// </summary>
    private static string Decode(string appJson)
    {
        if (string.IsNullOrEmpty(appJson)) return null;
        try
        {
            var text = WireFormat.DecodeRequest(appJson);
            using (JsonDocument.Parse(text)) return text;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException)
        {
            return null;
        }
    }
}
