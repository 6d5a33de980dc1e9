using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The menu controls' handlers: change the scene by name after a fixed delay, check a
/// condition first where a screen may only be reached under it, give the reward, quit, open
/// the maker's social page, and run the full reset of a game.
/// </summary>
public sealed class Navigation : Component
{
    public void RewardPlayer()
    {
        GameManager.Score = Game_Over.Current_Score;
        GameManager.Lives += 3;
    }

    public void CheckHighScoreFirst()
    {
        int highScore = GameManager.HighScore;
        int stored = Services.Preferences.GetInt(PreferenceKeys.HighScore, 0);
        if (highScore == 0 || highScore < stored)
        {
            return;
        }

        Go(SceneNames.ScoreBeaten, 0.5f);
    }

    public void CheckFullGameCompleted()
    {
        if (GameManager.HighScore < 1000)
        {
            return;
        }

        Go(SceneNames.FullGameBeaten, 0.5f);
    }

    public void CheckInternet()
    {
        if (Services.Network.IsReachable)
        {
            World.Scenes.Load(SceneNames.Menu_1);
        }
        else
        {
            World.Quit();
        }
    }

    public void ExitApp() => World.Quit();

    public void GoToHome() => Go(SceneNames.Home, 0.5f);

    public void GoTo_Menu_GPGS() => Go(SceneNames.Menu_GPGS, 0.5f);

    public void GoTo_Achievements() => Go(SceneNames.Achievements, 0.5f);

    public void GoTo_Submit_Score() => Go(SceneNames.Submit_Score, 0.5f);

    public void GoToBestPlayer() => Go(SceneNames.BestPlayer, 1.0f);

    public void GoToMenu_2() => Go(SceneNames.Menu_2, 1.0f);

    public void GoToMenu_1() => Go(SceneNames.Menu_1, 1.0f);

    public void GoToScoresBoard() => Go(SceneNames.ScoresBoard, 1.0f);

    public void GoToExit() => Go(SceneNames.Exit, 1.0f);

    public void GoToAbout() => Go(SceneNames.About, 0.5f);

    public void GoToMain() => Go(SceneNames.Main, 0.5f);

    public void GoToFacebook() => Services.Links.Open(Services.SettingsAs<GameSettings>().SocialPageUrl);

    /// <summary>The full reset: score, lives, high score and all picture progress back to a fresh game.</summary>
    public void ResetGameData()
    {
        GameManager.Score = 0;
        GameManager.Lives = 3;
        GameManager.HighScore = 0;
        GameManager.Full_Game_Completed = "No";
        GameManager.SelectedAd = "";
        GameManager.Letter_Counter = 0;
        GameManager.TotalPlayedLetters = 0;
        for (int t = 1; t <= PictureStates.Themes; t++)
        {
            for (int p = 1; p <= PictureStates.Pictures; p++)
            {
                GameManager.Completed[t, p] = 0;
            }
        }

        PictureStates.RestoreStart();
    }

    private void Go(string scene, float delay) => DelayedSceneChange.Start(this, DelayedSceneChange.LoadScene(World, scene, delay));
}
