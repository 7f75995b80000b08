using System.Text.Json;
using F = Game.Ads.Mediation.QLJsonFields;

namespace Game.Ads.Mediation;

/// <summary>
/// Typed reads of an answer's members that skip a member of the wrong type (or a text beyond its limit)
/// instead of refusing the answer, and keep the names of what was skipped for the warning.
/// </summary>
internal sealed class QLAnswerMembers
{
    public List<string> Skipped { get; } = new();

    public string Text(JsonElement obj, string name, int maxLength, string where = "")
    {
        if (!F.Text(obj, name, out var value)) return Skip(where, name, "is not a text");
        if (value != null && value.Length > maxLength) return Skip(where, name, $"is longer than {maxLength} characters");
        return value;
    }

    public int? Int(JsonElement obj, string name, string where = "")
    {
        if (F.Int(obj, name, out var value)) return value;
        Skip(where, name, "is not a whole number");
        return null;
    }

    public bool? Bool(JsonElement obj, string name, string where = "")
    {
        if (F.Bool(obj, name, out var value)) return value;
        Skip(where, name, "is not true or false");
        return null;
    }

    public JsonElement? Of(JsonElement obj, string name, JsonValueKind kind, string where = "")
    {
        if (F.Of(obj, name, kind, out var value)) return value;
        Skip(where, name, "is not " + (kind == JsonValueKind.Array ? "an array" : "an object"));
        return null;
    }

    public void SkipEntry(string where, string why) => Skipped.Add(where + " " + why);

    private string Skip(string where, string name, string why)
    {
        Skipped.Add($"\"{where}{name}\" {why}");
        return null;
    }
}
