using System.Text;

namespace Quendle.Engine.Tests;

public sealed class JsonFilePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    private JsonFilePreferences? _open;

    public void Dispose()
    {
        _open?.Dispose();
        _folder.Dispose();
    }

    // Each open is a new run of the game, so the store of the run before lets go of the folder first.
    private JsonFilePreferences Open()
    {
        _open?.Dispose();
        return _open = new(_folder.Path, _log);
    }

    // What the file holds while the store of this run stays open: a second store reads it, and writes nothing.
    private int StoredInt(string key)
    {
        using var second = new JsonFilePreferences(_folder.Path, new RecordingLog());
        return second.GetInt(key);
    }

    private string PreferencesPath => _folder.File(JsonFilePreferences.FileName);

    public static TheoryData<string> TrickyStrings => new()
    {
        "",
        "Ana",
        "say \"hello\"",
        @"C:\games\quendle\",
        "two\nlines\r\nand\ttab",
        "\0nul inside",
        "Łódź Ærøskøbing Straße",
        "Ελένη Соня 李小龍 محمد תמר हिन्दी",
        "😀👩‍👩‍👧🏳️‍🌈",
        "\u2028\u2029\uFEFF",
        "\uD83D",
        "half an emoji \uD83D at the end of a word\uDE00",
        "{\"int\": 5}",
        "   ",
    };

    // Enumerated when the tests run, so the test runner does not pass the strings through its own serialiser.
    [Theory]
    [MemberData(nameof(TrickyStrings), DisableDiscoveryEnumeration = true)]
    public void A_string_comes_back_exactly_after_a_restart(string text)
    {
        Open().SetString("Player1", text);

        var reopened = Open();

        Assert.Equal(text, reopened.GetString("Player1", "default"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Deleting_one_key_leaves_the_others_and_lasts_across_a_restart()
    {
        var first = Open();
        first.SetInt("Score1", 40);
        first.SetString("Other", "kept");
        first.DeleteKey("Score1");
        first.DeleteKey("Never");

        var reopened = Open();

        Assert.Equal((false, "kept"), (reopened.HasKey("Score1"), reopened.GetString("Other")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Integers_and_strings_keep_their_types_across_a_restart()
    {
        var first = Open();
        first.SetInt("HighScore", 120);
        first.SetInt("Score1", int.MinValue);
        first.SetInt("Score2", int.MaxValue);
        first.SetString("BestPlayerName", "120");

        var reopened = Open();

        Assert.Equal(120, reopened.GetInt("HighScore"));
        Assert.Equal(int.MinValue, reopened.GetInt("Score1"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Score2"));
        Assert.Equal("120", reopened.GetString("BestPlayerName"));
        Assert.Equal(0, reopened.GetInt("BestPlayerName"));
        Assert.Equal("none", reopened.GetString("HighScore", "none"));
        Assert.False(reopened.HasKey("Game_Rated"));
    }

    [Fact]
    public void Setting_a_key_again_replaces_its_value_and_its_type()
    {
        var prefs = Open();
        prefs.SetString("Player1", "Ana");
        prefs.SetInt("Player1", 3);

        var reopened = Open();

        Assert.Equal(3, reopened.GetInt("Player1", -1));
        Assert.Equal("none", reopened.GetString("Player1", "none"));
    }

    [Fact]
    public void Writes_leave_only_the_preferences_file_behind()
    {
        var prefs = Open();
        for (var i = 1; i <= 5; i++)
        {
            prefs.SetInt($"Score{i}", i * 10);
            prefs.SetString($"Player{i}", $"P{i}");
        }

        prefs.DeleteAll();
        prefs.SetInt("HighScore", 1);

        Assert.Equal([JsonFilePreferences.FileName, FolderLock.FileName], _folder.Names());
    }

    [Fact]
    public void Every_set_is_on_disk_before_it_returns()
    {
        var prefs = Open();
        prefs.SetInt("HighScore", 7);

        Assert.Equal(7, StoredInt("HighScore"));

        prefs.SetInt("HighScore", 8);

        Assert.Equal(8, StoredInt("HighScore"));
    }

    [Fact]
    public void DeleteAll_removes_every_key_and_leaves_an_empty_store_on_disk()
    {
        var prefs = Open();
        prefs.SetInt("HighScore", 50);
        prefs.SetString("Player1", "Ana");

        prefs.DeleteAll();

        Assert.False(prefs.HasKey("HighScore"));
        Assert.Equal(0, prefs.GetInt("HighScore"));
        var reopened = Open();
        Assert.False(reopened.HasKey("HighScore"));
        Assert.False(reopened.HasKey("Player1"));
        Assert.Equal("{}", File.ReadAllText(PreferencesPath).Trim());
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "cut off in the middle of the first value", Encoding.UTF8.GetBytes("{\n  \"HighScore\": { \"int\": 12") },
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x13, 0x9C, 0x42, 0x00, 0x7F] },
        { "empty", [] },
        { "an array in place of the object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "null", Encoding.UTF8.GetBytes("null") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_the_game_starts_with_defaults(string why, byte[] content)
    {
        File.WriteAllBytes(PreferencesPath, content);

        var prefs = Open();

        Assert.False(prefs.HasKey("HighScore"), why);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, JsonFilePreferences.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.True(_log.Contains(Path.GetFileName(aside)));
        Assert.False(File.Exists(PreferencesPath));

        prefs.SetInt("HighScore", 3);

        Assert.Equal(3, Open().GetInt("HighScore"));
    }

    public static TheoryData<string, byte[]> DamagedAfterTheFirstValue => new()
    {
        { "cut off in the middle of a write", Encoding.UTF8.GetBytes("{\n  \"HighScore\": { \"int\": 12 },\n  \"Player1\": { \"str") },
        { "no comma between two values", Encoding.UTF8.GetBytes("""{ "HighScore": { "int": 12 } "Player1": { "string": "Ana" } }""") },
        { "bytes that are not UTF-8 in a later text", [.. Encoding.UTF8.GetBytes("""{ "HighScore": { "int": 12 }, "Player1": { "string": "A"""), 0xC3, 0x28, .. "\" } }"u8] },
        { "something after the end of the object", Encoding.UTF8.GetBytes("""{ "HighScore": { "int": 12 } } and more""") },
        { "a second object after the first", Encoding.UTF8.GetBytes("""{ "HighScore": { "int": 12 } }{ "Player1": { "string": "Ana" } }""") },
        { "a comment", Encoding.UTF8.GetBytes("""{ "HighScore": { "int": 12 }, // best so far""") },
    };

    [Theory]
    [MemberData(nameof(DamagedAfterTheFirstValue))]
    public void A_damaged_file_keeps_the_values_whole_before_the_damage_on_disk_and_is_moved_aside(string why, byte[] content)
    {
        File.WriteAllBytes(PreferencesPath, content);

        var prefs = Open();

        Assert.Equal((12, false), (prefs.GetInt("HighScore"), prefs.HasKey("Player1")));
        LogLine warning = Assert.Single(_log.Lines);
        Assert.Contains("the one value read before the damage is kept", warning.Message);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, JsonFilePreferences.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.True(File.Exists(PreferencesPath), why);
        Assert.Equal(12, new JsonFilePreferences(_folder.Path, new RecordingLog()).GetInt("HighScore"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first_one_set_aside()
    {
        File.WriteAllText(PreferencesPath, "first{");
        Open();
        File.WriteAllText(PreferencesPath, "second{");
        Open();

        var kept = Directory.GetFiles(_folder.Path, JsonFilePreferences.FileName + ".corrupt-*").Select(File.ReadAllText).Order();

        Assert.Equal(["first{", "second{"], kept);
    }

    [Fact]
    public void Values_of_the_wrong_shape_are_skipped_with_a_warning_each_and_the_rest_is_kept()
    {
        File.WriteAllText(PreferencesPath, """
            {
              "HighScore": { "int": 42 },
              "Score1": { "int": "twelve" },
              "Score2": { "int": 3.5 },
              "Score3": { "int": 99999999999 },
              "Score4": 17,
              "Player1": { "string": "Ana" },
              "Player2": { "string": 5 },
              "Player3": { "int": 1, "string": "both" },
              "Player4": { },
              "Player5": { "colour": "red" },
              "BestPlayerName": { "utf16": [ 65, "B" ] },
              "Game_Rated": { "int": 1 }
            }
            """);

        var prefs = Open();

        Assert.Equal(42, prefs.GetInt("HighScore"));
        Assert.Equal("Ana", prefs.GetString("Player1"));
        Assert.Equal(1, prefs.GetInt("Game_Rated"));
        string[] skipped = ["Score1", "Score2", "Score3", "Score4", "Player2", "Player3", "Player4", "Player5", "BestPlayerName"];
        foreach (var key in skipped)
        {
            Assert.False(prefs.HasKey(key), key);
            Assert.True(_log.Contains($"\"{key}\""), key);
        }

        Assert.Equal(skipped.Length, _log.Count(LogLevel.Warning));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read_and_left_in_place()
    {
        byte[] text = Encoding.UTF8.GetBytes("""{ "HighScore": { "int": 120 }, "Player1": { "string": "Zoé" } }""");
        File.WriteAllBytes(PreferencesPath, [0xEF, 0xBB, 0xBF, .. text]);

        var prefs = Open();

        Assert.Equal(120, prefs.GetInt("HighScore"));
        Assert.Equal("Zoé", prefs.GetString("Player1"));
        Assert.Empty(_log.Lines);
        Assert.True(File.Exists(PreferencesPath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_read_of_the_wrong_type_gives_the_default_with_one_warning_for_that_key()
    {
        File.WriteAllText(PreferencesPath, """{ "HighScore": { "string": "120" }, "Player1": { "int": 7 }, "Score1": { "int": 5 } }""");
        var prefs = Open();

        int[] scores = [prefs.GetInt("HighScore", -1), prefs.GetInt("HighScore", -1), prefs.GetInt("Score1")];
        string[] names = [prefs.GetString("Player1", "nobody"), prefs.GetString("Player1", "nobody")];

        Assert.Equal([-1, -1, 5], scores);
        Assert.Equal(["nobody", "nobody"], names);
        Assert.Equal(2, _log.Count(LogLevel.Warning));
        Assert.True(_log.Contains("\"HighScore\" holds text where a number belongs"));
        Assert.True(_log.Contains("\"Player1\" holds a number where text belongs"));

        // Once set with its own type the key reads back, and a later mix-up warns again.
        prefs.SetInt("HighScore", 130);
        Assert.Equal(130, prefs.GetInt("HighScore"));
        prefs.SetString("HighScore", "high");
        Assert.Equal(0, prefs.GetInt("HighScore"));
        Assert.Equal(3, _log.Count(LogLevel.Warning));
    }

    public static TheoryData<string> UnwritablePlaces => new()
    {
        "the data folder is a file",
        "the preferences file is a folder",
    };

    [Theory]
    [MemberData(nameof(UnwritablePlaces))]
    public void Where_nothing_can_be_written_values_stay_in_memory_with_one_warning(string place)
    {
        var dataFolder = _folder.Path;
        if (place == "the data folder is a file")
        {
            dataFolder = _folder.File("not-a-folder");
            File.WriteAllText(dataFolder, "a file where the folder should be");
        }
        else
        {
            Directory.CreateDirectory(PreferencesPath);
        }

        var prefs = new JsonFilePreferences(dataFolder, _log);
        for (var i = 0; i < 20; i++)
        {
            prefs.SetInt("HighScore", i);
            prefs.SetString("Player1", $"Ana {i}");
        }

        prefs.DeleteAll();
        prefs.SetInt("Score1", 5);

        Assert.Equal(5, prefs.GetInt("Score1"));
        Assert.False(prefs.HasKey("HighScore"));
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        Assert.DoesNotContain(_folder.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    // A folder standing where the save writes its temporary file, with a file inside so it cannot
    // be taken away, keeps any new file from replacing the old one, for root too.
    private void BlockSaves() => Directory.CreateDirectory(Path.Combine(PreferencesPath + AtomicFile.TempSuffix, "inside"));

    private void UnblockSaves() => Directory.Delete(PreferencesPath + AtomicFile.TempSuffix, recursive: true);

    [Fact]
    public void A_save_that_fails_leaves_the_old_file_as_it_was_and_the_next_one_that_works_writes_it_all()
    {
        var prefs = Open();
        prefs.SetInt("HighScore", 40);
        prefs.SetString("Player1", "Ana");
        byte[] old = File.ReadAllBytes(PreferencesPath);
        BlockSaves();

        prefs.SetInt("HighScore", 50);
        prefs.SetString("Player2", "Bo");

        Assert.Equal(old, File.ReadAllBytes(PreferencesPath));
        Assert.Equal((50, "Bo"), (prefs.GetInt("HighScore"), prefs.GetString("Player2")));
        Assert.Equal(1, _log.Count(LogLevel.Warning));

        UnblockSaves();
        prefs.SetString("Player3", "Cy");

        var reopened = Open();
        Assert.Equal((50, "Ana", "Bo", "Cy"), (reopened.GetInt("HighScore"), reopened.GetString("Player1"), reopened.GetString("Player2"), reopened.GetString("Player3")));
    }

    [Fact]
    public void A_read_only_file_is_read_and_what_changes_is_kept()
    {
        File.WriteAllText(PreferencesPath, """{ "HighScore": { "int": 3 }, "Player1": { "string": "Ana" } }""");
        File.SetAttributes(PreferencesPath, FileAttributes.ReadOnly);
        try
        {
            var prefs = Open();
            var read = (prefs.GetInt("HighScore"), prefs.GetString("Player1"));
            prefs.SetInt("HighScore", 5);

            // A save renames a new file over the old one: on Unix the folder alone decides whether
            // that may happen, while on Windows a read-only file refuses it, and the value stays in
            // memory with one warning.
            bool replaced = !OperatingSystem.IsWindows();
            var reopened = new JsonFilePreferences(_folder.Path, new RecordingLog());
            Assert.Equal((3, "Ana"), read);
            Assert.Equal(5, prefs.GetInt("HighScore"));
            Assert.Equal((replaced ? 5 : 3, "Ana"), (reopened.GetInt("HighScore"), reopened.GetString("Player1")));
            Assert.Equal(replaced ? 0 : 1, _log.Count(LogLevel.Warning));
        }
        finally
        {
            File.SetAttributes(PreferencesPath, FileAttributes.Normal);
        }
    }

    [Fact]
    public void A_folder_known_to_be_unwritable_is_read_and_changes_stay_in_memory_without_a_word()
    {
        File.WriteAllText(PreferencesPath, """{ "HighScore": { "int": 3 } }""");
        byte[] old = File.ReadAllBytes(PreferencesPath);
        BlockSaves();

        var prefs = new JsonFilePreferences(_folder.Path, _log, folderWritable: false);
        prefs.SetInt("HighScore", 5);

        Assert.Equal(5, prefs.GetInt("HighScore"));
        Assert.Equal(old, File.ReadAllBytes(PreferencesPath));
        Assert.Empty(_log.Lines);

        UnblockSaves();
        prefs.SetInt("HighScore", 6);

        Assert.Equal(6, Open().GetInt("HighScore"));
        Assert.Equal(LogLevel.Info, Assert.Single(_log.Lines).Level);
    }

    [Fact]
    public void When_writing_works_again_the_values_held_in_memory_reach_the_disk()
    {
        Directory.CreateDirectory(PreferencesPath);
        var prefs = Open();
        prefs.SetInt("HighScore", 9);

        Directory.Delete(PreferencesPath);
        prefs.SetInt("HighScore", 9);

        Assert.Equal(9, Open().GetInt("HighScore"));
        Assert.True(_log.Contains("again"));
    }

    [Fact]
    public void A_missing_data_folder_is_made()
    {
        var nested = Path.Combine(_folder.Path, "a", "b");

        using (var first = new JsonFilePreferences(nested, _log))
        {
            first.SetInt("HighScore", 4);
        }

        using var reopened = new JsonFilePreferences(nested, _log);
        Assert.Equal(4, reopened.GetInt("HighScore"));
        Assert.Empty(_log.Lines);
    }
}
