namespace Quendle.Engine;

/// <summary>
/// Marks the type of a game's own settings, which the engine hands to the game's components
/// through <see cref="Services.Settings"/> without knowing what they hold.
/// </summary>
public interface IGameSettings;
