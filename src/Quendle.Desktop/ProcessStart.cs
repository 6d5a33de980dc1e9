using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quendle.Desktop;

/// <summary>
/// When the process started, as the system tells it. On Linux it is read from the process's own
/// entry in /proc and the clock since boot, which is where the base library's process class reads
/// it too, without loading that class and the libraries under it for a line of the log; elsewhere,
/// or when they cannot be read, the process class answers.
/// </summary>
internal static partial class ProcessStart
{
    private const int ClockTicksSetting = 2;
    private const int ClockSinceBoot = 7;

    /// <summary>The moment the process started, in universal time.</summary>
    public static DateTime Utc() =>
        OperatingSystem.IsLinux() && AgeOnLinux() is TimeSpan age ? DateTime.UtcNow - age : FromProcessClass();

    /// <summary>
    /// The start of the process in clock ticks after boot, from the text of /proc/self/stat: the
    /// 22nd field, counted after the name in brackets, which may itself hold spaces and brackets.
    /// Null when the text has no such field.
    /// </summary>
    internal static long? StartTicks(string stat)
    {
        int nameEnd = stat.LastIndexOf(')');
        if (nameEnd < 0)
        {
            return null;
        }

        // The field after the name is the third of the line.
        string[] fields = stat[(nameEnd + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        const int StartField = 22 - 3;
        return fields.Length > StartField && long.TryParse(fields[StartField], NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) ? ticks : null;
    }

    /// <summary>How long ago the process started, read from /proc and the clock since boot; null where they cannot be read.</summary>
    internal static TimeSpan? AgeOnLinux()
    {
        try
        {
            long ticksPerSecond = SystemSetting(ClockTicksSetting);
            if (StartTicks(File.ReadAllText("/proc/self/stat")) is not long started || ticksPerSecond <= 0 || ClockTime(ClockSinceBoot, out ClockReading now) != 0)
            {
                return null;
            }

            TimeSpan sinceBoot = TimeSpan.FromTicks((now.Seconds * TimeSpan.TicksPerSecond) + (now.Nanoseconds / TimeSpan.NanosecondsPerTick));
            return sinceBoot - TimeSpan.FromSeconds(started / (double)ticksPerSecond);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // Apart, so that the process class is loaded only when it is asked.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static DateTime FromProcessClass()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }

    [LibraryImport("libc.so.6", EntryPoint = "sysconf")]
    private static partial nint SystemSetting(int name);

    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")]
    private static partial int ClockTime(int clock, out ClockReading time);

    [StructLayout(LayoutKind.Sequential)]
    private struct ClockReading
    {
        public nint Seconds;
        public nint Nanoseconds;
    }
}
