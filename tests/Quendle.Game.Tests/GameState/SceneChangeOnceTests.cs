using Quendle.Engine;

namespace Quendle.Game.Tests;

public class SceneChangeOnceTests
{
    // Play waits a second before the themes, About half a second: pressed after Play, About used to come first.
    [Fact]
    public void The_first_press_on_a_screen_decides_where_it_goes_and_a_second_press_starts_no_second_change()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        int loads = game.World.Scenes.LoadCount;

        game.Tap("Btn_Enter");
        game.Wait(0.2f);
        game.Tap("Btn_About");
        Assert.Equal(1, DelayedSceneChange.PendingOf(game.Get<Navigation>()));

        game.Wait(0.6f);
        Assert.Equal(SceneNames.Home, game.ActiveScene);
        game.Wait(0.3f);
        Assert.Equal(SceneNames.Menu_1, game.ActiveScene);
        game.Wait(1f);
        Assert.Equal((SceneNames.Menu_1, loads + 1), (game.ActiveScene, game.World.Scenes.LoadCount));
    }

    // The ads manager outlives the scenes, so a second answer of the service used to load its scene after the first.
    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void A_second_answer_of_the_advertising_service_does_not_take_the_child_away_from_the_reward(ShowResult second)
    {
        QuendleHost game = QuendleHost.Start();
        game.Step(2);
        GameManager.Score = 35;
        GameManager.Lives = 0;
        game.World.Scenes.Load(SceneNames.GameOver);
        game.Step(2);
        GameManager.SelectedAd = "VA";

        game.Advertising.Finish(AdPlacements.Rewarded, ShowResult.Finished);
        game.Wait(0.2f);
        game.Advertising.Finish(AdPlacements.Rewarded, second);
        Assert.Equal(1, DelayedSceneChange.PendingOf(Ads_Manager.instance!));
        game.Wait(0.4f);
        Assert.Equal(SceneNames.Reward, game.ActiveScene);

        game.Wait(1.5f);
        Assert.Equal(SceneNames.Reward, game.ActiveScene);
        Assert.Equal(0, DelayedSceneChange.PendingOf(Ads_Manager.instance!));
    }
}
