namespace Quendle.Game;

/// <summary>The backdrops' numbers: the home sky, and a backdrop per theme.</summary>
internal static class BackdropArt
{
    /// <summary>Number of themes with a backdrop of their own.</summary>
    public const int Themes = 10;
}
