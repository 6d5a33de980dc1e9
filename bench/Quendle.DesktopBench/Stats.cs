namespace Quendle.DesktopBench;

/// <summary>The median and 95th percentile of a list of frame times.</summary>
internal readonly record struct Stats(int Count, double Median, double P95)
{
    /// <summary>Sorts a copy of the times and reads its median and 95th percentile.</summary>
    public static Stats Of(IReadOnlyList<double> times)
    {
        if (times.Count == 0)
        {
            return new Stats(0, double.NaN, double.NaN);
        }

        double[] sorted = [.. times.Order()];
        return new Stats(sorted.Length, At(sorted, 0.5), At(sorted, 0.95));
    }

    private static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
}
