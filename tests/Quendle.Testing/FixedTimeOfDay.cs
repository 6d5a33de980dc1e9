namespace Quendle.Engine;

/// <summary>A time of day for tests: it stands still until the test sets or moves it.</summary>
public sealed class FixedTimeOfDay : ITimeOfDay
{
    /// <summary>The default moment: ten past ten in the morning, two hours ahead of universal time.</summary>
    public static readonly DateTimeOffset DefaultNow = new(2026, 3, 14, 10, 10, 0, TimeSpan.FromHours(2));

    /// <summary>Starts at the given moment, or at <see cref="DefaultNow"/>.</summary>
    public FixedTimeOfDay(DateTimeOffset? now = null) => Now = now ?? DefaultNow;

    /// <inheritdoc/>
    public DateTimeOffset Now { get; set; }

    /// <summary>Moves the clock on.</summary>
    public void Advance(TimeSpan by) => Now += by;
}
