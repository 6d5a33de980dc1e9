/*
 * Takes one headless game through three states in a single test, painting each with the shared
 * probe, which also keeps it as a PNG. The order matters, because each state is reached by playing
 * on from the one before.
 */
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>Draws the play's clock on the real canvas: running, after the time is up, and paused.</summary>
[Collection(WindowCollection.Name)]
public sealed class ClockShotTests(CanvasProbe probe)
{
    [SkippableFact]
    public void The_play_is_drawn_with_its_clock_then_with_the_time_over_panel_then_paused()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");

        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: "Th_4_Pic_3");
        game.TimeOfDay.Now = new DateTimeOffset(2026, 6, 1, 3, 30, 15, TimeSpan.FromHours(5.5));
        game.Wait(2.5f);
        byte[] running = probe.PaintWorld(game.World, "main-clock.png");

        // With the 2.5 seconds already waited, 242.5 seconds of game time have passed, enough for
        // the countdown to stand at 00:00.
        game.Wait(240f);
        Assert.Equal("00:00", game.Find("TimerText").Require<UiText>().Text);
        byte[] over = probe.PaintWorld(game.World, "main-time-over.png");
        Assert.NotEqual(running, over);

        game.Tap("Btn_Time_Over");
        game.Wait(1.5f);
        game.Tap("Btn_Pause");
        game.Wait(0.5f);
        Assert.Equal(0f, game.World.Time.TimeScale);
        byte[] paused = probe.PaintWorld(game.World, "main-paused.png");
        Assert.NotEqual(running, paused);
    }
}
