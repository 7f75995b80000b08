/*
 * Makes repeatable input for the configuration benchmark. Build grows a JSON object until its text
 * reaches the requested length, and ServerEncode packs such text as shortened gzip data in Base64.
 * Neither method keeps state between calls.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Bench;

/// <summary>A configuration answer of about the requested size, and its encoding as the server sends it.</summary>
public static class AdsConfigurationSample
{
    public static JsonObject Build(int targetBytes)
    {
        var config = new JsonObject
        {
            ["message"] = "completed", ["sessionToken"] = "bench-token", ["mediationMode"] = "live", ["childDirected"] = 0,
            ["isRtb"] = 0, ["adsQueueType"] = "priority", ["isHideAds"] = 0, ["package"] = "com.example.shooter",
        };
        var sequences = new JsonArray();
        var adIDs = new JsonArray();
        // Both arrays are attached while still empty, so what the loop adds to them counts in the
        // length it checks.
        config["sequences"] = sequences;
        config["adIDs"] = adIDs;
        int[] networks = { 0, 2, 5, 7, 8, 9, 10, 11, 12, 18, 19, 22, 29, 30, 31, 33, 36, 38, 40, 47, 50, 52, 54 };
        int[] rewarded = { 4, 15, 20, 21, 24, 25, 26, 32, 34, 35, 37, 39, 41, 46, 48, 51, 55 };
        var random = new Random(7);
        // The whole text is serialized again before each round, so the result passes the target by
        // less than one round's entries.
        for (int i = 0; config.ToJsonString().Length < targetBytes; i++)
        {
            // Nodes are created anew each round because a JsonNode can have only one parent.
            sequences.Add(new JsonObject
            {
                ["seqTitleID"] = i % 15 + 1, ["isFirstSkip"] = i % 2, ["isFirstSkipRewardedVideo"] = 0,
                ["failOverAdID"] = 19, ["failOverAdIDRewardedVideo"] = 35,
                ["interstitialAndVideo"] = new JsonArray(networks.Select(n => (JsonNode)new JsonObject { ["adID"] = n }).ToArray()),
                ["rewardedVideo"] = new JsonArray(rewarded.Select(n => (JsonNode)new JsonObject { ["adID"] = n }).ToArray()),
                ["native"] = new JsonObject { ["adID"] = 27, ["enabled"] = false, ["width"] = 320, ["height"] = 50, ["position"] = 1 },
                ["banner"] = new JsonObject { ["adID"] = 28, ["enabled"] = true, ["size"] = 5, ["position"] = 1 },
            });
            adIDs.Add(new JsonObject { ["adValueType"] = i % 49 + 1, ["OS"] = 41, ["adValue"] = $"ca-app-pub-{random.NextInt64():X16}/{random.Next():D10}" });
        }
        return config;
    }

    /// <summary>Base64 of the gzip member without its first eight bytes.</summary>
    public static string ServerEncode(string json)
    {
        using var output = new MemoryStream();
        // The inner block must end before the bytes are taken, since disposing the gzip stream
        // writes its final data and trailer.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true)) gzip.Write(Encoding.UTF8.GetBytes(json));
        var member = output.ToArray();
        // A 100-byte member leaves 92 bytes, which become 124 Base64 characters.
        return Convert.ToBase64String(member, 8, member.Length - 8);
    }
}
