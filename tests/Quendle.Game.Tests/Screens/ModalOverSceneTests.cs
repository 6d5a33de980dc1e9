/*
 * Checks that an open panel keeps taps from the buttons beneath it, once with a service alert over
 * Home and once with the credits over About. Each test taps a covered button, closes the panel and
 * taps the same button again.
 */
namespace Quendle.Game.Tests;

public class ModalOverSceneTests
{
    [Fact]
    public void An_alert_over_home_keeps_the_menu_buttons_beneath_from_the_clicks_until_OK()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home, panels: true);
        game.Step();
        game.World.Services.Alerts.Alert("Saved", "Your picture was saved.");
        game.Step();
        Assert.True(game.World.Screen.IsModalOpen);

        game.Tap("Btn_About");
        // Gives a tap that slipped through time to change the scene before the check.
        game.Wait(1.2f);
        Assert.Equal(SceneNames.Home, game.ActiveScene);
        Assert.False(game.Find("Highlight_About").ActiveSelf);

        game.Tap("Alert OK");
        Assert.False(game.World.Screen.IsModalOpen);
        // The same tap now works, so it was the panel that stopped it before.
        game.Tap("Btn_About");
        game.StepUntilScene(SceneNames.About, 300);
    }

    [Fact]
    public void The_picture_credits_keep_the_about_screens_buttons_beneath_from_the_clicks()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.About);
        game.Step();
        game.Tap("Btn_Credits");
        Assert.True(game.World.Screen.IsModalOpen);
        game.Tap("Back");
        game.Wait(1.2f);
        Assert.Equal(SceneNames.About, game.ActiveScene);

        game.Tap("Btn_Credits_Close");
        Assert.False(game.World.Screen.IsModalOpen);
        game.Tap("Back");
        game.StepUntilScene(SceneNames.Home, 300);
    }
}
