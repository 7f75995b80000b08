/*
 * Fetches one placement's network order and reports the result to RTBManager. SendPostRequest
 * starts the Request routine, which waits for the answer or the time limit and passes either to
 * Finish; HandleAnswer then parses the text and convertResponseToScene builds a scene from it.
 * Transport errors, timeouts and unusable answers end in onRequestFailed, a readable order in
 * onRequestSucceedWithScene. The pair stays marked Requested until one of these is called, so a
 * new exit path must report too.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Ads.Mediation;

/// <summary>
/// Asks the server for a placement's current network order. Each request is a routine on the SDK object that
/// polls once per frame and gives up after the exchange's time limit.
/// </summary>
public sealed class RTBNetworkManager
{
    private const string Cls = nameof(RTBNetworkManager);
    private const int Endpoint = 3;
    private RTBNetworkManager() { }

    /// <summary>Holds no state of its own, so one serves every world.</summary>
    public static RTBNetworkManager Instance { get; } = new();

    public void SendPostRequest(AdFormat format, int sceneIndex, PlaceholderName placement)
    {
        var sdk = Quillon.Instance;
        // The routine runs on the SDK object, so with none, or an inactive one, the request is
        // failed right away and the pair is released.
        if (sdk == null || !sdk.Object.ActiveInHierarchy)
        {
            RTBManager.Instance.onRequestFailed(format, sceneIndex);
            return;
        }
        sdk.StartRoutine(Request(sdk, format, sceneIndex, placement));
    }

    /// <summary>The request's members, in the server's order.</summary>
    public static string RequestJson(Quillon sdk, AdFormat format, PlaceholderName placement) => new JsonObject
    {
        ["package"] = sdk.bundleIdentifier ?? "",
        ["sdkVersion"] = QLConstants.sdkVersionID,
        ["region"] = sdk.Settings.GetString(QuillonKeys.Region, ""),
        ["store"] = (int)sdk.platform,
        ["sceneID"] = (int)placement,
        ["adType"] = (int)format,
    }.ToJsonString();

    /// <summary>The answer's JSON text, decoded when announced compressed; empty when decoding fails.</summary>
    public static string getResponseString(QLWebRequest request)
    {
        if (request == null) return "";
        if (!ServerConfig.IsCompressedAnswer(request)) return request.text ?? "";
        try
        {
            return QLAdnetworkUtils.UnZip(request.text);
        }
        catch (Exception e)
        {
            QLLogManager.Instance.Log(QLLogType.INFO, Cls, nameof(getResponseString), "Uncompression gave error..." + e.Message);
            // The empty text is later read as an answer that is not completed, so a decoding error
            // ends as a failed request.
            return "";
        }
    }

    /// <summary>
    /// A scene whose list for the format is the answer's order; null when the answer is not completed or its
    /// order cannot be read (a malformed answer must not wipe the placement's list).
    /// </summary>
    public static QLScene convertResponseToScene(JsonElement answer, AdFormat format)
    {
        QLLogManager.Instance.Log(QLLogType.DEV, Cls, nameof(convertResponseToScene), "Response  : " + answer.GetRawText());
        if (!IsCompleted(answer)) return null;
        // Only the first sequence is read; further ones are ignored.
        if (!answer.TryGetProperty("sequences", out var sequences) || sequences.ValueKind != JsonValueKind.Array
            || sequences.GetArrayLength() == 0 || sequences[0].ValueKind != JsonValueKind.Object) return null;
        // Any format other than REWARDED reads the interstitial list.
        string member = format == AdFormat.REWARDED ? "rewardedVideo" : "interstitialAndVideo";
        if (!sequences[0].TryGetProperty(member, out var list) || list.ValueKind != JsonValueKind.Array) return null;

        // An empty array is accepted and gives an empty order, unlike a missing or malformed list,
        // which gives null.
        var order = new List<AdNetworkName>();
        foreach (var entry in list.EnumerateArray())
        {
            // One unreadable entry rejects the whole order: in a list of three with a text as the
            // second adID, the first is discarded as well.
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(RTBConstants.ADNETWORKID_Hash_Key, out var id)
                || id.ValueKind != JsonValueKind.Number || !id.TryGetInt32(out int network)) return null;
            // The cast does not check the number, so one without a name in the enum is kept in the
            // order.
            order.Add((AdNetworkName)network);
        }
        var scene = new QLScene();
        if (format == AdFormat.REWARDED) scene.rewardedVideoDetails = new QLRewardedVideoMediationDetails();
        else scene.interstitialAndVideoDetails = new QLInterstitialMediationDetails();
        QLNetworkSequence.Of(scene, format).Replace(order);
        return scene;
    }

    private static IEnumerator Request(Quillon sdk, AdFormat format, int sceneIndex, PlaceholderName placement)
    {
        var request = ServerConfig.Instance.networkCall(Endpoint, QLAdnetworkUtils.CompressJson(RequestJson(sdk, format, placement)));
        string failure = request == null ? "No network layer" : null;
        float timer = 0f;
        // A null request has already set failure, so the loop is skipped and isDone is never read
        // on null.
        while (failure == null && !request.isDone)
        {
            // Tested before the frame's time is added, so the wait ends on the first frame after
            // the sum has passed the limit. Leaving by break still reaches Finish, which disposes
            // of the request.
            if (timer > ServerConfig.ExchangeTimeoutSeconds) { failure = "Request timed out"; break; }
            timer += sdk.Time.UnscaledDeltaTime;
            yield return null;
        }
        Finish(sdk, request, failure, format, sceneIndex);
    }

    private static void Finish(Quillon sdk, QLWebRequest request, string failure, AdFormat format, int sceneIndex)
    {
        try
        {
            // A failure from the routine takes precedence over the request's own error. It also
            // covers the null request, whose error is therefore not read.
            failure ??= request.error;
            if (failure != null)
            {
                QLLogManager.Instance.Log(QLLogType.DEV, Cls, "RTB API Response Timed Out...", failure);
                RTBManager.Instance.onRequestFailed(format, sceneIndex);
                return;
            }
            HandleAnswer(sdk, getResponseString(request), format, sceneIndex);
        }
        catch (Exception e)
        {
            sdk.Log.Error("Ad SDK: real-time order not handled: " + e.Message);
        }
        finally
        {
            // Runs on every way out, including the early return and an exception; the request may
            // be null here.
            request?.Dispose();
        }
    }

    private static void HandleAnswer(Quillon sdk, string text, AdFormat format, int sceneIndex)
    {
        JsonDocument doc;
        try
        {
            // A blank text is parsed as JSON null, which is valid but not completed, so it takes
            // the ordinary failure path below.
            doc = JsonDocument.Parse(string.IsNullOrWhiteSpace(text) ? "null" : text);
        }
        catch (JsonException)
        {
            RTBManager.Instance.onRequestFailed(format, sceneIndex);
            return;
        }
        using (doc)
        {
            var root = doc.RootElement;
            var scene = IsCompleted(root) ? convertResponseToScene(root, format) : null;
            if (scene == null)
            {
                RTBManager.Instance.onRequestFailed(format, sceneIndex);
                return;
            }
            // Stored only once the order has been accepted, and before success is announced. An
            // answer without a token leaves the stored one as it was.
            if (root.TryGetProperty("sessionToken", out var token) && token.ValueKind == JsonValueKind.String)
                sdk.Settings.SetString(QuillonKeys.SessionToken, token.GetString());
            RTBManager.Instance.onRequestSucceedWithScene(format, sceneIndex, scene);
        }
    }

    /// <summary>
    /// The message need only contain the word, in lower case: "Request completed" passes,
    /// "COMPLETED" does not. Answers that are not objects or have no text message count as not
    /// completed.
    /// </summary>
    private static bool IsCompleted(JsonElement answer) =>
        answer.ValueKind == JsonValueKind.Object && answer.TryGetProperty("message", out var m) && m.ValueKind == JsonValueKind.String
        && (m.GetString() ?? "").Contains("completed", StringComparison.Ordinal);
}
