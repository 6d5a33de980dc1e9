using System.Numerics;
using Quendle.Engine;
using Quendle.Game;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The window and its main loop. Each frame: the mouse becomes pointer events, the world runs a
/// frame, the drawing list is painted onto the 1280 × 720 canvas, and the canvas is shown
/// letterboxed and smoothly scaled in the window. The loop runs at 60 frames per second, which
/// the game's loaders count on.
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

    /// <summary>Opens the window and plays until the player or the game quits; false when no window could be opened.</summary>
    public bool Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
            Raylib.SetTargetFPS(FramesPerSecond);
            Play();
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return true;
    }

    private void Play()
    {
        RenderTexture2D canvas = Raylib.LoadRenderTexture((int)Camera.CanvasWidth, (int)Camera.CanvasHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        TextFont font = TextFont.Load(_log);
        var painter = new CanvasPainter(font);
        using var audio = new RaylibAudio(_log);
        var quit = new QuitFlag();
        Services services = DesktopServices.Create(_dataFolder, _log, audio, quit);
        try
        {
            World world = GameSetup.CreateWorld(services);
            world.Screen.TextMetrics = new FontMetrics(font);
            GameSetup.Open(world, _options.Scene, _options.Picture);
            Loop(world, canvas, painter, audio, quit);
            if (_options.ScreenshotPath is not null)
            {
                CanvasShot.Save(canvas, _options.ScreenshotPath);
                _log.Info("The last frame was saved at " + Path.GetFullPath(_options.ScreenshotPath));
            }
        }
        finally
        {
            painter.Release();
            font.Release();
            Raylib.UnloadRenderTexture(canvas);
        }
    }

    private void Loop(World world, RenderTexture2D canvas, CanvasPainter painter, RaylibAudio audio, QuitFlag quit)
    {
        var pointer = new PointerFeed();
        int frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            // The canvas still holds the frame on screen when F12 was pressed.
            if (frames > 0 && Raylib.IsKeyPressed(KeyboardKey.F12))
            {
                SaveScreenshot(canvas);
            }

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            pointer.Feed(
                world.Input,
                box,
                Raylib.GetMousePosition(),
                Raylib.IsMouseButtonPressed(MouseButton.Left),
                Raylib.IsMouseButtonReleased(MouseButton.Left));
            world.Frame(Raylib.GetFrameTime());
            audio.Update();

            Raylib.BeginTextureMode(canvas);
            Rgba back = world.MainCamera?.Background ?? Rgba.Black;
            Raylib.ClearBackground(new Color(back.R, back.G, back.B, (byte)255));
            painter.Paint(world.DrawCommands);
            Raylib.EndTextureMode();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);

            // Render textures are upside down: a negative source height turns the canvas upright.
            var source = new Rectangle(0f, 0f, Camera.CanvasWidth, -Camera.CanvasHeight);
            var target = new Rectangle(box.Offset.X, box.Offset.Y, box.Size.X, box.Size.Y);
            Raylib.DrawTexturePro(canvas.Texture, source, target, Vector2.Zero, 0f, Color.White);
            Raylib.EndDrawing();

            frames++;
            if (quit.Requested || world.QuitRequested || (_options.Frames is int limit && frames >= limit))
            {
                break;
            }
        }
    }

    private void SaveScreenshot(RenderTexture2D canvas)
    {
        string folder = Path.Combine(_dataFolder, "screenshots");
        try
        {
            Directory.CreateDirectory(folder);
            string path = CanvasShot.TimestampedPath(folder, DateTime.Now);
            CanvasShot.Save(canvas, path);
            _log.Info("A screenshot was saved at " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The screenshot could not be saved in {folder}: {e.Message}");
        }
    }
}
