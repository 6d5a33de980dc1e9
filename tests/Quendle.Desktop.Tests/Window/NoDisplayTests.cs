/*
 * Runs the built game as a child process where it cannot open a window, or with a bad command
 * line, and checks its exit code and what it prints. Code 3 stands for a missing display or
 * missing OpenGL, code 2 for wrong arguments. The tests that need Linux or Xvfb are skipped
 * without them, and those that start a game with a data folder give it a temporary one.
 */
using System.Diagnostics;

namespace Quendle.Desktop.Tests;

public sealed class NoDisplayTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("quendle-data-").FullName;

    [SkippableTheory]
    [InlineData(null)]
    [InlineData(":4711")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_3(string? display)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux names its display in the environment.");

        // No display named at all, or one whose X server does not answer.
        Dictionary<string, string> set = display is null ? [] : new() { ["DISPLAY"] = display };
        // Both variables are removed, so the display of the machine running the tests cannot reach
        // the game.
        GameRun run = BuiltGame.Run(["--data-dir", _data, "--frames", "5"], unsetEnvironment: ["DISPLAY", "WAYLAND_DISPLAY"], setEnvironment: set);

        Assert.Equal(3, run.ExitCode);
        // Comparing the whole output also rules out a stack trace or a second line.
        Assert.Equal(Display.MissingMessage, run.AllText.Trim());
    }

    [SkippableFact]
    public void A_display_that_does_not_answer_counts_as_none()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux names its display in the environment.");

        var environment = new Dictionary<string, string?> { ["DISPLAY"] = ":4711" };

        // The lookup is handed in, so the test process keeps its own environment.
        Assert.False(Display.IsAvailable(name => environment.GetValueOrDefault(name)));
    }

    [SkippableFact]
    public void A_display_without_opengl_is_told_in_one_line_and_exits_with_3_rather_than_bringing_the_process_down()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux names its display in the environment.");
        string? xvfb = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator).Select(d => Path.Combine(d, "Xvfb")).FirstOrDefault(File.Exists);
        Skip.If(xvfb is null, "Xvfb is not installed, so no X server without GLX can be started.");

        // An X server of the test's own with its GLX extension turned off; it writes its display number when ready.
        var start = new ProcessStartInfo(xvfb!, "-displayfd 1 -extension GLX -nolisten tcp -screen 0 640x480x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using Process server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        // Standard error is read and dropped, because Xvfb would block once an unread pipe filled
        // up.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        try
        {
            // The option -displayfd 1 sends the number to standard output, so a line with 99
            // becomes the display :99.
            Task<string?> number = server.StandardOutput.ReadLineAsync();
            Assert.True(number.Wait(TimeSpan.FromSeconds(20)), "Xvfb gave no display number");

            GameRun run = BuiltGame.Run(
                ["--data-dir", _data, "--frames", "5"],
                unsetEnvironment: ["WAYLAND_DISPLAY"],
                setEnvironment: new Dictionary<string, string> { ["DISPLAY"] = ":" + number.Result!.Trim() });

            Assert.Equal(3, run.ExitCode);
            Assert.Equal(Display.NoOpenGlMessage, run.AllText.Trim());
        }
        finally
        {
            // Runs after a failed assertion too, so no X server outlives the test.
            server.Kill();
            server.WaitForExit();
        }
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--frames")]
    public void A_command_line_mistake_prints_the_usage_and_exits_with_2(string arg)
    {
        GameRun run = BuiltGame.Run([arg]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: Quendle [options]", run.Errors);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
