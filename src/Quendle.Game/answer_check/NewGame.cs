using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The ways from a game that is over to the next one. On the game over, a best score that has
/// no name on the board yet leads to the record screen first, to be saved under the child's
/// name; otherwise the run starts afresh, the interstitial is asked for and the themes open. On
/// the record screen, the way to the themes starts the run afresh when no lives are left, so
/// that no picture opens into a game that is already over.
/// </summary>
public sealed class NewGame : Component, IStarted
{
    /// <summary>The scene's navigation, whose handlers lead on.</summary>
    public Navigation Navigation = null!;

    /// <summary>The game over's screen, which asks for the interstitial; none on the record screen.</summary>
    public Game_Over? GameOver;

    /// <inheritdoc/>
    public void OnStart() => SceneChecks.Require(this, nameof(Navigation), Navigation);

    /// <summary>The game over's way on: the record screen when a new best waits for a name, else the full reset, the interstitial and the themes.</summary>
    public void FromGameOver()
    {
        int best = GameManager.HighScore;
        if (!RecordTable.IsEntered(best) && best != 0 && best >= Services.Preferences.GetInt(PreferenceKeys.HighScore, 0))
        {
            // The reset waits for the record screen's way on: its save needs the run's high score.
            Navigation.CheckHighScoreFirst();
            return;
        }

        Navigation.ResetGameData();
        GameOver?.ShowAvailableInterstitial();
        Navigation.GoToMenu_1();
    }

    /// <summary>The record screen's way to the themes: a run with no lives left starts afresh on the way.</summary>
    public void FromRecord()
    {
        if (GameManager.Lives <= 0)
        {
            Navigation.ResetGameData();
        }

        Navigation.GoToMenu_1();
    }
}
