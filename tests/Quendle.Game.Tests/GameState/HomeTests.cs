/*
 * Drives the home scene through its host with taps, drags and waits, and checks the menu
 * highlights, the network notice and the two pinwheels. The tests read the results from the
 * positions, angles and active flags of named scene objects. Shown and Spin hold the steps that
 * are repeated within a test.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class HomeTests
{
    private static readonly string[] Highlights =
        ["Highlight_Enter", "Highlight_About", "Highlight_ScoreBoard", "Highlight_Quit", "Highlight_Rate", "Highlight_Share", "Zero"];

    /// <summary>
    /// Returns the active highlights in the order of the array, so comparing with a one-item list
    /// proves both that this one is on and that the others are off.
    /// </summary>
    private static string[] Shown(QuendleHost game) =>
        Highlights.Where(h => game.World.Find(h)!.ActiveSelf).ToArray();

    [Fact]
    public void Pressing_menu_buttons_leaves_exactly_the_last_pressed_highlight_shown()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step();
        Assert.Equal(["Zero"], Shown(game));
        game.Tap("Btn_Rate");
        Assert.Equal(["Highlight_Rate"], Shown(game));
        game.Tap("Btn_Quit");
        Assert.Equal(["Highlight_Quit"], Shown(game));
        Assert.Equal(2, game.Log.Lines.Count(l => l.Message.Contains("I am clicked", StringComparison.Ordinal)));
        // Quit changes scene only after a delay, so the highlight can be checked first and the
        // wait has to outlast that delay.
        game.Wait(1.1f);
        Assert.Equal(SceneNames.Exit, game.ActiveScene);
    }

    [Fact]
    public void Without_a_network_the_notice_drops_at_once_and_stays_down_when_the_network_returns()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home, networkReachable: false);
        game.Step();
        GameObject panel = game.Find("Internet_Panel");
        float down = game.Find("Pos_Internet_Down").Position.Y;
        Assert.False(game.Find("Login_Btn").ActiveSelf);
        game.Wait(1.1f);
        Assert.Equal(down, panel.Position.Y, 3);

        game.Network.IsReachable = true;
        game.Wait(1.1f);
        Assert.True(game.Find("Login_Btn").ActiveSelf);
        // The login button has come back by now, but the notice has not moved: only the OK button
        // below sends it up.
        Assert.Equal(down, panel.Position.Y, 3);

        // The network goes away again before OK is pressed, so the rise is shown to need no
        // connection, and the lost connection does not pull the notice back down.
        game.Network.IsReachable = false;
        game.Tap("Internet_Ok");
        game.Wait(1.2f);
        float up = game.Find("Pos_Internet_Up").Position.Y;
        Assert.Equal(up, panel.Position.Y, 3);
        Assert.Equal(0f, panel.Position.X, 3);
    }

    [Fact]
    public void With_a_network_the_notice_never_moves_and_the_login_button_stays()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        GameObject panel = game.Find("Internet_Panel");
        Vector3 start = panel.Position;
        game.Wait(2f);
        Assert.Equal(start, panel.Position);
        Assert.True(game.Find("Login_Btn").ActiveSelf);
    }

    [Fact]
    public void A_released_drag_keeps_each_pinwheel_turning_ever_slower_and_the_two_turn_opposite_ways()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step();
        float left = Spin(game, "Pinwheel_Left");
        float right = Spin(game, "Pinwheel_Right");
        Assert.True(left < 0f, $"left turned {left}");
        Assert.True(right > 0f, $"right turned {right}");
    }

    // Drags upward over the pinwheel, lets go, and checks the coast: same direction, slowing.
    private static float Spin(QuendleHost game, string name)
    {
        GameObject wheel = game.Find(name);
        Vector2 at = game.Host.CanvasPointOf(wheel);
        // Smaller canvas Y is higher up, so subtracting 150 drags upward. The angle is first read
        // after the release, which leaves the drag itself out of the measured turn.
        game.Host.Drag(at, at - new Vector2(0f, 150f), frames: 15);
        float a0 = wheel.EulerAngles.Z;
        game.Wait(0.25f);
        float a1 = wheel.EulerAngles.Z;
        game.Wait(0.25f);
        float a2 = wheel.EulerAngles.Z;
        float first = a1 - a0;
        float second = a2 - a1;
        // Both windows last 0.25 seconds, so a smaller turn means a slower wheel: -20 then -12
        // degrees passes. A wheel that stands still fails, since 0 is not less than 0.
        Assert.True(MathF.Sign(first) == MathF.Sign(second) && MathF.Abs(second) < MathF.Abs(first), $"{name} coasted {first} then {second}");
        game.Wait(6f);
        float settled = wheel.EulerAngles.Z;
        game.Wait(1f);
        // Slowing alone could go on for ever, so after six more seconds the wheel may turn less
        // than half a degree in a whole second.
        Assert.True(MathF.Abs(wheel.EulerAngles.Z - settled) < 0.5f);
        return first;
    }
}
