/*
 * Runs the file-backed preferences store on a real temporary folder whose contents are prepared
 * first, then checks the values it answers, the lines it logs and what is left on disk. xUnit
 * builds a new instance of the class for each test and disposes it afterwards, so no test sees
 * another's folder. Reopen makes further stores on that same folder, and closing one store and
 * opening the next stands for a restart of the program. The order of closing matters: while one
 * store is open it holds the folder, and a second one keeps its changes in memory only.
 */
using System.Text;
using System.Text.Json;

namespace Quendle.Engine.Tests;

/// <summary>The preferences store against what else may be in or on its data folder: a second store, entries it cannot read, a pipe, a huge file.</summary>
public sealed class PreferencesFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PreferencesPath => _folder.File(JsonFilePreferences.FileName);

    /// <summary>
    /// Without a log argument the lines go to a throwaway RecordingLog, so a test that checks them
    /// has to pass its own.
    /// </summary>
    private JsonFilePreferences Reopen(RecordingLog? log = null) => new(_folder.Path, log ?? new RecordingLog());

    [Fact]
    public void A_second_store_on_the_same_folder_writes_nothing_so_the_first_ones_records_stay()
    {
        var anaLog = new RecordingLog();
        var bobLog = new RecordingLog();
        using var ana = new JsonFilePreferences(_folder.Path, anaLog);
        // Opened while ana still holds the folder, so bob's two writes and its wipe below must all
        // stay in memory.
        using (var bob = new JsonFilePreferences(_folder.Path, bobLog))
        {
            ana.SetInt("Count1", 50);
            ana.SetString("Name1", "Ana");
            bob.SetInt("Count1", 60);
            bob.SetString("Name1", "Bob");
            bob.DeleteAll();

            // The second copy's run goes on in memory.
            Assert.Equal((false, true), (bob.WritesThrough, ana.WritesThrough));
            // DeleteAll emptied bob's own memory, so the 60 set before it is gone and the default
            // 0 comes back.
            Assert.Equal(0, bob.GetInt("Count1"));
            ana.SetInt("Count2", 40);
        }

        LogLine warning = Assert.Single(bobLog.Lines);
        Assert.Contains("holds the data folder", warning.Message);
        Assert.Empty(anaLog.Lines);
        // Closed ahead of the end of its scope so that next finds the folder free; the using then
        // disposes ana again, which must do no harm.
        ana.Dispose();
        using var next = Reopen();
        Assert.Equal((50, "Ana", 40), (next.GetInt("Count1"), next.GetString("Name1"), next.GetInt("Count2")));
    }

    [Fact]
    public void A_closed_store_lets_go_of_the_folder_and_a_lock_file_left_behind_does_not_stop_the_next()
    {
        // The file exists but no process holds it, so its presence alone must not count as a lock.
        File.WriteAllText(_folder.File(FolderLock.FileName), "left by a run that was killed");
        var first = Reopen();
        first.SetInt("Level", 5);
        first.Dispose();
        // A set on a closed store must neither throw nor reach the file: second reads 5 below, not
        // 6.
        first.SetInt("Level", 6);

        var log = new RecordingLog();
        using var second = Reopen(log);
        second.SetInt("Count1", 7);

        Assert.Equal((5, true), (second.GetInt("Level"), second.WritesThrough));
        Assert.Empty(log.Lines);
        using (var third = Reopen())
        {
            Assert.False(third.WritesThrough);
        }

        // The third store was turned away and closed in the meantime; second's 7 must still reach
        // the file.
        second.Dispose();
        using var fourth = Reopen();
        Assert.Equal(7, fourth.GetInt("Count1"));
    }

    /// <summary>
    /// Each text is valid JSON but not an entry the store can read; 99999999999, for one, is beyond
    /// the 2147483647 an int holds. The uneven spaces in the second text would be lost if the entry
    /// were parsed and formatted anew, which the raw comparison would show.
    /// </summary>
    public static TheoryData<string> UnknownShapes => new()
    {
        """{"float":0.5}""",
        """{ "string": "Ana", "colour": [1, 2,   3] }""",
        """17""",
        """{"int": 99999999999}""",
        """{"utf16": [65, "B"]}""",
        """[ {"deep": {"er": null}} , true ]""",
    };

    [Theory]
    [MemberData(nameof(UnknownShapes))]
    public void An_entry_the_store_cannot_read_is_written_back_exactly_as_it_was(string raw)
    {
        // In a $$ string only double braces insert a value, so the single ones are plain JSON.
        File.WriteAllText(PreferencesPath, $$"""{ "Level": { "int": 3 }, "Volume": {{raw}}, "Name1": { "string": "Ana" } }""");
        var log = new RecordingLog();
        using (var prefs = Reopen(log))
        {
            // To its callers an unreadable entry looks like a missing one: defaults for the values
            // and false for HasKey.
            Assert.Equal((0, "", false), (prefs.GetInt("Volume"), prefs.GetString("Volume"), prefs.HasKey("Volume")));
            // Changes to other keys make the store save, so Volume has to survive a rewrite and
            // not just an untouched file.
            prefs.SetInt("Level", 4);
            prefs.DeleteKey("Name1");
        }

        Assert.Contains("\"Volume\"", Assert.Single(log.Lines).Message);
        using var file = JsonDocument.Parse(File.ReadAllBytes(PreferencesPath));
        // GetRawText gives the text as it stands in the file, spaces included.
        Assert.Equal(raw, file.RootElement.GetProperty("Volume").GetRawText());
        // One unreadable entry must not send the whole file aside as corrupt.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        using var reopened = Reopen();
        Assert.Equal((4, false), (reopened.GetInt("Level"), reopened.HasKey("Name1")));
    }

    [Fact]
    public void A_kept_entry_goes_when_the_game_writes_the_key_or_wipes_the_store()
    {
        File.WriteAllText(PreferencesPath, """{ "Volume": {"float":0.5}, "Speed": [1] }""");
        using (var prefs = Reopen())
        {
            prefs.SetInt("Volume", 2);
            prefs.SetInt("Level", 1);
        }

        using var file = JsonDocument.Parse(File.ReadAllBytes(PreferencesPath));
        // Spaces and line feeds are taken out so that the check does not depend on how the store
        // indents.
        Assert.Equal("""{"int":2}""", file.RootElement.GetProperty("Volume").GetRawText().Replace(" ", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal));
        Assert.Equal("[1]", file.RootElement.GetProperty("Speed").GetRawText());

        using (var prefs = Reopen())
        {
            prefs.DeleteAll();
        }

        // The wipe drops Speed as well, although the store could never read it.
        Assert.Equal("{}", File.ReadAllText(PreferencesPath).Trim());
    }

    /// <summary>
    /// The store is opened on a worker with a limit of 30 seconds, so one that blocked on the pipe
    /// would fail the test instead of hanging the run.
    /// </summary>
    [SkippableFact]
    public async Task A_named_pipe_in_place_of_the_file_is_never_opened_and_never_replaced()
    {
        Skip.If(OperatingSystem.IsWindows(), "Named pipes live outside the file system on Windows.");
        _folder.Pipe(JsonFilePreferences.FileName);
        var log = new RecordingLog();

        // Opening a pipe for reading waits for a writer; none ever comes here.
        using var prefs = await Task.Run(() => Reopen(log)).WaitAsync(TimeSpan.FromSeconds(30));
        prefs.SetInt("Level", 9);

        Assert.Equal((9, false), (prefs.GetInt("Level"), prefs.WritesThrough));
        Assert.Contains("is not a regular file", Assert.Single(log.Lines).Message);
        Assert.True(TempFolder.IsPipe(PreferencesPath));
        // Just these two names means that no temporary file and no copy moved aside was left;
        // Names sorts them, so their order is fixed.
        Assert.Equal([JsonFilePreferences.FileName, FolderLock.FileName], _folder.Names());
    }

    [Fact]
    public void A_file_larger_than_the_bound_is_moved_aside_unread_and_the_store_starts_afresh()
    {
        byte[] huge = Padded(JsonFilePreferences.MaxFileBytes + 1);
        File.WriteAllBytes(PreferencesPath, huge);
        var log = new RecordingLog();
        using (var prefs = Reopen(log))
        {
            // The huge file does hold a Level of 12, so 0 shows that nothing was taken from it.
            Assert.Equal(0, prefs.GetInt("Level"));
            prefs.SetInt("Count1", 1);
        }

        Assert.Contains("more than the 1048576 a preferences file may", Assert.Single(log.Lines).Message);
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, JsonFilePreferences.FileName + ".corrupt-*"));
        Assert.Equal(huge.Length, new FileInfo(aside).Length);
        // The new file holds little more than Count1; the upper limit of 100 bytes shows that the
        // padding was not carried over.
        Assert.InRange(new FileInfo(PreferencesPath).Length, 1, 100);
    }

    [Fact]
    public void A_file_just_within_the_bound_is_read_whole()
    {
        // Exactly the bound, so the limit is inclusive: only one byte more sends the file aside.
        File.WriteAllBytes(PreferencesPath, Padded(JsonFilePreferences.MaxFileBytes));
        var log = new RecordingLog();
        using var prefs = Reopen(log);

        Assert.Equal(12, prefs.GetInt("Level"));
        Assert.Empty(log.Lines);
    }

    // A whole preferences file of exactly the length: one number, and a long text to make up the rest.
    private static byte[] Padded(long length)
    {
        const string head = "{ \"Level\": { \"int\": 12 }, \"Pad\": { \"string\": \"";
        const string tail = "\" } }";
        // Every character is ASCII and so one byte in UTF-8, which makes the text's length the
        // file's length. Head takes 46 and tail 5, so 1048576 bytes need 1048525 letters; a length
        // under 51 would give a negative count and throw.
        var text = new StringBuilder(head).Append('x', (int)length - head.Length - tail.Length).Append(tail).ToString();
        return Encoding.UTF8.GetBytes(text);
    }
}
