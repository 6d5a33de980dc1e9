/*
 * Places elements under a 400 by 200 panel at the canvas centre and checks where anchors, pivot,
 * offset and stretching put them. Two vertical directions meet here: canvas pixels count
 * downwards, while anchors, pivots and anchored positions count upwards. Results are read as
 * canvas points through the host.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class UiRectTests
{
    private static UiRect Panel(World world, GameObject canvas)
    {
        UiRect panel = UiElements.Rect(canvas, "Panel", new Vector2(640f, 360f), new Vector2(400f, 200f));
        return panel;
    }

    /// <summary>
    /// In the third row the anchor is the panel's lower left corner, (440, 460). The offset moves
    /// 10 right and 20 up to (450, 440), where the child's own lower left corner goes. Half its
    /// size further on lies the centre, (475, 427.5).
    /// </summary>
    [Theory]
    // anchor, pivot, anchored position -> expected centre in canvas pixels (the panel spans 440..840 × 260..460)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 640f, 360f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f, 815f, 272.5f)]
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 475f, 427.5f)]
    [InlineData(1f, 0f, 0.5f, 0.5f, -25f, 12.5f, 815f, 447.5f)]
    public void An_anchored_element_stands_where_its_anchors_pivot_and_offset_say(
        float ax, float ay, float px, float py, float x, float y, float cx, float cy)
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        UiRect panel = Panel(world, world.Screen.SceneCanvas().GameObject);
        UiRect child = UiElements.Rect(panel.GameObject, "Child", new Vector2(640f, 360f), new Vector2(50f, 25f));
        child.AnchorMin = new Vector2(ax, ay);
        child.AnchorMax = new Vector2(ax, ay);
        child.Pivot = new Vector2(px, py);
        child.AnchoredPosition = new Vector2(x, y);
        Assert.Equal(new Vector2(x, y), child.AnchoredPosition);
        Vector2 center = host.CanvasPointOf(child.GameObject);
        Assert.Equal(cx, center.X, 3);
        Assert.Equal(cy, center.Y, 3);
    }

    [Fact]
    public void Children_anchored_to_a_corner_or_stretched_follow_their_parent_when_it_grows()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        UiRect panel = Panel(world, world.Screen.SceneCanvas().GameObject);
        UiRect corner = UiElements.Rect(panel.GameObject, "Close", new Vector2(820f, 280f), new Vector2(40f, 40f));
        // Anchoring leaves the element where it stands, 20 pixels in from the panel's right and
        // top edges, and only ties it to that corner.
        corner.AnchorAt(Vector2.One);
        UiRect fill = UiElements.Rect(panel.GameObject, "Fill", new Vector2(640f, 360f), Vector2.Zero).Stretch();
        Assert.Equal(new Vector2(820f, 280f), host.CanvasPointOf(corner.GameObject));
        Assert.Equal(new Vector2(400f, 200f), fill.Size);

        // The panel grows around its centre, so its top right corner moves from (840, 260) to
        // (940, 210) and the anchored element keeps its 20 pixel distance.
        panel.SizeDelta = new Vector2(600f, 300f);
        Assert.Equal(new Vector2(920f, 230f), host.CanvasPointOf(corner.GameObject));
        Assert.Equal(new Vector2(600f, 300f), fill.Size);
        Assert.Equal(new Vector2(640f, 360f), host.CanvasPointOf(fill.GameObject));
    }

    [Fact]
    public void A_move_tween_of_an_element_moves_its_anchored_position()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        UiRect panel = Panel(world, world.Screen.SceneCanvas().GameObject);
        // For an element the target is an anchored position: 100 up from the centre ends at canvas
        // y 260.
        world.Tweens.MoveTo(panel.GameObject, new Vector3(0f, 100f, 0f), 0.5f, Ease.Linear);
        host.Wait(0.6f);
        Assert.Equal(new Vector2(0f, 100f), panel.AnchoredPosition);
        Assert.Equal(new Vector2(640f, 260f), host.CanvasPointOf(panel.GameObject));
    }

    [Fact]
    public void The_canvas_scale_factor_is_the_windows_screen_pixels_per_canvas_unit()
    {
        World world = TestWorld.Create();
        TestWorld.WithScenes(world, ("A", _ => { }));
        // The scale comes from the input side, and both the canvas and the screen must report it.
        world.Input.ScreenScale = 1.5f;
        Assert.Equal(1.5f, world.Screen.SceneCanvas().ScaleFactor);
        Assert.Equal(1.5f, world.Screen.ScaleFactor);
    }
}
