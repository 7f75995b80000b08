using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Game.Ads.Mediation;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

/// <summary>Answers that must change nothing: the game plays on with its own configuration and queued statistics.</summary>
public class BadAnswerTests
{
    private const string Counter = "Imp_AdNetworkType_19_SceneType_4_SS_1_FO_0";

    private static string ValidConfiguration(Action<JsonObject> change = null)
    {
        var answer = DevConfiguration.Default();
        answer["message"] = "completed";
        answer["sessionToken"] = "new-token";
        change?.Invoke(answer);
        return answer.ToJsonString();
    }

    private static DevAnswer Gzip(string body) => new(200, body, new[] { KeyValuePair.Create("Content-Encoding", "gzip") });

    /// <summary>The gzip member as the server sends it (without its first eight bytes), cut or altered.</summary>
    public static byte[] ServerMember(string json)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true)) gzip.Write(Encoding.UTF8.GetBytes(json));
        return output.ToArray()[8..];
    }

    public static TheoryData<string> Cases => new(BadAnswers.Keys);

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
        ["session token of the wrong type"] = () => DevAnswer.Json(ValidConfiguration(a => a["sessionToken"] = 5)),
        ["isRtb as text"] = () => DevAnswer.Json(ValidConfiguration(a => a["isRtb"] = "1")),
        ["sequences as an object"] = () => DevAnswer.Json(ValidConfiguration(a => a["sequences"] = new JsonObject())),
        ["banner enabled as a number"] = () => DevAnswer.Json(ValidConfiguration(a => a["sequences"]![0]!["banner"]!["enabled"] = 1)),
        ["adID as text"] = () => DevAnswer.Json(ValidConfiguration(a => a["sequences"]![1]!["interstitialAndVideo"]![0]!["adID"] = "19")),
        ["adValue as a number"] = () => DevAnswer.Json(ValidConfiguration(a => a["adIDs"]![0]!["adValue"] = 7)),
        ["placement beyond int"] = () => DevAnswer.Json(ValidConfiguration(a => a["sequences"]![0]!["seqTitleID"] = 1e12)),
        ["analytics flag as text"] = () => DevAnswer.Json(ValidConfiguration(a => a["analytics"]![0]!["an_value"] = "false")),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_answer_changes_nothing_and_keeps_statistics_queued(string name)
    {
        using var s = new LocalSdkServer();
        s.Server.Responder = _ => BadAnswers[name]();
        s.World.Settings.SetString("sessionToken", "old-token");
        QLAdnetworkUtils.saveAdNetworkImpression(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess), true);
        var before = SdkState.Capture(s.Sdk);

        s.Fetch();

        Assert.Equal(before, SdkState.Capture(s.Sdk));
        Assert.Equal(1, s.W.Counter(Counter));
        Assert.Equal(1, s.PostFetchCount);
        Assert.False(s.World.Log.Contains("Routine of"));
    }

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
        s.Server.Responder = _ => Gzip("%%% not base64 %%%");
        s.Fetch();
        Assert.Contains(s.World.Log.Entries, e => e.Level == Engine.Logging.LogLevel.Error && e.Message.Contains("Exception occured while Unzipping json..."));
    }
}
