/*
 * Paints the same card in its locked, open and solved states and tells them apart by counting
 * colours in the raw RGBA bytes. White and gold are counted pixel by pixel through a shared
 * counter, while the solved card's tint is judged by green's share of the total colour.
 */
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art.Tests;

/// <summary>The picture grid's cards as the bake paints them.</summary>
public class CardLookTests
{
    [Fact]
    public void The_three_looks_differ_at_a_glance()
    {
        var log = new RecordingLog();
        byte[] locked = PictureCardArt.Card(6, 3, PictureStates.Locked, log).Painting().Pixels;
        byte[] open = PictureCardArt.Card(6, 3, PictureStates.Open, log).Painting().Pixels;
        byte[] solved = PictureCardArt.Card(6, 3, PictureStates.Validated, log).Painting().Pixels;

        // Locked is a grey card with a golden padlock; open is a white card; solved a green one.
        Assert.True(Count(open, IsWhite) > 3 * Count(locked, IsWhite), "An open card should be far whiter than a locked one.");
        Assert.True(Count(Middle(locked), IsGold) > 600, "A locked card should carry a padlock.");
        // The limit is relative, so some gold-like pixels are tolerated: with 800 on the locked
        // card, the open one must have fewer than 200.
        Assert.True(Count(Middle(open), IsGold) < Count(Middle(locked), IsGold) / 4, "An open card should carry no padlock.");
        Assert.True(GreenShare(solved) > GreenShare(open) + 0.03, "A solved card should be greener than an open one.");
        Assert.Empty(log.Lines);
    }

    // The middle half of a card, where the padlock sits, away from the rim.
    private static byte[] Middle(byte[] rgba)
    {
        // For a side of 200 this keeps rows 50 to 149 and, from each, 400 bytes starting at pixel
        // 50.
        const int side = PictureCardArt.Side;
        var middle = new List<byte>();
        for (int y = side / 4; y < side * 3 / 4; y++)
        {
            middle.AddRange(rgba.AsSpan(((y * side) + (side / 4)) * 4, side / 2 * 4).ToArray());
        }

        return [.. middle];
    }

    private static bool IsWhite(byte r, byte g, byte b) => r > 240 && g > 240 && b > 240;

    /// <summary>
    /// The band on green keeps out white and pale yellow above it and red tones below it.
    /// </summary>
    private static bool IsGold(byte r, byte g, byte b) => r > 220 && g is > 140 and < 225 && b < 100;

    private static int Count(byte[] rgba, Func<byte, byte, byte, bool> kind)
    {
        int n = 0;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            // Pixels with alpha of 200 or less are skipped, so faint edges and shadows do not
            // count as a colour.
            if (rgba[i + 3] > 200 && kind(rgba[i], rgba[i + 1], rgba[i + 2]))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>
    /// Neutral grey gives one third and (100, 200, 100) gives 0.5. Sums are divided once at the
    /// end, so bright pixels weigh more than dark ones. With no pixel above the alpha limit the
    /// result is NaN, which makes the comparison in the test false.
    /// </summary>
    private static double GreenShare(byte[] rgba)
    {
        double green = 0;
        double all = 0;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] > 128)
            {
                green += rgba[i + 1];
                all += rgba[i] + rgba[i + 1] + rgba[i + 2];
            }
        }

        return green / all;
    }
}
