using Quendle.Engine;
using Quendle.Engine.Tests;

namespace Quendle.Game.Tests;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string SettingsPath => _folder.File(SettingsFile.FileName);

    [Fact]
    public void A_missing_file_is_written_with_the_defaults_and_reads_back_the_same()
    {
        var first = GameSettingsFile.Load(_folder.Path, _log);

        Assert.True(File.Exists(SettingsPath));
        var again = GameSettingsFile.Load(_folder.Path, _log);
        Assert.Equivalent(new GameSettings(), first);
        Assert.Equivalent(first, again);
        Assert.Empty(_log.Lines);
        Assert.True(GameSettingsFile.IsSevenDigits(first.AdsGameId));
        Assert.True(GameSettingsFile.IsSevenDigits(first.BallAdsGameId));
        Assert.True(BrowserLinks.TryParseWebLink(first.StorePageUrl, out _));
    }

    [Fact]
    public void Values_in_the_file_win_over_the_defaults_and_missing_ones_keep_theirs()
    {
        File.WriteAllText(SettingsPath, """
            {
              "StorePageUrl": "https://shop.example.org/quendle",
              "AdsGameId": "0012345",
              "AdsTestMode": true,
              "SomethingNew": 3
            }
            """);

        var settings = GameSettingsFile.Load(_folder.Path, _log);

        Assert.Equal("https://shop.example.org/quendle", settings.StorePageUrl);
        Assert.Equal("0012345", settings.AdsGameId);
        Assert.True(settings.AdsTestMode);
        Assert.Equal(new GameSettings().SocialPageUrl, settings.SocialPageUrl);
        Assert.Equal(new GameSettings().BallAdsGameId, settings.BallAdsGameId);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("{\"AdsGameId\": \"123456\"", "cut off")]
    [InlineData("\u0001\u0002 not json", "garbage")]
    [InlineData("{\"AdsTestMode\": \"yes\"}", "a flag written as text")]
    [InlineData("null", "null")]
    public void A_damaged_file_is_moved_aside_and_the_defaults_are_used_and_written(string content, string why)
    {
        File.WriteAllText(SettingsPath, content);

        var settings = GameSettingsFile.Load(_folder.Path, _log);

        Assert.Equivalent(new GameSettings(), settings);
        Assert.True(_log.Count(LogLevel.Warning) == 1, why);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, SettingsFile.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equivalent(settings, GameSettingsFile.Load(_folder.Path, _log));
    }

    [Theory]
    [InlineData("AdsGameId", "123456")]
    [InlineData("AdsGameId", "12345678")]
    [InlineData("BallAdsGameId", "12a4567")]
    [InlineData("BallAdsGameId", "１２３４５６７")]
    [InlineData("StorePageUrl", "file:///etc/passwd")]
    [InlineData("MakerListingUrl", "javascript:alert(1)")]
    [InlineData("SocialPageUrl", "quendle-studio")]
    public void A_value_that_makes_no_sense_falls_back_to_its_default_alone(string name, string value)
    {
        File.WriteAllText(SettingsPath, $$"""{ "{{name}}": "{{value}}", "AdsTestMode": true }""");

        var settings = GameSettingsFile.Load(_folder.Path, _log);

        var defaults = new GameSettings();
        Assert.Equivalent(new[] { defaults.StorePageUrl, defaults.MakerListingUrl, defaults.SocialPageUrl, defaults.AdsGameId, defaults.BallAdsGameId },
            new[] { settings.StorePageUrl, settings.MakerListingUrl, settings.SocialPageUrl, settings.AdsGameId, settings.BallAdsGameId });
        Assert.True(settings.AdsTestMode);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        Assert.True(_log.Contains(name));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("601")]
    [InlineData("1000")]
    public void A_ready_time_of_the_advertising_stand_in_outside_0_to_600_seconds_falls_back_to_its_default(string value)
    {
        File.WriteAllText(SettingsPath, $$"""{ "AdsReadySeconds": {{value}}, "AdsNeverReady": true, "AdsAlwaysFail": true }""");

        var settings = GameSettingsFile.Load(_folder.Path, _log);

        Assert.Equal(new GameSettings().AdsReadySeconds, settings.AdsReadySeconds);
        Assert.True(settings.AdsNeverReady);
        Assert.True(settings.AdsAlwaysFail);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        Assert.True(_log.Contains("AdsReadySeconds"));
    }

    [Fact]
    public void An_unwritable_folder_still_gives_the_defaults()
    {
        var notAFolder = _folder.File("file");
        File.WriteAllText(notAFolder, "");

        var settings = GameSettingsFile.Load(notAFolder, _log);

        Assert.Equivalent(new GameSettings(), settings);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
    }
}
