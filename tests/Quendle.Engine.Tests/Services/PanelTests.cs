/*
 * Drives the alert, share and link panels through a headless host, with a PanelScene beneath them
 * whose full-canvas button counts the clicks that get through. A helper swaps one fake service for
 * the panel under test, the test calls that service, steps the host, then finds the panel's
 * objects by name and taps them. Current tells at once whether a panel is open, while its objects
 * are looked up after a step. A click count of zero shows that the panel shields the scene, and a
 * count of one after closing shows that it has let go.
 */
namespace Quendle.Engine.Tests;

public sealed class PanelTests
{
    private static (PanelScene Scene, PanelAlerts Alerts) WithAlerts()
    {
        var alerts = new PanelAlerts();
        return (new PanelScene(f => f.Services with { Alerts = alerts }), alerts);
    }

    private static (PanelScene Scene, PanelSharing Sharing) WithSharing(Func<string, Sprite?>? thumbnail = null)
    {
        // Filled in by the lambda below, which the PanelScene constructor runs, so it is set
        // before this method returns. It is built there because it needs the clipboard and link
        // fakes of that same scene.
        PanelSharing sharing = null!;
        var scene = new PanelScene(f => f.Services with { Sharing = sharing = new PanelSharing(f.Clipboard, f.Links, thumbnail) });
        return (scene, sharing);
    }

    // A link opener that opens nothing, as on a machine without a browser.
    private sealed class NoBrowser : ILinkOpener
    {
        public List<string> Asked { get; } = [];

        public bool Open(string url)
        {
            Asked.Add(url);
            return false;
        }

        public bool OpenFolder(string path) => false;
    }

    [Fact]
    public void A_web_link_that_cannot_be_opened_is_shown_on_a_panel_with_copy_and_one_that_opens_or_is_no_web_link_is_not()
    {
        PanelSharing sharing = null!;
        var none = new NoBrowser();
        var scene = new PanelScene(f => f.Services with { Sharing = sharing = new PanelSharing(f.Clipboard, f.Links, null) });
        var links = new PanelLinks(none, sharing);

        // The opener is asked first whatever the link is, but only a refused web link leads to a
        // panel. This one is refused and nothing is shown.
        Assert.False(links.Open("javascript:alert(1)"));
        Assert.Null(sharing.Current);

        Assert.False(links.Open("https://store.example.com/apps/game"));
        Assert.Equal(["javascript:alert(1)", "https://store.example.com/apps/game"], none.Asked);
        scene.Host.Step();
        Assert.Equal((PanelLinks.Subject, "https://store.example.com/apps/game"), (Line(scene, "Share Title"), Line(scene, "Share Text 1")));
        scene.Host.Tap("Share Copy");
        Assert.Equal("https://store.example.com/apps/game", scene.Fakes.Clipboard.Text);
        scene.Host.Tap("Share Close");
        scene.Host.Step();

        // The same panel service, now with an opener that succeeds, so the link must not be shown
        // as well.
        var opened = new PanelLinks(scene.Fakes.Links, sharing);
        Assert.True(opened.Open("https://store.example.com/apps/game"));
        Assert.Null(sharing.Current);
    }

    [Fact]
    public void A_link_whose_browser_gives_up_after_starting_is_shown_on_the_next_frame_whichever_thread_says_so()
    {
        PanelSharing sharing = null!;
        PanelLinks links = null!;
        // Here PanelLinks is also the Links service of the world, unlike in the test above, where
        // it stands alone.
        var scene = new PanelScene(f => f.Services with
        {
            Sharing = sharing = new PanelSharing(f.Clipboard, f.Links, null),
            Links = links = new PanelLinks(f.Links, sharing),
        });
        Assert.True(links.Open("https://store.example.com/apps/game"));
        scene.Host.Step();
        Assert.Null(sharing.Current);

        // The failure is reported from another thread, and Join makes sure the report is complete
        // before the next check. Current is still null then, so the report alone opens no panel;
        // that is left to a later frame.
        var elsewhere = new Thread(() => links.FailedLater("https://store.example.com/apps/game"));
        elsewhere.Start();
        elsewhere.Join();
        Assert.Null(sharing.Current);
        // A scene load is requested between the report and the next frame, so the pending link
        // must outlast the change of scene.
        scene.World.Scenes.Load("Scene");
        scene.Host.Step(2);
        Assert.NotNull(sharing.Current);
        Assert.Equal((PanelLinks.Subject, "https://store.example.com/apps/game"), (Line(scene, "Share Title"), Line(scene, "Share Text 1")));
    }

    /// <summary>
    /// Gives the text of a named object. Wrapped texts are spread over objects numbered from 1,
    /// such as "Alert Message 1".
    /// </summary>
    private static string Line(PanelScene scene, string name) => scene.Host.Find(name).Require<UiText>().Text;

    [Fact]
    public void An_alert_returns_at_once_shows_its_title_and_message_and_keeps_clicks_from_the_scene_until_ok()
    {
        (PanelScene scene, PanelAlerts alerts) = WithAlerts();

        alerts.Alert("Alert", "Please save a screenshot first.");
        Assert.NotNull(alerts.Current);
        scene.Host.Step();
        Assert.Equal("Alert", Line(scene, "Alert Title"));
        Assert.Equal("Please save a screenshot first.", Line(scene, "Alert Message 1"));
        scene.TapScene();
        // A second tap far from the panel's button, near the edge of the canvas: the shield must
        // cover more than the panel's own box.
        scene.Host.Tap(new System.Numerics.Vector2(20f, 700f));
        Assert.Equal(0, scene.Clicks);

        scene.Host.Tap("Alert OK");
        Assert.Null(alerts.Current);
        // "Under" covers the whole canvas, so it also lies below the OK button. The tap that
        // closes the alert must not fall through to it.
        Assert.Equal(0, scene.Clicks);
        scene.Host.Step();
        Assert.Null(scene.World.Find("Alert Title"));
        scene.TapScene();
        Assert.Equal(1, scene.Clicks);
    }

    [Fact]
    public void An_alert_does_not_hold_the_scene()
    {
        (PanelScene scene, PanelAlerts alerts) = WithAlerts();
        scene.StartTaskAndTween();
        alerts.Alert("Alert", "A new screenshot was saved at /home/ana/.local/share/game/EM_Screenshot.png");
        // Both values are taken after the alert has opened, so the changes checked below happened
        // while it was showing.
        int steps = scene.TaskSteps;
        float y = scene.Ball.Position.Y;

        scene.Host.Wait(0.5f);

        Assert.False(scene.World.IsSceneHeld);
        Assert.True(scene.TaskSteps > steps);
        Assert.True(scene.Ball.Position.Y < y);
    }

    [Fact]
    public void A_long_message_is_wrapped_onto_lines_and_a_long_path_is_cut_without_losing_a_character()
    {
        const string path = "/home/ana/.local/share/game/a/very/deep/folder/of/screenshots/and/more/EM_Screenshot.png";
        (PanelScene scene, PanelAlerts alerts) = WithAlerts();

        alerts.Alert("Alert", "A new screenshot was saved at " + path);
        scene.Host.Step();

        string first = Line(scene, "Alert Message 1");
        string second = Line(scene, "Alert Message 2");
        string third = Line(scene, "Alert Message 3");
        Assert.Equal("A new screenshot was saved at", first);
        // The text breaks at the space after "at", but the path has no space and is cut within
        // itself. Joining the two pieces must give the path exactly, with no hyphen or space put
        // in.
        Assert.Equal(path, second + third);
        Assert.Null(scene.World.Find("Alert Message 4"));
    }

    [Fact]
    public void Two_alerts_stack_and_ok_closes_the_one_on_top()
    {
        (PanelScene scene, PanelAlerts alerts) = WithAlerts();
        alerts.Alert("First", "one");
        alerts.Alert("Second", "two");
        scene.Host.Step();

        scene.Host.Tap("Alert OK");
        scene.Host.Step();
        scene.TapScene();

        // One alert is still open beneath the closed one, and it must go on shielding the scene.
        Assert.Equal(0, scene.Clicks);
        Assert.Single(scene.World.FindAll<OverlayPanel>());
        Assert.Equal("First", Line(scene, "Alert Title"));
    }

    [Fact]
    public void A_shared_link_is_shown_copy_puts_it_on_the_clipboard_and_the_scene_gets_no_click()
    {
        (PanelScene scene, PanelSharing sharing) = WithSharing();

        sharing.ShareLink("https://store.example.com/apps/game", "");
        scene.Host.Step();
        Assert.Equal("Share", Line(scene, "Share Title"));
        Assert.Equal("https://store.example.com/apps/game", Line(scene, "Share Text 1"));
        // A link has no folder, so its panel lacks the button that a shared image gets.
        Assert.Null(scene.World.Find("Share Open Folder"));
        scene.TapScene();
        scene.Host.Tap("Share Copy");

        Assert.Equal("https://store.example.com/apps/game", scene.Fakes.Clipboard.Text);
        Assert.Equal(1, scene.Fakes.Clipboard.Copies);
        Assert.Equal("Copied", Line(scene, "Share Copy Label"));
        Assert.Equal(0, scene.Clicks);

        scene.Host.Tap("Share Close");
        Assert.Null(sharing.Current);
        scene.Host.Step();
        scene.TapScene();
        Assert.Equal(1, scene.Clicks);
    }

    [Fact]
    public void A_shared_image_shows_its_thumbnail_copies_its_message_and_opens_its_folder()
    {
        using var temp = new TempFolder();
        string image = temp.File("EM_Screenshot.png");
        File.WriteAllText(image, "");
        var asked = new List<string>();
        // The loader hands out this ready sprite, so the file on disk need not be a real picture.
        // The size is 64 by 36 pixels at four bytes each, 9216 bytes.
        var picture = new Sprite("shot", 64, 36, () => new byte[64 * 36 * 4]);
        (PanelScene scene, PanelSharing sharing) = WithSharing(path =>
        {
            asked.Add(path);
            return picture;
        });

        sharing.ShareImage(image, "Hello, look at this", "");
        scene.Host.Step();
        UiImage thumbnail = scene.Host.Find("Share Thumbnail").Require<UiImage>();
        Assert.Same(picture, thumbnail.Sprite);
        Assert.Equal(PanelSharing.ThumbnailHeight, thumbnail.Size.Y);
        // One entry means that the loader ran once for the panel and not once for each frame.
        Assert.Equal([image], asked);
        Assert.Equal("Hello, look at this", Line(scene, "Share Text 1"));

        scene.Host.Tap("Share Copy");
        scene.Host.Tap("Share Open Folder");
        scene.TapScene();

        Assert.Equal("Hello, look at this", scene.Fakes.Clipboard.Text);
        // The folder that is opened is the parent of the image's path.
        Assert.Equal([temp.Path], scene.Fakes.Links.OpenedFolders);
        Assert.Equal(0, scene.Clicks);
    }

    [Theory]
    [InlineData("EM_Screenshot.png")]
    [InlineData("")]
    public void An_image_without_an_absolute_path_shows_no_picture_and_opens_no_folder(string path)
    {
        (PanelScene scene, PanelSharing sharing) = WithSharing(_ => null);

        sharing.ShareImage(path, "Hello", "");
        scene.Host.Step();
        // The button is there but disabled, and it is tapped anyway to show that the link opener
        // gets no request, not even one it would refuse.
        scene.Host.Tap("Share Open Folder");

        Assert.Equal("No picture", Line(scene, "Share No Picture"));
        Assert.False(scene.Host.Find("Share Open Folder").Require<UiButton>().Interactable);
        Assert.Empty(scene.Fakes.Links.OpenedFolders);
        Assert.Empty(scene.Fakes.Links.Refused);
    }

    [Fact]
    public void A_panel_stays_over_the_scene_when_the_camera_moves_and_across_a_scene_load()
    {
        (PanelScene scene, PanelAlerts alerts) = WithAlerts();
        alerts.Alert("Alert", "moved");
        scene.World.MainCamera!.GameObject.Position = new System.Numerics.Vector3(40f, -15f, -10f);
        scene.Host.Step();
        // The camera has moved by many units, yet the button keeps its place on the canvas: the
        // panel follows the view and not the world.
        Assert.Equal(new System.Numerics.Vector2(640f, 470f), scene.Host.CanvasPointOf(scene.Host.Find("Alert OK")));

        // The load builds a new "Under", which counts into the same Clicks. The older panel must
        // still lie above it.
        scene.World.Scenes.LoadNow("Scene");
        scene.Host.Step();
        scene.TapScene();
        Assert.Equal(0, scene.Clicks);
        scene.Host.Tap("Alert OK");
        scene.Host.Step();
        scene.TapScene();
        Assert.Equal(1, scene.Clicks);
    }
}
