using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The hint path of the play scene: a dotted line from the drop zone up over the top of the chute
/// and down it to the chute's floor, the way a released letter goes.
/// </summary>
public static class MainHintPath
{
    /// <summary>Builds the dots and the path component that lights them.</summary>
    public static Path_Main Build(World world)
    {
        Vector2[] points = Along(Path_Main.LitDots);
        Path_Main path = world.Create("Path_Main").Add<Path_Main>();
        path.Path_Points = new GameObject?[points.Length];
        for (int k = 0; k < points.Length; k++)
        {
            UiImage dot = Ui.Image(world, "Path_Point_" + k, null, points[k].X, points[k].Y, 8f, 8f, ResultArt.PathDot(), 11, Path_Main.ClearColor);
            path.Path_Points[k] = dot.GameObject;
        }

        return path;
    }

    /// <summary>Canvas points evenly spaced along the path: a bend from the drop zone to the top of the chute, then straight down it.</summary>
    public static Vector2[] Along(int count)
    {
        // A fine polyline of the whole way, then points at even distances along it.
        var line = new List<Vector2>();
        Vector2 start = MainLayout.DropZone + new Vector2(92f, -8f);
        var bend = new Vector2(MainLayout.DropZone.X + 116f, MainLayout.ReleaseY - 20f);
        var top = new Vector2(MainLayout.ChuteX, MainLayout.ReleaseY - 10f);
        for (int s = 0; s <= 64; s++)
        {
            float t = s / 64f;
            line.Add(((1 - t) * (1 - t) * start) + (2 * (1 - t) * t * bend) + (t * t * top));
        }

        line.Add(new Vector2(MainLayout.ChuteX, MainLayout.LandingY + 15f));
        float total = 0f;
        for (int s = 1; s < line.Count; s++)
        {
            total += Vector2.Distance(line[s - 1], line[s]);
        }

        var points = new Vector2[count];
        int seg = 1;
        float walked = 0f;
        for (int k = 0; k < count; k++)
        {
            float want = total * k / (count - 1);
            while (seg < line.Count - 1 && walked + Vector2.Distance(line[seg - 1], line[seg]) < want)
            {
                walked += Vector2.Distance(line[seg - 1], line[seg]);
                seg++;
            }

            float length = Vector2.Distance(line[seg - 1], line[seg]);
            float f = length <= 0f ? 0f : Math.Clamp((want - walked) / length, 0f, 1f);
            points[k] = Vector2.Lerp(line[seg - 1], line[seg], f);
        }

        return points;
    }
}
