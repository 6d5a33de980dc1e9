/*
 * Checks the game's font metrics against SkiaSharp measuring the font bytes from GameFont.Data.
 * The first test compares glyph presence and advance for each codepoint in
 * TextMetrics.FontCodepoints, and the second covers characters outside the font, which fall back
 * to TextMetrics.Standard.
 */
using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art.Tests;

public sealed class GameFontMetricsTests
{
    [Fact]
    public void Every_character_the_game_lays_out_has_the_advance_the_drawing_library_measures_in_the_shipped_font()
    {
        Dictionary<int, float> measured = MeasuredWithTheDrawingLibrary();
        GameFontMetrics metrics = GameFontMetrics.Instance;

        // A codepoint is wrong when one side has a glyph and the other has none, or when the
        // advances differ at all: the floats are compared exactly, with no tolerance.
        var wrong = TextMetrics.FontCodepoints()
            .Where(cp => metrics.HasGlyph(cp) != measured.ContainsKey(cp) || (measured.TryGetValue(cp, out float a) && metrics.Advance(cp) != a))
            .Select(cp => $"U+{cp:X4} {(metrics.HasGlyph(cp) ? metrics.Advance(cp) : "none")} against {(measured.TryGetValue(cp, out float a) ? a : "none")}")
            .ToList();

        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
        // Equal counts also prove that the font has a glyph for each listed codepoint and that
        // none is listed twice, since a repeat would collapse into one key.
        Assert.Equal(TextMetrics.FontCodepoints().Length, measured.Count);
    }

    [Theory]
    [InlineData(0x4E2D)]
    [InlineData(0x0627)]
    [InlineData(0x1F600)]
    public void A_character_the_font_lacks_has_no_glyph_and_the_plain_advance(int codepoint)
    {
        GameFontMetrics metrics = GameFontMetrics.Instance;

        Assert.False(metrics.HasGlyph(codepoint));
        Assert.Equal(TextMetrics.Standard.Advance(codepoint), metrics.Advance(codepoint));
    }

    // The advances as the drawing library gives them: each character measured alone at a large size,
    // over the height from the font's ascent to its descent.
    private static Dictionary<int, float> MeasuredWithTheDrawingLibrary()
    {
        using SKData data = SKData.CreateCopy(GameFont.Data());
        using SKTypeface typeface = SKTypeface.FromData(data)!;
        // Skia's ascent is negative, so descent minus ascent is the full line height. With -900
        // and 300 the height is 1200, and a 600 wide character gets 0.5.
        using var font = new SKFont(typeface, 1000f);
        SKFontMetrics lines = font.Metrics;
        float height = lines.Descent - lines.Ascent;
        var advances = new Dictionary<int, float>();
        foreach (int cp in TextMetrics.FontCodepoints())
        {
            // Glyph 0 means the font lacks the character; leaving its key out is what the test
            // reads as "none".
            if (font.GetGlyph(cp) != 0)
            {
                advances[cp] = font.MeasureText(char.ConvertFromUtf32(cp)) / height;
            }
        }

        return advances;
    }
}
