using System.Diagnostics;
using Quendle.Engine;
using Quendle.Game;

/// <summary>The first frames of the picture grid in a process that has drawn no picture yet.</summary>
internal static class FirstMenu2
{
    /// <summary>
    /// Milliseconds of the first two "Menu_2" frames in a fresh process (the grid shows its cards
    /// from the second), and of painting every sprite they draw: the grid's twenty picture cards,
    /// the backdrop and the controls.
    /// </summary>
    public static (double FrameMs, double PaintMs, int Sprites) Measure()
    {
        ProcessWideState.RestoreProcessStart();
        World world = GameSetup.CreateWorld(GameServices.Fakes(seed: 1, quiet: true).Services);
        long t0 = Stopwatch.GetTimestamp();
        GameSetup.Open(world, SceneNames.Menu_2);
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        long t1 = Stopwatch.GetTimestamp();
        var painted = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (DrawCommand command in world.DrawCommands)
        {
            if (command.Sprite is { HasPixels: true } sprite && painted.Add(sprite))
            {
                _ = sprite.Pixels;
            }
        }

        long t2 = Stopwatch.GetTimestamp();
        return ((t1 - t0) * 1000.0 / Stopwatch.Frequency, (t2 - t1) * 1000.0 / Stopwatch.Frequency, painted.Count);
    }
}
