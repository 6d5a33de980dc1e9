using System.Diagnostics;

namespace Quendle.Engine;

/// <summary>The parts of a frame that a <see cref="FrameProbe"/> tells apart, in the frame's order.</summary>
public enum FramePart
{
    /// <summary>Input events.</summary>
    Input,

    /// <summary>The per-step calls of the fixed steps.</summary>
    FixedSteps,

    /// <summary>The physics steps, with their contact callbacks.</summary>
    Physics,

    /// <summary>Components created or started this frame.</summary>
    Start,

    /// <summary>The per-frame steps of the components.</summary>
    Update,

    /// <summary>Tasks that are due, and tweens.</summary>
    TasksAndTweens,

    /// <summary>Building the drawing list.</summary>
    Draw,

    /// <summary>End-of-frame tasks, deferred destroys and a requested scene change.</summary>
    EndOfFrame,
}

/// <summary>
/// Where a frame's time and allocations go, part by part, for measurements: set one as the
/// world's <see cref="World.Probe"/>, run frames, read the sums, <see cref="Clear"/>. Without a
/// probe the frame takes no readings.
/// </summary>
public sealed class FrameProbe
{
    /// <summary>How many parts a frame has.</summary>
    public const int PartCount = (int)FramePart.EndOfFrame + 1;

    private readonly long[] _ticks = new long[PartCount];
    private readonly long[] _bytes = new long[PartCount];
    private long _lastTicks;
    private long _lastBytes;

    /// <summary>Stopwatch ticks spent in a part since the last clear.</summary>
    public long Ticks(FramePart part) => _ticks[(int)part];

    /// <summary>Microseconds spent in a part since the last clear.</summary>
    public double Micros(FramePart part) => _ticks[(int)part] * 1_000_000.0 / Stopwatch.Frequency;

    /// <summary>Bytes the frame's thread allocated in a part since the last clear.</summary>
    public long Bytes(FramePart part) => _bytes[(int)part];

    /// <summary>Sets every sum back to zero.</summary>
    public void Clear()
    {
        Array.Clear(_ticks);
        Array.Clear(_bytes);
    }

    /// <summary>Called by the frame as it begins: the readings start from here.</summary>
    internal void Begin()
    {
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        _lastTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>Called by the frame as a part ends: what passed since the last reading goes to that part.</summary>
    internal void End(FramePart part)
    {
        long ticks = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _ticks[(int)part] += ticks - _lastTicks;
        _bytes[(int)part] += bytes - _lastBytes;

        // The reading's own cost goes to no part.
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        _lastTicks = Stopwatch.GetTimestamp();
    }
}
