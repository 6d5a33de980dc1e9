using System.Diagnostics;
using System.Globalization;
using Quendle.Desktop;
using Quendle.Engine;
using Quendle.Game;
using Raylib_cs;

namespace Quendle.DesktopBench;

/// <summary>
/// One measurement, in a process of its own: frames of a bare Raylib window, or of the game's
/// window at a scene, run as fast as they can. Prints one line, "RESULT" with the frame count,
/// the median and 95th percentile in milliseconds, the process's peak resident memory in MB, and
/// the first frame of a scene switched to, if any, and how many measured frames allocated and
/// how many bytes they allocated in all, on the game's thread.
/// </summary>
internal static class Measurement
{
    /// <summary>Frames left out at the start, while the scene settles and the code warms up.</summary>
    public const int WarmUpFrames = 120;

    /// <summary>
    /// Runs the measurement named by the arguments: "bare FRAMES", "bare-start", "game SCENE FRAMES
    /// [SWITCH_TO]", or "journey"; a game run ending in "--data-dir FOLDER" keeps its files there (a second run then
    /// finds the pictures the first one drew), otherwise in a fresh folder of its own.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args[0] == "journey")
        {
            return Travel();
        }

        if (args[0] == "bare-start")
        {
            return BareStart();
        }

        string? dataFolder = null;
        if (args.Length > 2 && args[^2] == "--data-dir")
        {
            dataFolder = args[^1];
            args = args[..^2];
        }

        int frames = int.Parse(args[0] == "bare" ? args[1] : args[2], CultureInfo.InvariantCulture);
        return args[0] switch
        {
            "bare" => Bare(frames),
            "game" => Game(args[1], frames, args.Length > 3 ? args[3] : null, dataFolder),
            _ => 2,
        };
    }

    private static int Bare(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Bare window");
        Raylib.SetTargetFPS(0);
        var times = new List<double>(frames);
        for (int i = 0; i < WarmUpFrames + frames && !Raylib.WindowShouldClose(); i++)
        {
            long started = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            if (i >= WarmUpFrames)
            {
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }

        Raylib.CloseWindow();
        Print(Stats.Of(times), double.NaN, 0, 0);
        return 0;
    }

    // How long after its process started a bare window shows its first frame: the floor under the game's start-up.
    private static int BareStart()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        double shown = (DateTime.UtcNow - ProcessStart.Utc()).TotalMilliseconds;
        Raylib.CloseWindow();
        Print(Stats.Of([shown]), double.NaN, 0, 0);
        return 0;
    }

    private static int Game(string scene, int frames, string? switchTo, string? dataFolder)
    {
        string data = dataFolder ?? Directory.CreateTempSubdirectory("quendle-bench-").FullName;
        try
        {
            int total = WarmUpFrames + frames + (switchTo is null ? 0 : 2);
            string[] args = ["--data-dir", data, "--scene", scene, "--frames", total.ToString(CultureInfo.InvariantCulture), "--picture", "Th_1_Pic_5"];
            LaunchOptions options = LaunchOptions.Parse(args, out string? mistake) ?? throw new ArgumentException(mistake);
            var recorder = new FrameRecorder(WarmUpFrames, switchTo);
            using (var log = new FileLog(data, GameIdentity.LogFileName, TextWriter.Null))
            {
                new GameWindow(options, data, log) { TargetFramesPerSecond = 0, Watcher = recorder }.Run();
            }

            Print(Stats.Of(recorder.Times), recorder.SwitchedFrame, recorder.AllocatingFrames, recorder.AllocatedBytes);
            return 0;
        }
        finally
        {
            if (dataFolder is null)
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    // The player's way through every scene; one line per scene change, then the peak memory.
    private static int Travel()
    {
        string data = Directory.CreateTempSubdirectory("quendle-journey-").FullName;
        try
        {
            LaunchOptions options = LaunchOptions.Parse(["--data-dir", data], out string? mistake) ?? throw new ArgumentException(mistake);
            var journey = new Journey();
            using (var log = new FileLog(data, GameIdentity.LogFileName, TextWriter.Null))
            {
                new GameWindow(options, data, log) { Watcher = journey }.Run();
            }

            foreach (string line in journey.Lines())
            {
                Console.WriteLine(line);
            }

            Console.WriteLine(FormattableString.Invariant($"RESULT 0 0 0 {PeakMegabytes():F1} 0 0 0"));
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Print(Stats s, double switched, int allocatingFrames, long allocatedBytes) =>
        Console.WriteLine(FormattableString.Invariant($"RESULT {s.Count} {s.Median:F3} {s.P95:F3} {PeakMegabytes():F1} {switched:F1} {allocatingFrames} {allocatedBytes}"));

    // The high-water mark of resident memory, as the kernel counts it.
    private static double PeakMegabytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
            }
        }

        return double.NaN;
    }

    /// <summary>Keeps the frame times after the warm-up; optionally switches scene once halfway and times that scene's first frame.</summary>
    private sealed class FrameRecorder(int warmUp, string? switchTo) : IFrameWatcher
    {
        private int _frames;
        private int _switchedAt = -1;
        private long _allocated = GC.GetAllocatedBytesForCurrentThread();

        public List<double> Times { get; } = new(4096);

        public double SwitchedFrame { get; private set; } = double.NaN;

        public int AllocatingFrames { get; private set; }

        public long AllocatedBytes { get; private set; }

        public void FrameShown(World world, double milliseconds)
        {
            _frames++;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            if (_frames > warmUp && switchTo is null && allocated != _allocated)
            {
                AllocatingFrames++;
                AllocatedBytes += allocated - _allocated;
            }

            _allocated = allocated;
            if (_frames == _switchedAt)
            {
                SwitchedFrame = milliseconds;
                return;
            }

            if (_frames > warmUp && _frames != _switchedAt - 1)
            {
                Times.Add(milliseconds);
            }

            if (switchTo is not null && _frames == warmUp)
            {
                // The load takes effect at the end of the next frame; the frame after it is the new scene's first.
                world.Scenes.Load(switchTo);
                _switchedAt = _frames + 2;
            }
        }
    }
}
