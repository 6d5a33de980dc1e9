using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The dotted ring of the result screens, with the sparkle effects that the good answer sets off along it.</summary>
public static class ResultPath
{
    /// <summary>Dots on the ring.</summary>
    public const int Dots = Path_Animation.ColouredDots;

    /// <summary>Copies of each sparkle look: more than can be out at once, since each lives two seconds and one goes off every 0.05 s.</summary>
    public const int SparkleCopies = 42;

    /// <summary>Builds the ring of white dots around the middle of the screen and its path component.</summary>
    public static Path_Animation Build(World world)
    {
        Path_Animation path = world.Create("Path_Animation").Add<Path_Animation>();
        path.Path_Points = new GameObject?[Dots];
        for (int k = 0; k < Dots; k++)
        {
            // Clockwise from the left, over the top.
            float a = MathF.PI + (k * MathF.Tau / Dots);
            var p = new Vector2(640f + (560f * MathF.Cos(a)), 352f + (322f * MathF.Sin(a)));
            path.Path_Points[k] = Ui.Image(world, "Path_Point_" + k, null, p.X, p.Y, 26f, 26f, ResultArt.PathDot(), 4).GameObject;
        }

        path.Sparkle_Explosions = new SparklePool?[4];
        for (int look = 0; look < ResultArt.SparkleLooks; look++)
        {
            path.Sparkle_Explosions[look] = SparklePool.Build(world, "Sparkle_Explosion_" + look, ResultArt.Sparkle(look), 9f, SparkleCopies, 60);
        }

        return path;
    }
}
