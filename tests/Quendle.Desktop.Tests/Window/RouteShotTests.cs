using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>
/// Walks the whole game from a fresh start by its own controls, as the headless walk does, and
/// paints every stop on the real canvas into artifacts/screenshots/route, numbered in the order
/// the player met them, so that each scene can be looked at as a child would find it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RouteShotTests(CanvasProbe probe) : IDisposable
{
    // Set to 1 to play all two hundred pictures through to the full-game screen; it takes minutes.
    private const string FullGameOption = "QUENDLE_FULL_GAME";

    public void Dispose() => Quendle.Game.ProcessWideState.RestoreProcessStart();

    [SkippableFact]
    public void Every_scene_reached_by_its_controls_is_drawn_with_something_to_see()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");
        string folder = Path.Combine(TestPaths.Screenshots, "route");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        QuendleHost game = QuendleHost.Start(seed: 3);
        var shots = new List<(string Scene, string File, byte[] Pixels)>();
        var route = new PlayerRoute(game, sight =>
        {
            // The stop is looked at once the frame that reached it has been drawn.
            string file = Path.Combine("route", $"{shots.Count + 1:00}-{sight.Leg}-{sight.Scene}.png");
            shots.Add((sight.Scene, file, probe.PaintWorld(game.World, file)));
        });

        route.WalkAll();
        PanelsOfThePlay(game, sight => shots.Add((sight.Scene, sight.File, probe.PaintWorld(game.World, sight.File))), shots.Count);

        // Each shot shows a scene, not an empty canvas: plenty of colours, and no one colour over most of it.
        var problems = new List<string>();
        foreach ((string scene, string file, byte[] pixels) in shots)
        {
            (int colours, double commonest) = Spread(pixels);
            if (colours < 40 || commonest > 0.8)
            {
                problems.Add($"{file}: {colours} colours, the commonest over {commonest:P0} of the canvas");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        string[] missed = [.. game.World.Scenes.Names.Except(shots.Select(s => s.Scene)).Order(StringComparer.Ordinal)];
        Assert.Equal([SceneNames.FullGameBeaten], missed);
        Assert.Equal(shots.Count, Directory.GetFiles(folder, "*.png").Length);

        // The whole way was drawn from the baked art: the library that painted it was never loaded.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name + ".dll"), ShippedAssembliesTests.IsDrawingLibrary);
        Assert.DoesNotContain(File.ReadLines("/proc/self/maps").Select(l => Path.GetFileName(l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Last())), ShippedAssembliesTests.IsDrawingLibrary);
    }

    [SkippableFact]
    public void The_full_game_screen_reached_by_spelling_every_picture_is_drawn()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");
        Skip.IfNot(Environment.GetEnvironmentVariable(FullGameOption) == "1", $"The whole game takes minutes; set {FullGameOption}=1 to play it.");
        Directory.CreateDirectory(Path.Combine(TestPaths.Screenshots, "route"));
        QuendleHost game = QuendleHost.Start(seed: 3);
        byte[]? shot = null;
        var route = new PlayerRoute(game, sight =>
        {
            if (sight.Scene == SceneNames.FullGameBeaten)
            {
                shot = probe.PaintWorld(game.World, Path.Combine("route", $"99-{sight.Leg}-{sight.Scene}.png"));
            }
        });

        route.StartUp();
        route.FullGame();

        Assert.NotNull(shot);
        (int colours, double commonest) = Spread(shot);
        Assert.True(colours >= 40 && commonest <= 0.8, $"{colours} colours, the commonest over {commonest:P0} of the canvas");
    }

    // From the exit question back into a picture, where the panels over the play are opened by
    // their own controls: the reminder of too few letters, the pause, and the time running out.
    private static void PanelsOfThePlay(QuendleHost game, Action<(string Scene, string File)> shoot, int before)
    {
        int n = before;
        void Shot(string what, string shown)
        {
            Assert.True(game.Find(shown).ActiveInHierarchy, $"{what}: \"{shown}\" is not shown");
            shoot((game.ActiveScene, Path.Combine("route", $"{++n:00}-Panels-{what}.png")));
        }

        void Go(string button, string scene)
        {
            game.Tap(button);
            game.StepUntilScene(scene, 600);
            game.Wait(0.8f);
        }

        Go("No", SceneNames.Home);
        Go("Btn_Enter", SceneNames.Menu_1);
        Go("Btn_Go", SceneNames.Menu_2);
        PictureEntry open = game.World.FindAll<PictureEntry>().First(e => e.GameObject.ActiveInHierarchy && e.Pic_State == PictureStates.Open);
        Go(open.GameObject.Name, SceneNames.Main);
        game.Tap(AnswerNames.CheckButton);
        game.Wait(1.2f);
        Shot("Main-reminder", "Reminder_Title");
        game.Tap(AnswerNames.ReminderOk);
        game.Wait(1.2f);
        game.Tap("Btn_Pause");
        game.Wait(0.5f);
        Shot("Main-paused", "Pause_Title");
        game.Tap("Btn_Pause");
        game.Wait(241f);
        Shot("Main-time-over", "Time_Over_Title");
    }

    // How many colours (to 4 bits a channel) a grid over the canvas meets, and the share of the commonest.
    private static (int Colours, double Commonest) Spread(byte[] rgba)
    {
        var counts = new Dictionary<int, int>();
        int all = 0;
        for (int y = 0; y < (int)Camera.CanvasHeight; y += 6)
        {
            for (int x = 0; x < (int)Camera.CanvasWidth; x += 6)
            {
                int i = ((y * (int)Camera.CanvasWidth) + x) * 4;
                int key = ((rgba[i] >> 4) << 8) | ((rgba[i + 1] >> 4) << 4) | (rgba[i + 2] >> 4);
                counts[key] = counts.GetValueOrDefault(key) + 1;
                all++;
            }
        }

        return (counts.Count, counts.Values.Max() / (double)all);
    }
}
