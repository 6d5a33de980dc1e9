/*
 * Checks how the 1280 by 720 canvas is fitted into a window and how window points map back onto
 * it. Letterbox.Fit gives the scale, offset and size; ToCanvas undoes them, Holds tells canvas
 * from bar, and ToCanvasClamped pulls outside points to the edge.
 */
using System.Numerics;

namespace Quendle.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the room left over is split
    /// in two. For 800 by 800 that is 0.625 against 1.11, so the canvas is 800 by 450 and the bars
    /// are (800 - 450) / 2 = 175 high.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1)]
    [InlineData(2560, 1440, 0, 0, 2)]
    [InlineData(640, 360, 0, 0, 0.5)]
    [InlineData(1280, 1024, 0, 152, 1)] // taller window: bars above and below
    [InlineData(1920, 720, 320, 0, 1)] // wider window: bars left and right
    [InlineData(800, 800, 0, 175, 0.625)]
    public void The_canvas_fills_the_window_as_far_as_it_can_and_is_centred(float width, float height, float x, float y, float scale)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(x, box.Offset.X, 3);
        Assert.Equal(y, box.Offset.Y, 3);

        // The canvas touches the window on two opposite sides and stays inside it.
        Assert.True(box.Size.X <= width + 0.01f && box.Size.Y <= height + 0.01f);
        Assert.True(MathF.Abs(box.Size.X - width) < 0.01f || MathF.Abs(box.Size.Y - height) < 0.01f);
    }

    [Theory]
    [InlineData(0, 152, 0, 0)]
    [InlineData(1280, 872, 1280, 720)]
    [InlineData(640, 512, 640, 360)]
    [InlineData(100, 200, 100, 48)]
    public void Window_points_map_through_the_bars_onto_the_canvas(float wx, float wy, float cx, float cy)
    {
        // This window gives scale 1 and bars of 152 rows, so the point (100, 200) lands on (100,
        // 48).
        var box = Letterbox.Fit(1280, 1024);

        Assert.Equal(new Vector2(cx, cy), box.ToCanvas(new Vector2(wx, wy)));
        Assert.True(box.Holds(new Vector2(wx, wy)));
    }

    /// <summary>
    /// Each axis is clamped by itself: (1400, 1000) maps to (1400, 848) and then to (1280, 720),
    /// while (-30, 500) keeps its 348.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 100, 0)]
    [InlineData(-30, 500, 0, 348)]
    [InlineData(1400, 1000, 1280, 720)]
    public void Points_on_a_bar_are_off_the_canvas_and_clamp_to_its_nearest_edge(float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.Fit(1280, 1024);

        Assert.False(box.Holds(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(cx, cy), box.ToCanvasClamped(new Vector2(wx, wy)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    public void A_window_with_no_room_still_maps_to_finite_points(float width, float height)
    {
        var box = Letterbox.Fit(width, height);

        Vector2 p = box.ToCanvasClamped(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        // Mapping back to the canvas divides by the scale, so a zero here would give infinite or
        // undefined points.
        Assert.True(box.Scale > 0f);
    }
}
