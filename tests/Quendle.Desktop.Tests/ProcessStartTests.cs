/*
 * Checks how a process's start time is found, first from the text of a Linux stat line and then
 * from the running system. The parsing cases need no real process, while the live reading is
 * compared with the base library's Process class and is skipped off Linux.
 */
using System.Diagnostics;

namespace Quendle.Desktop.Tests;

public class ProcessStartTests
{
    [Theory]
    [InlineData("4242 (Quendle) S 1 4242 4242 0 -1 4194560 9 0 0 0 3 1 0 0 20 0 12 0 876543 3600000 900 18446744073709551615", 876543L)]
    [InlineData("7 (a (b) c) R 1 7 7 0 -1 0 0 0 0 0 0 0 0 0 20 0 1 0 12 0 0", 12L)]
    [InlineData("7 (x) S 1 7 7 0 -1 0 0 0 0 0 0 0 0 0 20 0 1 0", null)]
    [InlineData("7 (x) S 1 7 7 0 -1 0 0 0 0 0 0 0 0 0 20 0 1 0 -5 0", null)]
    [InlineData("no name here", null)]
    public void The_start_is_the_22nd_field_counted_after_the_bracketed_name(string stat, long? ticks)
    {
        // The state letter is field 3, so the start is the 20th value after the last closing
        // bracket; a name may itself hold brackets and spaces. Too few fields, a negative start or
        // no bracket give null.
        Assert.Equal(ticks, ProcessStart.StartTicks(stat));
    }

    [SkippableFact]
    public void The_start_read_from_the_system_agrees_with_the_base_librarys_process_class()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The start is read from the system's process table on Linux only; elsewhere the process class gives it.");
        using var self = Process.GetCurrentProcess();
        DateTime expected = self.StartTime.ToUniversalTime();

        // Both count the start in ticks of the system's clock, a hundredth of a second; a pause
        // between the readings here only widens the window the age must fall in.
        TimeSpan before = DateTime.UtcNow - expected;
        TimeSpan? age = ProcessStart.AgeOnLinux();
        TimeSpan after = DateTime.UtcNow - expected;
        DateTime read = ProcessStart.Utc();

        Assert.NotNull(age);
        Assert.InRange(age.Value, before - TimeSpan.FromMilliseconds(20), after + TimeSpan.FromMilliseconds(20));
        Assert.Equal(DateTimeKind.Utc, read.Kind);
        Assert.InRange((read - expected).Duration(), TimeSpan.Zero, TimeSpan.FromMilliseconds(500));
    }
}
