/*
 * Starts the built game as a process of its own on one scene, waits until its log says the scene
 * was shown, then reads the process's memory map to see which libraries it holds. The map comes
 * from /proc, so the check needs Linux, and the game must still be running when it is read.
 */
using System.Diagnostics;
using Quendle.Engine.Tests;

namespace Quendle.Desktop.Tests;

/// <summary>The game's own process draws from the baked art alone: the library that painted it is never loaded.</summary>
public sealed class BakedArtRunTests
{
    [SkippableTheory]
    [InlineData("Main")]
    [InlineData("Ball_Play")]
    [InlineData("Menu_2")]
    public void A_scene_of_the_running_game_is_drawn_without_the_drawing_library_in_the_process(string scene)
    {
        TestPaths.SkipWithoutDisplay();
        using var data = new TempFolder();
        using Process game = BuiltGame.Start(["--data-dir", data.Path, "--scene", scene, "--frames", "100000"]);
        try
        {
            // Once the scene has drawn for a moment, its pages are all on the GPU.
            string log = Path.Combine(data.Path, "quendle.log");
            var limit = Stopwatch.StartNew();
            while (!(File.Exists(log) && Shared(log).Contains($"\"{scene}\" was first shown", StringComparison.Ordinal)))
            {
                Assert.False(game.HasExited, $"the game ended before it showed {scene}");
                Assert.True(limit.Elapsed < TimeSpan.FromSeconds(90), $"{scene} was not shown within 90 s");
                Thread.Sleep(20);
            }

            Thread.Sleep(500);
            string[] mapped = [.. File.ReadLines($"/proc/{game.Id}/maps").Select(l => Path.GetFileName(l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Last()))];
            // Finding the game's own assembly shows that the map was read and lists managed files;
            // without it, the absence checked next would prove little.
            Assert.Contains("Quendle.Game.dll", mapped);
            Assert.DoesNotContain(mapped, ShippedAssembliesTests.IsDrawingLibrary);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static string Shared(string path)
    {
        // The game may still have the log open for writing, so the share mode has to allow
        // writers.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
