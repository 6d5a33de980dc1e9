using System.Text.Json.Serialization;

namespace Quendle.Engine;

/// <summary>One preference as written to the file; exactly one of the three is set.</summary>
internal sealed class StoredPreference
{
    [JsonPropertyName("int")]
    public int? Int { get; set; }

    [JsonPropertyName("string")]
    public string? String { get; set; }

    /// <summary>A string that is not well-formed text (half of an emoji), kept code unit by code unit.</summary>
    [JsonPropertyName("utf16")]
    public int[]? Utf16 { get; set; }
}

/// <summary>The compile-time JSON contract of the engine's files; nothing is serialised by reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(Dictionary<string, StoredPreference>))]
internal sealed partial class ServicesJsonContext : JsonSerializerContext;
