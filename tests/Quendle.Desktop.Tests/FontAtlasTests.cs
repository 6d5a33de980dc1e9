/*
 * Checks how far down the font sheet is kept: first with made-up glyph rectangles, then with the
 * shipped font.
 */
using Quendle.Game;
using Raylib_cs;

namespace Quendle.Desktop.Tests;

public class FontAtlasTests
{
    [Theory]
    [InlineData(0f, 32)]
    [InlineData(27.5f, 32)]
    [InlineData(28f, 32)]
    [InlineData(28.5f, 64)]
    [InlineData(251f, 256)]
    [InlineData(252.2f, 288)]
    [InlineData(1030f, 1024)]
    public void The_sheet_keeps_the_rows_the_lowest_glyph_and_its_padding_reach(float bottom, int height)
    {
        // The second rectangle ends at bottom, so the lowest glyph is neither first nor last. The
        // cases fit 4 rows of padding and steps of 32: 28 + 4 gives 32, 28.5 + 4 goes up to 64,
        // and 1030 is capped at the sheet's 1024.
        Rectangle[] recs = [new Rectangle(0, 0, 40, 20), new Rectangle(100, bottom - 10, 30, 10), new Rectangle(60, 5, 10, 10)];

        Assert.Equal(height, Used(recs, 1024));
    }

    [Fact]
    public void The_game_font_sheet_is_cut_below_its_glyphs_and_holds_every_one()
    {
        FontAtlas atlas = TextFont.Prepare(GameFont.Data()) ?? throw new InvalidOperationException("The game font did not load.");

        Assert.InRange(atlas.Height, 32, 512);
        Assert.All(atlas.GlyphRects.ToArray(), r => Assert.True(r.Y + r.Height + FontAtlas.Padding <= atlas.Height, $"A glyph ends at row {r.Y + r.Height}."));
    }

    private static unsafe int Used(Rectangle[] recs, int sheetHeight)
    {
        // Pins the array so that the garbage collector cannot move it while the pointer is in use.
        fixed (Rectangle* p = recs)
        {
            return FontAtlas.UsedHeight(p, recs.Length, sheetHeight);
        }
    }
}
