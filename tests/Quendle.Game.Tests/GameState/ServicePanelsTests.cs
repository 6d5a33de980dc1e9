using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ServicePanelsTests
{
    [Theory]
    [InlineData(1f, false, false, true)]
    [InlineData(3f, false, false, false)]
    [InlineData(1f, true, false, false)]
    [InlineData(1f, false, true, true)]
    public void The_settings_decide_when_the_stand_in_advertisements_are_ready_and_whether_they_fail(float readySeconds, bool neverReady, bool alwaysFail, bool readyAfterTwoSeconds)
    {
        var settings = new GameSettings { AdsReadySeconds = readySeconds, AdsNeverReady = neverReady, AdsAlwaysFail = alwaysFail };
        QuendleHost game = QuendleHost.Start(SceneNames.Home, settings: settings, panels: true);
        IAdvertising ads = game.Services.Advertising;

        ads.Initialize(settings.AdsGameId, settings.AdsTestMode);
        game.Wait(2f);
        // Readiness is read after two seconds and before Show, so a delay of 1 second is ready and
        // one of 3 is not.
        bool ready = ads.IsReady("video");
        ads.Show("video");
        game.Step();

        Assert.IsType<AdStandIn>(ads);
        Assert.Equal(readyAfterTwoSeconds, ready);
        // An advertisement set to fail still reports ready, but Show then opens no panel and the
        // scene runs on.
        Assert.Equal(ready && !alwaysFail, game.World.IsSceneHeld);
        Assert.Equal(ready && !alwaysFail, game.World.Find(AdStandIn.PanelName) is not null);
    }

    [Fact]
    public void Home_takes_no_click_while_an_alert_is_open()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home, panels: true);
        game.Step(2);
        game.Services.Alerts.Alert("Alert", "Please save a screenshot first.");
        game.Tap("Btn_About");
        // The wait outlasts the change to About, so still being on Home means the tap was ignored,
        // not merely pending.
        game.Wait(1.5f);
        Assert.Equal(SceneNames.Home, game.ActiveScene);

        game.Tap("Alert OK");
        game.Tap("Btn_About");
        game.Wait(1.5f);
        Assert.Equal(SceneNames.About, game.ActiveScene);
    }
}
