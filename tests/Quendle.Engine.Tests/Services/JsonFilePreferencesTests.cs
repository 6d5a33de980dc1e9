/*
 * Tests the preferences store against real files: what survives a restart, how damaged or odd
 * files are read, and what happens when saving fails. A restart is played by Open, which closes
 * the store of the run before and loads a new one from the same folder. The stores made by Open
 * share one recording log, so the counts of warnings cover the whole test. Some tests plant a file
 * before opening the store, others put a folder in the way of a save and take it off again.
 */
using System.Text;

namespace Quendle.Engine.Tests;

public sealed class JsonFilePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    /// <summary>
    /// The store last returned by Open, or null before the first call. A reference kept from an
    /// earlier Open is to a disposed store, so tests read from the newest one.
    /// </summary>
    private JsonFilePreferences? _open;

    public void Dispose()
    {
        // The store is closed before its folder is disposed, since it keeps a lock on that folder
        // while open.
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
        // The second store gets a log of its own, so that nothing it reports changes the counts
        // taken from _log.
        using var second = new JsonFilePreferences(_folder.Path, new RecordingLog());
        return second.GetInt(key);
    }

    private string PreferencesPath => _folder.File(JsonFilePreferences.FileName);

    public static TheoryData<string> TrickyStrings => new()
    {
        "",
        "Ana",
        "say \"hello\"",
        @"C:\games\saved\",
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
        Open().SetString("Name1", text);

        var reopened = Open();

        Assert.Equal(text, reopened.GetString("Name1", "default"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Deleting_one_key_leaves_the_others_and_lasts_across_a_restart()
    {
        var first = Open();
        first.SetInt("Count1", 40);
        first.SetString("Other", "kept");
        first.DeleteKey("Count1");
        // Deleting a key that was never set must do nothing and log nothing.
        first.DeleteKey("Never");

        var reopened = Open();

        Assert.Equal((false, "kept"), (reopened.HasKey("Count1"), reopened.GetString("Other")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Integers_and_strings_keep_their_types_across_a_restart()
    {
        var first = Open();
        first.SetInt("Level", 120);
        first.SetInt("Count1", int.MinValue);
        first.SetInt("Count2", int.MaxValue);
        first.SetString("LongName", "120");

        var reopened = Open();

        Assert.Equal(120, reopened.GetInt("Level"));
        Assert.Equal(int.MinValue, reopened.GetInt("Count1"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Count2"));
        Assert.Equal("120", reopened.GetString("LongName"));
        // No conversion takes place between the types: the text "120" is not parsed, so GetInt
        // gives its default of 0, and the number 120 read as text gives the caller's "none".
        Assert.Equal(0, reopened.GetInt("LongName"));
        Assert.Equal("none", reopened.GetString("Level", "none"));
        Assert.False(reopened.HasKey("Rated"));
    }

    [Fact]
    public void Setting_a_key_again_replaces_its_value_and_its_type()
    {
        var prefs = Open();
        prefs.SetString("Name1", "Ana");
        prefs.SetInt("Name1", 3);

        var reopened = Open();

        // A key holds one value of one type, so the number 3 has pushed out the text "Ana" and did
        // not settle beside it.
        Assert.Equal(3, reopened.GetInt("Name1", -1));
        Assert.Equal("none", reopened.GetString("Name1", "none"));
    }

    [Fact]
    public void Writes_leave_only_the_preferences_file_behind()
    {
        var prefs = Open();
        for (var i = 1; i <= 5; i++)
        {
            prefs.SetInt($"Count{i}", i * 10);
            prefs.SetString($"Player{i}", $"P{i}");
        }

        prefs.DeleteAll();
        prefs.SetInt("Level", 1);

        // The store is still open, so its lock file is expected next to the preferences. A
        // temporary file left by any of the twelve changing calls would show up as a third name.
        Assert.Equal([JsonFilePreferences.FileName, FolderLock.FileName], _folder.Names());
    }

    [Fact]
    public void Every_set_is_on_disk_before_it_returns()
    {
        var prefs = Open();
        prefs.SetInt("Level", 7);

        // Read while the first store is still open, so the value cannot have been written by its
        // Dispose.
        Assert.Equal(7, StoredInt("Level"));

        prefs.SetInt("Level", 8);

        Assert.Equal(8, StoredInt("Level"));
    }

    [Fact]
    public void DeleteAll_removes_every_key_and_leaves_an_empty_store_on_disk()
    {
        var prefs = Open();
        prefs.SetInt("Level", 50);
        prefs.SetString("Name1", "Ana");

        prefs.DeleteAll();

        Assert.False(prefs.HasKey("Level"));
        Assert.Equal(0, prefs.GetInt("Level"));
        var reopened = Open();
        Assert.False(reopened.HasKey("Level"));
        Assert.False(reopened.HasKey("Name1"));
        // The file stays and holds an empty object: DeleteAll empties the store on disk and does
        // not remove the file.
        Assert.Equal("{}", File.ReadAllText(PreferencesPath).Trim());
    }

    /// <summary>
    /// Contents from which no value can be rescued. In the first case the number stops at the end
    /// of the file, so 12 might be the start of 120 and must not be taken as whole.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "cut off in the middle of the first value", Encoding.UTF8.GetBytes("{\n  \"Level\": { \"int\": 12") },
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

        Assert.False(prefs.HasKey("Level"), why);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, JsonFilePreferences.FileName + ".corrupt-*"));
        // The file set aside must hold the same bytes as the damaged one, so that nothing in it is
        // lost to whoever wants to recover it.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.True(_log.Contains(Path.GetFileName(aside)));
        // With no value rescued there is nothing to write, so the path stays empty until the first
        // set.
        Assert.False(File.Exists(PreferencesPath));

        prefs.SetInt("Level", 3);

        Assert.Equal(3, Open().GetInt("Level"));
    }

    /// <summary>
    /// Each content has a whole "Level" of 12 before the damage, and "Name1" is absent, broken or
    /// behind the damage. In the bytes case 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot
    /// continue. In the case of two objects "Name1" is well formed, but it comes after the document
    /// has ended and so does not count.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedAfterTheFirstValue => new()
    {
        { "cut off in the middle of a write", Encoding.UTF8.GetBytes("{\n  \"Level\": { \"int\": 12 },\n  \"Name1\": { \"str") },
        { "no comma between two values", Encoding.UTF8.GetBytes("""{ "Level": { "int": 12 } "Name1": { "string": "Ana" } }""") },
        { "bytes that are not UTF-8 in a later text", [.. Encoding.UTF8.GetBytes("""{ "Level": { "int": 12 }, "Name1": { "string": "A"""), 0xC3, 0x28, .. "\" } }"u8] },
        { "something after the end of the object", Encoding.UTF8.GetBytes("""{ "Level": { "int": 12 } } and more""") },
        { "a second object after the first", Encoding.UTF8.GetBytes("""{ "Level": { "int": 12 } }{ "Name1": { "string": "Ana" } }""") },
        { "a comment", Encoding.UTF8.GetBytes("""{ "Level": { "int": 12 }, // kept for later""") },
    };

    [Theory]
    [MemberData(nameof(DamagedAfterTheFirstValue))]
    public void A_damaged_file_keeps_the_values_whole_before_the_damage_on_disk_and_is_moved_aside(string why, byte[] content)
    {
        File.WriteAllBytes(PreferencesPath, content);

        var prefs = Open();

        Assert.Equal((12, false), (prefs.GetInt("Level"), prefs.HasKey("Name1")));
        LogLine warning = Assert.Single(_log.Lines);
        Assert.Contains("the one value read before the damage is kept", warning.Message);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, JsonFilePreferences.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        // Unlike a file with nothing to rescue, this one is replaced during loading: the kept
        // value is back on disk before any set is called.
        Assert.True(File.Exists(PreferencesPath), why);
        // Another store reads the new file, so this 12 comes from the disk and not from the memory
        // of the first store.
        Assert.Equal(12, new JsonFilePreferences(_folder.Path, new RecordingLog()).GetInt("Level"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first_one_set_aside()
    {
        File.WriteAllText(PreferencesPath, "first{");
        Open();
        // The first damaged file has been moved away and no value was rescued from it, so the path
        // is free for the second.
        File.WriteAllText(PreferencesPath, "second{");
        Open();

        // GetFiles promises no order, so the contents are sorted before they are compared.
        var kept = Directory.GetFiles(_folder.Path, JsonFilePreferences.FileName + ".corrupt-*").Select(File.ReadAllText).Order();

        Assert.Equal(["first{", "second{"], kept);
    }

    [Fact]
    public void Values_of_the_wrong_shape_are_skipped_with_a_warning_each_and_the_rest_is_kept()
    {
        // The document is valid JSON, so only single entries are refused and the file stays where
        // it is. An entry must hold one known type with a fitting value: 3.5 is no integer,
        // 99999999999 is above int.MaxValue (2147483647), and "Name3" names two types at once.
        // "Rated" comes last to show that reading goes on after the refused entries.
        File.WriteAllText(PreferencesPath, """
            {
              "Level": { "int": 42 },
              "Count1": { "int": "twelve" },
              "Count2": { "int": 3.5 },
              "Count3": { "int": 99999999999 },
              "Count4": 17,
              "Name1": { "string": "Ana" },
              "Name2": { "string": 5 },
              "Name3": { "int": 1, "string": "both" },
              "Name4": { },
              "Name5": { "colour": "red" },
              "LongName": { "utf16": [ 65, "B" ] },
              "Rated": { "int": 1 }
            }
            """);

        var prefs = Open();

        Assert.Equal(42, prefs.GetInt("Level"));
        Assert.Equal("Ana", prefs.GetString("Name1"));
        Assert.Equal(1, prefs.GetInt("Rated"));
        string[] skipped = ["Count1", "Count2", "Count3", "Count4", "Name2", "Name3", "Name4", "Name5", "LongName"];
        foreach (var key in skipped)
        {
            Assert.False(prefs.HasKey(key), key);
            Assert.True(_log.Contains($"\"{key}\""), key);
        }

        // Nine keys are refused, so nine warnings are expected, and none for the three good
        // entries.
        Assert.Equal(skipped.Length, _log.Count(LogLevel.Warning));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read_and_left_in_place()
    {
        byte[] text = Encoding.UTF8.GetBytes("""{ "Level": { "int": 120 }, "Name1": { "string": "Zoé" } }""");
        // These three bytes are the UTF-8 byte order mark. They are not part of JSON, so a reader
        // that does not step over them would take a good file for a damaged one.
        File.WriteAllBytes(PreferencesPath, [0xEF, 0xBB, 0xBF, .. text]);

        var prefs = Open();

        Assert.Equal(120, prefs.GetInt("Level"));
        Assert.Equal("Zoé", prefs.GetString("Name1"));
        Assert.Empty(_log.Lines);
        Assert.True(File.Exists(PreferencesPath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_read_of_the_wrong_type_gives_the_default_with_one_warning_for_that_key()
    {
        File.WriteAllText(PreferencesPath, """{ "Level": { "string": "120" }, "Name1": { "int": 7 }, "Count1": { "int": 5 } }""");
        var prefs = Open();

        // "Level" and "Name1" are each read twice with the wrong type. Those four reads must give
        // two warnings, one for each key, so a game that reads every frame does not flood its log.
        int[] values = [prefs.GetInt("Level", -1), prefs.GetInt("Level", -1), prefs.GetInt("Count1")];
        string[] names = [prefs.GetString("Name1", "nobody"), prefs.GetString("Name1", "nobody")];

        Assert.Equal([-1, -1, 5], values);
        Assert.Equal(["nobody", "nobody"], names);
        Assert.Equal(2, _log.Count(LogLevel.Warning));
        Assert.True(_log.Contains("\"Level\" holds text where a number belongs"));
        Assert.True(_log.Contains("\"Name1\" holds a number where text belongs"));

        // Once set with its own type the key reads back, and a later mix-up warns again.
        prefs.SetInt("Level", 130);
        Assert.Equal(130, prefs.GetInt("Level"));
        prefs.SetString("Level", "high");
        // The warning for "Level" was used up earlier, but the key has been set since, so this
        // wrong read warns anew and brings the count from two to three.
        Assert.Equal(0, prefs.GetInt("Level"));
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

        // Not made through Open, because in one of the two cases the data folder is another path.
        var prefs = new JsonFilePreferences(dataFolder, _log);
        for (var i = 0; i < 20; i++)
        {
            prefs.SetInt("Level", i);
            prefs.SetString("Name1", $"Ana {i}");
        }

        prefs.DeleteAll();
        prefs.SetInt("Count1", 5);

        Assert.Equal(5, prefs.GetInt("Count1"));
        Assert.False(prefs.HasKey("Level"));
        // There were 42 calls that change the store, and the log holds one warning: a failure is
        // reported when it begins, not at each call.
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        Assert.DoesNotContain(_folder.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    // A folder standing where the save writes its temporary file, with a file inside so it cannot
    // be taken away, keeps any new file from replacing the old one, for root too.
    private void BlockSaves() => Directory.CreateDirectory(Path.Combine(PreferencesPath + AtomicFile.TempSuffix, "inside"));

    /// <summary>
    /// The blocking folder has another folder inside, so a delete that is not recursive would
    /// throw.
    /// </summary>
    private void UnblockSaves() => Directory.Delete(PreferencesPath + AtomicFile.TempSuffix, recursive: true);

    [Fact]
    public void A_save_that_fails_leaves_the_old_file_as_it_was_and_the_next_one_that_works_writes_it_all()
    {
        var prefs = Open();
        prefs.SetInt("Level", 40);
        prefs.SetString("Name1", "Ana");
        byte[] old = File.ReadAllBytes(PreferencesPath);
        BlockSaves();

        prefs.SetInt("Level", 50);
        prefs.SetString("Name2", "Bo");

        // Both sets failed to save, so the file must match the earlier bytes exactly: a failed
        // save may not leave it half written.
        Assert.Equal(old, File.ReadAllBytes(PreferencesPath));
        Assert.Equal((50, "Bo"), (prefs.GetInt("Level"), prefs.GetString("Name2")));
        Assert.Equal(1, _log.Count(LogLevel.Warning));

        UnblockSaves();
        // A save writes all values held in memory, not only the key just set. This one therefore
        // also carries "Level" 50 and "Name2", whose own saves failed.
        prefs.SetString("Name3", "Cy");

        var reopened = Open();
        Assert.Equal((50, "Ana", "Bo", "Cy"), (reopened.GetInt("Level"), reopened.GetString("Name1"), reopened.GetString("Name2"), reopened.GetString("Name3")));
    }

    [Fact]
    public void A_read_only_file_is_read_and_what_changes_is_kept()
    {
        File.WriteAllText(PreferencesPath, """{ "Level": { "int": 3 }, "Name1": { "string": "Ana" } }""");
        File.SetAttributes(PreferencesPath, FileAttributes.ReadOnly);
        try
        {
            var prefs = Open();
            var read = (prefs.GetInt("Level"), prefs.GetString("Name1"));
            prefs.SetInt("Level", 5);

            // A save renames a new file over the old one: on Unix the folder alone decides whether
            // that may happen, while on Windows a read-only file refuses it, and the value stays in
            // memory with one warning.
            bool replaced = !OperatingSystem.IsWindows();
            var reopened = new JsonFilePreferences(_folder.Path, new RecordingLog());
            Assert.Equal((3, "Ana"), read);
            Assert.Equal(5, prefs.GetInt("Level"));
            Assert.Equal((replaced ? 5 : 3, "Ana"), (reopened.GetInt("Level"), reopened.GetString("Name1")));
            Assert.Equal(replaced ? 0 : 1, _log.Count(LogLevel.Warning));
        }
        finally
        {
            // Windows refuses to delete a read-only file, so the attribute is cleared before the
            // folder is cleaned up.
            File.SetAttributes(PreferencesPath, FileAttributes.Normal);
        }
    }

    [Fact]
    public void A_folder_known_to_be_unwritable_is_read_and_changes_stay_in_memory_without_a_word()
    {
        File.WriteAllText(PreferencesPath, """{ "Level": { "int": 3 } }""");
        byte[] old = File.ReadAllBytes(PreferencesPath);
        BlockSaves();

        // The flag says that failed saves are expected, so they go without the usual warning.
        var prefs = new JsonFilePreferences(_folder.Path, _log, folderWritable: false);
        prefs.SetInt("Level", 5);

        Assert.Equal(5, prefs.GetInt("Level"));
        Assert.Equal(old, File.ReadAllBytes(PreferencesPath));
        Assert.Empty(_log.Lines);

        UnblockSaves();
        // The flag does not turn saving off: with the way clear, this set reaches the disk.
        prefs.SetInt("Level", 6);

        Assert.Equal(6, Open().GetInt("Level"));
        // One line in the whole log, at Info level, means that the earlier failure stayed silent
        // and the recovery was not reported as a warning.
        Assert.Equal(LogLevel.Info, Assert.Single(_log.Lines).Level);
    }

    [Fact]
    public void When_writing_works_again_the_values_held_in_memory_reach_the_disk()
    {
        // A folder at the path of the file makes the first save fail, so 9 is held only in memory.
        Directory.CreateDirectory(PreferencesPath);
        var prefs = Open();
        prefs.SetInt("Level", 9);

        Directory.Delete(PreferencesPath);
        // The value is the same as before on purpose. A store that skipped the save because
        // nothing changed in memory would leave the disk without it.
        prefs.SetInt("Level", 9);

        Assert.Equal(9, Open().GetInt("Level"));
        Assert.True(_log.Contains("again"));
    }

    [Fact]
    public void A_missing_data_folder_is_made()
    {
        var nested = Path.Combine(_folder.Path, "a", "b");

        // The first store is closed at the end of this block, before the second opens the same
        // folder. Neither "a" nor "b" exists yet, so both levels have to be made.
        using (var first = new JsonFilePreferences(nested, _log))
        {
            first.SetInt("Level", 4);
        }

        using var reopened = new JsonFilePreferences(nested, _log);
        Assert.Equal(4, reopened.GetInt("Level"));
        Assert.Empty(_log.Lines);
    }
}
