namespace Quendle.Game.Tests;

/// <summary>Opens one of the services' panels over a game started with them, as the game would.</summary>
internal static class ServicePanels
{
    /// <summary>Opens the panel: "alert", "share" (a link), "share picture" or "advertisement".</summary>
    public static void Open(QuendleHost game, string panel)
    {
        switch (panel)
        {
            case "alert":
                game.Services.Alerts.Alert("Alert", "A new screenshot was saved.");
                break;
            case "share":
                game.Services.Sharing.ShareLink("https://store.example.com/apps/quendle", "");
                break;
            case "share picture":
                game.Services.Sharing.ShareImage("shot.png", "My score", "");
                break;
            default:
                game.Services.Advertising.Initialize("1234567", testMode: true);
                game.Step();
                game.Services.Advertising.Show("video");
                break;
        }
    }
}
