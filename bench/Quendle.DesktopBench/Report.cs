/*
 * Runs each benchmark in a child process, one after another so that they do not compete for the
 * machine, and prints the numbers as text tables. Measurements start this same assembly again with
 * "--measure" and come back as RESULT and CHANGE lines on its standard output, so the order of
 * fields printed there and read here must agree. Start-up times come from the game's own process
 * instead, picked out of its log by patterns that depend on the wording of the messages. The
 * methods share no fields; what passes from one run to the next is a data folder, reused for warm
 * runs and made afresh for cold ones.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quendle.DesktopBench;

/// <summary>Runs every measurement in a process of its own and prints the results as one table.</summary>
internal static partial class Report
{
    /// <summary>
    /// Runs that count towards a start-up figure; the loops make one more, 5 in all, and drop the
    /// first.
    /// </summary>
    private const int StartRuns = 4;

    /// <summary>Measures the frames given of each window, then the start-up, and prints both.</summary>
    public static int Run(int frames)
    {
        string f = frames.ToString(CultureInfo.InvariantCulture);
        // The window measurements and the journey finish before the table begins, so a child that
        // gives no result throws before anything is printed.
        Result bare = Measure("bare", f);
        Result home = Measure("game", "Home", f);
        Result main = Measure("game", "Main", f);
        Result homeWarm = MeasureWarm("Home", f);
        Result mainWarm = MeasureWarm("Main", f);
        // Only the switched frame is read from these two, so 30 frames are enough: the child asks
        // for the new scene on frame 120, the last of its warm-up, and times frame 122.
        Result menuToMain = Measure("game", "Menu_2", "30", "Main");
        Result homeToAbout = Measure("game", "Home", "30", "About");
        (Result journey, string[] changes) = MeasureWithLines("journey");

        Console.WriteLine($"Frame cost, {frames} frames after {Measurement.WarmUpFrames} of warm-up, as fast as the window goes");
        Console.WriteLine("(cold: a fresh data folder; warm: the data folder of an earlier run of the same scene):");
        Console.WriteLine($"{"window",-14} {"median ms",10} {"p95 ms",8} {"x bare",7} {"p95 x bare",11} {"peak RSS MB",12} {"frames that allocate",21} {"bytes",8}");
        // The bare window is its own yardstick, so its row shows 1.00 in both ratio columns.
        foreach ((string name, Result r) in new[] { ("bare window", bare), ("Home, cold", home), ("Home, warm", homeWarm), ("Main, cold", main), ("Main, warm", mainWarm) })
        {
            Console.WriteLine(FormattableString.Invariant(
                $"{name,-14} {r.Median,10:F2} {r.P95,8:F2} {r.Median / bare.Median,7:F2} {r.P95 / bare.P95,11:F2} {r.PeakMegabytes,12:F1} {r.AllocatingFrames,21} {r.AllocatedBytes,8}"));
        }


        Console.WriteLine();
        Console.WriteLine("First frame of a scene switched to while the game runs (the largest stall a player sees):");
        Console.WriteLine(FormattableString.Invariant($"  Menu_2 -> Main  {menuToMain.Switched,7:F1} ms"));
        Console.WriteLine(FormattableString.Invariant($"  Home -> About   {homeToAbout.Switched,7:F1} ms"));

        Console.WriteLine();
        Console.WriteLine($"Every scene change on a player's way through the game at {Quendle.Desktop.GameWindow.FramesPerSecond} frames per second, each scene looked at for {Journey.LookSeconds:F1} s before the tap");
        Console.WriteLine("(the frame that builds the new scene, its first frame, the worst of the ten after; ms):");
        Console.WriteLine($"  {"change",-30} {"build",7} {"first",7} {"after",7}");
        foreach (string change in changes)
        {
            // Element 0 is the word CHANGE, then come the two scene names and three times, which
            // are printed as received. A space in a scene name would shift the columns.
            string[] c = change.Split(' ');
            Console.WriteLine($"  {c[1] + " -> " + c[2],-30} {c[3],7} {c[4],7} {c[5],7}");
        }

        Console.WriteLine(FormattableString.Invariant($"  peak RSS after the whole way: {journey.PeakMegabytes:F1} MB"));

        Console.WriteLine();
        Console.WriteLine($"Start-up of the game's own process, {StartRuns} runs after one to warm the disk caches (median, then each run);");
        Console.WriteLine("cold: each run in a fresh data folder; warm: all in one, which the first run made:");
        Console.WriteLine("  a bare window, for comparison:");
        Line("    first frame shown after", Enumerable.Range(0, StartRuns + 1).Select(_ => Measure("bare-start").Median).Skip(1).ToArray());
        // The run must last until "Home" has been shown, or its two times come out as NaN.
        StartUp("from the preloader, cold", ["--frames", "420"], "Preloader", "Home", warm: false);
        StartUp("from the preloader, warm", ["--frames", "420"], "Preloader", "Home", warm: true);
        StartUp("--scene Main, cold", ["--frames", "30", "--scene", "Main", "--picture", "Th_1_Pic_5"], "Main", null, warm: false);
        StartUp("--scene Main, warm", ["--frames", "30", "--scene", "Main", "--picture", "Th_1_Pic_5"], "Main", null, warm: true);
        return 0;
    }

    // A run to make a data folder, then the measured run in the same folder.
    private static Result MeasureWarm(string scene, string frames)
    {
        string data = Directory.CreateTempSubdirectory("quendle-warm-").FullName;
        try
        {
            // This result is dropped; the run only fills the folder. "--data-dir" and its folder
            // must stay the last two arguments, because the child looks for them only there.
            _ = Measure("game", scene, frames, "--data-dir", data);
            return Measure("game", scene, frames, "--data-dir", data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void StartUp(string title, string[] args, string first, string? next, bool warm)
    {
        var starts = new List<StartTimes>();
        // Null makes StartOnce create and delete a folder for each run, which is what makes a run
        // cold.
        string? shared = warm ? Directory.CreateTempSubdirectory("quendle-start-warm-").FullName : null;
        try
        {
            for (int run = 0; run <= StartRuns; run++)
            {
                StartTimes s = StartOnce(args, first, next, shared);
                // Run 0 is left out of the figures; in a warm series it also fills the shared
                // folder for runs 1 to 4.
                if (run > 0)
                {
                    starts.Add(s);
                }
            }
        }
        finally
        {
            if (shared is not null)
            {
                Directory.Delete(shared, recursive: true);
            }
        }

        Console.WriteLine($"  {title}:");
        Line($"    first frame shown after", starts.Select(s => s.FirstFrame));
        Line($"    \"{first}\" first frame took", starts.Select(s => s.FirstSceneFrame));
        if (next is not null)
        {
            Line($"    \"{next}\" shown after", starts.Select(s => s.Next));
            Line($"    \"{next}\" first frame took", starts.Select(s => s.NextFrame));
        }
    }

    private static void Line(string label, IEnumerable<double> values)
    {
        // Copied once, since the values are read twice below and may be a lazy query.
        double[] v = [.. values];
        string each = string.Join(" ", v.Select(x => x.ToString("F0", CultureInfo.InvariantCulture)));
        // With four runs the median is the lower of the middle two: 300, 310, 320 and 400 give
        // 310. NaN sorts before every number, so a run without a time moves the pick.
        Console.WriteLine(FormattableString.Invariant($"{label,-36} {Stats.Of(v).Median,7:F0} ms   ({each})"));
    }

    private static StartTimes StartOnce(string[] args, string first, string? next, string? shared)
    {
        string data = shared ?? Directory.CreateTempSubdirectory("quendle-start-").FullName;
        string logFile = Path.Combine(data, Quendle.Game.GameIdentity.LogFileName);
        try
        {
            // A folder used again keeps its cache and settings; only this run's log is read.
            File.Delete(logFile);
            string game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quendle.exe" : "Quendle");
            var start = new ProcessStartInfo(File.Exists(game) ? game : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            if (!File.Exists(game))
            {
                // Must be added before the game's arguments, as dotnet takes the first one as the
                // program to run.
                start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quendle.dll"));
            }

            foreach (string a in (string[])["--data-dir", data, .. args])
            {
                start.ArgumentList.Add(a);
            }

            using Process p = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
            // Both pipes are emptied in the background and the text dropped; a full pipe would
            // block the game, and the wait below would not end.
            _ = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            p.WaitForExit();
            // Read after the exit, when the game has finished writing; a missing log throws.
            string log = File.ReadAllText(logFile);
            (double firstAt, double firstTook) = Shown(log, first);
            (double nextAt, double nextTook) = next is null ? (double.NaN, double.NaN) : Shown(log, next);
            Match m = FirstFrame().Match(log);
            double firstFrame = m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
            return new StartTimes(firstFrame, firstTook, nextAt, nextTook);
        }
        finally
        {
            // A shared folder belongs to StartUp, which still needs it for the next run.
            if (shared is null)
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static (double At, double Took) Shown(string log, string scene)
    {
        // For "Home", the text "Home" was first shown 1530 ms after the process started; that
        // frame took 12.4 ms gives (1530, 12.4). The quotes keep a scene from matching inside a
        // longer name, and a scene never logged gives NaN twice.
        Match m = Regex.Match(log, "\"" + Regex.Escape(scene) + "\" was first shown ([0-9]+) ms after the process started; that frame took ([0-9.]+) ms");
        return m.Success
            ? (double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))
            : (double.NaN, double.NaN);
    }

    private static Result Measure(params string[] args) => MeasureWithLines(args).Result;

    private static (Result Result, string[] Changes) MeasureWithLines(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The "--measure" that follows sends the child to Measurement.Run rather than back into
        // this report.
        start.ArgumentList.Add(typeof(Report).Assembly.Location);
        start.ArgumentList.Add("--measure");
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using Process p = Process.Start(start) ?? throw new InvalidOperationException("The measurement did not start.");
        // Drained alongside standard output; reading one after the other could leave the child
        // stuck on a full error pipe.
        _ = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        string? line = output.Split('\n').FirstOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"The measurement {string.Join(' ', args)} printed no result:\n{output}");
        // "RESULT 900 1.234 2.345 210.5 NaN 3 96" gives v[0] = 900, the frame count, which is not
        // kept, and v[1] to v[6] fill Result in order. The invariant culture reads "NaN" as a
        // number.
        double[] v = [.. line.Split(' ')[1..].Select(x => double.Parse(x, CultureInfo.InvariantCulture))];
        string[] changes = [.. output.Split('\n').Where(l => l.StartsWith("CHANGE ", StringComparison.Ordinal))];
        return (new Result(v[1], v[2], v[3], v[4], (int)v[5], (long)v[6]), changes);
    }

    [GeneratedRegex("The first frame was shown ([0-9]+) ms after the process started")]
    private static partial Regex FirstFrame();

    /// <summary>
    /// Switched is NaN when no scene switch was timed. For the journey only PeakMegabytes carries a
    /// value; its other fields are 0.
    /// </summary>
    private readonly record struct Result(double Median, double P95, double PeakMegabytes, double Switched, int AllocatingFrames, long AllocatedBytes);

    /// <summary>
    /// FirstFrame and Next are milliseconds since the process started, the other two how long one
    /// frame took; NaN stands for a time not asked for or not found in the log.
    /// </summary>
    private readonly record struct StartTimes(double FirstFrame, double FirstSceneFrame, double Next, double NextFrame);
}
