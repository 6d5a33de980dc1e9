using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quendle.Engine;

/// <summary>
/// Reads a game's settings.json from the data folder. A missing file is written with the
/// defaults so the developer can see what may be set; a damaged one is moved aside and the
/// defaults are used; the game's check puts back the default of each value that makes no sense.
/// Never throws.
/// </summary>
public static class SettingsFile
{
    /// <summary>The name of the file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>
    /// The settings from the folder's settings file, or the defaults (a new instance) where it
    /// has none; <paramref name="check"/> gets what was read and gives back what is used.
    /// </summary>
    public static T Load<T>(string dataFolder, JsonTypeInfo<T> type, Func<T, ILog, T> check, ILog log)
        where T : class, new()
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return WriteDefaults(path, type, log);
        }

        T? read;
        try
        {
            read = JsonSerializer.Deserialize(File.ReadAllBytes(path), type);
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
