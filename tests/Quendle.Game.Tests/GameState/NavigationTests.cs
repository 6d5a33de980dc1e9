/*
 * Checks the scene changes, score checks, reward and link that the Navigation component offers to
 * buttons. Most tests begin in the About scene through StartWithEveryScene, call a handler and
 * wait in game time. They then compare the active scene, and where that cannot tell enough, the
 * number of loads. GameManager and Game_Over hold static values, so the tests that depend on a
 * score set it before the call.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class NavigationTests
{
    private static QuendleHost StartWithEveryScene()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.About);
        // Reads the scene names by reflection, so a name added to SceneNames is covered without a
        // change here. Scenes already registered keep their own builder; the others get a bare one
        // with a camera and a Navigation, which is enough to arrive in and to navigate on from.
        foreach (string name in typeof(SceneNames).GetFields().Select(f => (string)f.GetValue(null)!))
        {
            if (!game.World.Scenes.IsRegistered(name))
            {
                game.World.Scenes.Register(name, w =>
                {
                    w.Create("Camera").Add<Camera>();
                    w.Create("Navigation").Add<Navigation>();
                });
            }
        }

        game.Step();
        return game;
    }

    [Theory]
    [InlineData(nameof(Navigation.GoToHome), SceneNames.Home, 0.5f)]
    [InlineData(nameof(Navigation.GoTo_Menu_GPGS), SceneNames.Menu_GPGS, 0.5f)]
    [InlineData(nameof(Navigation.GoTo_Achievements), SceneNames.Achievements, 0.5f)]
    [InlineData(nameof(Navigation.GoTo_Submit_Score), SceneNames.Submit_Score, 0.5f)]
    [InlineData(nameof(Navigation.GoToBestPlayer), SceneNames.BestPlayer, 1.0f)]
    [InlineData(nameof(Navigation.GoToMenu_2), SceneNames.Menu_2, 1.0f)]
    [InlineData(nameof(Navigation.GoToMenu_1), SceneNames.Menu_1, 1.0f)]
    [InlineData(nameof(Navigation.GoToScoresBoard), SceneNames.ScoresBoard, 1.0f)]
    [InlineData(nameof(Navigation.GoToExit), SceneNames.Exit, 1.0f)]
    [InlineData(nameof(Navigation.GoToAbout), SceneNames.About, 0.5f)]
    [InlineData(nameof(Navigation.GoToMain), SceneNames.Main, 0.5f)]
    public void Each_handler_changes_to_its_scene_after_its_delay(string handler, string scene, float delay)
    {
        QuendleHost game = StartWithEveryScene();
        // The start scene is About, so for that row a change could not be seen in the scene name.
        // Moving to Home first makes it visible, and the load count is taken only after this extra
        // load.
        if (scene == SceneNames.About)
        {
            game.World.Scenes.Load(SceneNames.Home);
            game.Step();
        }

        string before = game.ActiveScene;
        int loads = game.World.Scenes.LoadCount;
        typeof(Navigation).GetMethod(handler)!.Invoke(game.Get<Navigation>(), null);

        // Brackets the delay by 0.05 seconds on each side: for 0.5 the scene must be unchanged at
        // 0.45 and changed at 0.55.
        game.Wait(delay - 0.05f);
        Assert.Equal(before, game.ActiveScene);
        game.Wait(0.1f);
        Assert.Equal(scene, game.ActiveScene);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
    }

    /// <summary>
    /// The rows fix the edges: a score equal to the stored one counts as a record (10 and 10),
    /// while a score of 0 does not, even against a stored 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(10, 10, true)]
    [InlineData(12, 10, true)]
    [InlineData(9, 10, false)]
    [InlineData(5, 0, true)]
    public void The_record_check_leads_to_the_record_screen_only_for_a_new_high_score(int highScore, int stored, bool leads)
    {
        QuendleHost game = StartWithEveryScene();
        game.Preferences.SetInt("HighScore", stored);
        GameManager.HighScore = highScore;
        game.Get<Navigation>().CheckHighScoreFirst();
        game.Wait(0.6f);
        Assert.Equal(leads ? SceneNames.ScoreBeaten : SceneNames.About, game.ActiveScene);
    }

    /// <summary>
    /// The limit is inclusive: 1000 leads on and 999 stays.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void The_full_game_screen_needs_a_thousand_points(int highScore, bool leads)
    {
        QuendleHost game = StartWithEveryScene();
        GameManager.HighScore = highScore;
        game.Get<Navigation>().CheckFullGameCompleted();
        game.Wait(0.6f);
        Assert.Equal(leads ? SceneNames.FullGameBeaten : SceneNames.About, game.ActiveScene);
    }

    [Fact]
    public void The_online_check_goes_to_the_themes_at_once_or_quits_without_a_network()
    {
        QuendleHost game = StartWithEveryScene();
        game.Get<Navigation>().CheckInternet();
        // A single frame is enough here, unlike the handlers above that wait half a second or
        // more.
        game.Step();
        Assert.Equal(SceneNames.Menu_1, game.ActiveScene);

        game.Network.IsReachable = false;
        // Navigation is fetched again because the scene has changed since the first call. Without
        // a network the call asks to quit and leaves the scene alone.
        game.Get<Navigation>().CheckInternet();
        game.Step();
        Assert.Equal(1, game.Quit.QuitCount);
        Assert.Equal(SceneNames.Menu_1, game.ActiveScene);
    }

    [Fact]
    public void The_reward_sets_the_ended_game_score_and_adds_three_lives_each_press()
    {
        QuendleHost game = StartWithEveryScene();
        Game_Over.Current_Score = 35;
        GameManager.Score = 0;
        GameManager.Lives = 0;
        Navigation nav = game.Get<Navigation>();
        nav.RewardPlayer();
        nav.RewardPlayer();
        // The score is assigned, not added, so two presses still give 35, while the lives go from
        // 0 to 3 to 6.
        Assert.Equal(35, GameManager.Score);
        Assert.Equal(6, GameManager.Lives);
    }

    [Fact]
    public void A_pause_during_the_wait_holds_the_change_until_play_resumes()
    {
        QuendleHost game = StartWithEveryScene();
        game.Get<Navigation>().GoToHome();
        game.Wait(0.3f);
        game.World.Time.TimeScale = 0f;
        game.Wait(5f);
        Assert.Equal(SceneNames.About, game.ActiveScene);
        game.World.Time.TimeScale = 1f;
        // Only unpaused time counts towards the 0.5 seconds: 0.3 before the pause and 0.15 now
        // make 0.45, and the next 0.1 passes the limit.
        game.Wait(0.15f);
        Assert.Equal(SceneNames.About, game.ActiveScene);
        game.Wait(0.1f);
        Assert.Equal(SceneNames.Home, game.ActiveScene);
    }

    [Fact]
    public void A_second_press_during_the_wait_is_ended_by_the_first_change()
    {
        QuendleHost game = StartWithEveryScene();
        Navigation nav = game.Get<Navigation>();
        nav.GoToAbout();
        game.Wait(0.25f);
        nav.GoToAbout();
        // The target is the scene already open, so only the load count shows a change. The first
        // press is due at 0.5 seconds and the second at 0.75. One load in total means that the
        // first change ended the second wait.
        int loads = game.World.Scenes.LoadCount;
        game.Wait(2f);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
    }

    [Fact]
    public void The_social_page_of_the_settings_opens_in_the_browser()
    {
        var settings = new GameSettings { SocialPageUrl = "https://social.example.org/someone-else" };
        QuendleHost game = QuendleHost.Start(SceneNames.About, settings: settings);
        game.Get<Navigation>().GoToFacebook();
        Assert.Equal(["https://social.example.org/someone-else"], game.Links.Opened);
    }
}
