using System.Globalization;

// Frame cost and allocations of every scene of the game, run headless at 60 frames a second,
// then the start-up of fresh processes. Options: --frames N (measured frames per row, 3000),
// --row NAME (only that row), --no-start (leave out the start-up).
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
if (args.Length == 2 && args[0] == StartUp.ChildArgument)
{
    return StartUp.Child(args[1]);
}

int frames = 3000;
string? only = null;
bool startUp = true;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames":
            frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--row":
            only = args[++i];
            break;
        case "--no-start":
            startUp = false;
            break;
        default:
            Console.Error.WriteLine($"Unknown option \"{args[i]}\"; the options are --frames N, --row NAME and --no-start.");
            return 2;
    }
}

Console.WriteLine($"{Environment.ProcessorCount} cores, .NET {Environment.Version}, {frames} frames per row after its warm-up");

// First, while no picture has been drawn in this process yet, as in the game.
Console.WriteLine($"first two Menu_2 frames: {FirstMenu2.Measure():F1} ms");
PreferenceWrites.Report();
Console.WriteLine();

BenchScene[] rows = [.. BenchRows.All.Where(r => only is null || r.Name == only)];
if (rows.Length == 0)
{
    Console.Error.WriteLine($"There is no row \"{only}\"; the rows are {string.Join(", ", BenchRows.All.Select(r => r.Name))}.");
    return 2;
}

// A first pass over every row lets the runtime compile the code they run at its full optimisation,
// which it does in the background once a method has run for a while: after a pause for that,
// the measured pass meets the steady state.
foreach (BenchScene row in rows)
{
    row.Run(Math.Min(frames, 600));
}

Thread.Sleep(500);

Console.WriteLine($"{"row",-15} {"scene",-14} {"frames",6} {"median us",10} {"p99 us",9} {"median B",9} {"p99 B",7} {"mean B",8} {"allocating",11}");
var allocating = new List<(string Row, BenchResult Result)>();
foreach (BenchScene row in rows)
{
    BenchResult r = row.Run(frames);
    Console.WriteLine(FormattableString.Invariant(
        $"{row.Name,-15} {row.Scene,-14} {r.Frames,6} {r.Micros.Median,10:F1} {r.Micros.P99,9:F1} {r.Bytes.Median,9:F0} {r.Bytes.P99,7:F0} {r.MeanBytes,8:F1} {r.Allocating.Count,11}"));
    if (r.Allocating.Count > 0)
    {
        allocating.Add((row.Name, r));
    }
}

// The game's own steps and the physics apart from drawing, for the scenes that move bodies.
Console.WriteLine();
Console.WriteLine($"{"row",-15} {"update med",11} {"update p99",11} {"physics med",12} {"physics p99",12} {"both med",9} {"both p99",9} {"draw med",9} {"draw p99",9} {"end med",8} {"end p99",8}   (us per frame)");
foreach (BenchScene row in rows.Where(r => r.Name is "Main" or "Ball_Play" or "Ball_Menu"))
{
    SplitResult s = row.Run(frames, split: true).Split!;
    Console.WriteLine(FormattableString.Invariant(
        $"{row.Name,-15} {s.Update.Median,11:F1} {s.Update.P99,11:F1} {s.Physics.Median,12:F1} {s.Physics.P99,12:F1} {s.Both.Median,9:F1} {s.Both.P99,9:F1} {s.Draw.Median,9:F1} {s.Draw.P99,9:F1} {s.End.Median,8:F1} {s.End.P99,8:F1}"));
}

// Per-frame work allocates nothing in steady state: every frame that did is named here.
Console.WriteLine();
if (allocating.Count == 0)
{
    Console.WriteLine("No measured frame of any row allocated.");
}

// The row runs again with a probe to tell which parts of those frames allocated.
foreach ((string name, BenchResult r) in allocating)
{
    BenchResult probed = rows.First(row => row.Name == name).Run(frames, split: true);
    IReadOnlyList<AllocatingFrame> list = probed.Allocating.Count > 0 ? probed.Allocating : r.Allocating;
    Console.WriteLine($"ALLOCATES {name}: {r.Allocating.Count} frames");
    foreach (AllocatingFrame a in list.Take(12))
    {
        Console.WriteLine($"  {a}");
    }

    if (list.Count > 12)
    {
        Console.WriteLine($"  and {list.Count - 12} more");
    }
}

if (startUp)
{
    Console.WriteLine();
    StartUp.Report(runs: 5);
}

return allocating.Count == 0 ? 0 : 1;
