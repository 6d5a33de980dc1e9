/*
 * Checks that the system clock turns an instant into local time with the zone's offset, and that
 * the fixed clock moves only when told to. ZonedClock supplies a set instant and zone, so the
 * machine's own settings play no part.
 */
namespace Quendle.Engine.Tests;

public sealed class TimeOfDayTests
{
    [Theory]
    [InlineData(5.5)]
    [InlineData(-3)]
    [InlineData(0)]
    public void The_system_clock_gives_the_local_time_with_the_zone_offset(double hours)
    {
        // Late enough to cross midnight: at 5.5 hours the local time is 05:00 on the 19th, at -3
        // it is 20:30 on the 18th.
        var utc = new DateTimeOffset(2026, 12, 18, 23, 30, 0, TimeSpan.Zero);
        TimeSpan offset = TimeSpan.FromHours(hours);
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test", offset, "Test", "Test");

        DateTimeOffset now = new SystemTimeOfDay(new ZonedClock(utc, zone)).Now;

        Assert.Equal(offset, now.Offset);
        // DateTimeOffset equality compares instants and ignores the offset, so the offset and the
        // local reading need checks of their own.
        Assert.Equal(utc, now);
        Assert.Equal(utc.UtcDateTime + offset, now.DateTime);
    }

    [Fact]
    public void The_fixed_clock_stands_still_until_it_is_moved()
    {
        var clock = new FixedTimeOfDay();
        DateTimeOffset start = clock.Now;

        Assert.Equal(FixedTimeOfDay.DefaultNow, start);
        Assert.Equal(start, clock.Now);
        clock.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal(new DateTimeOffset(2026, 3, 14, 11, 40, 0, TimeSpan.FromHours(2)), clock.Now);
    }

    private sealed class ZonedClock(DateTimeOffset utc, TimeZoneInfo zone) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => zone;

        public override DateTimeOffset GetUtcNow() => utc;
    }
}
