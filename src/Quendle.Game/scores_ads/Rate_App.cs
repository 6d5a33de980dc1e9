using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The store and sharing buttons: the game's store page, the maker's listing, sharing the store
/// link, and a screenshot of the screen as drawn, saved and then shared, or shared at once.
/// </summary>
public sealed class Rate_App : Component
{
    /// <summary>The message sent with every shared screenshot.</summary>
    public const string sampleMessage = "Hello, this is my new score in Quendle Game";

    /// <summary>The file name of the saved screenshot.</summary>
    public const string TwoStepScreenshotName = "EM_Screenshot";

    /// <summary>The file name of the screenshot shared at once.</summary>
    public const string OneStepScreenshotName = "EM_OneStepScreenshot";

    /// <summary>The title of every alert.</summary>
    public const string AlertTitle = "Alert";

    /// <summary>What the alert after a save says, before the file's path.</summary>
    public const string SavedPrefix = "A new screenshot was saved at ";

    /// <summary>What the alert says when the screenshot could not be written.</summary>
    public const string SaveFailed = "The screenshot could not be saved.";

    /// <summary>What the share button says before any save.</summary>
    public const string SaveFirst = "Please save a screenshot first.";

    /// <summary>The full path of the last screenshot this screen saved, or none.</summary>
    public string? TwoStepScreenshotPath { get; private set; }

    private GameSettings Settings => Services.SettingsAs<GameSettings>();

    /// <summary>Opens the game's store page.</summary>
    public void Rate_This_App() => Services.Links.Open(Settings.StorePageUrl);

    /// <summary>Opens the maker's listing.</summary>
    public void BrowseOurMarket() => Services.Links.Open(Settings.MakerListingUrl);

    /// <summary>Shares the store link, with no subject.</summary>
    public void ShareURL() => Services.Sharing.ShareLink(Settings.StorePageUrl, "");

    /// <summary>Saves a screenshot of the frame as drawn and says where; a failed save says so and keeps the previous file's path.</summary>
    public void SaveScreenshot() => Services.Screenshots.Capture(TwoStepScreenshotName, Saved);

    /// <summary>Shares the saved screenshot, or asks for a save first.</summary>
    public void ShareScreenshot()
    {
        if (string.IsNullOrEmpty(TwoStepScreenshotPath))
        {
            Services.Alerts.Alert(AlertTitle, SaveFirst);
            return;
        }

        Services.Sharing.ShareImage(TwoStepScreenshotPath, sampleMessage, "");
    }

    /// <summary>Takes a screenshot and shares it at once; a failed capture says so.</summary>
    public void OneStepSharing() => Services.Screenshots.Capture(OneStepScreenshotName, SharedAtOnce);

    private void Saved(string? path)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (string.IsNullOrEmpty(path))
        {
            Services.Alerts.Alert(AlertTitle, SaveFailed);
            return;
        }

        TwoStepScreenshotPath = path;
        Services.Alerts.Alert(AlertTitle, SavedPrefix + path);
    }

    private void SharedAtOnce(string? path)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (string.IsNullOrEmpty(path))
        {
            Services.Alerts.Alert(AlertTitle, SaveFailed);
            return;
        }

        Services.Sharing.ShareImage(path, sampleMessage, "");
    }
}
