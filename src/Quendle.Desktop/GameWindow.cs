using System.Diagnostics;
using Quendle.Engine;
using Quendle.Game;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The window and its main loop. Each frame: the mouse becomes pointer events, the world runs a
/// frame, and the drawing list is drawn straight into the window, letterboxed, from the art the
/// build baked. The loop runs at 60 frames per second, which the game's loaders count on. The
/// font, the art's manifest and the first scene are made while the window opens; textures that
/// neither the scene shown nor the one before it drew leave the GPU.
/// </summary>
internal sealed class GameWindow
{
    /// <summary>Frames per second.</summary>
    public const int FramesPerSecond = 60;

    private readonly LaunchOptions _options;
    private readonly string _dataFolder;
    private readonly FileLog _log;

    /// <summary>Makes the window's runner for the options, keeping its files in the data folder.</summary>
    public GameWindow(LaunchOptions options, string dataFolder, FileLog log)
    {
        _options = options;
        _dataFolder = dataFolder;
        _log = log;
    }

    /// <summary>Whether files can be made in the data folder; when not, the game keeps what it would write in memory.</summary>
    internal bool DataFolderWritable { get; init; } = true;

    /// <summary>The data folder's lock, taken before the window opens; the preferences store keeps it.</summary>
    internal FolderLock? DataFolderLock { get; init; }

    /// <summary>The frame rate the loop keeps; 0 runs as fast as it can, for measuring.</summary>
    internal int TargetFramesPerSecond { get; init; } = FramesPerSecond;

    /// <summary>Told after each frame is shown, for measuring.</summary>
    internal IFrameWatcher? Watcher { get; init; }

    /// <summary>Opens the window and plays until the player or the game quits; false when no window could be opened.</summary>
    public bool Run()
    {
        NativeHeap.GiveBackFreedBlocks();

        // Rasterising, the art's manifest, the sound device and the first scene need no window, so
        // they are made while it opens.
        string firstScene = _options.Scene ?? GameSetup.FirstScene;
        CodeWarmUp.StartSmallWorld(_log);
        Task<ArtPages> art = Task.Run(() => ArtPages.Open(ArtPages.Folder, _log));
        Task<FontAtlas?> glyphs = Task.Run(TextFont.Prepare);
        var quit = new QuitFlag();
        var screenshots = new DesktopScreenshots(_dataFolder, _log);
        Task<Game> game = Task.Run(() => StartGame(firstScene, quit, screenshots, art));
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            RaylibFiles.RefuseWrites();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow((int)Camera.CanvasWidth, (int)Camera.CanvasHeight, GameIdentity.Name);
            if (!Raylib.IsWindowReady())
            {
                return false;
            }

            try
            {
                Raylib.SetWindowMinSize(320, 180);

                // The game has its own way out; Escape must not close the window.
                Raylib.SetExitKey(KeyboardKey.Null);
                Raylib.SetTargetFPS(TargetFramesPerSecond);
                Play(glyphs.GetAwaiter().GetResult(), game.GetAwaiter().GetResult(), art, quit, screenshots);
            }
            finally
            {
                Raylib.CloseWindow();
            }

            return true;
        }
        finally
        {
            // The sound device goes when the game ends, however it ends.
            // A game that failed to start has no device to close, and its failure is the one to report.
            game.ContinueWith(
                t =>
                {
                    if (t.IsCompletedSuccessfully)
                    {
                        t.Result.Audio.Dispose();
                    }
                },
                TaskContinuationOptions.ExecuteSynchronously).Wait();
        }
    }

    private Game StartGame(string firstScene, QuitFlag quit, DesktopScreenshots screenshots, Task<ArtPages> art)
    {
        var audio = new RaylibAudio(_log);
        try
        {
            Services services = DesktopServices.Create(_dataFolder, DataFolderWritable, _log, audio, quit, screenshots, DataFolderLock);
            if (firstScene is SceneNames.Preloader or SceneNames.Home && services.Network is SystemNetwork network)
            {
                // Home asks for the network from its first frame on.
                network.AskAhead();
            }

            World world = GameSetup.CreateWorld(services);

            GameSetup.Open(world, _options.Scene, _options.Picture);

            // The first scene's pages are read while the window opens.
            art.GetAwaiter().GetResult().ReadAhead(world, scene: 0);
            return new Game(world, audio);
        }
        catch
        {
            audio.Dispose();
            throw;
        }
    }

    private void Play(FontAtlas? glyphs, Game game, Task<ArtPages> art, QuitFlag quit, DesktopScreenshots screenshots)
    {
        TextFont font = TextFont.Load(glyphs, _log);

        // Texts lay out when first drawn, so the font's widths are in before the first frame.
        game.World.Screen.TextMetrics = new FontMetrics(font);
        var painter = new CanvasPainter(font, art.GetAwaiter().GetResult(), _log);
        var frame = new WindowFrame(painter);
        try
        {
            Loop(game.World, painter, frame, game.Audio, quit, screenshots);
        }
        finally
        {
            frame.Release();
            painter.Release();
            font.Release();
        }
    }

    private readonly record struct Game(World World, RaylibAudio Audio);

    private void Loop(World world, CanvasPainter painter, WindowFrame frame, RaylibAudio audio, QuitFlag quit, DesktopScreenshots screenshots)
    {
        var pointer = new PointerFeed();
        var clock = new FrameClock(_log);
        int frames = 0;
        string? drawn = null;
        LastShot? lastShot = null;
        while (!Raylib.WindowShouldClose())
        {
            long started = Stopwatch.GetTimestamp();
            if (Raylib.IsKeyPressed(KeyboardKey.F12))
            {
                string folder = Path.Combine(_dataFolder, "screenshots");
                screenshots.CaptureTo(CanvasShot.TimestampedPath(folder, DateTime.Now), path =>
                {
                    if (path is not null)
                    {
                        _log.Info("A screenshot was saved at " + path);
                    }
                });
            }

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            pointer.Feed(
                world.Input,
                box,
                Raylib.GetMousePosition(),
                Raylib.IsMouseButtonPressed(MouseButton.Left),
                Raylib.IsMouseButtonReleased(MouseButton.Left));
            // The frame draws the scene that was active when it began; a load takes effect at its end.
            string scene = world.Scenes.ActiveSceneName;
            int loads = world.Scenes.LoadCount;
            world.Frame(Raylib.GetFrameTime());
            if (world.Scenes.LoadCount != loads)
            {
                // The scene built in this frame shows in the next; its pages are read meanwhile.
                painter.ReadAhead(world);
            }

            audio.Update();

            frames++;
            if (frames == 1)
            {
                // The first frame is out; what the later scenes run is compiled beside the ones that show.
                CodeWarmUp.Start(_log, typeof(World).Assembly, typeof(GameSetup).Assembly);
            }

            bool last = quit.Requested || world.QuitRequested || (_options.Frames is int limit && frames >= limit);
            if (last && _options.ScreenshotPath is not null)
            {
                lastShot = new LastShot();
                screenshots.CaptureTo(_options.ScreenshotPath, lastShot.Answer);
            }

            if (!string.Equals(scene, drawn, StringComparison.Ordinal))
            {
                if (drawn is not null)
                {
                    painter.SceneChanged();
                }

                drawn = scene;
            }

            frame.Show(world.DrawCommands, world.MainCamera?.Background ?? Rgba.Black, screenshots);
            clock.Shown(scene, started);
            Watcher?.FrameShown(world, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (last)
            {
                break;
            }
        }

        if (lastShot is not null)
        {
            string path = lastShot.Path ?? throw new IOException($"The last frame could not be saved at {_options.ScreenshotPath}; the log says why.");
            _log.Info("The last frame was saved at " + path);
        }
    }

    // The answer to the command line's screenshot of the last frame.
    private sealed class LastShot
    {
        public string? Path { get; private set; }

        public void Answer(string? path) => Path = path;
    }
}
