using Quendle.Engine;

namespace Quendle.Game.Tests;

public sealed class RewardAfterBallPlayTests : IDisposable
{
    public void Dispose() => ProcessWideState.RestoreProcessStart();

    // After a ball play's game over, before any picture was chosen in the run, the reward has no
    // picture to bring back: the play scene would open with no word to spell and no way out.
    [Fact]
    public void A_reward_after_a_ball_play_with_no_picture_chosen_leads_to_the_themes_with_the_lives_and_score()
    {
        QuendleHost game = BallPlay.Start(seed: 3);
        game.Preferences.SetInt(PreferenceKeys.HighScore, 500);
        for (int lost = 0; lost < 3; lost++)
        {
            BallPlay.LoseBall(game);
        }

        game.StepUntilScene(SceneNames.GameOver, 120);
        int score = GameManager.Score;
        Assert.InRange(score, 1, 499);
        game.Advertising.SetReady(AdPlacements.Rewarded);
        game.Advertising.AutoResult = ShowResult.Finished;
        game.Step();
        game.Tap("Btn_Watch_Video");
        game.StepUntilScene(SceneNames.Reward, 60);
        game.Step();
        int lives = GameManager.Lives;
        game.Tap("Btn_Reward");
        Assert.False(game.Find("Loading_Bar").ActiveInHierarchy, "no load runs, so no bar stands empty");
        game.StepUntilScene(SceneNames.Menu_1, 120);

        Assert.Null(GameManager.SelectedGame);
        Assert.Equal((score, lives + 3), (GameManager.Score, GameManager.Lives));
        game.Step();
        game.Tap("Btn_Go");
        game.StepUntilScene(SceneNames.Menu_2, 120);
    }
}
