namespace Quendle.Game;

/// <summary>The keys the game keeps in the preferences store.</summary>
public static class PreferenceKeys
{
    /// <summary>The best score ever stored.</summary>
    public const string HighScore = "HighScore";
}
