/*
 * Drives the store, share and screenshot buttons through a QuendleHost and then reads what the
 * links, shares, alerts and screenshot requests recorded. The link tests start at Home and compare
 * with the settings the game runs on. The screenshot tests start from AtRecordSaved, with a record
 * already saved in the score-beaten scene. Where a capture is started by a tap, a step follows
 * before the records are read.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class StoreAndScreenshotTests
{
    /// <summary>
    /// The high score is set before ScoreBeaten loads, so the scene opens with it in place. The
    /// name gets a frame of its own before Save_Name is tapped.
    /// </summary>
    private static QuendleHost AtRecordSaved()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        GameManager.HighScore = 45;
        game.World.Scenes.Load(SceneNames.ScoreBeaten);
        game.Step(2);
        game.Find("BestPlayerName").Get<UiInputField>()!.Text = "Ana";
        game.Step();
        game.Tap("Save_Name");
        game.Step();
        return game;
    }

    [Fact]
    public void Homes_rate_opens_the_store_page_and_share_shares_its_link_with_no_subject()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        game.Tap("Btn_Rate");
        game.Tap("Btn_Share");

        Assert.Equal([game.Settings.StorePageUrl], game.Links.Opened);
        Assert.Equal([ShareEntry.OfLink(game.Settings.StorePageUrl, "")], game.Fakes.Sharing.Shared);
    }

    /// <summary>
    /// A script scheme, a local file and an address with no scheme at all must each be refused
    /// before the system is asked to open anything.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("store/apps/quendle")]
    public void Only_web_links_reach_the_system(string link)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home, settings: new GameSettings { StorePageUrl = link });
        game.Step(2);
        game.Tap("Btn_Rate");

        Assert.Empty(game.Links.Opened);
    }

    [Fact]
    public void Abouts_more_games_opens_the_makers_listing()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        game.Tap("Btn_About");
        game.StepUntilScene(SceneNames.About, 120);
        game.Step();

        game.Tap("Btn_More_Games");

        Assert.Equal([game.Settings.MakerListingUrl], game.Links.Opened);
        // If both settings held the same address, the check above would pass even for a button
        // that opened the store page.
        Assert.NotEqual(game.Settings.StorePageUrl, game.Settings.MakerListingUrl);
    }

    [Fact]
    public void Share_before_any_photo_takes_the_screen_and_shares_it_in_one_press_and_after_a_photo_shares_the_photo()
    {
        QuendleHost game = AtRecordSaved();
        game.Tap("Share_Result");
        game.Step();

        const string once = "/screenshots/EM_OneStepScreenshot.png";
        Assert.Empty(game.Fakes.Alerts.Shown);
        Assert.Equal([ShareEntry.OfImage(once, Rate_App.sampleMessage, "")], game.Fakes.Sharing.Shared);

        game.Tap("Btn_Photo");
        game.Step();
        game.Tap("Share_Result");

        const string path = "/screenshots/EM_Screenshot.png";
        // Two requests for three presses: the last share sent the photo already taken instead of
        // capturing again.
        Assert.Equal([Rate_App.OneStepScreenshotName, Rate_App.TwoStepScreenshotName], game.Fakes.Screenshots.Requested);
        Assert.Equal([new AlertEntry(Rate_App.AlertTitle, Rate_App.SavedPrefix + path)], game.Fakes.Alerts.Shown);
        Assert.Equal(ShareEntry.OfImage(path, Rate_App.sampleMessage, ""), game.Fakes.Sharing.Shared[^1]);
        Assert.Equal(2, game.Fakes.Sharing.Shared.Count);
    }

    [Fact]
    public void A_failed_capture_says_so_and_keeps_the_path_of_the_screenshot_before()
    {
        QuendleHost game = AtRecordSaved();
        game.Tap("Btn_Photo");
        game.Step();
        // The failure is switched on after one good capture, so there is an earlier path to keep.
        game.Fakes.Screenshots.Fails = true;
        game.Tap("Btn_Photo");
        game.Step();

        Assert.Equal(new AlertEntry(Rate_App.AlertTitle, Rate_App.SaveFailed), game.Fakes.Alerts.Shown[^1]);
        Assert.Equal("/screenshots/EM_Screenshot.png", game.Get<Rate_App>().TwoStepScreenshotPath);
    }

    [Fact]
    public void One_step_sharing_shares_its_own_file_and_a_screenshot_answered_after_the_screen_left_does_nothing()
    {
        QuendleHost game = AtRecordSaved();
        Rate_App photo = game.Get<Rate_App>();
        photo.OneStepSharing();
        Assert.Equal([ShareEntry.OfImage("/screenshots/EM_OneStepScreenshot.png", Rate_App.sampleMessage, "")], game.Fakes.Sharing.Shared);
        Assert.Null(photo.TwoStepScreenshotPath);

        // The answer is held until AnswerHeld, so it arrives when the scene that asked for it has
        // gone.
        game.Fakes.Screenshots.HoldAnswers = true;
        photo.SaveScreenshot();
        game.World.Scenes.Load(SceneNames.Home);
        game.Step(2);
        // Counted after the scene change, so only the late answer could alter the number.
        int alerts = game.Fakes.Alerts.Shown.Count;
        game.Fakes.Screenshots.AnswerHeld();
        Assert.Equal(alerts, game.Fakes.Alerts.Shown.Count);
    }
}
