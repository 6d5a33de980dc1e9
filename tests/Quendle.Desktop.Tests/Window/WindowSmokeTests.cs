/*
 * Runs the built game as a separate process and judges it from outside, by its exit code, its
 * output and the files it leaves. Each test hands the game a fresh temporary data folder, which
 * Dispose deletes afterwards. One test expects a normal run with a screenshot, the other forces a
 * failure while saving it.
 */
using Quendle.Engine;

namespace Quendle.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the two frame counts never share a folder
    /// or a log.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("quendle-data-").FullName;

    [SkippableTheory]
    [InlineData(60, "early-preloader.png")]
    [InlineData(420, "late-home.png")]
    public void The_game_opens_its_window_draws_frames_and_saves_the_last_one(int frames, string name)
    {
        TestPaths.SkipWithoutDisplay();
        string shot = Path.Combine(_data, name);

        GameRun run = BuiltGame.Run(["--data-dir", _data, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.AllText}");
        Assert.True(File.Exists(shot), "no screenshot was saved\n" + run.AllText);
        // Copied before the picture is checked, so it outlives Dispose and can be looked at when a
        // later assertion fails.
        File.Copy(shot, Path.Combine(TestPaths.Screenshots, name), overwrite: true);
        ShotImage picture = ShotImage.Decode(shot);
        Assert.Equal(1280, picture.Width);
        Assert.Equal(720, picture.Height);
        Assert.True(HasTwoColours(picture), "the screenshot is a single colour");
        Assert.True(File.Exists(Path.Combine(_data, "quendle.log")), "the log was not written in the data folder");
    }

    [SkippableFact]
    public void An_unexpected_error_is_one_line_for_the_player_and_a_stack_trace_in_the_log()
    {
        TestPaths.SkipWithoutDisplay();

        // A screenshot whose folder would have to be inside a file cannot be written.
        string file = Path.Combine(_data, "a-file");
        File.WriteAllText(file, "not a folder");

        GameRun run = BuiltGame.Run(["--data-dir", _data, "--frames", "2", "--screenshot", Path.Combine(file, "shot.png")]);

        string log = Path.Combine(_data, "quendle.log");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"Quendle stopped because of an unexpected error; details are in {log}.", run.Errors);
        // Stack trace lines begin this way; they belong in the log, not in what the player sees.
        Assert.DoesNotContain("   at ", run.AllText);
        string written = File.ReadAllText(log);
        Assert.Contains("IOException", written);
        Assert.Contains(" at Quendle.Desktop.", written);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Compares every second pixel of every second row with the top left one and stops at the first
    /// difference.
    /// </summary>
    private static bool HasTwoColours(ShotImage picture)
    {
        Rgba first = picture.GetPixel(0, 0);
        for (int y = 0; y < picture.Height; y += 2)
        {
            for (int x = 0; x < picture.Width; x += 2)
            {
                if (picture.GetPixel(x, y) != first)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
