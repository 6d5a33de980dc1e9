using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quendle.Engine;

/// <summary>
/// Reads a game's settings.json from the data folder. A missing file is written with the
/// defaults so the developer can see what may be set; a damaged one is moved aside, and the
/// values that were whole before the damage are kept and written back; a value of the wrong
/// kind (text for a flag) reads as its default with a warning, and the game's check puts back
/// the default of each value that makes no sense.
/// A byte-order mark at the start is accepted. Never throws.
/// </summary>
public static class SettingsFile
{
    /// <summary>The name of the file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>
    /// The settings from the folder's settings file, or the defaults (a new instance) where it
    /// has none; <paramref name="check"/> gets what was read and gives back what is used. The file
    /// is read by the table of <paramref name="settings"/> alone, without the serializer and the
    /// libraries under it, which only writing the file needs: <paramref name="writing"/> gives the
    /// file's contract then. Where the caller found the folder unwritable and said so already, no
    /// defaults are written.
    /// </summary>
    public static T Load<T>(string dataFolder, IReadOnlyList<Setting<T>> settings, Func<JsonTypeInfo<T>> writing, Func<T, ILog, T> check, ILog log, bool folderWritable = true)
        where T : class, new()
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return folderWritable ? WriteDefaults(path, writing, log) : new T();
        }

        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        string? damage;
        try
        {
            damage = Read(AtomicFile.ReadText(path).Span, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file \"{path}\" cannot be read ({e.Message}), so the default settings are used.");
            return new T();
        }

        T read = check(OfRightKinds(values, settings, log), log);
        // A damaged file is moved aside, and what was whole in it written back as a file of its own.
        return damage is not null && AtomicFile.SetAside(path, "settings", damage, values.Count, "setting", "the default settings are used", log)
            ? Write(path, read, writing(), log)
            : read;
    }

    // Reads the settings one by one into the table of values by name; null when the file is whole,
    // else what is wrong with it. A value counts once the comma or brace after it is in the file, so
    // a file cut off keeps what was whole before the cut and never a number cut short; of a name
    // given twice, the later value counts.
    private static string? Read(ReadOnlySpan<byte> text, Dictionary<string, SettingValue> values)
    {
        var reader = new Utf8JsonReader(text);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "holds no settings object";
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;

                // The whole file is one block: a name is followed by its value, or the reader throws.
                _ = reader.Read();

                SettingValue value = SettingValue.Read(ref reader);
                var next = (int)reader.BytesConsumed;
                while (next < text.Length && text[next] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
                {
                    next++;
                }

                if (next < text.Length && text[next] is (byte)',' or (byte)'}')
                {
                    values[name] = value;
                }
            }

            // Anything after the object's end other than white space is damage too, and throws here.
            _ = reader.Read();
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return $"is damaged ({e.Message})";
        }
    }

    // The settings with each value read that is of its setting's kind; the others are taken out,
    // with a warning each (text for a flag, a number for a link), and keep their defaults.
    private static T OfRightKinds<T>(Dictionary<string, SettingValue> values, IReadOnlyList<Setting<T>> settings, ILog log)
        where T : class, new()
    {
        var read = new T();
        foreach (Setting<T> setting in settings)
        {
            if (values.TryGetValue(setting.Name, out SettingValue value) && !setting.TrySet(read, value))
            {
                log.Warning($"The setting {setting.Name} holds {KindOf(value.Kind)}, which it cannot take, so its default is used.");
                values.Remove(setting.Name);
            }
        }

        return read;
    }

    private static string KindOf(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a flag",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => "nothing",
    };

    private static T WriteDefaults<T>(string path, Func<JsonTypeInfo<T>> writing, ILog log)
        where T : class, new() => Write(path, new T(), writing(), log);

    private static T Write<T>(string path, T settings, JsonTypeInfo<T> type, ILog log)
        where T : class, new()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(settings, type));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"The settings cannot be written to \"{path}\" ({e.Message}); they are used all the same.");
        }

        return settings;
    }
}
