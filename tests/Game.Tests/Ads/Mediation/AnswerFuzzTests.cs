/*
 * Sends randomly damaged configuration answers through a local server and checks the client's
 * state after each fetch. Corrupt picks one of six kinds of damage and reports what is certain
 * about the result; the main loop asserts only that much. One server and SDK serve the whole run,
 * so state left by an accepted answer carries into the next case. Retype, SameKind and Parses
 * support Corrupt.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Ads.Mediation;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

/// <summary>
/// Many corrupted configuration answers through the real server: none may throw; a broken one changes nothing,
/// and a "completed" one with a retyped member still confirms the statistics.
/// </summary>
public class AnswerFuzzTests
{
    private const int Cases = 150;

    /// <summary>
    /// Slash-separated paths into the sample, where a number is an array index. Each must lead to
    /// an existing value, because Retype reads the old one before replacing it.
    /// </summary>
    private static readonly string[] MemberPaths =
    {
        "mediationMode", "childDirected", "isRtb", "supportURL", "gpRateUsURL", "deviceID", "region", "package", "title",
        "adsQueueType", "isHideAds", "sequences", "adIDs", "analytics", "message", "sessionToken",
        "sequences/0", "sequences/0/seqTitleID", "sequences/0/isFirstSkip", "sequences/0/failOverAdID",
        "sequences/0/interstitialAndVideo", "sequences/0/interstitialAndVideo/0", "sequences/0/interstitialAndVideo/0/adID",
        "sequences/1/rewardedVideo/0/adID", "sequences/0/banner", "sequences/0/banner/size", "sequences/0/banner/enabled",
        "adIDs/0", "adIDs/0/adValueType", "adIDs/1/OS", "adIDs/1/adValue", "analytics/0/an_id", "analytics/0/an_value",
    };

    [Fact]
    public void Corrupted_answers_never_throw_and_a_broken_one_changes_nothing()
    {
        // The fixed seed repeats the same cases on each run. Adding, removing or reordering draws
        // changes all the cases after that point.
        var random = new Random(20240607);
        using var s = new LocalSdkServer();
        var sample = DevConfiguration.Default();
        sample["message"] = "completed";
        sample["sessionToken"] = "fuzz-token";
        sample["package"] = "com.example.fuzz";
        sample["title"] = "Fuzz";
        // Adds a native entry to the first sequence before the text is taken, so that both the
        // text and the later clones contain it.
        sample["sequences"]![0]!["native"] = new JsonObject { ["adID"] = 27, ["enabled"] = false, ["width"] = 1, ["height"] = 1, ["position"] = 0 };
        string valid = sample.ToJsonString();
        var house = LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess);
        int refused = 0;

        for (int i = 0; i < Cases; i++)
        {
            var (answer, mustBeRefused, confirms) = Corrupt(random, valid, sample);
            s.Server.Responder = _ => answer;
            // Gives the statistics something to confirm: without a fresh impression, the zero
            // expected below would prove nothing.
            QLAdnetworkUtils.saveAdNetworkImpression(house, true);
            // Taken after the impression and anew for each case, so a difference can only come
            // from the fetch that follows.
            var before = SdkState.Capture(s.Sdk);

            s.Fetch();

            // An exception inside the fetch routine shows up as a log line rather than reaching
            // this test, so the log is searched for it.
            Assert.False(s.World.Log.Contains("Routine of"), $"case {i} threw");
            if (mustBeRefused)
            {
                refused++;
                Assert.Equal(before, SdkState.Capture(s.Sdk));
            }
            // Confirming the statistics resets the impression counter to zero. The 19 in its name
            // is the house network's number.
            if (confirms) Assert.Equal(0, s.W.Counter("Imp_AdNetworkType_19_SceneType_4_SS_1_FO_0"));
        }
        Assert.Equal(Cases, s.PostFetchCount);
        // Guards the test itself: unless more than 75 of the 150 cases were certain refusals, the
        // unchanged-state check would have run too rarely.
        Assert.True(refused > Cases / 2, $"only {refused} cases were certain refusals");
    }

    /// <summary>
    /// A false flag means "not certain", not the opposite: an answer with mustBeRefused false may
    /// still be refused.
    /// </summary>
    private static (DevAnswer answer, bool mustBeRefused, bool confirms) Corrupt(Random random, string valid, JsonObject sample)
    {
        var gzip = new[] { KeyValuePair.Create("Content-Encoding", "gzip") };
        switch (random.Next(6))
        {
            case 0:
            {
                var chars = valid.ToCharArray();
                // Overwrites one to five characters with printable ASCII. The text may remain
                // valid JSON, so only a failed parse makes refusal certain.
                for (int n = random.Next(1, 6); n > 0; n--) chars[random.Next(chars.Length)] = (char)random.Next(32, 127);
                string text = new(chars);
                return (DevAnswer.Json(text), !Parses(text), false);
            }
            case 1:
                // The cut length is at most one less than the full text, so the closing brace is
                // always lost.
                return (DevAnswer.Json(valid[..random.Next(valid.Length)]), true, false);
            case 2:
            {
                var member = BadAnswerTests.ServerMember(valid);
                return (new DevAnswer(200, Convert.ToBase64String(member[..random.Next(member.Length)]), gzip), true, false);
            }
            case 3:
            {
                // Bytes from the third on are deflate data and trailer; the first two (flags, OS) do not matter.
                var member = BadAnswerTests.ServerMember(valid);
                // The XOR value runs from 1 to 255; zero would leave the byte intact and the
                // answer valid.
                member[random.Next(2, member.Length)] ^= (byte)random.Next(1, 256);
                return (new DevAnswer(200, Convert.ToBase64String(member), gzip), true, false);
            }
            case 4:
            {
                // Only "message" decides; any other retyped member is skipped and the statistics are confirmed.
                var answer = (JsonObject)sample.DeepClone();
                string path = MemberPaths[random.Next(MemberPaths.Length)];
                Retype(random, answer, path.Split('/'));
                return (DevAnswer.Json(answer.ToJsonString()), path == "message", path != "message");
            }
            default:
            {
                var bytes = new byte[random.Next(0, 200)];
                random.NextBytes(bytes);
                // Latin-1 maps each byte to one character, so zero to 199 random bytes give a text
                // of the same length.
                return (DevAnswer.Json(Encoding.Latin1.GetString(bytes)), true, false);
            }
        }
    }

    /// <summary>Replaces the value at the path with one of another JSON kind.</summary>
    private static void Retype(Random random, JsonNode root, string[] path)
    {
        JsonNode parent = root;
        // Walks to the container of the last step, taking numeric steps as array indexes and
        // others as member names.
        foreach (var step in path[..^1]) parent = int.TryParse(step, out int i) ? parent![i] : parent![step];
        string last = path[^1];
        var current = int.TryParse(last, out int index) ? parent![index] : parent![last];
        var kind = current!.GetValueKind();
        JsonNode replacement;
        // Draws again until the kind differs; a string member, for example, rejects "text". Each
        // draw builds a new node, because a JsonNode can have only one parent.
        do
        {
            replacement = random.Next(5) switch
            {
                0 => JsonValue.Create("text"),
                1 => JsonValue.Create(7),
                2 => JsonValue.Create(true),
                3 => new JsonObject { ["x"] = 1 },
                _ => new JsonArray(1, 2),
            };
        } while (SameKind(replacement.GetValueKind(), kind));
        if (int.TryParse(last, out index)) parent![index] = replacement;
        else parent![last] = replacement;
    }

    /// <summary>
    /// True and False are separate kinds in System.Text.Json but count as one here; otherwise
    /// turning false into true would pass as a change of type.
    /// </summary>
    private static bool SameKind(JsonValueKind a, JsonValueKind b) =>
        a == b || (a is JsonValueKind.True or JsonValueKind.False && b is JsonValueKind.True or JsonValueKind.False);

    /// <summary>
    /// Tests syntax only, so true does not mean that the client would accept the text as a
    /// configuration.
    /// </summary>
    private static bool Parses(string text)
    {
        try { using (JsonDocument.Parse(text)) return true; }
        catch (JsonException) { return false; }
    }
}
