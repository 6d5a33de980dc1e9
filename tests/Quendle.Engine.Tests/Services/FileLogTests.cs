/*
 * Runs FileLog against a real file in a temporary folder and compares what it wrote with a console
 * writer passed in by the test. xUnit builds a new instance of the class for each test, so no log
 * file is shared between tests. Tests that read the file back close the log first, while the
 * layout of a message with several lines is checked through the static Format, without a file.
 */
using System.Text.RegularExpressions;

namespace Quendle.Engine.Tests;

public sealed partial class FileLogTests : IDisposable
{
    private const string LogName = "marble-run.log";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The level column is five characters wide plus a space, so INFO and WARN are followed by two
    /// spaces and ERROR by one.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (INFO |WARN |ERROR) ")]
    private static partial Regex LinePrefix();

    [Fact]
    public void Lines_go_to_the_file_and_to_standard_error_in_order_with_time_and_level()
    {
        var console = new StringWriter();
        using (var log = new FileLog(_folder.Path, LogName, console))
        {
            log.Info("The game starts.");
            log.Warning("The sound device is missing.");
            log.Error("The scene failed.");
        }

        var lines = File.ReadAllLines(_folder.File(LogName));
        // Line endings are unified and the last one trimmed, so that Split yields three entries
        // and no empty fourth.
        Assert.Equal(lines, console.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n'));
        Assert.Equal(3, lines.Length);
        Assert.All(lines, line => Assert.Matches(LinePrefix(), line));
        Assert.EndsWith("INFO  The game starts.", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("WARN  The sound device is missing.", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("ERROR The scene failed.", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_run_appends_to_the_old_log()
    {
        using (var first = new FileLog(_folder.Path, LogName, TextWriter.Null))
        {
            first.Info("first run");
        }

        using (var second = new FileLog(_folder.Path, LogName, TextWriter.Null))
        {
            second.Info("second run");
        }

        var lines = File.ReadAllLines(_folder.File(LogName));
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("first run", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Later_lines_of_a_message_are_indented_so_each_entry_starts_with_its_time()
    {
        // The message mixes both kinds of line break and ends with one, yet must give three parts.
        // Its stack lines already start with three spaces, so the check for four fails unless
        // Format indents them itself.
        var line = FileLog.Format(LogLevel.Error, "Unhandled failure\n   at Scene.Build()\r\n   at Game.Run()\n");

        var parts = line.Split('\n');
        Assert.Equal(3, parts.Length);
        Assert.Matches(LinePrefix(), parts[0]);
        Assert.All(parts[1..], p => Assert.StartsWith("    ", p, StringComparison.Ordinal));
    }

    [Fact]
    public void An_unwritable_file_leaves_standard_error_working()
    {
        // A plain file stands where the folder should be, so no log file can be made under it.
        var notAFolder = _folder.File("file");
        File.WriteAllText(notAFolder, "");
        var console = new StringWriter();

        using var log = new FileLog(notAFolder, LogName, console);
        log.Warning("still heard");

        Assert.Contains("still heard", console.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_written_from_many_threads_stay_whole()
    {
        using (var log = new FileLog(_folder.Path, LogName, TextWriter.Null))
        {
            Parallel.For(0, 400, i => log.Info($"line {i} of the test"));
        }

        var lines = File.ReadAllLines(_folder.File(LogName));
        Assert.Equal(400, lines.Length);
        Assert.All(lines, line => Assert.Matches(LinePrefix(), line));
        // Times may repeat, so only the text from "line " on is compared: 400 different tails in
        // 400 lines mean no message was lost or doubled.
        Assert.Equal(400, lines.Select(l => l[(l.IndexOf("line ", StringComparison.Ordinal))..]).Distinct().Count());
    }
}
