using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Quendle.Engine;

/// <summary>
/// Reads a game's settings.json from the data folder. A missing file is written with the
/// defaults so the developer can see what may be set; a damaged one is moved aside and the
/// defaults are used; a value of the wrong kind (text for a flag) reads as its default with a
/// warning, and the game's check puts back the default of each value that makes no sense.
/// A byte-order mark at the start is accepted. Never throws.
/// </summary>
public static class SettingsFile
{
    /// <summary>The name of the file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>
    /// The settings from the folder's settings file, or the defaults (a new instance) where it
    /// has none; <paramref name="check"/> gets what was read and gives back what is used. Where
    /// the caller found the folder unwritable and said so already, no defaults are written.
    /// </summary>
    public static T Load<T>(string dataFolder, JsonTypeInfo<T> type, Func<T, ILog, T> check, ILog log, bool folderWritable = true)
        where T : class, new()
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return folderWritable ? WriteDefaults(path, type, log) : new T();
        }

        T? read;
        try
        {
            JsonNode? node = JsonNode.Parse(AtomicFile.ReadText(path).Span);
            read = node is JsonObject settings ? OfRightKinds(settings, type, log).Deserialize(type) : null;
        }
        catch (JsonException e)
        {
            return SetAside(path, $"is damaged ({e.Message})", type, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file \"{path}\" cannot be read ({e.Message}), so the default settings are used.");
            return new T();
        }

        return read is null ? SetAside(path, "holds no settings object", type, log) : check(read, log);
    }

    // Takes out, with a warning each, the values of a kind their setting cannot hold (text for a flag, a number for a link).
    private static JsonObject OfRightKinds<T>(JsonObject settings, JsonTypeInfo<T> type, ILog log)
    {
        foreach (JsonPropertyInfo property in type.Properties)
        {
            if (!settings.TryGetPropertyValue(property.Name, out JsonNode? value))
            {
                continue;
            }

            try
            {
                JsonSerializer.Deserialize(value, type.Options.GetTypeInfo(property.PropertyType));
            }
            catch (JsonException)
            {
                log.Warning($"The setting {property.Name} holds {KindOf(value)}, which it cannot take, so its default is used.");
                settings.Remove(property.Name);
            }
        }

        return settings;
    }

    private static string KindOf(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a flag",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => "nothing",
    };

    private static T SetAside<T>(string path, string reason, JsonTypeInfo<T> type, ILog log)
        where T : class, new()
    {
        try
        {
            var aside = AtomicFile.MoveAside(path);
            log.Warning($"The settings file {reason}; it was moved to \"{aside}\" and the default settings are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file {reason} and cannot be moved aside ({e.Message}); the default settings are used.");
            return new T();
        }

        return WriteDefaults(path, type, log);
    }

    private static T WriteDefaults<T>(string path, JsonTypeInfo<T> type, ILog log)
        where T : class, new()
    {
        var defaults = new T();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(defaults, type));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"The default settings cannot be written to \"{path}\" ({e.Message}); they are used all the same.");
        }

        return defaults;
    }
}
