/*
 * Holds one setting in the shape it takes on disk, a JSON object with a single member such as
 * {"i":5}.
 */
using System.Text.Json.Serialization;

namespace Engine.Settings;

public enum StoredType { Int, Float, String }

/// <summary>One stored setting; exactly one of the three members is set, naming its type.</summary>
public sealed class StoredValue
{
    /// <summary>
    /// Unset members are left out because SettingsReader rejects a value with a second member, even
    /// a null one.
    /// </summary>
    [JsonPropertyName("i")] [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? Int { get; set; }
    [JsonPropertyName("f")] [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public float? Float { get; set; }
    [JsonPropertyName("s")] [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string String { get; set; }

    /// <summary>
    /// Derived, so not written: as an extra member it would make the value unreadable.
    /// </summary>
    [JsonIgnore]
    public StoredType? Type => Int.HasValue ? StoredType.Int : Float.HasValue ? StoredType.Float : String != null ? StoredType.String : null;
}
