using System.Collections.Concurrent;
using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop.Tests;

/// <summary>
/// A hidden window in the test process with the game's canvas and painter. Raylib's drawing
/// context belongs to the thread that opened the window, so all its work runs on one thread of
/// the probe's own.
/// </summary>
public sealed unsafe class CanvasProbe : IDisposable
{
    private readonly BlockingCollection<Action> _work = [];
    private readonly Thread? _thread;
    private RenderTexture2D _canvas;
    private TextFont? _font;

    /// <summary>What the painter logged.</summary>
    internal RecordingLog PainterLog { get; } = new();
    private CanvasPainter? _painter;
    private WindowFrame? _frame;

    /// <summary>Opens the window when a display can be reached.</summary>
    public CanvasProbe()
    {
        IsOpen = Display.IsAvailable(Environment.GetEnvironmentVariable);
        if (!IsOpen)
        {
            return;
        }

        _thread = new Thread(() =>
        {
            foreach (Action work in _work.GetConsumingEnumerable())
            {
                work();
            }
        })
        { IsBackground = true, Name = "Canvas probe" };
        _thread.Start();
        IsOpen = Run(Open);
    }

    /// <summary>Whether the hidden window is open.</summary>
    public bool IsOpen { get; }

    /// <summary>The font the painter writes with.</summary>
    internal TextFont Font => _font ?? throw new InvalidOperationException("The probe is not open.");

    /// <summary>Paints the commands over a background and reads the canvas back: RGBA, rows from the top.</summary>
    public byte[] Paint(Rgba background, params DrawCommand[] commands) => Paint(background, pixelExact: false, commands);

    /// <summary>Paints as <see cref="Paint(Rgba, DrawCommand[])"/>, telling the painter whether canvas pixels are the target's one for one.</summary>
    internal byte[] Paint(Rgba background, bool pixelExact, params DrawCommand[] commands) => Paint(background, pixelExact, 1f, commands);

    /// <summary>Paints, telling the painter too how much the window scales the canvas.</summary>
    internal byte[] Paint(Rgba background, bool pixelExact, float scale, params DrawCommand[] commands) => Run(() =>
    {
        Raylib.BeginTextureMode(_canvas);
        Raylib.ClearBackground(new Color(background.R, background.G, background.B, background.A));
        _painter!.Paint(commands, pixelExact, scale);
        Raylib.EndTextureMode();
        Image image = Raylib.LoadImageFromTexture(_canvas.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    });

    /// <summary>Paints with a painter of its own that draws the baked art given and logs to the log given, then lets the painter go.</summary>
    internal byte[] PaintFrom(ArtPages art, RecordingLog log, Rgba background, params DrawCommand[] commands)
    {
        CanvasPainter kept = _painter!;
        CanvasPainter other = Run(() => new CanvasPainter(_font!, art, log));
        try
        {
            _painter = other;
            return Paint(background, commands);
        }
        finally
        {
            _painter = kept;
            _ = Run(() =>
            {
                other.Release();
                return true;
            });
        }
    }

    /// <summary>Paints the commands into the canvas the given number of times, after as many to settle, and gives the bytes the drawing thread allocated meanwhile.</summary>
    internal long AllocatedWhilePainting(DrawCommand[] commands, int frames) => Run(() =>
    {
        Raylib.BeginTextureMode(_canvas);
        for (int i = 0; i < frames; i++)
        {
            _painter!.Paint(commands);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            _painter!.Paint(commands);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Raylib.EndTextureMode();
        return allocated;
    });

    /// <summary>The title of the probe's window, to find it from outside the process.</summary>
    public const string Title = "Quendle canvas probe";

    /// <summary>Runs work on the window's thread, where Raylib's calls belong.</summary>
    internal T OnWindow<T>(Func<T> work) => Run(work);

    /// <summary>The size of the hidden window in pixels.</summary>
    public (int Width, int Height) WindowSize => Run(() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    /// <summary>Tells the painter that a new scene shows.</summary>
    internal void SceneChanged() => _ = Run(() =>
    {
        _painter!.SceneChanged();
        return true;
    });

    /// <summary>Gives the hidden window a new size, in pixels, and waits until it has it.</summary>
    public void ResizeWindow(int width, int height) => Run(() =>
    {
        // The window manager answers a resize a few events later.
        Raylib.SetWindowSize(width, height);
        return SpinWait.SpinUntil(
            () =>
            {
                Raylib.PollInputEvents();
                return Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height;
            },
            TimeSpan.FromSeconds(20));
    });

    /// <summary>Draws and shows one frame in the hidden window as the game does, answering the screenshots asked for before it.</summary>
    internal void ShowFrame(Rgba background, DesktopScreenshots screenshots, params DrawCommand[] commands) => Run(() =>
    {
        _frame!.Show(commands, background, screenshots);
        return true;
    });

    /// <summary>Paints a world's last drawing list over its camera's background, keeps the picture in the screenshots folder under the name, and reads it back.</summary>
    public byte[] PaintWorld(World world, string fileName)
    {
        byte[] pixels = Paint(world.MainCamera?.Background ?? Rgba.Black, world.DrawCommands.ToArray());
        Save(Path.Combine(TestPaths.Screenshots, fileName));
        return pixels;
    }

    /// <summary>Saves the canvas as last painted.</summary>
    public void Save(string path) => Run(() =>
    {
        CanvasShot.Save(_canvas, path);
        return true;
    });

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_thread is null)
        {
            return;
        }

        if (IsOpen)
        {
            Run(() =>
            {
                _frame!.Release();
                _painter!.Release();
                _font!.Release();
                Raylib.UnloadRenderTexture(_canvas);
                Raylib.CloseWindow();
                return true;
            });
        }

        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }

    private bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, Title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        _canvas = Raylib.LoadRenderTexture((int)Camera.CanvasWidth, (int)Camera.CanvasHeight);
        _font = TextFont.Load(new RecordingLog());
        _painter = new CanvasPainter(_font, ArtPages.Open(ArtPages.Folder, PainterLog), PainterLog);
        _frame = new WindowFrame(_painter);
        return true;
    }

    private T Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }
}
