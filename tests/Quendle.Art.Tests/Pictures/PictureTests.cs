/*
 * Checks the picture set against the word table and against itself. The theory runs over ten
 * themes of twenty numbers and draws the picture of a pair on a clear square, then measures how
 * much got covered. The second test compares the listed files by name and by content, and the last
 * one pins the failure path, where a missing file makes Draw throw.
 */
using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art.Tests;

public class PictureTests
{
    public static TheoryData<int, int> AllPictures()
    {
        var data = new TheoryData<int, int>();
        for (int t = 1; t <= 10; t++)
        {
            for (int p = 1; p <= 20; p++)
            {
                data.Add(t, p);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllPictures))]
    public void Every_word_has_its_own_picture_that_draws(int theme, int picture)
    {
        // The rows form one flat list, twenty words to a theme, with both numbers counted from 1:
        // theme 2, picture 3 reads row 20 + 2 = 22.
        PictureWord row = PictureWordTable.Rows[((theme - 1) * 20) + (picture - 1)];
        PictureManifestEntry entry = PictureManifest.Of(theme, picture);
        using var surface = SKSurface.Create(new SKImageInfo(PictureArt.Medium, PictureArt.Medium));
        surface.Canvas.Clear(SKColors.Transparent);

        bool drawn = PictureDrawing.TryDraw(surface.Canvas, entry.File, PictureArt.Medium);

        Assert.Equal(row.Word, entry.Word);
        Assert.True(drawn, $"{entry.File} did not draw.");
        using SKImage image = surface.Snapshot();
        Assert.True(CoveredShare(image) > 0.08, $"{entry.File} covers almost nothing of its square.");
    }

    [Fact]
    public void No_two_words_share_a_picture_file_or_a_picture()
    {
        var files = new HashSet<string>(StringComparer.Ordinal);
        // Maps a content hash to the first word that had it, so a clash can name both words.
        var looks = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (PictureManifestEntry entry in PictureManifest.Entries)
        {
            Assert.True(files.Add(entry.File), $"{entry.File} is listed twice.");
            using Stream stream = ArtContent.OpenPicture(entry.File)!;
            string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(stream));
            Assert.True(looks.TryAdd(hash, entry.Word), $"{entry.Word} has the same picture as {looks.GetValueOrDefault(hash)}.");
        }

        Assert.Equal(200, files.Count);
    }

    [Fact]
    public void A_picture_whose_file_does_not_draw_throws_naming_the_file()
    {
        InvalidOperationException e = Assert.Throws<InvalidOperationException>(() => Painter.Render(64, 64, c => PictureDrawing.Draw(c, "no-such-picture.svg", 64)));

        Assert.Contains("no-such-picture.svg", e.Message, StringComparison.Ordinal);
    }

    private static double CoveredShare(SKImage image)
    {
        using SKBitmap bitmap = SKBitmap.FromImage(image);
        int covered = 0;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha > 32)
                {
                    covered++;
                }
            }
        }

        // The cast keeps the fraction; whole-number division would give 0 for a picture short of
        // full cover.
        return covered / (double)(bitmap.Width * bitmap.Height);
    }
}
