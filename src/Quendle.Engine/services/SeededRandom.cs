namespace Quendle.Engine;

/// <summary>Random numbers from a seed, so a run can be repeated; the seed is kept for the log.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random _random;

    /// <summary>Numbers from the given seed.</summary>
    public SeededRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>Numbers from a seed of its own choosing.</summary>
    public SeededRandom()
        : this(Random.Shared.Next())
    {
    }

    /// <summary>The seed the numbers come from.</summary>
    public int Seed { get; }

    /// <inheritdoc/>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <inheritdoc/>
    public float Range(float min, float max)
    {
        var t = NextUnit();
        if (t >= 1.0)
        {
            return max;
        }

        // Rounding to float may step past an end; keep the result between the two.
        var value = (float)(min + ((double)max - min) * t);
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <inheritdoc/>
    public float Value => (float)NextUnit();

    // A double from 0 to 1 with both ends reachable.
    private double NextUnit() => _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
}
