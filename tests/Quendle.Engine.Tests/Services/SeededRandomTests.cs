/*
 * Checks the seeded random source: the seed alone decides the sequence, integer ranges leave out
 * their upper end, and float ranges stay between their ends. All but the last test use fixed
 * seeds, so they draw the same numbers in every run and their checks on coverage and spread do not
 * pass or fail by chance.
 */
namespace Quendle.Engine.Tests;

public sealed class SeededRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);

        // Both sources make the same kinds of draw in the same order, so mixing the kinds must not
        // bring them out of step.
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Range(-5f, 5f), b.Range(-5f, 5f));
            Assert.Equal(a.Value, b.Value);
        }
    }

    [Fact]
    public void Different_seeds_give_different_numbers()
    {
        var a = new SeededRandom(1);
        var b = new SeededRandom(2);

        // Compares the two sequences place by place; a few chance matches are allowed for.
        var same = Enumerable.Range(0, 50).Count(_ => a.Range(0, 1_000_000) == b.Range(0, 1_000_000));

        Assert.True(same < 5);
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 2)]
    [InlineData(-3, 3)]
    public void Integer_range_reaches_every_value_from_min_to_below_max(int min, int maxExclusive)
    {
        var random = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var n = random.Range(min, maxExclusive);
            Assert.InRange(n, min, maxExclusive - 1);
            seen.Add(n);
        }

        // Every draw was in bounds, so a full count means each value came up: -3 to 3 has 3 - (-3)
        // = 6 values, -3 to 2.
        Assert.Equal(maxExclusive - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void An_empty_integer_range_gives_its_minimum(int min, int maxExclusive)
    {
        Assert.Equal(min, new SeededRandom(3).Range(min, maxExclusive));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(10f, 10f)]
    [InlineData(3f, -3f)]
    public void Float_range_stays_between_its_ends(float min, float max)
    {
        var random = new SeededRandom(11);
        // The ends may come reversed, as in 3 to -3, but InRange needs them sorted. It includes
        // both, so 10 to 10 must give exactly 10.
        var low = Math.Min(min, max);
        var high = Math.Max(min, max);
        for (var i = 0; i < 5000; i++)
        {
            Assert.InRange(random.Range(min, max), low, high);
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void Float_range_spreads_over_its_whole_span()
    {
        var random = new SeededRandom(5);
        var samples = Enumerable.Range(0, 5000).Select(_ => random.Range(-1f, 1f)).ToArray();

        // The outer 0.01 is 0.5% of the span of 2, so about 25 of the 5000 samples should fall
        // there at either end.
        Assert.True(samples.Min() < -0.99f);
        Assert.True(samples.Max() > 0.99f);
    }

    [Fact]
    public void The_seed_is_kept_so_a_run_can_be_repeated()
    {
        var chosen = new SeededRandom();
        var replay = new SeededRandom(chosen.Seed);

        Assert.Equal(chosen.Range(0, int.MaxValue), replay.Range(0, int.MaxValue));
    }
}
