using System.Diagnostics;
using System.Globalization;
using Quendle.Engine;
using Quendle.Game;

/// <summary>
/// The headless start-up: a fresh process of this program opens the game at the preloader, as the
/// game does, and tells how long after the process started the first frame was built, and when
/// "Home" was reached with frames run as fast as they go (the preloader's own wait is counted in
/// frames, not in seconds).
/// </summary>
internal static class StartUp
{
    /// <summary>The argument that makes this process the measured one.</summary>
    public const string ChildArgument = "--start-child";

    private const string Mark = "START ";

    /// <summary>Measures one start in this process and prints it on one line; the data folder is given.</summary>
    public static int Child(string dataFolder)
    {
        DateTime started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalMilliseconds;

        World world = GameSetup.CreateWorld(GameServices.Fakes(dataFolder: dataFolder, quiet: true).Services);
        GameSetup.Open(world);
        world.Frame(1f / 60f);
        double first = Since();
        var host = new HeadlessHost(world);
        host.StepUntilScene(SceneNames.Home);
        host.Step();
        double home = Since();
        Console.WriteLine(FormattableString.Invariant($"{Mark}{first:F1} {home:F1}"));
        return 0;
    }

    /// <summary>Starts the measured process a number of times after one to warm the disk caches, and prints the median and each run.</summary>
    public static void Report(int runs)
    {
        var times = new List<double[]>();
        for (int run = 0; run <= runs; run++)
        {
            double[] t = Once();
            if (run > 0)
            {
                times.Add(t);
            }
        }

        Console.WriteLine($"Start-up without a window, {runs} fresh processes after one to warm the disk caches (median, then each run):");
        string[] labels = ["first frame built", "\"Home\" reached"];
        for (int k = 0; k < labels.Length; k++)
        {
            double[] v = [.. times.Select(t => t[k])];
            string each = string.Join(" ", v.Select(x => x.ToString("F0", CultureInfo.InvariantCulture)));
            Console.WriteLine(FormattableString.Invariant($"  {labels[k],-32} {Stat.Of(v).Median,7:F0} ms after the process started   ({each})"));
        }
    }

    private static double[] Once()
    {
        string data = Directory.CreateTempSubdirectory("quendle-bench-start-").FullName;
        try
        {
            string self = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quendle.Bench.exe" : "Quendle.Bench");
            var start = new ProcessStartInfo(File.Exists(self) ? self : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            if (!File.Exists(self))
            {
                start.ArgumentList.Add(typeof(StartUp).Assembly.Location);
            }

            start.ArgumentList.Add(ChildArgument);
            start.ArgumentList.Add(data);
            using Process p = Process.Start(start) ?? throw new InvalidOperationException("The start-up measurement did not start.");
            Task<string> errors = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            string line = output.Split('\n').FirstOrDefault(l => l.StartsWith(Mark, StringComparison.Ordinal))
                ?? throw new InvalidOperationException($"The start-up measurement printed no result:\n{output}{errors.Result}");
            return [.. line[Mark.Length..].Split(' ').Select(x => double.Parse(x, CultureInfo.InvariantCulture))];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
