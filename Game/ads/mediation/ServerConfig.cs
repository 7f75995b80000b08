using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.State;
using F = Game.Ads.Mediation.QLJsonFields;

namespace Game.Ads.Mediation;

/// <summary>
/// The exchange with the SDK server: fetching the configuration, delivering statistics, applying answers.
/// Routines poll their request once per frame; nothing here throws into the game.
/// </summary>
public sealed class ServerConfig
{
    /// <summary>Seconds of unscaled time a routine waits for an answer; a frozen game must not wait forever.</summary>
    public const float ExchangeTimeoutSeconds = 3.0f;
    /// <summary>Bound of the blocking tooling calls.</summary>
    public static readonly TimeSpan BlockingTimeout = TimeSpan.FromSeconds(10);

    private const string Cls = nameof(ServerConfig);
    private ServerConfig() { }

    /// <summary>Holds no state of its own, so one serves every world.</summary>
    public static ServerConfig Instance { get; } = new();

    /// <summary>Posts through the scene's network layer; null when there is none.</summary>
    public QLWebRequest networkCall(int index, string body)
    {
        var layer = GameWorld.Current?.FindObjectOfType<NetworkLayer>();
        return layer?.syncWithServer(index, body);
    }

    public IEnumerator fetchMediationFromServer()
    {
        var sdk = Quillon.Instance;
        yield return sendMediationStats(1, sdk);
        sdk?.onPostFetchMediation();
    }

    public IEnumerator sendMediationStats(int functionID) => sendMediationStats(functionID, Quillon.Instance);

    /// <summary>Function 1 fetches the configuration (with any statistics), 2 delivers statistics.</summary>
    public IEnumerator sendMediationStats(int functionID, Quillon sdk)
    {
        if (sdk == null) yield break;
        var settings = sdk.Settings;
        var flights = sdk.World.Services.Get<QLStatsInFlight>();
        var records = QLEventCounters.Collect(settings, flights);
        if (records.Count == 0 && functionID != 1) yield break;

        string json = QLSyncRequestBody.Build(sdk, settings, records);
        var log = QLLogManager.Instance;
        if (log.logEnabled && log.isDebug)
            log.Log(QLLogType.DEV, Cls, nameof(sendMediationStats), "strJSON = " + QLSyncRequestBody.ForLog(json, settings));
        string body = QLAdnetworkUtils.CompressJson(json);
        var flight = records.Count > 0 ? flights.Reserve(records) : null;

        var request = networkCall(functionID, body);
        string failure = request == null ? "No network layer" : null;
        float timer = 0f;
        while (failure == null && !request.isDone)
        {
            if (timer > ExchangeTimeoutSeconds) { failure = "Request timed out"; break; }
            timer += sdk.Time.UnscaledDeltaTime;
            yield return null;
        }
        Finish(functionID, sdk, request, failure, records, flight);
    }

    /// <summary>
    /// Applies a configuration answer; members of the wrong type are skipped with a warning and the rest applied.
    /// False when nothing was applied (not an object).
    /// </summary>
    public bool populateQuillonParamsFromResponse(JsonElement? answer, Quillon sdk)
    {
        if (answer == null || sdk == null) return false;
        try
        {
            var config = QLConfigAnswerReader.Read(answer.Value, out var skipped);
            if (config == null)
            {
                QLLogManager.Instance.Log(QLLogType.ERROR, Cls, nameof(populateQuillonParamsFromResponse), "Configuration refused: answer is not an object");
                return false;
            }
            WarnSkipped(nameof(populateQuillonParamsFromResponse), skipped);
            QLConfigApplier.Apply(config, sdk);
            return true;
        }
        catch (Exception e)
        {
            QLLogManager.Instance.Log(QLLogType.ERROR, Cls, nameof(populateQuillonParamsFromResponse), "Configuration could not be applied: " + e.Message);
            return false;
        }
    }

    /// <summary>Sets one credential of a store block; unknown types and stores, and non-Amazon types for Amazon, are dropped.</summary>
    public void setAdNetworkKey(NetworkAdIDType type, Platform store, string value, Quillon sdk)
    {
        if (sdk == null || (int)type < 1 || (int)type > 49) return;
        string prefix = store switch
        {
            Platform.Google => QLInspectorAdNetworkIDs.GooglePrefix,
            Platform.Apple => QLInspectorAdNetworkIDs.ApplePrefix,
            Platform.Amazon => QLInspectorAdNetworkIDs.AmazonPrefix,
            _ => null,
        };
        if (prefix == null || !NetworkAdIDTypeCredentials.TryGet((int)type, out var target)) return;
        if (store == Platform.Amazon && !target.AcceptedForAmazon) return;
        (sdk.adIDList ??= new QLInspectorAdNetworkIDs()).Set(prefix, target.Credential, value);
    }

    /// <summary>Publishes the local configuration and applies the answer. Blocks; for tooling. Returns the answer's "message".</summary>
    public string configureServer(Quillon sdk, JsonObject allAdNetworks)
    {
        if (sdk == null) return null;
        try
        {
            string json = QLLocalConfigurationJson.Build(sdk, allAdNetworks).ToJsonString();
            string text = BlockingExchange(0, json, nameof(configureServer));
            if (text == null || !TryParse(text, out var doc)) return null;
            using (doc)
            {
                var root = doc.RootElement;
                populateQuillonParamsFromResponse(root, sdk);
                return root.ValueKind == JsonValueKind.Object && F.Text(root, "message", out var message) ? message : null;
            }
        }
        catch (Exception e)
        {
            QLLogManager.Instance.Log(QLLogType.ERROR, Cls, nameof(configureServer), e.Message);
            return null;
        }
    }

    /// <summary>Asks for SDK patches. Blocks; for tooling. The answer only when it has "message" and "mediation_patch_adnetworks".</summary>
    public JsonObject checkForUpdates(Quillon sdk)
    {
        try
        {
            string text = BlockingExchange(4, new JsonObject { ["sdkVersion"] = QLConstants.sdkVersionID }.ToJsonString(), nameof(checkForUpdates));
            if (text == null) return null;
            // A member twice, or a text that is no text, would throw wherever the caller reads it: such an answer is not taken.
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            using (var doc = JsonDocument.Parse(text, options))
                if (!F.AllTextsReadable(doc.RootElement)) return null;
            return JsonNode.Parse(text, documentOptions: options) is JsonObject answer
                && answer.ContainsKey("message") && answer.ContainsKey("mediation_patch_adnetworks")
                ? answer : null;
        }
        catch (Exception e)
        {
            QLLogManager.Instance.Log(QLLogType.ERROR, Cls, nameof(checkForUpdates), e.Message);
            return null;
        }
    }

    /// <summary>The answer's JSON text: decoded when the content encoding says compressed; empty when decoding fails.</summary>
    public static string getResponseString(QLWebRequest request)
    {
        if (request == null) return "";
        if (!IsCompressedAnswer(request)) return request.text ?? "";
        try
        {
            return QLAdnetworkUtils.UnZip(request.text);
        }
        catch (Exception e)
        {
            QLLogManager.Instance.Log(QLLogType.ERROR, Cls, nameof(getResponseString), "Exception occured while Unzipping json..." + e.Message);
            return "";
        }
    }

    /// <summary>Whether the answer's content encoding ("Content-Encoding", else "CONTENT-ENCODING") says it is compressed.</summary>
    public static bool IsCompressedAnswer(QLWebRequest request)
    {
        string encoding = (request?.GetResponseHeader("Content-Encoding") ?? request?.GetResponseHeader("CONTENT-ENCODING") ?? "").ToLowerInvariant();
        return encoding == "gzip" || encoding == "binary/octet stream";
    }

    private void Finish(int functionID, Quillon sdk, QLWebRequest request, string failure, List<QLEventStatsRecord> records, QLStatsInFlight.Flight flight)
    {
        try
        {
            failure ??= request.error;
            if (failure != null)
            {
                LogFailure(functionID, failure);
                return;
            }
            HandleAnswer(functionID, sdk, getResponseString(request), records);
        }
        catch (Exception e)
        {
            QLLogManager.Instance.Log(QLLogType.ERROR, Cls, nameof(sendMediationStats), "Answer could not be handled: " + e.Message);
        }
        finally
        {
            sdk.World.Services.Get<QLStatsInFlight>().Release(flight);
            request?.Dispose();
        }
    }

    /// <summary>
    /// Everything is read before anything changes. A "completed" message alone confirms the statistics; the
    /// other members are taken one by one, a member of the wrong type skipped with a warning.
    /// </summary>
    private static void HandleAnswer(int functionID, Quillon sdk, string text, List<QLEventStatsRecord> records)
    {
        var log = QLLogManager.Instance;
        if (!TryParse(text, out var doc))
        {
            log.Log(QLLogType.DEV, Cls, nameof(sendMediationStats), "Answer is not JSON");
            return;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !F.Text(root, "message", out var message)
                || message == null || !message.Contains("completed", StringComparison.Ordinal))
            {
                log.Log(QLLogType.DEV, Cls, nameof(sendMediationStats), "Answer not completed");
                return;
            }
            var members = new QLAnswerMembers();
            string token = members.Text(root, "sessionToken", QLAnswerLimits.Token);
            var skipped = new List<string>(members.Skipped);
            QLConfigAnswer config = null;
            if (functionID == 1)
            {
                config = QLConfigAnswerReader.Read(root, out var configSkipped);
                skipped.AddRange(configSkipped);
            }
            WarnSkipped(nameof(sendMediationStats), skipped);
            if (records.Count > 0) QLEventCounters.Subtract(sdk.Settings, records);
            if (token != null) sdk.Settings.SetString(QuillonKeys.SessionToken, token);
            else log.Log(QLLogType.DEV, Cls, nameof(sendMediationStats), "Session token NULL");
            if (config != null) QLConfigApplier.Apply(config, sdk);
        }
    }

    /// <summary>Members left out of an answer are said once per answer: in the library's log when it is on, else in the game's.</summary>
    private static void WarnSkipped(string method, IReadOnlyList<string> skipped)
    {
        if (skipped.Count == 0) return;
        string text = "Answer members skipped: " + string.Join("; ", skipped.Take(10)) + (skipped.Count > 10 ? $"; and {skipped.Count - 10} more" : "");
        var log = QLLogManager.Instance;
        if (log.logEnabled) log.Log(QLLogType.WARNING, Cls, method, text);
        else GameWorld.Current?.Log.Warning("Quillon: " + text);
    }

    private static void LogFailure(int functionID, string error)
    {
        var log = QLLogManager.Instance;
        log.Log(QLLogType.DEV, Cls, "", functionID == 1 ? "From FetchMediation" : "From SendNetworkStats", error);
        if (functionID == 1)
            log.Log(QLLogType.DEV, Cls, "", "Mediation stays as set on the Quillon object");
    }

    private string BlockingExchange(int index, string json, string method)
    {
        var request = networkCall(index, QLAdnetworkUtils.CompressJson(json));
        if (request == null)
        {
            QLLogManager.Instance.Log(QLLogType.ERROR, Cls, method, "No network layer");
            return null;
        }
        using (request)
        {
            string error = request.Wait(BlockingTimeout) ? request.error : "Request timed out";
            if (error != null)
            {
                QLLogManager.Instance.Log(QLLogType.ERROR, Cls, method, error);
                return null;
            }
            return getResponseString(request);
        }
    }

    private static bool TryParse(string text, out JsonDocument doc)
    {
        doc = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            doc = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
