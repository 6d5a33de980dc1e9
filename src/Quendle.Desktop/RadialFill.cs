using System.Numerics;

namespace Quendle.Desktop;

/// <summary>
/// The shape a radial fill leaves visible: a fan from the centre of the image, swept clockwise
/// from straight up, cut by the image's edges. Angles are taken in the image's own square
/// space, so a corner is always at an eighth of the sweep, whatever the image's proportions.
/// </summary>
internal static class RadialFill
{
    /// <summary>The most points an outline has: centre, start, four corners and end.</summary>
    public const int MaxPoints = 7;

    // The corners in clockwise order from the top, with the fraction of the sweep at which each is reached.
    private static readonly (float At, Vector2 Corner)[] Corners =
    [
        (0.125f, new Vector2(1f, -1f)),
        (0.375f, new Vector2(1f, 1f)),
        (0.625f, new Vector2(-1f, 1f)),
        (0.875f, new Vector2(-1f, -1f)),
    ];

    /// <summary>
    /// Writes the fan's outline in the image's square space (−1 to 1, y down): the centre
    /// first, then the edge points in clockwise order. Returns how many points were written;
    /// none when nothing shows.
    /// </summary>
    public static int Outline(float fill, Span<Vector2> points)
    {
        if (!(fill > 0f))
        {
            return 0;
        }

        fill = MathF.Min(fill, 1f);
        int n = 0;
        points[n++] = Vector2.Zero;
        points[n++] = new Vector2(0f, -1f);
        foreach ((float at, Vector2 corner) in Corners)
        {
            if (at < fill)
            {
                points[n++] = corner;
            }
        }

        points[n++] = EdgePoint(fill * MathF.Tau);
        return n;
    }

    // Where a ray from the centre at a clockwise angle from up meets the square's edge.
    private static Vector2 EdgePoint(float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }
}
