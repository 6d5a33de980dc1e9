/*
 * Checks the polygon that RadialFill.Outline writes for a partly filled square, in coordinates
 * from -1 to 1 with y down. The caller supplies the buffer and uses as many points as the returned
 * count: the centre, the top middle, the corners passed and the end of the sweep. The tests look
 * at the same outline by its points, its angle and its area.
 */
using System.Numerics;

namespace Quendle.Desktop.Tests;

public class RadialFillTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void Nothing_shows_without_fill(float fill)
    {
        Assert.Equal(0, RadialFill.Outline(fill, new Vector2[RadialFill.MaxPoints]));
    }

    [Theory]
    [InlineData(0.125f, 3, 1f, -1f)]
    [InlineData(0.25f, 4, 1f, 0f)]
    [InlineData(0.5f, 5, 0f, 1f)]
    [InlineData(0.75f, 6, -1f, 0f)]
    [InlineData(1f, 7, 0f, -1f)]
    [InlineData(1.5f, 7, 0f, -1f)]
    public void The_sweep_starts_straight_up_and_turns_clockwise_through_the_corners(float fill, int count, float endX, float endY)
    {
        // At 0.25 the points are centre, top middle, one corner and the end, so 4; at 0.125 the
        // end is itself the corner and is not written twice. A fill above 1 gives the same outline
        // as 1.
        var points = new Vector2[RadialFill.MaxPoints];

        int n = RadialFill.Outline(fill, points);

        Assert.Equal(count, n);
        Assert.Equal(Vector2.Zero, points[0]);
        Assert.Equal(new Vector2(0f, -1f), points[1]);
        Assert.Equal(endX, points[n - 1].X, 4);
        Assert.Equal(endY, points[n - 1].Y, 4);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    [InlineData(0.33f)]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    [InlineData(0.999f)]
    public void Edge_points_lie_on_the_border_in_clockwise_order_at_the_fill_angle(float fill)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Outline(fill, points);

        // Index 0 is the centre, which is not on the border, so the checks start at 1.
        for (int i = 1; i < n; i++)
        {
            Assert.Equal(1f, MathF.Max(MathF.Abs(points[i].X), MathF.Abs(points[i].Y)), 4);
        }

        for (int i = 1; i < n - 1; i++)
        {
            // With y down, a clockwise turn on screen has a positive cross product.
            float cross = (points[i].X * points[i + 1].Y) - (points[i].Y * points[i + 1].X);
            Assert.True(cross > 0f, $"points {i} and {i + 1} turn the wrong way");
        }

        Vector2 end = points[n - 1];
        // Swapping the arguments and negating y makes straight up 0 and clockwise positive. The
        // left half comes out negative, so 0.9 reads as -36 degrees and a full turn brings it to
        // 324.
        float angle = MathF.Atan2(end.X, -end.Y);
        if (angle < 0f)
        {
            angle += MathF.Tau;
        }

        Assert.Equal(fill * MathF.Tau, angle, 3);
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 1f)]
    [InlineData(3, 1.5f)]
    [InlineData(4, 2f)]
    [InlineData(6, 3f)]
    [InlineData(8, 4f)]
    public void Each_eighth_of_the_sweep_uncovers_an_eighth_of_the_image(int eighths, float area)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Outline(eighths / 8f, points);

        float covered = 0f;
        for (int i = 1; i < n - 1; i++)
        {
            // Sums the triangles fanned out from the centre; the first eighth, (0, -1) to (1, -1),
            // has a cross product of 1 and so an area of 0.5.
            covered += ((points[i].X * points[i + 1].Y) - (points[i].Y * points[i + 1].X)) / 2f;
        }

        // The square from -1 to 1 has an area of 4.
        Assert.Equal(area, covered, 3);
    }
}
