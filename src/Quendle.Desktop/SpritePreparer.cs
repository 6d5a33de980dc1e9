using System.Collections.Concurrent;
using System.Diagnostics;
using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>
/// Paints sprites ahead of their first draw, several at a time and largest first, so that a scene
/// does not open with a frame that stalls on painting: in the background for a scene still to come,
/// and, before a frame is drawn, for every sprite of its drawing list that has no texture yet and
/// shows on the canvas.
/// Sprites painted ahead are uploaded a few a frame while the scene before theirs shows, so the
/// new scene's first frame finds them on the GPU.
/// </summary>
internal sealed class SpritePreparer
{
    /// <summary>
    /// How many sprites one batch paints at once (a batch painted ahead and the frame's own may run
    /// side by side). Each painter holds a surface and its pixels while it works, and more than a
    /// few of them side by side add memory faster than they save time.
    /// </summary>
    public const int PaintersAtOnce = 4;

    /// <summary>
    /// How many sprites a scene's sprites drawn by lot paint at once: a few dozen small ones (the
    /// ball play's bricks, the wheel's letters), which hold little memory each, and which the
    /// scene's first frame waits for.
    /// </summary>
    public const int BuiltPaintersAtOnce = 8;

    private static readonly ParallelOptions Painters = new() { MaxDegreeOfParallelism = PaintersAtOnce };
    private static readonly ParallelOptions BuiltPainters = new() { MaxDegreeOfParallelism = BuiltPaintersAtOnce };

    private readonly List<SpriteTexture> _missing = new(64);
    private readonly List<SpriteTexture> _ahead = new(128);

    // Sprites seen waiting off the canvas, each handed once to a worker that keeps it on disk.
    private readonly HashSet<SpriteTexture> _waiting = new(32);

    // The painting of a scene just built, which the painting ahead for later scenes waits for.
    private Task _built = Task.CompletedTask;

    /// <summary>Starts painting the sprites on worker threads; the task ends when all are ready to upload.</summary>
    public static Task PrepareInBackground(IReadOnlyList<Sprite> sprites)
    {
        if (sprites.Count == 0)
        {
            return Task.CompletedTask;
        }

        SpriteTexture[] entries = [.. sprites.Select(SpriteTexture.For).Distinct()];
        return Task.Run(() => PrepareAll(entries, largestFirst: true));
    }

    /// <summary>
    /// Starts painting coming scenes' sprites in the background, in the order given (the likeliest
    /// next scene's first), and keeps them to upload a few a frame; returns their entries.
    /// </summary>
    public IReadOnlySet<SpriteTexture> PrepareAhead(IReadOnlyList<Sprite> sprites)
    {
        SpriteTexture[] entries = [.. sprites.Select(SpriteTexture.For).Distinct()];
        foreach (SpriteTexture entry in entries)
        {
            if (!entry.IsLoaded && !_ahead.Contains(entry))
            {
                _ahead.Add(entry);
            }
        }

        if (entries.Length > 0)
        {
            _ = _built.ContinueWith(_ => PrepareAll(entries, largestFirst: false), CancellationToken.None, TaskContinuationOptions.None, System.Threading.Tasks.TaskScheduler.Default);
        }

        return entries.ToHashSet();
    }

    /// <summary>
    /// Starts painting on worker threads the sprites of a scene just built that it drew by lot,
    /// so that they paint while the frame that built the scene is drawn rather than in the
    /// scene's first frame; painting ahead for the scenes after it waits until they are done.
    /// </summary>
    public void PrepareBuilt(IReadOnlyList<Sprite> sprites)
    {
        SpriteTexture[] entries = [.. sprites.Select(SpriteTexture.For).Distinct().Where(e => !e.IsPrepared)];
        if (entries.Length > 0)
        {
            _built = Task.Run(() => PrepareAll(entries, largestFirst: true, BuiltPainters));
        }
    }

    /// <summary>
    /// Uploads sprites painted ahead whose levels are ready, at least one while any is ready, until
    /// the time given is spent; drawing thread only.
    /// </summary>
    public void UploadAhead(CanvasPainter painter, TimeSpan budget)
    {
        if (_ahead.Count == 0)
        {
            return;
        }

        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < _ahead.Count && Stopwatch.GetElapsedTime(started) < budget; i++)
        {
            SpriteTexture entry = _ahead[i];
            if (entry.IsReadyToUpload)
            {
                painter.UploadAhead(entry);
            }
        }

        _ahead.RemoveAll(static e => e.IsLoaded || e.IsReleased);
    }

    /// <summary>
    /// Paints, in parallel, every sprite of the drawing list that is not on the GPU yet, and waits
    /// for them. One that lies wholly off the canvas, as a panel waiting to drop in, is kept on disk
    /// by a worker meanwhile, painted there if it is not yet, and read in the frame it comes into
    /// view: reading is quick where painting it then, perhaps the first painting of the run, is not.
    /// </summary>
    public void PrepareDrawn(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly DrawCommand c in commands)
        {
            if (c.Sprite is Sprite sprite && !(sprite.BackendHandle is SpriteTexture { IsLoaded: true }))
            {
                SpriteTexture entry = SpriteTexture.For(sprite);
                if (c.IsOffCanvas)
                {
                    // A painting that fails here fails again, and is handled, where the sprite is drawn.
                    if (_waiting.Add(entry))
                    {
                        _ = Task.Run(entry.KeepOnDisk);
                    }
                }
                else if (!_missing.Contains(entry))
                {
                    _missing.Add(entry);
                }
            }
        }

        if (_missing.Count > 1)
        {
            PrepareAll(_missing, largestFirst: true);
        }

        // A single sprite is painted where it is first drawn; nothing would run beside it.
        _missing.Clear();
    }

    private static void PrepareAll(IList<SpriteTexture> entries, bool largestFirst, ParallelOptions? painters = null)
    {
        IEnumerable<SpriteTexture> waiting = entries.Where(e => !e.IsPrepared);
        SpriteTexture[] ordered = [.. largestFirst ? waiting.OrderByDescending(e => e.Area) : waiting];
        if (ordered.Length > 0)
        {
            // Handed out one at a time in order, so the first start first and the others fill in.
            Parallel.ForEach(Partitioner.Create(ordered, EnumerablePartitionerOptions.NoBuffering), painters ?? Painters, e => e.Prepare());
        }
    }
}
