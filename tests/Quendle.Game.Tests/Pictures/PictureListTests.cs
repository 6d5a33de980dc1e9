/*
 * Checks that picture entries carry a known licence, a note on changes and a credit line, and that
 * sprites are cached by size.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class PictureListTests
{
    [Fact]
    public void Every_picture_names_its_licence_and_every_licence_has_a_credit()
    {
        string[] known = ["Apache-2.0", "MIT", "CC-BY-3.0", "CC-BY-4.0", "CC-BY-SA-4.0", "CC0-1.0"];
        foreach (PictureManifestEntry entry in PictureManifest.Entries)
        {
            Assert.Contains(entry.Licence, known);
            Assert.False(string.IsNullOrWhiteSpace(entry.Change), $"{entry.Word} does not say whether it was changed.");
            // The credit is looked up by the picture's set, so pictures of one set share a line.
            Assert.False(string.IsNullOrWhiteSpace(PictureManifest.CreditOf(entry.Set)), $"The set {entry.Set} of {entry.Word} has no credit line.");
        }
    }

    [Fact]
    public void Picture_sprites_are_made_once_per_size()
    {
        var log = new RecordingLog();
        Sprite big = PictureArt.Sprite(3, 1, PictureArt.Large, log);

        // Same demands the identical object, so a sprite made anew would fail.
        Assert.Same(big, PictureArt.Sprite(3, 1, PictureArt.Large, log));
        Assert.NotSame(big, PictureArt.Sprite(3, 1, PictureArt.Small, log));
        Assert.Equal((PictureArt.Large, PictureArt.Large), (big.Width, big.Height));
    }
}
