namespace Quendle.Game;

/// <summary>The keys the game keeps in the preferences store.</summary>
public static class PreferenceKeys
{
    /// <summary>The best score ever stored.</summary>
    public const string HighScore = "HighScore";

    /// <summary>The name saved last on the record screen.</summary>
    public const string BestPlayerName = "BestPlayerName";

    /// <summary>1 once the game has been rated in the store.</summary>
    public const string Game_Rated = "Game_Rated";

    /// <summary>"Score1" to "Score5": the scores of the record table, place 1 the newest.</summary>
    public static readonly string[] Scores = ["Score1", "Score2", "Score3", "Score4", "Score5"];

    /// <summary>"Player1" to "Player5": the names of the record table's places.</summary>
    public static readonly string[] Players = ["Player1", "Player2", "Player3", "Player4", "Player5"];

    /// <summary>Every key the game itself keeps, and so every key the wipe removes.</summary>
    public static readonly string[] All = [HighScore, .. Scores, .. Players, BestPlayerName, Game_Rated];
}
