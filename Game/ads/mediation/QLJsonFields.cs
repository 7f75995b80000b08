using System.Text.Json;

namespace Game.Ads.Mediation;

/// <summary>
/// Typed reads of optional members. Absent and null members read as absent; a member of the wrong type (or a
/// text that is not valid) makes the read fail.
/// </summary>
internal static class QLJsonFields
{
    public static bool Text(JsonElement obj, string name, out string value)
    {
        value = null;
        if (!Present(obj, name, out var v)) return true;
        if (v.ValueKind != JsonValueKind.String) return false;
        try
        {
            value = v.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;  // an escape that is no text, such as a lone surrogate
        }
    }

    public static bool Int(JsonElement obj, string name, out int? value)
    {
        value = null;
        if (!Present(obj, name, out var v)) return true;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) return false;
        value = n;
        return true;
    }

    public static bool Bool(JsonElement obj, string name, out bool? value)
    {
        value = null;
        if (!Present(obj, name, out var v)) return true;
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        value = v.GetBoolean();
        return true;
    }

    /// <summary>An optional member that must be of the given kind when present.</summary>
    public static bool Of(JsonElement obj, string name, JsonValueKind kind, out JsonElement? value)
    {
        value = null;
        if (!Present(obj, name, out var v)) return true;
        if (v.ValueKind != kind) return false;
        value = v;
        return true;
    }

    /// <summary>Whether every name and text in the value reads as text (none holds a lone surrogate escape).</summary>
    public static bool AllTextsReadable(JsonElement e)
    {
        try
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.String: e.GetString(); return true;
                case JsonValueKind.Array:
                    foreach (var item in e.EnumerateArray()) if (!AllTextsReadable(item)) return false;
                    return true;
                case JsonValueKind.Object:
                    foreach (var member in e.EnumerateObject())
                    {
                        _ = member.Name;
                        if (!AllTextsReadable(member.Value)) return false;
                    }
                    return true;
                default: return true;
            }
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool Present(JsonElement obj, string name, out JsonElement v) =>
        obj.TryGetProperty(name, out v) && v.ValueKind != JsonValueKind.Null;
}
