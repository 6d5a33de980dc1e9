namespace Quendle.Engine;

/// <summary>The machine's clock in its local zone.</summary>
public sealed class SystemTimeOfDay : ITimeOfDay
{
    private readonly TimeProvider _clock;

    /// <summary>Reads the system clock, or another provider of the time (a test's, a zone of its own).</summary>
    public SystemTimeOfDay(TimeProvider? clock = null) => _clock = clock ?? TimeProvider.System;

    /// <inheritdoc/>
    public DateTimeOffset Now => _clock.GetLocalNow();
}
