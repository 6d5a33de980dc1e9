using System.Diagnostics;
using Quendle.Engine;
using Quendle.Game;

/// <summary>One scene to measure: how to open it, how long to warm it up, and how many frames it can run.</summary>
internal sealed record BenchScene(string Name, string Scene, int WarmUpFrames, int MaxFrames, Func<HeadlessHost, Action<int>>? Drive = null, Action<World>? Register = null)
{
    public static readonly BenchScene[] All =
    [
        // The preloader brings up "Home" after about 280 frames, so it is measured before that.
        new("Preloader", SceneNames.Preloader, 20, 240),
        new("Home", SceneNames.Home, 120, int.MaxValue),
        new("Main", SceneNames.Main, 600, int.MaxValue, MainPlayer.Drive),
        new("Menu_1", SceneNames.Menu_1, 120, int.MaxValue),

        // Two hundred picture entries and the unlock rule every frame, with a few pictures solved.
        new("Menu_2", SceneNames.Menu_2, 120, int.MaxValue, SolvedPictures),

        // Sparkles go off along the ring for its first 2.4 s and each lives 2 s, so the good answer
        // is measured while they run: from frame 10 to frame 260.
        new("Good_Answer", SceneNames.Good_Answer, 10, 250),

        // A sticker carried to its frame and dropped, carried back and let go, without a pause.
        new("Drag", DragPlayer.Scene, 240, int.MaxValue, DragPlayer.Drive, DragPlayer.Register),

        // The ball bounces between the paddle, the walls and the bricks; warmed up until every
        // vowel mark's puff has been made.
        new("Ball_Play", SceneNames.Ball_Play, 3000, int.MaxValue, BallPlayer.Drive),
    ];

    /// <summary>
    /// Milliseconds of the first two "Menu_2" frames in a fresh process (the grid shows its cards
    /// from the second), and of painting every sprite they draw: the grid's twenty picture cards,
    /// the backdrop and the controls.
    /// </summary>
    public static (double FrameMs, double PaintMs, int Sprites) FirstMenu2Frame()
    {
        GameProcess.RestoreProcessStart();
        World world = GameSetup.CreateWorld(GameServices.Fakes(seed: 1, quiet: true).Services);
        long t0 = Stopwatch.GetTimestamp();
        GameSetup.Open(world, SceneNames.Menu_2);
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        long t1 = Stopwatch.GetTimestamp();
        var painted = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (DrawCommand command in world.DrawCommands)
        {
            if (command.Sprite is { } sprite && painted.Add(sprite))
            {
                _ = sprite.Pixels;
            }
        }

        long t2 = Stopwatch.GetTimestamp();
        return ((t1 - t0) * 1000.0 / Stopwatch.Frequency, (t2 - t1) * 1000.0 / Stopwatch.Frequency, painted.Count);
    }

    private static Action<int> SolvedPictures(HeadlessHost host)
    {
        Menu_1.Theme_Index = 6;
        for (int p = 1; p <= 7; p++)
        {
            GameManager.Completed[6, p] = 1;
        }

        GameManager.Completed[2, 20] = 1;
        return _ => { };
    }

    public BenchResult Run(int frames)
    {
        GameProcess.RestoreProcessStart();
        // Quiet fakes: a log or sound kept in a list would count as the frame's allocation.
        World world = GameSetup.CreateWorld(GameServices.Fakes(seed: 1, quiet: true).Services);
        Register?.Invoke(world);
        GameSetup.Open(world, Scene, Scene is SceneNames.Main or SceneNames.Good_Answer ? "Th_1_Pic_5" : null);
        var host = new HeadlessHost(world);
        Action<int>? perFrame = Drive?.Invoke(host);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            perFrame?.Invoke(i);
            world.Frame(1f / 60f);
        }

        int n = Math.Min(frames, MaxFrames);
        var micros = new double[n];
        var bytes = new long[n];
        for (int i = 0; i < n; i++)
        {
            perFrame?.Invoke(WarmUpFrames + i);
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Frame(1f / 60f);
            long t1 = Stopwatch.GetTimestamp();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - a0;
            micros[i] = (t1 - t0) * 1_000_000.0 / Stopwatch.Frequency;
        }

        double mean = bytes.Average();
        int allocating = bytes.Count(b => b > 0);
        Array.Sort(micros);
        Array.Sort(bytes);
        return new BenchResult(n, micros[n / 2], micros[Math.Min(n - 1, (int)(n * 0.99))], bytes[n / 2], mean, allocating);
    }
}

/// <summary>What one scene measured.</summary>
internal readonly record struct BenchResult(int Frames, double MedianMicros, double P99Micros, long MedianBytes, double MeanBytes, int AllocatingFrames);
