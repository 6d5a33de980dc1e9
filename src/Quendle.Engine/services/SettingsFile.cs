using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Quendle.Engine;

/// <summary>
/// Reads settings.json from the data folder. A missing file is written with the defaults so the
/// developer can see what may be set; a damaged one is moved aside and the defaults are used; a
/// value of the wrong kind or one that makes no sense falls back to its default with a warning.
/// A byte-order mark at the start is accepted. Never throws.
/// </summary>
public static class SettingsFile
{
    /// <summary>The name of the file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The settings from the folder's settings file, or the defaults where it has none.</summary>
    public static GameSettings Load(string dataFolder, ILog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return WriteDefaults(path, log);
        }

        GameSettings? read;
        try
        {
            JsonNode? node = JsonNode.Parse(AtomicFile.ReadText(path).Span);
            read = node is JsonObject settings ? OfRightKinds(settings, log).Deserialize(ServicesJsonContext.Default.GameSettings) : null;
        }
        catch (JsonException e)
        {
            return SetAside(path, $"is damaged ({e.Message})", log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file \"{path}\" cannot be read ({e.Message}), so the default settings are used.");
            return new GameSettings();
        }

        return read is null ? SetAside(path, "holds no settings object", log) : Checked(read, log);
    }

    // Takes out, with a warning each, the values of a kind their setting cannot hold (text for a flag, a number for a link).
    private static JsonObject OfRightKinds(JsonObject settings, ILog log)
    {
        foreach (JsonPropertyInfo property in ServicesJsonContext.Default.GameSettings.Properties)
        {
            if (!settings.TryGetPropertyValue(property.Name, out JsonNode? value))
            {
                continue;
            }

            try
            {
                JsonSerializer.Deserialize(value, ServicesJsonContext.Default.GetTypeInfo(property.PropertyType)!);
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

    // Keeps each value that makes sense and puts the default back in place of the others.
    private static GameSettings Checked(GameSettings read, ILog log)
    {
        var defaults = new GameSettings();
        return new GameSettings
        {
            StorePageUrl = Link(read.StorePageUrl, defaults.StorePageUrl, nameof(GameSettings.StorePageUrl), log),
            MakerListingUrl = Link(read.MakerListingUrl, defaults.MakerListingUrl, nameof(GameSettings.MakerListingUrl), log),
            SocialPageUrl = Link(read.SocialPageUrl, defaults.SocialPageUrl, nameof(GameSettings.SocialPageUrl), log),
            AdsGameId = GameId(read.AdsGameId, defaults.AdsGameId, nameof(GameSettings.AdsGameId), log),
            BallAdsGameId = GameId(read.BallAdsGameId, defaults.BallAdsGameId, nameof(GameSettings.BallAdsGameId), log),
            AdsTestMode = read.AdsTestMode,
        };
    }

    private static string Link(string? value, string fallback, string name, ILog log)
    {
        if (BrowserLinks.TryParseWebLink(value, out _))
        {
            return value!;
        }

        log.Warning($"The setting {name} is not an http or https link, so \"{fallback}\" is used.");
        return fallback;
    }

    private static string GameId(string? value, string fallback, string name, ILog log)
    {
        if (IsSevenDigits(value))
        {
            return value!;
        }

        log.Warning($"The setting {name} is not seven decimal digits, so \"{fallback}\" is used.");
        return fallback;
    }

    /// <summary>Whether the text is exactly seven of the digits 0 to 9.</summary>
    public static bool IsSevenDigits(string? text)
    {
        if (text is null || text.Length != 7)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsAsciiDigit(c))
            {
                return false;
            }
        }

        return true;
    }

    private static GameSettings SetAside(string path, string reason, ILog log)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path);
            log.Warning($"The settings file {reason}; it was moved to \"{aside}\" and the default settings are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file {reason} and cannot be moved aside ({e.Message}); the default settings are used.");
            return new GameSettings();
        }

        return WriteDefaults(path, log);
    }

    private static GameSettings WriteDefaults(string path, ILog log)
    {
        var defaults = new GameSettings();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(defaults, ServicesJsonContext.Default.GameSettings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"The default settings cannot be written to \"{path}\" ({e.Message}); they are used all the same.");
        }

        return defaults;
    }
}
