using System.Diagnostics;
using Quendle.Engine;
using Quendle.Game;

/// <summary>What one change to the preferences costs: the whole file written to a temporary one, flushed to the disk and renamed over the old.</summary>
internal static class PreferenceWrites
{
    /// <summary>Prints the median and 99th-percentile cost of a write with the game's full record table, of a saved record, and of a write with a file at the store's size bound.</summary>
    public static void Report(int writes = 400)
    {
        string folder = Directory.CreateTempSubdirectory("quendle-bench-prefs-").FullName;
        try
        {
            using (var store = new JsonFilePreferences(folder, new SilentLog()))
            {
                FullTable(store);
                long bytes = new FileInfo(Path.Combine(folder, JsonFilePreferences.FileName)).Length;
                Times one = Measure(writes, i => store.SetInt(PreferenceKeys.HighScore, i));
                Times record = Measure(writes / 10, i => RecordTable.Enter(store, 100 + i, "Ana"));
                Console.WriteLine(FormattableString.Invariant(
                    $"preference write, the game's {PreferenceKeys.All.Length} keys ({bytes} B file): median {one.Median:F0} us, p99 {one.P99:F0} us; a saved record ({PreferenceKeys.Players.Length * 2 + 1} writes): median {record.Median:F0} us, p99 {record.P99:F0} us"));
                store.DeleteAll();
            }

            // Near the bound: a file of about a megabyte in one long string beside the game's keys.
            using (var store = new JsonFilePreferences(folder, new SilentLog()))
            {
                FullTable(store);
                store.SetString("Padding", new string('x', (int)(JsonFilePreferences.MaxFileBytes * 0.95)));
                Times near = Measure(writes / 10, i => store.SetInt(PreferenceKeys.HighScore, i));
                Console.WriteLine(FormattableString.Invariant(
                    $"preference write with a file near the {JsonFilePreferences.MaxFileBytes} B bound: median {near.Median:F0} us, p99 {near.P99:F0} us"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void FullTable(JsonFilePreferences store)
    {
        store.SetInt(PreferenceKeys.HighScore, 95);
        store.SetString(PreferenceKeys.BestPlayerName, "Newest player");
        store.SetInt(PreferenceKeys.Game_Rated, 1);
        for (int place = 0; place < RecordTable.Places; place++)
        {
            store.SetString(PreferenceKeys.Players[place], "Player of place " + place);
            store.SetInt(PreferenceKeys.Scores[place], 90 - place);
        }
    }

    private readonly record struct Times(double Median, double P99);

    private static Times Measure(int count, Action<int> write)
    {
        var micros = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            write(i + 1);
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        Array.Sort(micros);
        return new Times(micros[count / 2], micros[Math.Min(count - 1, (int)(count * 0.99))]);
    }
}
