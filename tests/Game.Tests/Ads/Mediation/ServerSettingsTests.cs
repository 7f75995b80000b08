/*
 * Checks where the server address and signing key come from, which pairs are accepted, and how an
 * exchange ends when it cannot take place. The settings tests call Problem and Load directly. The
 * others start a ServerConfig routine on the SDK object, with or without a NetworkLayer beside it,
 * and read the outcome from the world's log, which must also stay free of keys, tokens and
 * addresses.
 */
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

public class ServerSettingsTests
{
    [Theory]
    [InlineData("", "abc123", "not configured")]
    [InlineData("ftp://example.com/admin", "abc123", "not an http(s) address")]
    [InlineData("http://example.com/admin", "abc123", "must use https")]
    [InlineData("https://example.com/admin", "", "signing key")]
    [InlineData("https://example.com/admin", "abc123", null)]
    [InlineData("http://127.0.0.1:8787/admin", "abc123", null)]
    [InlineData("http://localhost:8787/admin", "abc123", null)]
    public void Requests_go_out_only_with_a_usable_address_and_a_key(string url, string key, string problem)
    {
        var found = new QuillonServerSettings { ServerUrl = url, SigningKey = key }.Problem();
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void The_data_folder_file_is_read_and_the_environment_wins()
    {
        var dir = Directory.CreateTempSubdirectory("quillon-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "quillon.json"), """{"serverUrl":"https://file.example/admin","signingKey":"fileK1"}""");
            // The lookup that returns null plays an environment with no variables set, so the
            // machine's real ones cannot influence the result.
            var fromFile = QuillonServerSettings.Load(dir, _ => null);
            Assert.Equal(("https://file.example/admin", "fileK1"), (fromFile.ServerUrl, fromFile.SigningKey));

            var env = new Dictionary<string, string> { ["QUILLON_SERVER_URL"] = "https://env.example/admin", ["QUILLON_SIGNING_KEY"] = "envK22" };
            // The file still holds its own values here, so both settings must have been overridden
            // by the environment.
            var fromEnv = QuillonServerSettings.Load(dir, n => env.GetValueOrDefault(n));
            Assert.Equal(("https://env.example/admin", "envK22"), (fromEnv.ServerUrl, fromEnv.SigningKey));

            // Malformed JSON must not throw out of Load. The caller gets settings that report a
            // problem, and the callback receives exactly one warning.
            File.WriteAllText(Path.Combine(dir, "quillon.json"), "{broken");
            var warnings = new List<string>();
            var broken = QuillonServerSettings.Load(dir, _ => null, warnings.Add);
            Assert.NotNull(broken.Problem());
            Assert.Single(warnings);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Without_a_server_the_fetch_fails_at_once_and_start_up_goes_on()
    {
        using var w = new SdkWorld();
        w.Sdk.Object.AddComponent<NetworkLayer>(l => l.Server = new QuillonServerSettings());
        int finished = 0;
        // Counts the event, which must come after a failed fetch too, and only once, since
        // start-up goes on from it.
        w.Sdk.PostFetchMediation += () => finished++;

        var fetch = w.Sdk.StartRoutine(ServerConfig.Instance.fetchMediationFromServer());
        w.World.Step(0.016f);

        Assert.False(fetch.IsRunning);
        Assert.Equal(1, finished);
        Assert.True(w.World.Log.Contains("From FetchMediation , Ad server address is not configured"));
    }

    [Fact]
    public void Without_a_network_layer_the_exchange_counts_as_failed()
    {
        using var w = new SdkWorld();
        // No world step follows: without a NetworkLayer the routine ends inside StartRoutine. The
        // log names FetchMediation even though this is a statistics delivery.
        var delivery = w.Sdk.StartRoutine(ServerConfig.Instance.sendMediationStats(1));
        Assert.False(delivery.IsRunning);
        Assert.True(w.World.Log.Contains("From FetchMediation , No network layer"));
    }

    [Fact]
    public void Neither_the_key_nor_the_session_token_reaches_the_log()
    {
        using var s = new LocalSdkServer();
        s.World.Settings.SetString("sessionToken", "secret-session");
        QLAdnetworkUtils.saveAdNetworkClick(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.MainMenu), true);
        s.Fetch();
        s.Deliver();
        // Proves that requests were being logged at all; otherwise the check below would pass on a
        // silent log.
        Assert.True(s.World.Log.Contains("strJSON = "));
        // Covers both tokens, the one sent out and the one the server handed back.
        Assert.DoesNotContain(s.World.Log.Entries, e => e.Message.Contains(LocalSdkServer.Key) || e.Message.Contains("secret-session")
            || e.Message.Contains(s.Server.SessionToken));
    }

    [Fact]
    public void A_server_that_cannot_be_reached_is_logged_without_its_address()
    {
        // Port 0 lets the system pick a free port. Stopping the listener frees it again, so a
        // connection to it is refused.
        int port;
        using (var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        }
        using var w = new SdkWorld();
        w.Sdk.Object.AddComponent<NetworkLayer>(l =>
            l.Server = new QuillonServerSettings { ServerUrl = $"http://127.0.0.1:{port}/admin", SigningKey = "k3Y9zQ" });

        var fetch = w.Sdk.StartRoutine(ServerConfig.Instance.fetchMediationFromServer());
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The refusal comes from a real socket and needs real time, so each small step is paired
        // with a sleep. That keeps game time from running ahead to the 3 s limit, and the 10 s
        // bound stops a stuck routine from hanging the test.
        while (fetch.IsRunning && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            w.World.Step(0.002f);
            Thread.Sleep(2);
        }

        var failure = Assert.Single(w.World.Log.Entries, e => e.Message.Contains("From FetchMediation"));
        Assert.DoesNotContain("Request timed out", failure.Message);      // the refusal itself was logged
        Assert.DoesNotContain(w.World.Log.Entries, e => e.Message.Contains("127.0.0.1") || e.Message.Contains(port.ToString()));
    }
}
