using System.Text.Json;

namespace Engine.Settings;

/// <summary>
/// Reads the settings document key by key: a value that cannot be read costs only its own key, never the
/// rest of the player's progress.
/// </summary>
public static class SettingsReader
{
    private static readonly byte[] Utf8Mark = { 0xEF, 0xBB, 0xBF };

    public sealed record Result(Dictionary<string, StoredValue> Values, IReadOnlyList<string> UnreadableKeys);

    /// <summary>Null (with the problem) when the document as a whole is not a settings object.</summary>
    public static Result Read(ReadOnlyMemory<byte> bytes, out string problem)
    {
        problem = null;
        if (bytes.Span.StartsWith(Utf8Mark)) bytes = bytes[Utf8Mark.Length..];
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"the document is {doc.RootElement.ValueKind}, not an object";
                return null;
            }
            var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            var unreadable = new List<string>();
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var value = ReadValue(member.Value);
                if (value != null && member.Name.Length > 0)
                {
                    values[member.Name] = value;
                    unreadable.Remove(member.Name);
                }
                else
                {
                    values.Remove(member.Name);
                    if (!unreadable.Contains(member.Name)) unreadable.Add(member.Name);
                }
            }
            return new Result(values, unreadable);
        }
    }

    /// <summary>The stored value, or null when it is not exactly one well-typed member "i", "f" or "s".</summary>
    private static StoredValue ReadValue(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        StoredValue read = null;
        foreach (var member in e.EnumerateObject())
        {
            if (read != null) return null;
            read = member.Name switch
            {
                "i" => member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out int i) ? new StoredValue { Int = i } : null,
                "f" => ReadFloat(member.Value),
                "s" => ReadString(member.Value),
                _ => null,
            };
            if (read == null) return null;
        }
        return read;
    }

    private static StoredValue ReadFloat(JsonElement e)
    {
        // Beyond the float range a number would load as infinity, which cannot be written back.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double d)) return null;
        if (!double.IsFinite(d) || Math.Abs(d) > float.MaxValue) return null;
        return new StoredValue { Float = (float)d };
    }

    private static StoredValue ReadString(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.String) return null;
        try
        {
            return new StoredValue { String = e.GetString() };
        }
        catch (InvalidOperationException)
        {
            return null;  // an escape that is not valid UTF-16 (a lone surrogate)
        }
    }
}
