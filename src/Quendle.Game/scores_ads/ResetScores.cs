using Quendle.Engine;

namespace Quendle.Game;

/// <summary>A reset control that wipes the game's stored data and leaves placeholders in its two texts.</summary>
public sealed class ResetScores : Component
{
    /// <summary>What the name text shows after the wipe.</summary>
    public const string NamePlaceholder = "............";

    /// <summary>What the score text shows after the wipe.</summary>
    public const string ScorePlaceholder = "000";

    public UiText PlayerName = null!;
    public UiText PlayerScore = null!;

    /// <summary>Wipes the game's stored data; the screen's confirmation asks first.</summary>
    public void ResetScoresData()
    {
        RecordTable.Wipe(Services.Preferences);
        PlayerName.Text = NamePlaceholder;
        PlayerScore.Text = ScorePlaceholder;
    }
}
