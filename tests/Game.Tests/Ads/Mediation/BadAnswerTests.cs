/*
 * Feeds the SDK server answers that are damaged, oversized or partly mistyped and checks what the
 * game keeps. Each test starts a LocalSdkServer, sets its Responder, queues an impression or
 * stored settings, calls Fetch and then inspects settings, counters and log. An answer that is bad
 * as a whole must leave the SDK state and the queued counter alone. A completed answer with one
 * mistyped member must confirm the statistics and lose only that member. ValidConfiguration and
 * ServerMember build the good answer from which most of the bad ones are derived.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Game.Ads.Mediation;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

/// <summary>Answers that must change nothing: the game plays on with its own configuration and queued statistics.</summary>
public class BadAnswerTests
{
    /// <summary>
    /// Settings key of the counter the tests raise: network 19 is QUILLON, scene type 4 is
    /// OnSuccess, SS_1 is a scene session and FO_0 is no fail-over.
    /// </summary>
    private const string Counter = "Imp_AdNetworkType_19_SceneType_4_SS_1_FO_0";

    /// <summary>
    /// The change runs after the message and token are set, so a case can overwrite those two as
    /// well as any configuration member.
    /// </summary>
    private static string ValidConfiguration(Action<JsonObject> change = null)
    {
        var answer = DevConfiguration.Default();
        answer["message"] = "completed";
        answer["sessionToken"] = "new-token";
        change?.Invoke(answer);
        return answer.ToJsonString();
    }

    /// <summary>
    /// Only marks the body as gzip and does not compress it, so a case can claim an encoding its
    /// body does not have.
    /// </summary>
    private static DevAnswer Gzip(string body) => new(200, body, new[] { KeyValuePair.Create("Content-Encoding", "gzip") });

    /// <summary>The gzip member as the server sends it (without its first eight bytes), cut or altered.</summary>
    public static byte[] ServerMember(string json)
    {
        using var output = new MemoryStream();
        // The inner using must end before the bytes are taken: the gzip stream writes its last
        // block and its trailer only when it is disposed.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true)) gzip.Write(Encoding.UTF8.GetBytes(json));
        // A plain gzip header has ten bytes, so two of them remain in front of the deflate data.
        // The last eight bytes are the checksum and length trailer, which one case cuts off.
        return output.ToArray()[8..];
    }

    /// <summary>
    /// Computed on each read, so it does not depend on BadAnswers being declared further down; a
    /// field initialiser here would run first and find null. Only the names go to the test, which
    /// looks up the factory itself.
    /// </summary>
    public static TheoryData<string> Cases => new(BadAnswers.Keys);

    /// <summary>
    /// Each entry is a factory, so the bodies of millions of characters are built only when their
    /// case runs. The two size cases differ: 20,000,000 spaces compress to a small body that grows
    /// only when inflated, while 5,000,000 characters are already large on the wire. The surrogate
    /// case edits the finished text, because the escape cannot be had from the JSON writer.
    /// </summary>
    private static readonly Dictionary<string, Func<DevAnswer>> BadAnswers = new()
    {
        ["not JSON"] = () => new DevAnswer(200, "<html>Service Unavailable</html>"),
        ["empty body"] = () => new DevAnswer(200, ""),
        ["JSON array"] = () => DevAnswer.Json("""[{"message":"completed"}]"""),
        ["truncated gzip"] = () => { var m = ServerMember(ValidConfiguration()); return Gzip(Convert.ToBase64String(m[..(m.Length / 2)])); },
        ["gzip without its trailer"] = () => { var m = ServerMember(ValidConfiguration()); return Gzip(Convert.ToBase64String(m[..^8])); },
        ["gzip header over plain JSON"] = () => Gzip(ValidConfiguration()),
        ["compressed without header"] = () => DevAnswer.Json(Convert.ToBase64String(ServerMember(ValidConfiguration()))),
        ["inflates beyond the limit"] = () => Gzip(Convert.ToBase64String(ServerMember(ValidConfiguration(a => a["pad"] = new string(' ', 20_000_000))))),
        ["huge"] = () => DevAnswer.Json(ValidConfiguration(a => a["pad"] = new string('x', 5_000_000))),
        ["error status with a good body"] = () => new DevAnswer(503, ValidConfiguration()),
        ["message of the wrong type"] = () => DevAnswer.Json(ValidConfiguration(a => a["message"] = 1)),
        ["message with a lone surrogate"] = () => DevAnswer.Json(ValidConfiguration().Replace("\"completed\"", "\"completed \\ud800\"")),
    };

    /// <summary>Stands in the JSON for the escape of a lone surrogate, which no writer produces.</summary>
    private const string LoneSurrogate = "(lone surrogate)";

    /// <summary>
    /// Each edit spoils one member and leaves the message "completed". The keys must match those in
    /// MistypedCases, and the test also reads their beginnings ("session token", "region") to
    /// decide which old value has to survive, so renaming a key can change what is expected.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonObject>> MistypedMembers = new()
    {
        ["session token of the wrong type"] = a => a["sessionToken"] = 5,
        ["isRtb as text"] = a => a["isRtb"] = "1",
        ["sequences as an object"] = a => a["sequences"] = new JsonObject(),
        ["banner enabled as a number"] = a => a["sequences"]![0]!["banner"]!["enabled"] = 1,
        ["adID as text"] = a => a["sequences"]![1]!["interstitialAndVideo"]![0]!["adID"] = "19",
        ["adValue as a number"] = a => a["adIDs"]![0]!["adValue"] = 7,
        ["placement beyond int"] = a => a["sequences"]![0]!["seqTitleID"] = 1e12,
        ["region with a lone surrogate"] = a => a["region"] = LoneSurrogate,
        ["region of a million characters"] = a => a["region"] = new string('r', 1_000_000),
        ["session token beyond its limit"] = a => a["sessionToken"] = new string('t', QLAnswerLimits.Token + 1),
    };

    /// <summary>
    /// Pairs each edit with the text its warning must contain, normally the quoted path of the
    /// member, as in "sequences[1].interstitialAndVideo[0].adID". The token row stops before the
    /// number because that limit comes from QLAnswerLimits.
    /// </summary>
    public static TheoryData<string, string> MistypedCases => new()
    {
        { "session token of the wrong type", "\"sessionToken\"" },
        { "isRtb as text", "\"isRtb\"" },
        { "sequences as an object", "\"sequences\"" },
        { "banner enabled as a number", "\"sequences[0].banner.enabled\"" },
        { "adID as text", "\"sequences[1].interstitialAndVideo[0].adID\"" },
        { "adValue as a number", "\"adIDs[0].adValue\"" },
        { "placement beyond int", "\"sequences[0].seqTitleID\"" },
        { "region with a lone surrogate", "\"region\"" },
        { "region of a million characters", "\"region\" is longer than 256" },
        { "session token beyond its limit", "\"sessionToken\" is longer than" },
    };

    /// <summary>
    /// Old values are stored first, so a skipped member shows as the old value kept and an applied
    /// one as the value from the answer.
    /// </summary>
    [Theory]
    [MemberData(nameof(MistypedCases))]
    public void A_completed_answer_with_a_mistyped_member_confirms_the_statistics_and_applies_the_rest(string name, string warned)
    {
        using var s = new LocalSdkServer();
        string json = ValidConfiguration(MistypedMembers[name]);
        json = json.Replace("\"" + LoneSurrogate + "\"", "\"\\ud800\"", StringComparison.Ordinal);
        s.Server.Responder = _ => DevAnswer.Json(json);
        s.World.Settings.SetString("sessionToken", "old-token");
        s.World.Settings.SetString("Quillon_Region", "eu");
        QLAdnetworkUtils.saveAdNetworkImpression(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess), true);

        s.Fetch();

        // Confirmed once: the same counts are not sent again (the server would count them twice).
        Assert.Equal(0, s.W.Counter(Counter));
        // Only the two token cases keep the old token. In the others the new token proves that the
        // rest of the answer was applied despite the bad member.
        Assert.Equal(name.StartsWith("session token") ? "old-token" : "new-token", s.World.Settings.GetString("sessionToken"));
        Assert.Equal(name.StartsWith("region") ? "eu" : "local", s.World.Settings.GetString("Quillon_Region"));
        Assert.Contains(s.World.Log.Entries, e => e.Message.Contains("skipped") && e.Message.Contains(warned));
        // A mistyped member inside a sequence costs only that member, so both scenes are still
        // there. With the whole list mistyped there are no sequences to count, hence the
        // exception.
        if (name != "sequences as an object") Assert.Equal(2, s.Sdk.scenesArray.Length);
        Assert.False(s.World.Log.Contains("Routine of"));
        // Guards against a warning that quotes the value it rejects, which would be a million
        // characters in the region case.
        Assert.True(s.World.Log.Entries.All(e => e.Message.Length < 10_000), "an oversized value reached the log");
    }

    /// <summary>
    /// The fetch has to end normally even though the answer is refused: the post-fetch step runs
    /// exactly once and the impression stays at 1, ready for a later delivery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_answer_changes_nothing_and_keeps_statistics_queued(string name)
    {
        using var s = new LocalSdkServer();
        s.Server.Responder = _ => BadAnswers[name]();
        s.World.Settings.SetString("sessionToken", "old-token");
        QLAdnetworkUtils.saveAdNetworkImpression(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess), true);
        // Captured after the token and the impression are in place, so the test's own preparation
        // cannot make the two states differ.
        var before = SdkState.Capture(s.Sdk);

        s.Fetch();

        Assert.Equal(before, SdkState.Capture(s.Sdk));
        Assert.Equal(1, s.W.Counter(Counter));
        Assert.Equal(1, s.PostFetchCount);
        Assert.False(s.World.Log.Contains("Routine of"));
    }

    /// <summary>
    /// The counterpart of the bad cases: it uses the same helpers undamaged. If ServerMember or
    /// Gzip built something unreadable, the cases above would pass for the wrong reason and this
    /// one would fail.
    /// </summary>
    [Fact]
    public void The_same_answer_when_well_formed_is_applied()
    {
        using var s = new LocalSdkServer();
        s.Server.Responder = _ => Gzip(Convert.ToBase64String(ServerMember(ValidConfiguration())));
        QLAdnetworkUtils.saveAdNetworkImpression(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess), true);
        s.Fetch();
        Assert.Equal(0, s.W.Counter(Counter));
        Assert.Equal("new-token", s.World.Settings.GetString("sessionToken"));
        Assert.Equal(2, s.Sdk.scenesArray.Length);
    }

    [Fact]
    public void A_failed_unzip_is_logged_as_an_error()
    {
        using var s = new LocalSdkServer();
        // The percent sign is outside the base64 alphabet, so decoding fails before any inflating
        // starts.
        s.Server.Responder = _ => Gzip("%%% not base64 %%%");
        s.Fetch();
        Assert.Contains(s.World.Log.Entries, e => e.Level == Engine.Logging.LogLevel.Error && e.Message.Contains("Exception occured while Unzipping json..."));
    }
}
