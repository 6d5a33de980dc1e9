/*
 * Checks how GameSettingsFile.Load turns a JSON file in a folder into a complete GameSettings,
 * whatever state the file is in. A missing file is written with defaults, a single bad value falls
 * back alone with a warning, and a damaged file is moved aside and replaced. Each test prepares
 * the file in a temporary folder, loads it, then examines the settings, the recorded log lines and
 * what remains on disk. ByName lets the theories compare settings by their JSON names, and the
 * last test repeats the load for every possible cut of one file.
 */
using Quendle.Engine;
using Quendle.Engine.Tests;

namespace Quendle.Game.Tests;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each case, so each one gets its
    /// own folder and log; Dispose removes the folder.
    /// </summary>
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
        // The second load reads the file the first one wrote, so defaults must survive the round
        // trip without a warning.
        Assert.Equivalent(first, again);
        Assert.Empty(_log.Lines);
        // The defaults must pass the same checks as values from a file, or a freshly written file
        // would be rejected on its next load.
        Assert.True(GameSettingsFile.IsSevenDigits(first.AdsGameId));
        Assert.True(GameSettingsFile.IsSevenDigits(first.BallAdsGameId));
        Assert.All([first.StorePageUrl, first.MakerListingUrl, first.SocialPageUrl], link => Assert.True(BrowserLinks.TryParseWebLink(link, out _), link));
    }

    [Fact]
    public void Values_in_the_file_win_over_the_defaults_and_missing_ones_keep_theirs()
    {
        // The id is text, so its leading zeros survive. The unknown SomethingNew is passed over
        // without a log line.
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

    /// <summary>
    /// The first case lacks its closing brace and also holds a six-digit id, so nothing in it is
    /// usable. The text null is valid JSON but holds no settings object, and is treated as damage
    /// too.
    /// </summary>
    [Theory]
    [InlineData("{\"AdsGameId\": \"123456\"", "cut off")]
    [InlineData("\u0001\u0002 not json", "garbage")]
    [InlineData("null", "null")]
    public void A_damaged_file_is_moved_aside_and_the_defaults_are_used_and_written(string content, string why)
    {
        File.WriteAllText(SettingsPath, content);

        var settings = GameSettingsFile.Load(_folder.Path, _log);

        Assert.Equivalent(new GameSettings(), settings);
        // The second argument is only the message shown on failure, naming the kind of damage.
        Assert.True(_log.Count(LogLevel.Warning) == 1, why);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, SettingsFile.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file was replaced, so a second load finds good defaults in its place.
        Assert.Equivalent(settings, GameSettingsFile.Load(_folder.Path, _log));
    }

    /// <summary>
    /// An id must be seven ASCII digits: the cases are one too few, one too many, a letter, and
    /// seven full-width digits that Unicode also counts as digits. A link must be a web address, so
    /// other schemes and a bare word are refused.
    /// </summary>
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
        // With two dollar signs, double braces insert a value while single braces stay as JSON.
        File.WriteAllText(SettingsPath, $$"""{ "{{name}}": "{{value}}", "AdsTestMode": true }""");

        var settings = GameSettingsFile.Load(_folder.Path, _log);

        var defaults = new GameSettings();
        // All five text settings are compared at once: the bad one must equal its default and the
        // others, absent from the file, must too. AdsTestMode shows that a good value beside the
        // bad one is kept.
        Assert.Equivalent(new[] { defaults.StorePageUrl, defaults.MakerListingUrl, defaults.SocialPageUrl, defaults.AdsGameId, defaults.BallAdsGameId },
            new[] { settings.StorePageUrl, settings.MakerListingUrl, settings.SocialPageUrl, settings.AdsGameId, settings.BallAdsGameId });
        Assert.True(settings.AdsTestMode);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        Assert.True(_log.Contains(name));
    }

    /// <summary>
    /// 601 lies just past the upper end and -1 just below the lower one. The value is inserted
    /// without quotes, so it is a proper number and only its range is wrong.
    /// </summary>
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

    [Theory]
    [InlineData("AdsTestMode", "\"yes\"", "text")]
    [InlineData("AdsTestMode", "1", "a number")]
    [InlineData("AdsTestMode", "null", "nothing")]
    [InlineData("AdsGameId", "1234567", "a number")]
    [InlineData("StorePageUrl", "true", "a flag")]
    [InlineData("SocialPageUrl", "{ \"url\": \"https://social.example.org/q\" }", "an object")]
    [InlineData("MakerListingUrl", "[\"https://store.example.org/m\"]", "a list")]
    [InlineData("AdsReadySeconds", "\"soon\"", "text")]
    [InlineData("AdsReadySeconds", "1e400", "not a number of seconds")]
    [InlineData("StorePageUrl", "\"\\ud800\"", "text")]
    [InlineData("AdsNeverReady", "[true]", "a list")]
    public void A_value_of_the_wrong_kind_is_read_as_its_default_with_one_warning_and_the_rest_is_kept(string name, string json, string kind)
    {
        // The neighbour must be a different link setting, otherwise the file would name the same
        // property twice and the result would say nothing about its neighbours.
        string other = name == "StorePageUrl" ? "MakerListingUrl" : "StorePageUrl";
        File.WriteAllText(SettingsPath, $$"""{ "{{name}}": {{json}}, "{{other}}": "https://kept.example.org/q", "BallAdsGameId": "7000001" }""");

        var settings = GameSettingsFile.Load(_folder.Path, _log);

        var read = ByName(settings);
        var fallback = ByName(new GameSettings());
        Assert.Equal(fallback[name], read[name]);
        Assert.Equal("https://kept.example.org/q", read[other]);
        Assert.Equal("7000001", settings.BallAdsGameId);
        LogLine warning = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(name, warning.Message);
        Assert.Contains(kind, warning.Message);
        // A wrong kind of value is not damage to the file, so nothing is moved aside.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// Keys are the names used in the JSON file. A new setting has to be added here as well, since
    /// the tests that compare through this dictionary would otherwise pass over it.
    /// </summary>
    private static Dictionary<string, object> ByName(GameSettings settings) => new()
    {
        ["StorePageUrl"] = settings.StorePageUrl,
        ["MakerListingUrl"] = settings.MakerListingUrl,
        ["SocialPageUrl"] = settings.SocialPageUrl,
        ["AdsGameId"] = settings.AdsGameId,
        ["BallAdsGameId"] = settings.BallAdsGameId,
        ["AdsTestMode"] = settings.AdsTestMode,
        ["AdsReadySeconds"] = settings.AdsReadySeconds,
        ["AdsNeverReady"] = settings.AdsNeverReady,
        ["AdsAlwaysFail"] = settings.AdsAlwaysFail,
    };

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read_and_left_in_place()
    {
        byte[] text = System.Text.Encoding.UTF8.GetBytes("""{ "SocialPageUrl": "https://social.example.org/ours", "AdsTestMode": true }""");
        // EF BB BF is the UTF-8 byte order mark, which a strict JSON reader rejects as an
        // unexpected character.
        byte[] content = [0xEF, 0xBB, 0xBF, .. text];
        File.WriteAllBytes(SettingsPath, content);

        var settings = GameSettingsFile.Load(_folder.Path, _log);

        Assert.Equal("https://social.example.org/ours", settings.SocialPageUrl);
        Assert.True(settings.AdsTestMode);
        Assert.Empty(_log.Lines);
        // Equal bytes show that loading a good file does not rewrite it, not even to drop the
        // mark.
        Assert.Equal(content, File.ReadAllBytes(SettingsPath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void The_file_is_read_by_every_value_it_is_written_with_each_of_its_kind_and_in_its_order()
    {
        // The written side comes from the serializer's own metadata and the read side from the
        // loader's table. A property added to one but not the other, or in another position, makes
        // the lists differ.
        string[] written = [.. GameJsonContext.Default.GameSettings.Properties.Select(p => $"{p.Name} {KindOf(p.PropertyType)}")];

        string[] read = [.. GameSettingsFile.Settings.Select(s => $"{s.Name} {s.Kind}")];

        Assert.Equal(9, written.Length);
        Assert.Equal(written, read);
    }

    /// <summary>
    /// JSON has separate kinds for true and false, so True stands for both here, as it must in the
    /// loader's table. A type outside these three gives Undefined.
    /// </summary>
    private static System.Text.Json.JsonValueKind KindOf(Type type) =>
        type == typeof(string) ? System.Text.Json.JsonValueKind.String
        : type == typeof(bool) ? System.Text.Json.JsonValueKind.True
        : type == typeof(float) ? System.Text.Json.JsonValueKind.Number
        : System.Text.Json.JsonValueKind.Undefined;

    [Fact]
    public void An_unwritable_folder_still_gives_the_defaults()
    {
        // A plain file is passed as the folder, so nothing can be read or created beneath it,
        // whatever rights the user running the test has.
        var notAFolder = _folder.File("file");
        File.WriteAllText(notAFolder, "");

        var settings = GameSettingsFile.Load(notAFolder, _log);

        Assert.Equivalent(new GameSettings(), settings);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The load runs on another thread with a limit of 30 seconds, so a load that blocks on the
    /// pipe fails the test instead of hanging the run.
    /// </summary>
    [SkippableFact]
    public async Task A_named_pipe_in_place_of_the_file_is_left_as_it_is_and_the_defaults_are_used()
    {
        Skip.If(OperatingSystem.IsWindows(), "Named pipes live outside the file system on Windows.");
        _folder.Pipe(SettingsFile.FileName);

        // Opening a pipe for reading waits for a writer; none ever comes here.
        GameSettings settings = await Task.Run(() => GameSettingsFile.Load(_folder.Path, _log)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equivalent(new GameSettings(), settings);
        Assert.Contains("is not a regular file", Assert.Single(_log.Lines).Message);
        Assert.True(TempFolder.IsPipe(SettingsPath));
        // The pipe is still the sole entry: no defaults were written beside it and nothing was set
        // aside.
        Assert.Equal([SettingsFile.FileName], _folder.Names());
    }

    [Fact]
    public void A_folder_known_to_be_unwritable_gives_the_defaults_without_writing_or_a_word()
    {
        // Unlike the case where writing fails, which costs one warning, a caller that already
        // knows the folder is unwritable gets silence.
        var settings = GameSettingsFile.Load(_folder.Path, _log, folderWritable: false);

        Assert.Equivalent(new GameSettings(), settings);
        Assert.Empty(_folder.Names());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_file_cut_off_at_any_byte_is_moved_aside_whole_and_every_value_whole_before_the_cut_is_kept()
    {
        // A file as the game writes it, with every value changed from its default.
        var chosen = new GameSettings
        {
            StorePageUrl = "https://shop.example.org/quendle",
            MakerListingUrl = "https://shop.example.org/makers/us",
            SocialPageUrl = "https://social.example.org/ours",
            AdsGameId = "0012345",
            BallAdsGameId = "7000001",
            AdsTestMode = true,
            AdsReadySeconds = 12.5f,
            AdsNeverReady = true,
            AdsAlwaysFail = true,
        };
        byte[] file = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(chosen, GameJsonContext.Default.GameSettings);
        // Positions in this string are compared with byte counts below. That works because the
        // file is plain ASCII, one byte for each character; a value beyond ASCII would shift them.
        string text = System.Text.Encoding.UTF8.GetString(file);
        Dictionary<string, object> wanted = ByName(chosen);
        Dictionary<string, object> defaults = ByName(new GameSettings());

        var failures = new List<string>();
        // The loop runs from an empty file to the full length inclusive, so the last round is the
        // undamaged file. Each round has its own folder and log, which keeps the counts separate.
        for (int cut = 0; cut <= file.Length; cut++)
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(folder.File(SettingsFile.FileName), file[..cut]);
            var log = new RecordingLog();

            Dictionary<string, object> read = ByName(GameSettingsFile.Load(folder.Path, log));

            // A value is whole once the comma or brace after it is in the prefix; no value holds either.
            foreach ((string name, object value) in read)
            {
                int after = text.IndexOfAny([',', '}'], text.IndexOf($"\"{name}\":", StringComparison.Ordinal));
                // The prefix holds the positions below cut. With a comma at position 50, a cut at
                // 50 leaves it out and expects the default, while a cut at 51 includes it and
                // expects the chosen value.
                object expected = after < cut ? wanted[name] : defaults[name];
                if (!value.Equals(expected))
                {
                    failures.Add($"cut at byte {cut}: {name} is {value}, not {expected}");
                }
            }

            string[] aside = Directory.GetFiles(folder.Path, SettingsFile.FileName + ".corrupt-*");
            bool whole = cut == file.Length;
            // A cut file must give one log line and one file set aside with exactly the cut bytes;
            // the whole file gives neither. The length check comes first, so aside[0] is read only
            // when it exists.
            if (log.Lines.Count != (whole ? 0 : 1) || aside.Length != (whole ? 0 : 1)
                || (!whole && !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(file.AsSpan(0, cut))))
            {
                failures.Add($"cut at byte {cut}: {log.Lines.Count} log lines, {aside.Length} files set aside");
            }

            // A second load must return what the first one salvaged, which shows that it was
            // written back. Sorting by key makes the comparison independent of dictionary order.
            if (!ByName(GameSettingsFile.Load(folder.Path, new RecordingLog())).OrderBy(p => p.Key).SequenceEqual(read.OrderBy(p => p.Key)))
            {
                failures.Add($"cut at byte {cut}: what was kept is not what the file holds now");
            }
        }

        // Failures are collected rather than thrown, so one run reports every cut that goes wrong.
        Assert.Equal("", string.Join("\n", failures));
    }
}
