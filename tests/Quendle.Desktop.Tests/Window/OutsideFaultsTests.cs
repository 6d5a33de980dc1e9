/*
 * Runs the built game as a child process with a data folder, screenshot path or sound set-up that
 * fails, and reads its exit code, standard error and the files left behind. The unreadable font is
 * tried in this process instead, on the thread of the probe's window, and is the only case that
 * uses the probe. Warnings picks the game's own lines out of standard error, so that a test can
 * demand exactly one. xUnit makes a new instance for each case, so each has a temporary folder of
 * its own, deleted in Dispose.
 */
using System.Text.RegularExpressions;
using Quendle.Engine;

namespace Quendle.Desktop.Tests;

/// <summary>The desktop game started where the machine lets it down: its data folder, its sound or its font.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class OutsideFaultsTests : IDisposable
{
    private const string NoSound = "No audio device was found, so the game runs without sound.";

    private readonly string _data = Directory.CreateTempSubdirectory("quendle-data-").FullName;
    private readonly CanvasProbe _probe;

    public OutsideFaultsTests(CanvasProbe probe) => _probe = probe;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// WARN is padded to the width of ERROR, so two spaces follow it, and the group holds the
    /// message alone. With Multiline, $ stops only before a line feed, which leaves a carriage
    /// return in the group for Warnings to trim.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (?:WARN |ERROR) (.*)$", RegexOptions.Multiline)]
    private static partial Regex WarningLine();

    // The game's own warnings and errors on standard error; the sound device's depends on the machine and is left out.
    private static string[] Warnings(GameRun run, bool withSound = false) =>
        [.. WarningLine().Matches(run.Errors).Select(m => m.Groups[1].Value.TrimEnd('\r')).Where(l => withSound || l != NoSound)];

    /// <summary>
    /// Names rather than paths, because the folder under a regular file lies in the instance's
    /// temporary folder, which a static member cannot see.
    /// </summary>
    public static TheoryData<string> UnwritableFolders => new()
    {
        "under a regular file",
        "in the process file system",
    };

    // Tests run as root, who may write into a read-only folder, so the folders used here refuse
    // everyone: a path through a regular file cannot be made, and no file can be made in /proc.
    private string UnwritableFolder(string place) => place == "under a regular file"
        ? Path.Combine(WriteFile("plain", "a file, not a folder"), "data")
        : "/proc/self";

    private string WriteFile(string name, string text)
    {
        string path = Path.Combine(_data, name);
        File.WriteAllText(path, text);
        return path;
    }

    [SkippableTheory]
    [MemberData(nameof(UnwritableFolders))]
    public void With_a_data_folder_that_cannot_be_written_the_game_plays_in_memory_and_says_so_once(string place)
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(OperatingSystem.IsLinux(), "The folders that refuse root are Linux ones.");
        string folder = UnwritableFolder(place);

        GameRun run = BuiltGame.Run(["--data-dir", folder, "--frames", "30"]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.AllText}");
        string line = Assert.Single(Warnings(run));
        Assert.StartsWith($"The data folder \"{folder}\" cannot be written (", line);
        Assert.EndsWith("so the preferences and the settings last only until the game closes and the log goes to standard error alone.", line);
        string[] left = [.. Directory.GetFileSystemEntries(_data).Select(p => Path.GetFileName(p)!)];
        // Only the file the test itself wrote may remain, so the game has left nothing beside it
        // in the temporary folder.
        Assert.Equal(place == "under a regular file" ? ["plain"] : [], left);
    }

    [SkippableFact]
    public void A_crash_with_no_log_file_to_hold_it_puts_the_details_on_standard_error()
    {
        TestPaths.SkipWithoutDisplay();
        // This also writes the file plain, which the screenshot path below runs through, so it has
        // to come first.
        string folder = UnwritableFolder("under a regular file");

        // A screenshot whose folder would have to be inside a file cannot be written.
        GameRun run = BuiltGame.Run(["--data-dir", folder, "--frames", "2", "--screenshot", Path.Combine(_data, "plain", "shot.png")]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Quendle stopped because of an unexpected error.\n", run.Errors);
        Assert.Contains("IOException", run.Errors);
        // A stack frame from the game's own code shows that the details were printed, not only the
        // message.
        Assert.Contains(" at Quendle.Desktop.", run.Errors);
        // These words would point to a log file, and none could be made.
        Assert.DoesNotContain("details are in", run.Errors);
    }

    [SkippableFact]
    public void Without_an_audio_device_the_game_plays_silent_and_says_so_once()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(OperatingSystem.IsLinux(), "The sound libraries are hidden through Linux's environment.");
        string shot = Path.Combine(_data, "silent.png");

        // The sound libraries are pointed at a configuration and servers that do not exist, so no device opens on any machine.
        var hidden = new Dictionary<string, string>
        {
            ["ALSA_CONFIG_PATH"] = Path.Combine(_data, "no-alsa.conf"),
            ["PULSE_SERVER"] = "unix:" + Path.Combine(_data, "no-pulse"),
            ["JACK_NO_START_SERVER"] = "1",
        };
        GameRun run = BuiltGame.Run(["--data-dir", _data, "--frames", "30", "--screenshot", shot], setEnvironment: hidden);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.AllText}");
        // The sound line is kept here, and comparing the whole list rules out a repeat or any
        // other warning.
        Assert.Equal([NoSound], Warnings(run, withSound: true));
        Assert.DoesNotContain("ALSA lib", run.Errors);
        Assert.True(File.Exists(shot), "the game drew no frame\n" + run.AllText);
    }

    public static TheoryData<string, byte[]> UnreadableFonts => new()
    {
        { "empty", [] },
        { "all zeros", new byte[4096] },
    };

    [SkippableTheory]
    [MemberData(nameof(UnreadableFonts))]
    public void A_font_that_cannot_be_read_gives_the_built_in_one_with_one_line_and_texts_still_show(string why, byte[] file)
    {
        TestPaths.SkipWithoutDisplay();
        Assert.True(_probe.IsOpen, "the hidden window did not open");
        var log = new RecordingLog();

        (bool builtIn, float width, bool hasA) = _probe.OnWindow(() =>
        {
            // Loading and releasing both happen on the window's thread, and the measurements are
            // taken before the font goes, so the checks below need no font.
            TextFont font = TextFont.Load(TextFont.Prepare(file), log);
            try
            {
                var metrics = new FontMetrics(font);
                return (font.IsBuiltIn, metrics.Advance('Q') + metrics.Advance('u'), metrics.HasGlyph('a'));
            }
            finally
            {
                font.Release();
            }
        });

        Assert.True(builtIn, why);
        Assert.True(width > 0.2f, $"the built-in font's letters are {width} wide");
        Assert.True(hasA);
        LogLine line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal("The font Nunito could not be read, so texts use the small built-in font.", line.Message);
    }
}
