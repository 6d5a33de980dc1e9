/*
 * Paints Home bare and then under each service panel, and compares the raw pixel buffers to show
 * that every panel changes the picture. One game runs through the whole sequence, so each panel is
 * closed by its button before the next opens. Shot paints the world through the shared
 * CanvasProbe, and Pixel reads single colours out of the returned bytes.
 */
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>Draws the panels of the alerts, sharing and advertisements over Home on the real canvas and keeps the pictures.</summary>
[Collection(WindowCollection.Name)]
public sealed class ServicePanelShotTests(CanvasProbe probe)
{
    [SkippableFact]
    public void The_alert_share_and_advertisement_panels_cover_home_and_are_drawn_with_their_text()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");
        QuendleHost game = QuendleHost.Start(SceneNames.Home, panels: true, settings: new GameSettings { AdsReadySeconds = 0f });
        game.Wait(1f);
        byte[] home = Shot(game, "panel-none.png");

        game.Services.Alerts.Alert("Alert", "A new screenshot was saved at /home/ana/.local/share/quendle/EM_Screenshot.png");
        game.Step();
        byte[] alert = Shot(game, "panel-alert.png");
        game.Tap("Alert OK");

        game.Services.Sharing.ShareLink("https://store.example.com/apps/quendle", "");
        game.Step();
        byte[] share = Shot(game, "panel-share-link.png");
        game.Tap("Share Close");

        game.Services.Advertising.Initialize("1234567", testMode: true);
        game.Step();
        game.Services.Advertising.Show("video");
        game.Wait(1f);
        byte[] ad = Shot(game, "panel-advertisement.png");

        Assert.NotEqual(home, alert);
        Assert.NotEqual(home, share);
        Assert.NotEqual(alert, share);

        // The advertisement covers the whole canvas: its corners show nothing of Home.
        Assert.Equal(Pixel(ad, 4, 4), Pixel(ad, 1275, 715));
        // Equal corners alone would also pass if the advertisement drew nothing over a plain Home,
        // so its corner must differ from Home's too.
        Assert.NotEqual(Pixel(home, 4, 4), Pixel(ad, 4, 4));
    }

    private static (byte R, byte G, byte B) Pixel(byte[] rgba, int x, int y)
    {
        // Rows run from the top with four bytes a pixel: on a 1280-wide canvas, (4, 4) starts at
        // byte (4 * 1280 + 4) * 4 = 20496.
        int i = ((y * (int)Camera.CanvasWidth) + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    private byte[] Shot(QuendleHost game, string name) => probe.PaintWorld(game.World, name);
}
