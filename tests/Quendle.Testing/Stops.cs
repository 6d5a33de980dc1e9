namespace Quendle.Game;

/// <summary>The stops of one leg of a walk, in the order they were reached.</summary>
public sealed class Stops(string leg, IReadOnlyList<Sight> sights)
{
    /// <summary>The leg's name.</summary>
    public string Leg { get; } = leg;

    /// <summary>Every stop, in order.</summary>
    public IReadOnlyList<Sight> All { get; } = sights;

    /// <summary>The scenes of the stops, in order.</summary>
    public IEnumerable<string> Scenes => All.Select(s => s.Scene);

    /// <summary>The last stop.</summary>
    public Sight Last => All.Count > 0 ? All[^1] : throw new InvalidOperationException($"The leg \"{Leg}\" made no stop.");

    /// <summary>The first stop at the scene; throws, naming the stops made, when the leg never stopped there.</summary>
    public Sight At(string scene) => At(scene, 1);

    /// <summary>The n-th stop (from 1) at the scene.</summary>
    public Sight At(string scene, int nth)
    {
        Sight[] at = [.. All.Where(s => s.Scene == scene)];
        return at.Length >= nth
            ? at[nth - 1]
            : throw new InvalidOperationException($"The leg \"{Leg}\" stopped {at.Length} times at \"{scene}\", not {nth}; its stops: {string.Join(", ", Scenes)}.");
    }
}
