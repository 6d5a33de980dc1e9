namespace Quendle.Engine;

/// <summary>The local time of day, with the zone's offset; fixed in tests.</summary>
public interface ITimeOfDay
{
    /// <summary>The local date and time with its offset from universal time.</summary>
    DateTimeOffset Now { get; }
}
