/*
 * Runs the advertising flow against the test host's recorded advertising, from the manager's
 * single initialisation to the reward that puts the child back in play. A press leaves what was
 * asked in the static GameManager.SelectedAd, "VA" from the game-over screen and "V" from the exit
 * screen. The outcome given by Finish or AutoResult is then read together with that text to choose
 * the next scene. Most tests begin at AtGameOver, and the waits matter because the scene changes a
 * short time after the outcome.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class AdsTests
{
    // A run from its first scene, on to the game-over screen of a game that ended with 35 points.
    private static QuendleHost AtGameOver()
    {
        QuendleHost game = QuendleHost.Start();
        game.Step(2);
        GameManager.Score = 35;
        GameManager.Lives = 0;
        // The score, lives and picture are set before the game-over scene loads, so that scene
        // starts from them; later tests read the 35 back from Game_Over.Current_Score.
        GameSetup.SelectPicture(game.World, "Th_2_Pic_4");
        game.World.Scenes.Load(SceneNames.GameOver);
        game.Step(2);
        return game;
    }

    [Fact]
    public void One_manager_listens_and_initialises_once_with_the_identifier_of_the_settings_however_often_its_scene_comes()
    {
        var settings = new GameSettings { AdsGameId = "7777777" };
        QuendleHost game = QuendleHost.Start(settings: settings);
        game.Step(2);
        Ads_Manager first = Ads_Manager.instance!;
        // The preloader comes a second time here. If its manager did not give way to the one
        // already kept, the checks below would find a second instance, initialisation or listener.
        game.World.Scenes.Load(SceneNames.Preloader);
        game.Step(3);

        Assert.Same(first, Ads_Manager.instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(game.World.FindAll<Ads_Manager>());
        Assert.Equal([new AdInitialization("7777777", false)], game.Advertising.Initializations);
        Assert.Equal([(IAdListener)first], game.Advertising.Listeners);
    }

    /// <summary>
    /// The result counts first and what was asked second. Failed and Skipped lead to the menu for
    /// "VA" and "V" alike, while Finished leads to the reward only for "VA". The cast value 7 stays
    /// on the game-over screen even though "VA" was asked.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Failed, "VA", SceneNames.Menu_1)]
    [InlineData(ShowResult.Failed, "V", SceneNames.Menu_1)]
    [InlineData(ShowResult.Skipped, "VA", SceneNames.Menu_1)]
    [InlineData(ShowResult.Skipped, "V", SceneNames.Menu_1)]
    [InlineData(ShowResult.Finished, "VA", SceneNames.Reward)]
    [InlineData(ShowResult.Finished, "V", SceneNames.GameOver)]
    [InlineData(ShowResult.Finished, "", SceneNames.GameOver)]
    [InlineData((ShowResult)7, "VA", SceneNames.GameOver)]
    public void An_outcome_leads_by_what_was_asked_and_keeps_the_games_progress(ShowResult result, string asked, string scene)
    {
        QuendleHost game = AtGameOver();
        GameManager.Completed[2, 3] = 1;
        GameManager.SelectedAd = asked;

        game.Advertising.Finish(AdPlacements.Interstitial, result);
        // Brackets the delay: 0.4 seconds after the outcome the old scene still stands, and by 0.6
        // seconds and two more steps the new one must be there.
        game.Wait(0.4f);
        Assert.Equal(SceneNames.GameOver, game.ActiveScene);
        game.Wait(0.2f);
        game.Step(2);

        Assert.Equal(scene, game.ActiveScene);
        Assert.Equal("", GameManager.SelectedAd);
        Assert.Equal(1, GameManager.Completed[2, 3]);
        Assert.Equal(35, Game_Over.Current_Score);
        Assert.Single(game.Advertising.Initializations);
        // Failed and Skipped end in the same menu, so the single warning in the log is what tells
        // them apart.
        Assert.Equal(result == ShowResult.Failed ? 1 : 0, game.Log.Lines.Count(l => l == new LogLine(LogLevel.Warning, Ads_Manager.FailedWarning)));
    }

    [Fact]
    public void The_watch_video_button_can_be_pressed_exactly_while_the_video_is_ready()
    {
        QuendleHost game = AtGameOver();
        UiButton button = game.Find("Btn_Watch_Video").Get<UiButton>()!;
        Assert.False(button.Interactable);

        game.Advertising.SetReady(AdPlacements.Rewarded);
        game.Step();
        Assert.True(button.Interactable);

        game.Advertising.SetReady(AdPlacements.Rewarded, false);
        game.Step();
        Assert.False(button.Interactable);

        // A ready interstitial must not wake this button, which follows the rewarded placement
        // alone.
        game.Advertising.SetReady(AdPlacements.Interstitial);
        game.Step();
        Assert.False(button.Interactable);
    }

    [Fact]
    public void A_press_when_the_video_went_away_says_so_and_keeps_the_childs_game()
    {
        QuendleHost game = AtGameOver();
        GameManager.Completed[1, 1] = 1;
        // The handler is called directly because the button cannot be pressed while no rewarded
        // video is ready; this stands for a video that went away just before the press.
        game.Find("VeltraRewardedVideo").Get<VeltraRewardedVideo>()!.ShowAvailableRewardedVideo();
        game.Wait(2f);

        Assert.Equal(SceneNames.GameOver, game.ActiveScene);
        Assert.Empty(game.Advertising.Shown);
        Assert.True(game.Find("No_Video_Text").ActiveInHierarchy);
        Assert.Equal(VeltraRewardedVideo.NoVideoMessage, game.Find("No_Video_Text").Get<UiText>()!.Text);
        Assert.Equal((35, 1, ""), (Game_Over.Current_Score, GameManager.Completed[1, 1], GameManager.SelectedAd));
    }

    [Fact]
    public void Without_a_kept_manager_the_watch_video_button_does_nothing()
    {
        QuendleHost game = AtGameOver();
        Ads_Manager.instance!.GameObject.Destroy();
        game.Step();
        // The video is made ready so that the absent manager is the only reason for nothing being
        // shown, and SelectedAd gets a value so that a handler which still wrote to it would be
        // noticed.
        game.Advertising.SetReady(AdPlacements.Rewarded);
        GameManager.SelectedAd = "V";

        game.Find("VeltraRewardedVideo").Get<VeltraRewardedVideo>()!.ShowAvailableRewardedVideo();
        game.Wait(1f);

        Assert.Empty(game.Advertising.Shown);
        Assert.Equal("V", GameManager.SelectedAd);
        Assert.Equal(SceneNames.GameOver, game.ActiveScene);
    }

    [Fact]
    public void A_video_watched_to_the_end_gives_three_lives_and_the_score_once_and_brings_the_same_picture_back()
    {
        QuendleHost game = AtGameOver();
        // Starts at 2 so that the press can be seen to set the counter back to 0.
        GameManager.Letter_Counter = 2;
        game.Advertising.SetReady(AdPlacements.Rewarded);
        game.Step();
        game.Tap("Btn_Watch_Video");
        Assert.Equal([AdPlacements.Rewarded], game.Advertising.Shown);
        Assert.Equal(("VA", 0), (GameManager.SelectedAd, GameManager.Letter_Counter));

        // The scene changes while the manager waits; its own scene change still comes.
        game.World.Scenes.Load(SceneNames.Home);
        game.Step();
        // With the live score at 0, the 35 after the reward has to come from the value kept at
        // game over.
        GameManager.Score = 0;
        game.Advertising.Finish(AdPlacements.Rewarded, ShowResult.Finished);
        game.StepUntilScene(SceneNames.Reward, 60);
        game.Step();
        Assert.False(game.Find("Loading_Bar").ActiveInHierarchy, "no loading bar stands empty before the press");

        game.Tap("Btn_Reward");
        Assert.True(game.Find("Bar_Fill").ActiveInHierarchy, "the press shows the bar that fills");
        // A second tap and a direct call both try to take the reward again; score and lives must
        // stay at 35 and 3.
        game.Tap("Btn_Reward");
        game.Find("RewardGiver").Get<RewardGiver>()!.Give();
        Assert.Equal((35, 3), (GameManager.Score, GameManager.Lives));
        Assert.False(game.Find("Btn_Reward").Get<UiButton>()!.Interactable);

        game.StepUntilScene(SceneNames.Main, 600);
        Assert.Equal("Th_2_Pic_4", GameManager.SelectedGame);
        Assert.Equal((35, 3), (GameManager.Score, GameManager.Lives));

        // A second finish of the same showing asks for nothing any more.
        game.Advertising.Finish(AdPlacements.Rewarded, ShowResult.Finished);
        game.Wait(1f);
        Assert.Equal(SceneNames.Main, game.ActiveScene);
    }

    [Fact]
    public void The_exit_screen_shows_an_interstitial_only_when_one_is_ready_and_a_finished_one_changes_nothing()
    {
        QuendleHost game = QuendleHost.Start();
        game.Step(2);
        game.World.Scenes.Load(SceneNames.Exit);
        game.Step(2);
        // Nothing is ready yet, so nothing is shown, but the request "V" is recorded all the same.
        game.Tap("Btn_Video");
        Assert.Empty(game.Advertising.Shown);
        Assert.Equal("V", GameManager.SelectedAd);

        game.Advertising.SetReady(AdPlacements.Interstitial);
        // The showing now gets its outcome without a call to Finish, and the wait of one second is
        // longer than the delay before an outcome changes the scene.
        game.Advertising.AutoResult = ShowResult.Finished;
        game.Tap("Btn_Video");
        game.Wait(1f);

        Assert.Equal([AdPlacements.Interstitial], game.Advertising.Shown);
        Assert.Equal(SceneNames.Exit, game.ActiveScene);
    }

    [Fact]
    public void A_video_in_the_desktop_stand_in_holds_the_game_over_screen_beneath()
    {
        QuendleHost game = QuendleHost.Start(panels: true, settings: new GameSettings { AdsReadySeconds = 0f });
        game.Step(2);
        game.World.Scenes.Load(SceneNames.GameOver);
        game.Step(3);
        game.Tap("Btn_Watch_Video");
        game.Step(2);
        Assert.NotNull(game.World.Find(AdStandIn.PanelName));

        game.Wait(2f);
        Assert.Equal(SceneNames.GameOver, game.ActiveScene);
        // The request is still "VA" after two seconds, so no outcome has been handled while the
        // panel is open.
        Assert.Equal("VA", GameManager.SelectedAd);
    }
}
