/*
 * Starts the game on a chosen screen, sends it Escape and checks where it ends up. The table of
 * ways drives two theories, one that presses the key and one that inspects the marks on the
 * controls, while a separate fact holds the table against the world's own list of scenes, so a new
 * scene without a row fails. The panel cases run in the opposite direction: the screen must stay
 * the same whether or not the key closes what stands over it. Each test starts its own host, lets
 * a few frames run and only then acts.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>The back key (Escape) taps each screen's way back, and a panel's close while one stands over the screen.</summary>
public class BackKeyTests
{
    // Where the back key leads from each screen: where its back or home control leads.
    public static TheoryData<string, string> Ways => new()
    {
        { SceneNames.Home, SceneNames.Exit },
        { SceneNames.Menu_1, SceneNames.Home },
        { SceneNames.Menu_2, SceneNames.Menu_1 },
        { SceneNames.Main, SceneNames.Menu_2 },
        { SceneNames.Good_Answer, SceneNames.Menu_2 },
        { SceneNames.Bad_Answer, SceneNames.Menu_2 },
        { SceneNames.GameOver, SceneNames.Menu_1 },
        { SceneNames.Reward, SceneNames.Menu_1 },
        { SceneNames.ScoreBeaten, SceneNames.Menu_1 },
        { SceneNames.ScoresBoard, SceneNames.Home },
        { SceneNames.BestPlayer, SceneNames.Home },
        { SceneNames.About, SceneNames.Home },
        { SceneNames.Exit, SceneNames.Home },
        { SceneNames.Menu_GPGS, SceneNames.Home },
        { SceneNames.Achievements, SceneNames.Home },
        { SceneNames.Submit_Score, SceneNames.Home },
        { SceneNames.FullGameBeaten, SceneNames.Home },
        { SceneNames.Ball_Play, SceneNames.Home },
        { SceneNames.Ball_Menu, SceneNames.Ball_Play },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_back_key_leads_where_the_screens_way_back_does(string scene, string next)
    {
        QuendleHost game = QuendleHost.Start(scene);
        game.Step(3);
        Press(game);
        // The key only starts the change of scene, so up to 300 frames may pass before the next
        // one is active.
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == next, 300), $"Escape on \"{scene}\" led to \"{game.ActiveScene}\", not \"{next}\".");
        Assert.Equal(0, game.Quit.QuitCount);
    }

    [Fact]
    public void Every_screen_but_the_loading_one_has_a_way_back_in_the_table()
    {
        World world = QuendleHost.Start(SceneNames.Home).World;
        // The set is compared both ways: a scene without a row fails, and so does a row for a
        // scene the world does not have. Only the preloader is left out.
        var listed = Ways.Select(row => (string)row[0]).ToHashSet(StringComparer.Ordinal);
        Assert.Equal(world.Scenes.Names.Where(n => n != SceneNames.Preloader).Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_way_back_of_a_screen_is_marked_on_it(string scene, string next)
    {
        QuendleHost game = QuendleHost.Start(scene);
        game.Step();
        foreach (BackControls.Way way in BackControls.Of(scene))
        {
            // A control with no condition has a null While on both sides; otherwise the name of
            // the object it depends on must match.
            BackControl back = game.Find(way.Control).Require<BackControl>();
            Assert.Equal(way.While, back.While?.Name);
        }

        // Without this, a scene with no listed way would pass, as the loop above would have
        // nothing to check.
        Assert.NotEmpty(BackControls.Of(scene));
        // A row leading to its own scene would make the key test pass at once, since the wanted
        // scene is already active before the press.
        Assert.NotEqual(scene, next);
    }

    [Fact]
    public void On_home_the_back_key_asks_before_quitting_and_again_stays()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(3);
        Press(game);
        game.StepUntilScene(SceneNames.Exit, 300);
        Assert.NotNull(game.Find("Yes"));
        Assert.Equal(0, game.Quit.QuitCount);

        // The second press is made on the exit screen, where it must lead back to Home and not
        // count as a yes.
        game.Step(3);
        Press(game);
        game.StepUntilScene(SceneNames.Home, 300);
        Assert.Equal(0, game.Quit.QuitCount);
    }

    // A panel over the screen: how to open it, and whether it still stands.
    public static TheoryData<string> Panels => ["pause", "reminder", "time over", "reset question", "credits", "wipe question", "alert", "advertisement"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void While_a_panel_stands_over_a_screen_the_back_key_closes_it_or_does_nothing_and_never_acts_beneath(string panel)
    {
        (string scene, Action<QuendleHost> open, Func<QuendleHost, bool> shown, bool closes) = panel switch
        {
            // The time-over panel's one button costs a life, so the key leaves it standing.
            "pause" => (SceneNames.Main, (Action<QuendleHost>)(g => g.Tap("Btn_Pause")), (Func<QuendleHost, bool>)(g => g.World.Time.TimeScale == 0f), true),
            "reminder" => (SceneNames.Main, g => g.Tap(AnswerNames.CheckButton), ReminderDown, true),
            "time over" => (SceneNames.Main, g => Clock.TimeIsOver = true, g => g.Get<Buttons_Script>().TimeOverPanelShown, false),
            "reset question" => (SceneNames.Menu_2, g => g.Tap("Btn_Reset"), g => g.Find("Reset_Question").ActiveSelf, true),
            "credits" => (SceneNames.About, g => g.Tap("Btn_Credits"), g => g.Find("Credits").ActiveSelf, true),
            "wipe question" => (SceneNames.ScoresBoard, g => g.Tap("Btn_Wipe"), g => g.Find("Wipe_Confirm").ActiveSelf, true),
            "alert" => (SceneNames.Menu_1, g => g.Services.Alerts.Alert("Hello", "A notice."), g => g.World.Find("Alert OK") is not null, true),
            _ => (SceneNames.Menu_1, g => g.Services.Advertising.Show("video"), g => g.World.Find(AdStandIn.PanelName) is not null, true),
        };

        QuendleHost game = QuendleHost.Start(scene, panels: true, settings: new GameSettings { AdsReadySeconds = 0f });
        game.Step(3);
        // Read before the panel opens, so a life lost by opening it or by the key shows up at the
        // end.
        int lives = GameManager.Lives;
        open(game);
        game.Wait(1.5f);
        // Proves the panel was up; otherwise a panel that never opened would pass as closed.
        Assert.True(shown(game), $"the {panel} did not open");

        Press(game);
        // Gives a panel time to go away, and a wrong change of scene beneath it time to show.
        game.Wait(1.5f);
        Assert.Equal(scene, game.ActiveScene);
        // For "time over" closes is false, so the panel must still be shown; for the others it
        // must be gone.
        Assert.Equal(!closes, shown(game));
        Assert.Equal(lives, GameManager.Lives);
        Assert.Equal(0, game.Quit.QuitCount);
    }

    /// <summary>
    /// Judged by height on the canvas, not by an active flag: a Y of 360 counts as down, while
    /// exactly 200 or 520 does not.
    /// </summary>
    private static bool ReminderDown(QuendleHost game) =>
        game.World.CanvasPointOf(game.Find(AnswerNames.ReminderPanel)).Y is > 200f and < 520f;

    private static void Press(QuendleHost game)
    {
        game.Keyboard.Press(Key.Escape);
        // One frame has to run for the game to take in the key; callers step further for what
        // follows from it.
        game.Step();
    }
}
