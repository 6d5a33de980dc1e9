using System.Diagnostics;
using Quendle.Engine;
using Quendle.Game;

/// <summary>The first frames of the picture grid in a process that has drawn no picture yet.</summary>
internal static class FirstMenu2
{
    /// <summary>Milliseconds of the first two "Menu_2" frames in a fresh process (the grid shows its cards from the second).</summary>
    public static double Measure()
    {
        ProcessWideState.RestoreProcessStart();
        World world = GameSetup.CreateWorld(GameServices.Fakes(seed: 1, quiet: true).Services);
        long t0 = Stopwatch.GetTimestamp();
        GameSetup.Open(world, SceneNames.Menu_2);
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
}
