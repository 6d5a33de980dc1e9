/*
 * Opens the About scene and follows the credits panel from hidden, to shown after a tap, to hidden
 * again after its close button.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class CreditsTests
{
    [Fact]
    public void About_shows_the_picture_credits_on_a_tap_and_hides_them_on_close()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.About);
        game.Step(2);
        Assert.False(game.Find("Credits").ActiveSelf);

        game.Tap("Btn_Credits");
        game.Step();

        Assert.True(game.Find("Credits").ActiveSelf);
        // The panel has one numbered text per manifest credit, counted from 1.
        string[] shown = [.. Enumerable.Range(1, PictureManifest.Credits.Count).Select(k => game.Find("Credit_" + k).Require<UiText>().Text)];
        Assert.Contains(shown, line => line.StartsWith("Noto Emoji by Google", StringComparison.Ordinal));
        Assert.Contains(shown, line => line.Contains("streamlinehq.com", StringComparison.Ordinal));
        // The lines must appear in ordinal order, so the manifest's credits are sorted before
        // comparing.
        Assert.Equal(PictureManifest.Credits.Order(StringComparer.Ordinal), shown);
        Assert.Equal(GameFont.Credit, game.Find("Credit_Font").Require<UiText>().Text);
        Assert.Contains("Open Font License", GameFont.Credit, StringComparison.Ordinal);

        game.Tap("Btn_Credits_Close");
        game.Step();
        Assert.False(game.Find("Credits").ActiveSelf);
        Assert.Equal(SceneNames.About, game.ActiveScene);
    }
}
