using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// One page of the baked art on the GPU. Its file is read and inflated on a worker when a scene
/// that shows one of its sprites is built, or at the latest when the drawing list first holds one,
/// and uploaded, every level, at the sprite's first draw; after that no copy of the pixels stays in
/// memory. A page that cannot be read says so in the log once and draws as clear, so a damaged
/// install shows gaps rather than ending the game. Reading may start on any thread; the rest is
/// the drawing thread's.
/// </summary>
internal sealed class PageTexture : GpuTexture
{
    private readonly string _path;
    private readonly ILog _log;
    private readonly Lock _gate = new();
    private Task<Decoded>? _decoding;
    private volatile bool _failed;

    /// <summary>A page of the file at the path, not read yet.</summary>
    public PageTexture(string path, ILog log)
    {
        _path = path;
        _log = log;
    }

    public override string ToString() => Path.GetFileName(_path);

    /// <summary>Whether the page is being read, or was read and waits for its upload.</summary>
    public bool IsReading => Volatile.Read(ref _decoding) is not null;

    /// <summary>
    /// Starts reading the page on a worker, unless it is on the GPU or being read, marking it as
    /// the numbered scene's, so that it goes with that scene if no later one draws it; any thread.
    /// </summary>
    public void StartReading(int scene)
    {
        if (IsLoaded || _failed || IsReading)
        {
            return;
        }

        lock (_gate)
        {
            if (_decoding is null)
            {
                LastScene = scene;
                _decoding = Task.Run(Read);
            }
        }
    }

    /// <inheritdoc/>
    public override void Release()
    {
        base.Release();
        Task<Decoded>? reading;
        lock (_gate)
        {
            reading = _decoding;
            _decoding = null;
        }

        // Pixels read and never uploaded, or still being read, are let go once the read ends.
        _ = reading?.ContinueWith(static t => t.Result.Levels?.Dispose(), System.Threading.Tasks.TaskScheduler.Default);
    }

    /// <inheritdoc/>
    protected override Texture2D Load()
    {
        StartReading(LastScene);
        Task<Decoded>? reading;
        lock (_gate)
        {
            reading = _decoding;
            _decoding = null;
        }

        Decoded page = reading?.GetAwaiter().GetResult() ?? default;
        if (page.Levels is not PixelBuffer levels)
        {
            if (!_failed)
            {
                _failed = true;
                _log.Error($"The art page \"{_path}\" could not be read ({page.Fault}); what it holds is not drawn.");
            }

            using var clear = new PixelBuffer(4);
            clear.Span.Clear();
            return LoadLevels(clear, 1, 1, 1);
        }

        using (levels)
        {
            return LoadLevels(levels, page.Width, page.Height, page.LevelCount);
        }
    }

    private Decoded Read()
    {
        PixelBuffer? levels = null;
        try
        {
            (int width, int height, int count) = AtlasPage.ReadInto(_path, length => (levels = new PixelBuffer(length)).Span);
            return new Decoded(levels, width, height, count, null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            levels?.Dispose();
            return new Decoded(null, 0, 0, 0, e.Message);
        }
    }

    private readonly record struct Decoded(PixelBuffer? Levels, int Width, int Height, int LevelCount, string? Fault);
}
