using System.Diagnostics;
using Quendle.Engine;
using Quendle.Game;

/// <summary>
/// One row of the table: the scene to open (with a picture chosen, for the play scene and its
/// results), the game's state to set before it opens, how to bring it to the state measured
/// (a panel opened by its controls, a player that keeps it busy), how long to warm it up, and
/// how many frames it can run before it leaves that state.
/// </summary>
internal sealed record BenchScene(string Name, string Scene)
{
    /// <summary>Frames run before the measured ones.</summary>
    public int WarmUpFrames { get; init; } = 120;

    /// <summary>The most frames the row can measure before its scene moves on.</summary>
    public int MaxFrames { get; init; } = int.MaxValue;

    /// <summary>The picture chosen before the scene opens, if any.</summary>
    public string? Picture { get; init; }

    /// <summary>Whether alerts, sharing and advertising show their panels, as on the desktop.</summary>
    public bool Panels { get; init; }

    /// <summary>The game's state as the scene would find it, set before it opens.</summary>
    public Action? Prepare { get; init; }

    /// <summary>Brings the opened scene to the state measured; gives what to do before each later frame.</summary>
    public Func<HeadlessHost, Action<int>>? Drive { get; init; }

    /// <summary>The object that must stay in the scene while it is measured (an open panel), if any.</summary>
    public string? Holds { get; init; }

    /// <summary>Runs the warm-up and the measured frames; with a probe, also takes each part of every measured frame.</summary>
    public BenchResult Run(int frames, bool split = false)
    {
        ProcessWideState.RestoreProcessStart();
        Prepare?.Invoke();

        // Quiet fakes: a log or sound kept in a list would count as the frame's allocation.
        FakeServiceSet fakes = GameServices.Fakes(seed: 1, quiet: true);
        Services services = Panels ? FakeServices.WithPanels(fakes, new GameSettings().AdOptions()) : fakes.Services;
        World world = GameSetup.CreateWorld(services);
        GameSetup.Open(world, Scene, Picture);
        var host = new HeadlessHost(world);
        Action<int>? perFrame = Drive?.Invoke(host);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            perFrame?.Invoke(i);
            world.Frame(1f / 60f);
        }

        Check(world);
        int n = Math.Min(frames, MaxFrames);
        var micros = new double[n];
        var bytes = new long[n];
        var update = new double[split ? n : 0];
        var physics = new double[split ? n : 0];
        var draw = new double[split ? n : 0];
        var end = new double[split ? n : 0];
        var parts = new string?[n];
        FrameProbe? probe = split ? new FrameProbe() : null;
        world.Probe = probe;
        for (int i = 0; i < n; i++)
        {
            perFrame?.Invoke(WarmUpFrames + i);
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Frame(1f / 60f);
            long t1 = Stopwatch.GetTimestamp();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - a0;
            micros[i] = (t1 - t0) * 1_000_000.0 / Stopwatch.Frequency;
            if (probe is not null)
            {
                physics[i] = probe.Micros(FramePart.Physics);
                draw[i] = probe.Micros(FramePart.Draw);
                end[i] = probe.Micros(FramePart.EndOfFrame);
                update[i] = probe.Micros(FramePart.Input) + probe.Micros(FramePart.FixedSteps) + probe.Micros(FramePart.Start)
                    + probe.Micros(FramePart.Update) + probe.Micros(FramePart.TasksAndTweens);
                parts[i] = bytes[i] > 0 ? AllocatingParts(probe) : null;
                probe.Clear();
            }
        }

        world.Probe = null;
        Check(world);
        var allocating = new List<AllocatingFrame>();
        for (int i = 0; i < n; i++)
        {
            if (bytes[i] > 0)
            {
                allocating.Add(new AllocatingFrame(WarmUpFrames + i, bytes[i], parts[i]));
            }
        }

        double[] both = [.. update.Zip(physics, (u, p) => u + p)];
        return new BenchResult(
            n,
            Stat.Of(micros),
            Stat.Of(bytes.Select(b => (double)b).ToArray()),
            bytes.Average(),
            allocating,
            split ? new SplitResult(Stat.Of(update), Stat.Of(physics), Stat.Of(both), Stat.Of(draw), Stat.Of(end)) : null);
    }

    // The parts of the frame that allocated, with their bytes: "Physics 264 B".
    private static string AllocatingParts(FrameProbe probe) =>
        string.Join(" + ", Enum.GetValues<FramePart>().Where(p => probe.Bytes(p) > 0).Select(p => $"{p} {probe.Bytes(p)} B"));

    // A row that left its state measures something else: the scene or its panel must still be there.
    private void Check(World world)
    {
        string active = world.Scenes.ActiveSceneName;
        if (active != Scene)
        {
            throw new InvalidOperationException($"The row \"{Name}\" left its scene \"{Scene}\" for \"{active}\" at frame {world.Time.FrameCount}.");
        }

        if (Holds is not null && world.Find(Holds) is not { ActiveInHierarchy: true })
        {
            throw new InvalidOperationException($"The row \"{Name}\" has no \"{Holds}\" shown at frame {world.Time.FrameCount}.");
        }
    }
}

/// <summary>The median and 99th percentile of a row's frames.</summary>
internal readonly record struct Stat(double Median, double P99)
{
    public static Stat Of(double[] values)
    {
        double[] sorted = [.. values.Order()];
        int n = sorted.Length;
        return n == 0 ? new Stat(double.NaN, double.NaN) : new Stat(sorted[n / 2], sorted[Math.Min(n - 1, (int)(n * 0.99))]);
    }
}

/// <summary>
/// Microseconds per frame of the game's own steps (input, per-step calls, starts, per-frame
/// steps, tasks and tweens), of the physics steps, of both, of building the drawing list, and of
/// the end of the frame (end-of-frame tasks, destroys, a scene change).
/// </summary>
internal sealed record SplitResult(Stat Update, Stat Physics, Stat Both, Stat Draw, Stat End);

/// <summary>What one row measured: microseconds and bytes per frame, and each frame that allocated.</summary>
internal sealed record BenchResult(int Frames, Stat Micros, Stat Bytes, double MeanBytes, IReadOnlyList<AllocatingFrame> Allocating, SplitResult? Split);

/// <summary>A measured frame that allocated: its number from the scene's start, its bytes, and, when the frame was probed, the parts that allocated.</summary>
internal readonly record struct AllocatingFrame(int Frame, long Bytes, string? Parts)
{
    public override string ToString() => Parts is null ? $"frame {Frame}: {Bytes} B" : $"frame {Frame}: {Parts}";
}
