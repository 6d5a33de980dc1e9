using System.Text.Json.Serialization;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Reads the game's settings.json: each value that makes no sense is replaced by its default, with a warning.</summary>
public static class GameSettingsFile
{
    /// <summary>
    /// Every value of the file by its name in it, as <see cref="GameJsonContext"/> writes them. Text
    /// read as null is set as null, as the serializer would set it, and the check puts the default back.
    /// </summary>
    internal static readonly Setting<GameSettings>[] Settings =
    [
        Setting.Text<GameSettings>(nameof(GameSettings.StorePageUrl), static (s, v) => s.StorePageUrl = v!),
        Setting.Text<GameSettings>(nameof(GameSettings.MakerListingUrl), static (s, v) => s.MakerListingUrl = v!),
        Setting.Text<GameSettings>(nameof(GameSettings.SocialPageUrl), static (s, v) => s.SocialPageUrl = v!),
        Setting.Text<GameSettings>(nameof(GameSettings.AdsGameId), static (s, v) => s.AdsGameId = v!),
        Setting.Text<GameSettings>(nameof(GameSettings.BallAdsGameId), static (s, v) => s.BallAdsGameId = v!),
        Setting.Flag<GameSettings>(nameof(GameSettings.AdsTestMode), static (s, v) => s.AdsTestMode = v),
        Setting.Number<GameSettings>(nameof(GameSettings.AdsReadySeconds), static (s, v) => s.AdsReadySeconds = v),
        Setting.Flag<GameSettings>(nameof(GameSettings.AdsNeverReady), static (s, v) => s.AdsNeverReady = v),
        Setting.Flag<GameSettings>(nameof(GameSettings.AdsAlwaysFail), static (s, v) => s.AdsAlwaysFail = v),
    ];

    /// <summary>The settings from the data folder's settings file, or the defaults where it has none (written there when the folder takes files).</summary>
    public static GameSettings Load(string dataFolder, ILog log, bool folderWritable = true) =>
        SettingsFile.Load(dataFolder, Settings, static () => GameJsonContext.Default.GameSettings, Checked, log, folderWritable);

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
            AdsReadySeconds = Seconds(read.AdsReadySeconds, defaults.AdsReadySeconds, nameof(GameSettings.AdsReadySeconds), log),
            AdsNeverReady = read.AdsNeverReady,
            AdsAlwaysFail = read.AdsAlwaysFail,
        };
    }

    private static string Link(string? value, string fallback, string name, ILog log)
    {
        // The defaults are links (the tests see to it), and a file as the game wrote it holds
        // nothing else, so the link reader is not loaded for them at every start.
        if (string.Equals(value, fallback, StringComparison.Ordinal) || BrowserLinks.TryParseWebLink(value, out _))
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

    private static float Seconds(float value, float fallback, string name, ILog log)
    {
        if (float.IsFinite(value) && value >= 0f && value <= 600f)
        {
            return value;
        }

        log.Warning($"The setting {name} is not a number of seconds from 0 to 600, so {fallback} is used.");
        return fallback;
    }
}

/// <summary>The compile-time JSON contract of the game's files; nothing is serialised by reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameJsonContext : JsonSerializerContext;
