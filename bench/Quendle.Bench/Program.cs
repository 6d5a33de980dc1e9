using System.Globalization;
using Quendle.Game;

// Frame cost and allocations of the game's scenes, run headless at 60 frames a second.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
int frames = args.Length > 1 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3000;

// First, while no picture has been drawn in this process yet but the start-up warm-up is done, as in the game.
PictureArt.WarmUp().Wait();
(double frameMs, double paintMs, int sprites) = BenchScene.FirstMenu2Frame();
Console.WriteLine($"first two Menu_2 frames: {frameMs:F1} ms, then {paintMs:F1} ms to paint its {sprites} sprites");

Console.WriteLine($"{"scene",-12} {"frames",7} {"median us",10} {"p99 us",10} {"median B",9} {"mean B",9} {"frames that allocate",21}");
foreach (BenchScene scene in BenchScene.All)
{
    BenchResult r = scene.Run(frames);
    Console.WriteLine($"{scene.Name,-12} {r.Frames,7} {r.MedianMicros,10:F1} {r.P99Micros,10:F1} {r.MedianBytes,9} {r.MeanBytes,9:F1} {r.AllocatingFrames,21}");
}
