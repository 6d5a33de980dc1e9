/*
 * Drives the theme chooser scene, Menu_1, through a game host that advances in frames and seconds
 * and reacts to taps on named objects. A typical test opens the chooser at a given theme, taps or
 * waits, then reads the chosen theme, the active scene or the driver's position. The chosen theme
 * is static state on Menu_1, so it outlives a change of scene and has to be set again for a fresh
 * run. Waits are placed just before and just after an expected moment, which pins the timing of
 * glides and scene changes from both sides.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ThemeChooserTests
{
    // A fresh run at the chooser, with the theme chosen before its first frame.
    private static QuendleHost OpenChooser(int theme = 1)
    {
        // The order matters: the scene is started, then the static theme is set, and the step then
        // runs the first frame with that theme in place.
        QuendleHost game = QuendleHost.Start(SceneNames.Menu_1);
        Menu_1.Theme_Index = theme;
        game.Step();
        return game;
    }

    [Fact]
    public void Home_play_leads_to_the_theme_chooser()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step();
        game.Tap("Btn_Enter");
        game.Wait(1.1f);

        Assert.Equal(SceneNames.Menu_1, game.ActiveScene);

        // The ten markers stand left to right, evenly, on the canvas, each under its theme's disc.
        float[] markers = Enumerable.Range(1, 10).Select(t => game.Host.CanvasPointOf(game.Find("P" + t)).X).ToArray();
        // Ten markers have nine gaps between them, so the spacing is the distance from P1 to P10
        // divided by nine.
        float spacing = (markers[9] - markers[0]) / 9f;
        Assert.InRange(markers[0], 50f, 200f);
        Assert.InRange(markers[9], 1080f, 1230f);
        for (int t = 1; t <= 10; t++)
        {
            // Marker P1 sits at index 0, so theme t is expected t - 1 spacings to the right of it,
            // to two decimals.
            Assert.Equal(markers[0] + ((t - 1) * spacing), markers[t - 1], 2);
            Assert.Equal(game.Host.CanvasPointOf(game.Find("Theme_Disc_" + t)).X, markers[t - 1], 2);
        }
    }

    [Fact]
    public void Steps_stop_at_theme_one_and_theme_ten_without_wrapping()
    {
        QuendleHost game = OpenChooser();
        game.Tap("Btn_Left");
        Assert.Equal(1, Menu_1.Theme_Index);

        // Nine taps walk from theme 1 to theme 10, and each must move by exactly one.
        for (int k = 2; k <= 10; k++)
        {
            game.Tap("Btn_Right");
            Assert.Equal(k, Menu_1.Theme_Index);
        }

        game.Tap("Btn_Right");
        Assert.Equal(10, Menu_1.Theme_Index);
        game.Tap("Btn_Left");
        Assert.Equal(9, Menu_1.Theme_Index);
    }

    /// <summary>
    /// The pairs cover a move to the right, a move to the left, a jump to the last theme and a tap
    /// on the theme that is already chosen.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(7, 3)]
    [InlineData(4, 10)]
    [InlineData(5, 5)]
    public void A_tap_on_a_themes_disc_chooses_it_and_the_star_glides_under_it(int from, int tapped)
    {
        QuendleHost game = OpenChooser(from);
        game.Tap("Theme_Disc_" + tapped);
        Assert.Equal(tapped, Menu_1.Theme_Index);
        // The wait outlasts a glide of 2.0 seconds, the longest in the timing test below, so the
        // driver has come to rest.
        game.Wait(2.1f);
        Assert.Equal(Menu1Scene.ThemeX(tapped), game.Host.CanvasPointOf(game.Find("Theme_Driver")).X, 1);

        game.Tap("Btn_Go");
        game.StepUntilScene(SceneNames.Menu_2, 300);
        // One more frame runs in the new scene before its grid title is read.
        game.Step();
        Assert.True(game.Find("Grid_Title_" + tapped).ActiveInHierarchy, "the grid of the tapped theme opens");
    }

    /// <summary>
    /// Theme 8 has a shorter glide, 1.5 seconds, while the other themes listed take 2.0.
    /// </summary>
    [Theory]
    [InlineData(1, 2.0f)]
    [InlineData(7, 2.0f)]
    [InlineData(8, 1.5f)]
    [InlineData(9, 2.0f)]
    [InlineData(10, 2.0f)]
    public void Driver_glides_in_its_theme_time_and_settles_on_the_marker_keeping_its_height(int theme, float seconds)
    {
        QuendleHost game = OpenChooser(theme);
        GameObject driver = game.Find("Theme_Driver");
        float height = driver.Position.Y;
        float marker = game.Find("P" + theme).Position.X;

        // For theme 8 this checks at 1.3 seconds that the driver is still on its way, and at 1.55
        // seconds that it has arrived. The arrival is compared without a tolerance, so the glide
        // has to end on the marker's exact X.
        game.Wait(seconds - 0.2f);
        Assert.NotEqual(marker, driver.Position.X);
        game.Wait(0.25f);

        Assert.Equal(marker, driver.Position.X);
        Assert.Equal(height, driver.Position.Y);
        // A further second shows that the driver stays put and does not overshoot or start again.
        game.Wait(1f);
        Assert.Equal(marker, driver.Position.X);
    }

    [Fact]
    public void A_step_in_the_middle_of_a_glide_starts_a_new_full_glide_from_where_the_driver_is()
    {
        QuendleHost game = OpenChooser(7);
        GameObject driver = game.Find("Theme_Driver");
        float marker = game.Find("P8").Position.X;
        // Theme 7 glides for 2.0 seconds, so after 0.8 the driver is still short of its marker.
        game.Wait(0.8f);
        float midway = driver.Position.X;

        game.Tap("Btn_Right");
        Assert.Equal(8, Menu_1.Theme_Index);

        // One frame later the driver has left from where it stood, not from the old marker (canvas units).
        Assert.InRange(MathF.Abs(driver.Position.X - midway), 0f, 15f);
        // The 0.8 seconds already spent must not count towards the new glide. If they did, 0.8 +
        // 1.25 = 2.05 would exceed theme 8's 1.5 seconds and the driver would already be on P8.
        game.Wait(1.5f - 0.25f);
        Assert.NotEqual(marker, driver.Position.X);
        game.Wait(0.25f);
        Assert.Equal(marker, driver.Position.X);
    }

    [Fact]
    public void A_completed_game_is_closed_in_the_first_frame_and_logged_once()
    {
        // The run is started by hand because OpenChooser would already step the first frame, and
        // the completed state has to be in place before that.
        QuendleHost game = QuendleHost.Start(SceneNames.Menu_1);
        GameManager.Full_Game_Completed = "Yes";
        GameManager.Score = 40;
        game.Step();
        Assert.Equal(0, GameManager.Score);
        // Five more frames would expose a repeated close, since the last assertion accepts exactly
        // one such log line.
        game.Step(5);

        Assert.Equal(0, GameManager.Score);
        Assert.Equal("No", GameManager.Full_Game_Completed);
        Assert.Single(game.Log.Lines, l => l.Message == "The function is reached");
    }

    [Fact]
    public void Go_leads_to_the_picture_grid_after_a_second_and_the_theme_stays_chosen()
    {
        QuendleHost game = OpenChooser();
        game.Tap("Btn_Right");
        game.Tap("Btn_Right");
        game.Tap("Btn_Go");
        // The scene change is bracketed: still the chooser at 0.9 seconds, the picture grid by
        // 1.1.
        game.Wait(0.9f);
        Assert.Equal(SceneNames.Menu_1, game.ActiveScene);
        game.Wait(0.2f);

        Assert.Equal(SceneNames.Menu_2, game.ActiveScene);
        Assert.Equal(3, Menu_1.Theme_Index);
        game.Tap("Btn_Back");
        game.Wait(1.1f);
        Assert.Equal(SceneNames.Menu_1, game.ActiveScene);
        Assert.Equal(3, Menu_1.Theme_Index);
    }

    [Fact]
    public void The_home_button_leads_back_home_and_keeps_the_theme()
    {
        QuendleHost game = OpenChooser(6);
        game.Tap("Btn_Home");
        game.Wait(0.6f);

        Assert.Equal(SceneNames.Home, game.ActiveScene);
        Assert.Equal(6, Menu_1.Theme_Index);
    }

    [Fact]
    public void The_chooser_records_the_pressed_control_and_ignores_no_selection()
    {
        QuendleHost game = OpenChooser();
        Menu_1 chooser = game.Find("Menu_1").Require<Menu_1>();
        // With nothing selected, GetButtonName must leave the earlier SelectedGame as it was.
        game.World.Events.Selected = null;
        GameManager.SelectedGame = "Th_1_Pic_1";
        chooser.GetButtonName();
        Assert.Equal("Th_1_Pic_1", GameManager.SelectedGame);

        // An object created on the spot is enough here, since the recorded and logged value is the
        // name of the selected object.
        game.World.Events.Selected = game.World.Create("Th_2_Pic_5");
        chooser.GetButtonName();
        Assert.Equal("Th_2_Pic_5", GameManager.SelectedGame);
        Assert.Contains(game.Log.Lines, l => l.Message == "Th_2_Pic_5");
    }
}
