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
        GameRun run = GameProcess.Run(["--data-dir", _data, "--frames", "5"], unsetEnvironment: ["DISPLAY", "WAYLAND_DISPLAY"], setEnvironment: set);

        Assert.Equal(3, run.ExitCode);
        Assert.Equal(Display.MissingMessage, run.AllText.Trim());
    }

    [SkippableFact]
    public void A_display_that_does_not_answer_counts_as_none()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux names its display in the environment.");

        var environment = new Dictionary<string, string?> { ["DISPLAY"] = ":4711" };

        Assert.False(Display.IsAvailable(name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--frames")]
    public void A_command_line_mistake_prints_the_usage_and_exits_with_2(string arg)
    {
        GameRun run = GameProcess.Run([arg]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: Quendle [options]", run.Errors);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
