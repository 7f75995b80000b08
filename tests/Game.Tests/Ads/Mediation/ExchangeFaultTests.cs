/*
 * Exercises the exchange with the server at its edges: redirects, malformed answers to the
 * blocking tooling calls, oversized stored values and repeated deliveries. Tests set the Responder
 * of a LocalSdkServer, queue an impression if they need one, and call Deliver or a ServerConfig
 * method. They then compare the requests the server saw with the counter that is left.
 * RecordingTarget is a second server that reveals whether a redirect was followed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Ads.Mediation;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

/// <summary>Server answers that once leaked the signed body, doubled statistics or threw into the caller.</summary>
public class ExchangeFaultTests
{
    /// <summary>
    /// The counter that Impression raises by one; 1 after a delivery means still queued, 0 means
    /// confirmed.
    /// </summary>
    private const string Counter = "Imp_AdNetworkType_19_SceneType_4_SS_1_FO_0";

    private static void Impression() =>
        QLAdnetworkUtils.saveAdNetworkImpression(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess), true);

    /// <summary>A loopback server that records every request of any method and confirms whatever it gets.</summary>
    private sealed class RecordingTarget : IDisposable
    {
        private readonly HttpListener _listener = new();
        /// <summary>
        /// Written by the listening task and read by the test thread, so every access holds the
        /// lock on this list.
        /// </summary>
        private readonly List<string> _seen = new();

        public RecordingTarget()
        {
            // Port 0 lets the system choose a free port. The listener prefix needs a concrete
            // number, so the port is read from the probe and released before the real listener
            // takes it.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (_listener.IsListening)
                {
                    HttpListenerContext c;
                    // Closing the listener in Dispose makes the pending wait throw one of these
                    // exceptions, which is how the loop ends.
                    try { c = await _listener.GetContextAsync(); }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                    lock (_seen) _seen.Add(c.Request.HttpMethod + " " + c.Request.Url!.AbsolutePath);
                    // Answers "completed" to everything, so a client that followed the redirect
                    // would also clear its counter, and the test would notice it in both places.
                    var body = System.Text.Encoding.UTF8.GetBytes("""{"message":"completed"}""");
                    c.Response.ContentType = "application/json";
                    c.Response.OutputStream.Write(body);
                    c.Response.Close();
                }
            });
        }

        public int Port { get; }

        public IReadOnlyList<string> Seen
        {
            // Returns a copy, so the caller can go through it without the lock while the task may
            // still be adding.
            get { lock (_seen) return _seen.ToArray(); }
        }

        public void Dispose() => _listener.Close();
    }

    /// <summary>
    /// Clients commonly turn a POST into a GET for 301 to 303, while 307 and 308 repeat the method
    /// and body. The target therefore records any method, and it must see none.
    /// </summary>
    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_is_a_failed_exchange_the_target_sees_nothing_and_the_statistics_stay_queued(int status)
    {
        using var s = new LocalSdkServer();
        using var elsewhere = new RecordingTarget();
        s.Server.Responder = r => new DevAnswer(status, "", new[] { KeyValuePair.Create("Location", $"http://127.0.0.1:{elsewhere.Port}/admin{r.Path}") });
        Impression();

        s.Deliver();

        // Exactly one request also means that the failed exchange is not repeated within the same
        // delivery.
        Assert.Single(s.Server.Requests);
        Assert.Empty(elsewhere.Seen);
        Assert.Equal(1, s.W.Counter(Counter));
    }

    public static TheoryData<string, string> ToolingAnswers => new()
    {
        { "a lone surrogate in the message", """{"message":"completed \ud800","mediation_patch_adnetworks":[]}""" },
        { "a duplicate message", """{"message":"completed","message":"again","mediation_patch_adnetworks":[]}""" },
        { "a lone surrogate in a patch", """{"message":"completed","mediation_patch_adnetworks":[{"name":"\udc00"}]}""" },
        { "a duplicate patch list", """{"message":"completed","mediation_patch_adnetworks":[],"mediation_patch_adnetworks":{}}""" },
    };

    /// <summary>
    /// Both calls get the same answer. A null result is acceptable for either, but a message that
    /// is returned must not carry the lone surrogate.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToolingAnswers))]
    public void The_blocking_tooling_calls_never_throw_to_their_caller(string what, string answer)
    {
        using var s = new LocalSdkServer();
        s.Server.Responder = _ => DevAnswer.Json(answer);
        var networks = QLAdnetworkUtils.getIntegratedAdNetworksList(Array.Empty<AdNetworkName>(), out _);

        var message = ServerConfig.Instance.configureServer(s.Sdk, networks);
        var patches = ServerConfig.Instance.checkForUpdates(s.Sdk);

        Assert.True(message == null || !message.Contains('\ud800'), what);
        // An answer handed back can be read whole by the caller.
        if (patches != null)
        {
            // JsonNode reads its content lazily, so a bad escape or a duplicate name may only
            // throw when the value is used. Writing out the whole tree and then each member brings
            // such a fault to light here.
            _ = patches.ToJsonString();
            Assert.IsType<string>(patches["message"]!.GetValue<string>());
            foreach (var (_, value) in patches) _ = value?.ToJsonString();
        }
        Assert.False(what.Contains("duplicate") && patches != null, "an answer with a member twice is not taken");
    }

    /// <summary>
    /// The region of a million characters must be sent as an empty one, while the short app id next
    /// to it goes out unchanged. This shows that only the oversized value is dropped, not the whole
    /// request.
    /// </summary>
    [Fact]
    public void A_runaway_identifier_stored_earlier_is_not_echoed_in_requests()
    {
        using var s = new LocalSdkServer();
        s.World.Settings.SetString("Quillon_Region", new string('r', 1_000_000));
        s.World.Settings.SetString("Quillon_AppID", "app-1");
        Impression();

        s.Deliver();

        var request = Assert.Single(s.Server.Requests);
        Assert.True(request.AppJson.Length < 10_000, $"{request.AppJson.Length} characters sent");
        using var doc = JsonDocument.Parse(request.AppJson);
        Assert.Equal("", doc.RootElement.GetProperty("region").GetString());
        Assert.Equal("app-1", doc.RootElement.GetProperty("appID").GetString());
    }

    [Fact]
    public void A_completed_answer_confirms_the_statistics_once_even_with_a_mistyped_member()
    {
        using var s = new LocalSdkServer();
        // The token is a number where text is expected; the message alone decides that the counts
        // are confirmed.
        var answer = new JsonObject { ["message"] = "completed", ["sessionToken"] = 42 };
        s.Server.Responder = _ => DevAnswer.Json(answer.ToJsonString());
        Impression();

        s.Deliver();
        s.Deliver();

        // The second delivery has nothing left to send: the server counted each impression once.
        Assert.Single(s.Server.Requests);
        Assert.Equal(0, s.W.Counter(Counter));
    }
}
