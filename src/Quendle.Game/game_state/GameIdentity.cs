namespace Quendle.Game;

/// <summary>The game's name and the names of its files, which the engine and the desktop are handed.</summary>
public static class GameIdentity
{
    /// <summary>The game's name: the window's title and the data folder's name (in lower case on Linux).</summary>
    public const string Name = "Quendle";

    /// <summary>The name of the developer log in the data folder.</summary>
    public const string LogFileName = "quendle.log";
}
