namespace Quendle.Game;

/// <summary>
/// What a player saw at one stop of a walk through the game: the scene that was active, what
/// the named things there showed (a text, a button's label, a picture's name) or what happened
/// (a link opened, a message shared), and the buttons in sight that a tap on them would not reach
/// because something else lies over them.
/// </summary>
public sealed record Sight(string Leg, string Scene, IReadOnlyDictionary<string, string> Shows, IReadOnlyList<string> Covered)
{
    /// <summary>What the named thing showed; throws, naming the stop, when it was not looked at.</summary>
    public string this[string name] =>
        Shows.TryGetValue(name, out string? shown)
            ? shown
            : throw new KeyNotFoundException($"In the leg \"{Leg}\" at \"{Scene}\" nothing called \"{name}\" was looked at; looked at: {string.Join(", ", Shows.Keys)}.");

    /// <inheritdoc/>
    public override string ToString() => $"{Leg} at {Scene}: " + string.Join("; ", Shows.Select(s => $"{s.Key} = \"{s.Value}\""));
}
