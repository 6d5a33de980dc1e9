using System.Text.Json;

namespace Quendle.Engine;

/// <summary>
/// One value of a settings file: its name in the file, the kind of JSON value it takes (text, which
/// may be null, a flag or a number) and how a value read is set on the settings. A value of another
/// kind is not taken, as the serializer would refuse it.
/// </summary>
public sealed class Setting<T>
{
    private readonly Action<T, string?>? _setText;
    private readonly Action<T, bool>? _setFlag;
    private readonly Action<T, float>? _setNumber;

    internal Setting(string name, JsonValueKind kind, Action<T, string?>? text, Action<T, bool>? flag, Action<T, float>? number)
    {
        Name = name;
        Kind = kind;
        _setText = text;
        _setFlag = flag;
        _setNumber = number;
    }

    /// <summary>The name of the value in the file, matched case by case.</summary>
    public string Name { get; }

    /// <summary>The kind of JSON value it takes: <see cref="JsonValueKind.String"/>, <see cref="JsonValueKind.True"/> for a flag, or <see cref="JsonValueKind.Number"/>.</summary>
    public JsonValueKind Kind { get; }

    /// <summary>Sets the value read on the settings; false, with nothing set, when it is not of this setting's kind.</summary>
    internal bool TrySet(T settings, in SettingValue value)
    {
        switch (Kind)
        {
            case JsonValueKind.String when value.Kind is JsonValueKind.Null || (value.Kind is JsonValueKind.String && value.Readable):
                _setText!(settings, value.Text);
                return true;
            case JsonValueKind.True when value.Kind is JsonValueKind.True or JsonValueKind.False:
                _setFlag!(settings, value.Kind is JsonValueKind.True);
                return true;
            case JsonValueKind.Number when value.Kind is JsonValueKind.Number && value.Readable:
                _setNumber!(settings, value.Number);
                return true;
            default:
                return false;
        }
    }
}

/// <summary>
/// A value as read from a settings file, before it is given to its setting: its kind, and its text
/// or number where it has one; not readable when the text cannot be decoded or the number cannot
/// be read as a float.
/// </summary>
internal readonly record struct SettingValue(JsonValueKind Kind, string? Text, float Number, bool Readable)
{
    /// <summary>Reads the value at the reader, skipping over an object or a list; throws as the reader does for a damaged file.</summary>
    public static SettingValue Read(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                try
                {
                    return new(JsonValueKind.String, reader.GetString(), 0f, Readable: true);
                }
                catch (InvalidOperationException)
                {
                    return new(JsonValueKind.String, null, 0f, Readable: false);
                }

            case JsonTokenType.Number:
                return reader.TryGetSingle(out float number) ? new(JsonValueKind.Number, null, number, Readable: true) : new(JsonValueKind.Number, null, 0f, Readable: false);
            case JsonTokenType.True:
                return new(JsonValueKind.True, null, 0f, Readable: true);
            case JsonTokenType.False:
                return new(JsonValueKind.False, null, 0f, Readable: true);
            case JsonTokenType.StartObject:
                reader.Skip();
                return new(JsonValueKind.Object, null, 0f, Readable: true);
            case JsonTokenType.StartArray:
                reader.Skip();
                return new(JsonValueKind.Array, null, 0f, Readable: true);
            default:
                return new(JsonValueKind.Null, null, 0f, Readable: true);
        }
    }
}

/// <summary>Makes the values of a settings file, one kind each.</summary>
public static class Setting
{
    /// <summary>A setting that takes text, or null.</summary>
    public static Setting<T> Text<T>(string name, Action<T, string?> set) => new(name, JsonValueKind.String, set, null, null);

    /// <summary>A setting that takes true or false.</summary>
    public static Setting<T> Flag<T>(string name, Action<T, bool> set) => new(name, JsonValueKind.True, null, set, null);

    /// <summary>A setting that takes a number, read as a float (one too large for a float reads as infinity, for the setting's own range check to refuse).</summary>
    public static Setting<T> Number<T>(string name, Action<T, float> set) => new(name, JsonValueKind.Number, null, null, set);
}
