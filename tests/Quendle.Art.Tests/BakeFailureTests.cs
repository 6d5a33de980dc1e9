/*
 * Runs the bake in a temporary folder with a small list of entries and a painting function handed
 * in by the test, then checks the exit code, the error text and the manifest. One test swaps in a
 * faulty painting for a single entry; the other paints normally and also tries an empty command
 * line.
 */
using Quendle.Engine;
using Quendle.Engine.Tests;
using Quendle.Game;

namespace Quendle.Art.Tests;

/// <summary>The bake stops the build, naming the sprite, when a sprite cannot be painted as the catalogue lists it.</summary>
public sealed class BakeFailureTests
{
    /// <summary>
    /// These strings select the branches in the test below; one that matches no named case there
    /// would silently run as the wrong size.
    /// </summary>
    public static TheoryData<string> Faults => ["missing picture", "throws", "wrong size"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_sprite_that_cannot_be_painted_fails_the_bake_naming_it_and_leaves_no_manifest(string fault)
    {
        ArtEntry picture = ArtCatalog.All.First(e => e.Key.Family == ArtFamily.Picture && e.Width == PictureArt.Small);
        ArtEntry brick = ArtCatalog.All.First(e => e.Key.Family == ArtFamily.Brick);
        // Only the missing file needs a picture entry; the other two faults are put on the brick.
        ArtEntry broken = fault == "missing picture" ? picture : brick;
        // The with expression makes a changed copy, so the shared manifest entry keeps its real
        // file for other tests.
        PictureManifestEntry missing = PictureManifest.Entries[picture.Key.A] with { File = "no-such-picture.svg" };
        // Only the broken key gets a faulty sprite, so the failure can come from no other entry.
        // The wrong size is one pixel narrower than the catalogue's width.
        Sprite Source(SpriteKey key, ILog log) => key != broken.Key ? ArtSprites.Of(key, log) : fault switch
        {
            // A picture whose file does not draw.
            "missing picture" => Painter.Sprite(picture.Name, picture.Width, picture.Height, c => PictureDrawing.Draw(c, missing.File, picture.Width)),
            "throws" => Painter.Sprite(brick.Name, brick.Width, brick.Height, _ => throw new InvalidOperationException("the ink ran out")),
            _ => Painter.Sprite(brick.Name, brick.Width - 1, brick.Height, _ => { }),
        };

        using var folder = new TempFolder();
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Bake.Run(["--out", folder.Path], [picture, brick, ArtCatalog.All[0]], Source, output, error);

        Assert.Equal(1, code);
        Assert.Contains(broken.Name, error.ToString(), StringComparison.Ordinal);
        // The bake must not leave a manifest behind after failing, even though other entries in
        // the list can be painted.
        Assert.False(File.Exists(folder.File(ManifestLine.FileName)));
        if (fault == "missing picture")
        {
            Assert.Contains("no-such-picture.svg", error.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_bake_that_paints_every_entry_writes_them_in_order_and_a_command_line_without_a_folder_is_refused()
    {
        using var folder = new TempFolder();
        ArtEntry[] entries = [ArtCatalog.All[0], ArtCatalog.All.First(e => e.Key.Family == ArtFamily.Brick)];
        var error = new StringWriter();

        // A refused command line returns 2, distinct from the 1 of a failed painting and the 0 of
        // success.
        Assert.Equal(2, Bake.Run([], entries, ArtSprites.Of, TextWriter.Null, error));
        Assert.Equal(0, Bake.Run(["--out", folder.Path], entries, ArtSprites.Of, TextWriter.Null, error));
        // Sequence equality checks order as well as content, so a sorted or regrouped manifest
        // would fail.
        Assert.Equal(entries.Select(e => e.Name), File.ReadAllLines(folder.File(ManifestLine.FileName)).Select(l => ManifestLine.Parse(l).Name));
    }
}
