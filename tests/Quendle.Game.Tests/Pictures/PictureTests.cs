/*
 * Checks the pictures behind the two hundred words: the manifest entry, its file, how it draws and
 * how its sprite is cached. The manifest is held against the word table row by row, and the files
 * are hashed to find duplicates. Other tests draw into memory and count opaque pixels, both for
 * real pictures and for the word card that replaces one that cannot be drawn. The last group
 * covers the warm-up task and the cache keys and reuse of sprites.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Game.Tests;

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
        // The row is found by position, so the word comparison below also proves that manifest and
        // table use the same order of themes and pictures.
        PictureWord row = PictureWordTable.Rows[((theme - 1) * 20) + (picture - 1)];
        PictureManifestEntry entry = PictureManifest.Of(theme, picture);
        using var surface = SKSurface.Create(new SKImageInfo(PictureArt.Medium, PictureArt.Medium));
        // Starting from full transparency means that the pixels counted later come from the
        // picture alone.
        surface.Canvas.Clear(SKColors.Transparent);

        bool drawn = PictureArt.TryDraw(surface.Canvas, entry.File, PictureArt.Medium);

        Assert.Equal(row.Word, entry.Word);
        Assert.True(drawn, $"{entry.File} did not draw.");
        using SKImage image = surface.Snapshot();
        // A picture may load and still draw almost nothing, so more than 8 percent of the square
        // has to be covered.
        Assert.True(CoveredShare(image) > 0.08, $"{entry.File} covers almost nothing of its square.");
    }

    [Fact]
    public void No_two_words_share_a_picture_file_or_a_picture()
    {
        var files = new HashSet<string>(StringComparer.Ordinal);
        // Maps a content hash to the word that had it first, so a clash can name both words.
        var looks = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (PictureManifestEntry entry in PictureManifest.Entries)
        {
            Assert.True(files.Add(entry.File), $"{entry.File} is listed twice.");
            using Stream stream = PictureManifest.Open(entry.File)!;
            // Hashing the bytes catches one picture saved under two names, which the check on file
            // names would miss.
            string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(stream));
            Assert.True(looks.TryAdd(hash, entry.Word), $"{entry.Word} has the same picture as {looks.GetValueOrDefault(hash)}.");
            // ToHexString gives capitals while HashOf uses lower case, hence the conversion.
            Assert.Equal(hash.ToLowerInvariant(), PictureManifest.HashOf(entry.File));
        }

        Assert.Equal(200, files.Count);
    }

    [Fact]
    public void Every_picture_names_its_licence_and_every_licence_has_a_credit()
    {
        string[] known = ["Apache-2.0", "MIT", "CC-BY-3.0", "CC-BY-4.0", "CC-BY-SA-4.0", "CC0-1.0"];
        foreach (PictureManifestEntry entry in PictureManifest.Entries)
        {
            Assert.Contains(entry.Licence, known);
            Assert.False(string.IsNullOrWhiteSpace(entry.Change), $"{entry.Word} does not say whether it was changed.");
            Assert.False(string.IsNullOrWhiteSpace(PictureManifest.CreditOf(entry.Set)), $"The set {entry.Set} of {entry.Word} has no credit line.");
        }
    }

    [Fact]
    public void A_picture_that_fails_shows_its_word_card_and_logs_once()
    {
        // Both draws share one log, so a second message for the same file would break the count of
        // one below.
        var log = new RecordingLog();
        byte[] first = Painter.Render(64, 64, c => PictureArt.Draw(c, "no-such-picture.svg", "fox", 64, log));
        byte[] second = Painter.Render(64, 64, c => PictureArt.Draw(c, "no-such-picture.svg", "fox", 64, log));

        Assert.Single(log.Lines, l => l.Message.Contains("no-such-picture.svg", StringComparison.Ordinal));
        Assert.Equal(first, second);
        // Every fourth byte is a pixel's alpha. More than 2048 of the 64 * 64 = 4096 pixels have
        // to be nearly opaque.
        Assert.True(first.Where((_, i) => i % 4 == 3).Count(a => a > 200) > 64 * 64 / 2, "The word card should fill most of its square.");
    }

    [Fact]
    public async Task The_start_up_warm_up_finishes_on_its_own_thread_without_error()
    {
        Task warm = PictureArt.WarmUp();

        // The limit turns a hang into a failure, and awaiting the task rethrows an error from the
        // warm-up.
        await warm.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(warm.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_pictures_cache_key_names_its_file_size_and_look_and_a_missing_file_has_none()
    {
        var log = new RecordingLog();
        // These keys differ in size, in picture or in the card's state, so a key that left one of
        // these out would produce a duplicate.
        string?[] keys =
        [
            PictureArt.Sprite(1, 1, PictureArt.Small, log).CacheKey!(),
            PictureArt.Sprite(1, 1, PictureArt.Large, log).CacheKey!(),
            PictureArt.Sprite(1, 2, PictureArt.Small, log).CacheKey!(),
            PictureCardArt.Card(1, 1, PictureStates.Locked, log).CacheKey!(),
            PictureCardArt.Card(1, 1, PictureStates.Open, log).CacheKey!(),
        ];
        // The copy changes the file name alone. Without a file there is no hash to build a key
        // from, so the result is null.
        var missing = PictureManifest.Of(1, 1) with { File = "no-such-picture.svg" };

        Assert.All(keys, Assert.NotNull);
        Assert.Equal(keys.Length, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains(PictureManifest.HashOf(PictureManifest.Of(1, 1).File)!, keys[0], StringComparison.Ordinal);
        // Asking again for the same picture and size must give the same key, or a cached image
        // would not be found.
        Assert.Equal(keys[0], PictureArt.Sprite(1, 1, PictureArt.Small, log).CacheKey!());
        Assert.Null(PictureArt.CacheKey(missing, PictureArt.Small, "Picture"));
    }

    [Fact]
    public void Picture_sprites_are_made_once_per_size()
    {
        var log = new RecordingLog();
        Sprite big = PictureArt.Sprite(3, 1, PictureArt.Large, log);

        Assert.Same(big, PictureArt.Sprite(3, 1, PictureArt.Large, log));
        Assert.NotSame(big, PictureArt.Sprite(3, 1, PictureArt.Small, log));
        Assert.Equal((PictureArt.Large, PictureArt.Large), (big.Width, big.Height));
    }

    /// <summary>
    /// Returns the share of pixels, from 0 to 1, that are visibly covered.
    /// </summary>
    private static double CoveredShare(SKImage image)
    {
        using SKBitmap bitmap = SKBitmap.FromImage(image);
        int covered = 0;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                // Alpha runs from 0 to 255, so the threshold leaves out faint pixels such as soft
                // edges.
                if (bitmap.GetPixel(x, y).Alpha > 32)
                {
                    covered++;
                }
            }
        }

        // The cast makes this a fractional division; with whole numbers a partly covered square
        // would give 0.
        return covered / (double)(bitmap.Width * bitmap.Height);
    }
}
