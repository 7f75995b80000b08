namespace Desktop.Host;

/// <summary>
/// This installation's advertising identifier: a random identifier made on the first start and kept in the
/// data folder, so every later start reports the same one.
/// </summary>
public static class AdvertisingIdentifierFile
{
    public const string FileName = "advertising-id";

    /// <summary>What the SDK is told when there is no identifier; the detail stays in the local log.</summary>
    public const string Unavailable = "advertising-id-unavailable";

    public readonly record struct Result(string Identifier, string Error)
    {
        public bool Ok => Error == null;
    }

    /// <summary>The stored identifier, or a new one written first; an unreadable or unwritable file gives the reason.</summary>
    public static Result ReadOrCreate(string dataDirectory)
    {
        if (string.IsNullOrEmpty(dataDirectory)) return new Result(null, "there is no data folder");
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (File.Exists(path))
            {
                string text = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(text, "D", out var stored)) return new Result(stored.ToString("D"), null);
            }
            // Missing or not an identifier: start afresh, written whole or not at all.
            string id = Guid.NewGuid().ToString("D");
            Directory.CreateDirectory(dataDirectory);
            string temp = path + ".tmp";
            File.WriteAllText(temp, id);
            File.Move(temp, path, overwrite: true);
            return new Result(id, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return new Result(null, e.Message);
        }
    }
}
