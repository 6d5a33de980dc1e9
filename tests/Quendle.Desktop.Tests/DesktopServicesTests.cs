/*
 * Checks that DesktopServices.Create wires the game's services to the desktop: preferences to
 * files in the data folder, quitting to the flag the main loop reads, and the random seed to the
 * log. Each test builds its services over a temporary folder that Dispose deletes.
 */
using Quendle.Engine;

namespace Quendle.Desktop.Tests;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("quendle-data-").FullName;

    [Fact]
    public void Preferences_and_settings_live_in_the_data_folder()
    {
        var log = new RecordingLog();
        Services desktop = DesktopServices.Create(_data, true, log, new SilentAudio(), new QuitFlag(), new DesktopScreenshots(_data, new RecordingLog()));

        desktop.Preferences.SetInt("HighScore", 35);

        Assert.True(File.Exists(Path.Combine(_data, "preferences.json")));
        Assert.True(File.Exists(Path.Combine(_data, "settings.json")));
        // A second reader on the same folder finds the 35, so SetInt must have reached the disk
        // without a separate save.
        Assert.Equal(35, new JsonFilePreferences(_data, log).GetInt("HighScore"));
        Assert.Same(log, desktop.Log);
    }

    [Fact]
    public void A_quit_asked_for_by_the_game_reaches_the_main_loop()
    {
        var quit = new QuitFlag();
        Services desktop = DesktopServices.Create(_data, true, new RecordingLog(), new SilentAudio(), quit, new DesktopScreenshots(_data, new RecordingLog()));
        var world = new World(desktop);

        world.Quit();

        // The flag passed to Create is the one that is set, so the main loop can keep its own
        // reference and poll it.
        Assert.True(quit.Requested);
    }

    [Fact]
    public void The_random_seed_is_logged_so_a_run_can_be_repeated()
    {
        var log = new RecordingLog();
        Services desktop = DesktopServices.Create(_data, true, log, new SilentAudio(), new QuitFlag(), new DesktopScreenshots(_data, new RecordingLog()));

        // The cast also fails the test if the desktop is ever given a random source without a seed
        // to report.
        int seed = ((SeededRandom)desktop.Random).Seed;

        Assert.True(log.Contains($"Random numbers are seeded with {seed}."));
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
