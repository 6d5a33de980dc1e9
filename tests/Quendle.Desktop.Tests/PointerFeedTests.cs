/*
 * Checks how window mouse positions and button edges become the game's canvas input. Step passes
 * one frame's mouse state through the PointerFeed into the world's Input and then runs a frame, so
 * the assertions read what the game would see after it. The feed and the world are shared by the
 * steps of a test, which lets a press in one step still be held in the next. Positions are given
 * in window pixels, and the expected values are the same points with the bars taken off.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Desktop.Tests;

public class PointerFeedTests
{
    // A window twice the canvas's width at its height: bars of 640 pixels left and right.
    private static readonly Letterbox Wide = Letterbox.Fit(2560, 720);

    /// <summary>
    /// xUnit builds a new instance for each test case, so no press or position carries over from
    /// another test.
    /// </summary>
    private readonly World _world = new(FakeServices.Create().Services);
    private readonly PointerFeed _feed = new();

    [Fact]
    public void A_press_and_release_on_the_canvas_reach_the_game_at_canvas_coordinates()
    {
        // The left bar is 640 wide and the scale is 1, so window x 700 becomes canvas x 60.
        Step(Wide, new Vector2(700, 100), pressed: true);
        Assert.True(_world.Input.PrimaryHeld);
        Assert.Equal(new Vector2(60, 100), _world.Input.CanvasPosition);

        Step(Wide, new Vector2(900, 300), released: true);
        Assert.False(_world.Input.PrimaryHeld);
        Assert.Equal(new Vector2(260, 300), _world.Input.CanvasPosition);
    }

    [Fact]
    public void A_press_that_starts_on_a_bar_is_ignored_with_its_release()
    {
        Step(Wide, new Vector2(300, 100), pressed: true);
        Assert.False(_world.Input.PrimaryHeld);

        // Dragged onto the canvas and let go there: still nothing was pressed.
        Step(Wide, new Vector2(800, 100));
        Step(Wide, new Vector2(800, 100), released: true);
        Assert.False(_world.Input.PrimaryHeld);
        Assert.Equal(new Vector2(160, 100), _world.Input.CanvasPosition);
    }

    [Fact]
    public void A_drag_that_leaves_the_canvas_follows_its_edge_and_still_ends()
    {
        Step(Wide, new Vector2(1000, 400), pressed: true);
        // Less the bar this is (1760, 800), past the canvas on both axes, so it is held to the
        // corner (1280, 720).
        Step(Wide, new Vector2(2400, 800));
        Assert.True(_world.Input.PrimaryHeld);
        Assert.Equal(new Vector2(1280, 720), _world.Input.CanvasPosition);

        Step(Wide, new Vector2(2500, -50), released: true);
        Assert.False(_world.Input.PrimaryHeld);
        Assert.Equal(new Vector2(1280, 0), _world.Input.CanvasPosition);
    }

    [Fact]
    public void A_click_within_one_frame_presses_and_releases()
    {
        Step(Wide, new Vector2(1280, 360), pressed: true, released: true);

        Assert.False(_world.Input.PrimaryHeld);
        Assert.Equal(new Vector2(640, 360), _world.Input.CanvasPosition);
    }

    [Fact]
    public void The_window_scale_is_handed_to_the_game()
    {
        Step(Letterbox.Fit(1920, 1080), new Vector2(10, 10));

        Assert.Equal(1.5f, _world.Input.ScreenScale);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1920, 1200)]
    public void Upward_mouse_movement_drives_the_vertical_axis_as_the_same_move_does_headless(int width, int height)
    {
        // The same 50 canvas pixels up, whatever the window's scale: the wheel follows the finger over the game.
        var box = Letterbox.Fit(width, height);
        // At 1920 by 1200 the scale is 1.5 and the bars are 60 high, so the move runs from y 660
        // to 585: 75 window pixels for 50 on the canvas.
        Vector2 from = (new Vector2(640, 400) * box.Scale) + box.Offset;
        Step(box, from);
        Step(box, (new Vector2(640, 350) * box.Scale) + box.Offset);

        World headless = new(FakeServices.Create().Services);
        headless.Input.Queue(PointerAction.Move, new Vector2(640, 400));
        headless.Frame(1f / 60f);
        headless.Input.Queue(PointerAction.Move, new Vector2(640, 350));
        headless.Frame(1f / 60f);

        Assert.Equal(50f * PointerInput.AxisPerPixel, _world.Input.AxisY, 3);
        Assert.Equal(headless.Input.AxisY, _world.Input.AxisY, 3);
    }

    private void Step(Letterbox box, Vector2 mouse, bool pressed = false, bool released = false)
    {
        // Feeding comes before the frame, so the frame works on this step's input.
        _feed.Feed(_world.Input, box, mouse, pressed, released);
        _world.Frame(1f / 60f);
    }
}
