namespace QuillonDevServer;

/// <summary>What the server sends back: status, body text and extra headers.</summary>
public sealed record DevAnswer(int Status, string Body, IReadOnlyList<KeyValuePair<string, string>> Headers = null)
{
    public static DevAnswer Json(string json) => new(200, json);
}
