using System.Diagnostics;
using Quendle.Engine;

namespace Quendle.Desktop.Tests;

/// <summary>Two copies of the desktop game on one data folder: the second says the game is running and leaves the folder alone.</summary>
[Collection(WindowCollection.Name)]
public sealed class SecondCopyTests : IDisposable
{
    private const int AlreadyRunning = 4;

    private readonly string _data = Directory.CreateTempSubdirectory("quendle-data-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private string DataFile(string name) => Path.Combine(_data, name);

    [SkippableFact]
    public void A_second_copy_on_the_same_folder_says_so_in_one_line_and_exits_and_a_killed_copy_does_not_stop_the_next()
    {
        TestPaths.SkipWithoutDisplay();
        File.WriteAllText(DataFile(JsonFilePreferences.FileName), """{ "Score1": { "int": 50 }, "Player1": { "string": "Ana" } }""");
        using Process first = BuiltGame.Start(["--data-dir", _data, "--frames", "100000"]);
        Task<string> firstErrors = first.StandardError.ReadToEndAsync();
        try
        {
            WaitForLog("The first frame was shown", first);
            byte[] preferences = File.ReadAllBytes(DataFile(JsonFilePreferences.FileName));
            byte[] settings = File.ReadAllBytes(DataFile(SettingsFile.FileName));

            string notice = DataFile("notice.png");
            GameRun second = BuiltGame.Run(["--data-dir", _data, "--frames", "30", "--screenshot", notice]);

            Assert.True(second.ExitCode == AlreadyRunning, $"exit code {second.ExitCode}\n{second.AllText}");
            string line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal($"Quendle is already running with the data folder \"{_data}\"; close it before starting the game again.", line);
            ShowsTheNotice(notice);
            Assert.Equal(preferences, File.ReadAllBytes(DataFile(JsonFilePreferences.FileName)));
            Assert.Equal(settings, File.ReadAllBytes(DataFile(SettingsFile.FileName)));

            // The first copy goes on logging; the second wrote no line of its own start.
            Assert.Single(ReadShared(DataFile("quendle.log")).Split('\n'), l => l.Contains("Random numbers are seeded", StringComparison.Ordinal));
            Assert.False(first.HasExited, "the first copy stopped");
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        // The killed copy's lock file stays behind, and its lock went with it.
        Assert.True(File.Exists(DataFile(FolderLock.FileName)));
        GameRun next = BuiltGame.Run(["--data-dir", _data, "--frames", "30"]);
        Assert.True(next.ExitCode == 0, $"exit code {next.ExitCode}\n{next.AllText}\nfirst copy: {firstErrors.Result}");
        using var store = new JsonFilePreferences(_data, new RecordingLog());
        Assert.Equal((50, "Ana"), (store.GetInt("Score1"), store.GetString("Player1")));
    }

    // The second copy's window, as its last frame was saved: the notice's blue, with its light words on it.
    private static void ShowsTheNotice(string path)
    {
        Assert.True(File.Exists(path), "the second copy showed no window to save");
        Raylib_cs.Image shot = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            Assert.Equal((720, 180), (shot.Width, shot.Height));
            Assert.Equal(new Raylib_cs.Color(40, 110, 200, 255), Raylib_cs.Raylib.GetImageColor(shot, 4, 4));
            int light = 0;
            for (int y = 30; y < 150; y++)
            {
                for (int x = 0; x < shot.Width; x++)
                {
                    light += Raylib_cs.Raylib.GetImageColor(shot, x, y).R > 200 ? 1 : 0;
                }
            }

            Assert.True(light > 2000, $"only {light} light pixels: the notice's words are not drawn");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(shot);
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    // The log's first lines come after the lock is taken, so once they are there the copy holds the folder.
    private void WaitForLog(string text, Process game)
    {
        var limit = Stopwatch.StartNew();
        string path = DataFile("quendle.log");
        while (!(File.Exists(path) && ReadShared(path).Contains(text, StringComparison.Ordinal)))
        {
            Assert.False(game.HasExited, "the first copy ended before it started");
            Assert.True(limit.Elapsed < TimeSpan.FromSeconds(90), $"no \"{text}\" in the log after 90 s");
            Thread.Sleep(20);
        }
    }
}
