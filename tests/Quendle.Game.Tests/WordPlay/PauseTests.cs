/*
 * Checks that the pause button stops whatever runs on scaled time and that a second press or a
 * change of scene sets time going again. The first test gets several things moving at once,
 * freezes them, compares their state after a long wait and then lets them go. The second leaves
 * the scene while paused, because the time scale belongs to the world and would otherwise follow
 * the child into the next scene.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class PauseTests
{
    /// <summary>
    /// Adds nothing to Component; it gives the delayed scene change an owner to run on.
    /// </summary>
    private sealed class SceneChanger : Component;

    [Fact]
    public void Pause_holds_the_countdown_a_falling_letter_the_truck_and_a_delayed_scene_change_and_a_second_press_lets_them_go()
    {
        QuendleHost game = MainPlay.Start();
        MainPlay.Play(game, 1);
        GameObject letter = MainPlay.Letter(game, 2);
        MainPlay.SpinToZone(game, letter);
        game.Host.Tap(game.Host.CanvasPointOf(letter));
        game.Step(8);
        Assert.Equal(1, GameManager.Playing_Letter);

        // The truck is sent off by hand so that it drives while the letter falls.
        GameManager.Truck_Reminder = 1;
        game.Step(20);
        Assert.Equal(0, GameManager.TruckIsParcked);
        SceneChanger changer = game.World.Create("Changer").Add<SceneChanger>();
        // Due in half a second, so the pause below, held for more than three seconds, would let it
        // through if it ran on unscaled time.
        changer.StartTask(DelayedSceneChange.LoadScene(game.World, SceneNames.Home, 0.5f));

        game.Tap("Btn_Pause");
        Pause_Play pause = game.Get<Pause_Play>();
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(pause.IsPaused);
        // Sprite 0 is shown while paused and sprite 1 while running.
        Assert.Same(pause.Play_Pause_Sprites[0], pause.Play_Pause_Btn.Sprite);
        Assert.True(game.Find("Pause_Shade").ActiveSelf);
        Assert.Equal(1, game.Audio.CountOf(AudioCall.Play, Sounds.PauseTick.Name));

        string reading = game.Find("TimerText").Require<UiText>().Text;
        Vector3 falling = letter.Position;
        Vector3 truck = game.Find("Truck_Chassis").Position;
        GameObject wheel = game.Find("Wheel");
        float wheelTurn = wheel.EulerAngles.Z;
        game.Wait(3f);

        // A drag on the wheel under the shade spins nothing.
        Vector2 hub = game.Host.CanvasPointOf(wheel);
        // The drag starts at the hub and goes 200 units up the canvas, since y grows downward
        // there.
        game.Host.Drag(hub, hub - new Vector2(0f, 200f), frames: 20);
        game.Wait(0.5f);

        Assert.Equal(reading, game.Find("TimerText").Require<UiText>().Text);
        Assert.Equal(falling, letter.Position);
        Assert.Equal(truck, game.Find("Truck_Chassis").Position);
        Assert.Equal(wheelTurn, wheel.EulerAngles.Z);
        Assert.Equal(SceneNames.Main, game.ActiveScene);

        game.Tap("Btn_Pause");
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(pause.IsPaused);
        Assert.Same(pause.Play_Pause_Sprites[1], pause.Play_Pause_Btn.Sprite);
        Assert.False(game.Find("Pause_Shade").ActiveSelf);
        // A few steps are enough to see the letter fall and the truck drive on from where they
        // were held, before the scene change comes due.
        game.Step(5);
        Assert.True(letter.Position.Y < falling.Y);
        Assert.NotEqual(truck, game.Find("Truck_Chassis").Position);
        game.StepUntilScene(SceneNames.Home, 60);
    }

    [Fact]
    public void Leaving_the_play_while_paused_leaves_normal_time_in_the_next_scene_and_a_new_pause_button_starts_from_it()
    {
        QuendleHost game = MainPlay.Start();
        game.Tap("Btn_Pause");
        Assert.Equal(0f, game.World.Time.TimeScale);

        // A menu control leaves the play.
        game.World.Scenes.Load(SceneNames.Home);
        game.Step();
        Assert.Equal(SceneNames.Home, game.ActiveScene);
        Assert.Equal(1f, game.World.Time.TimeScale);

        // Back in the play, the first press pauses.
        GameSetup.SelectPicture(game.World, "Th_1_Pic_5");
        game.World.Scenes.Load(SceneNames.Main);
        game.Step(3);
        Pause_Play pause = game.Get<Pause_Play>();
        // The new button must agree with the running time scale; a leftover paused state would
        // make its first press resume instead of pause.
        Assert.False(pause.IsPaused);
        game.Tap("Btn_Pause");
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(pause.IsPaused);
    }
}
