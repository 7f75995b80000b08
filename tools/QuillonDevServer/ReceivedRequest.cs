namespace QuillonDevServer;

/// <summary>One request as the server saw it, for tests and the console.</summary>
public sealed record ReceivedRequest(
    string Operation,
    string Path,
    IReadOnlyDictionary<string, string> Headers,
    string ContentType,
    string AppJson,
    bool SignatureValid);
