/*
 * Holds the headless font metrics against those of the font loaded in the probe's window,
 * character by character, so that a text laid out without a window takes the space it takes when
 * drawn.
 */
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class FontMetricsTests
{
    private readonly CanvasProbe _probe;

    public FontMetricsTests(CanvasProbe probe) => _probe = probe;

    [SkippableFact]
    public void Texts_lay_out_headless_with_the_widths_the_window_draws_them_with()
    {
        TestPaths.SkipWithoutDisplay();
        Assert.True(_probe.IsOpen, "the hidden window did not open");
        var window = new FontMetrics(_probe.Font);
        GameFontMetrics headless = GameFontMetrics.Instance;
        // The window's rasteriser gives the no-break space no width at all; every other character is compared.
        foreach (int cp in TextMetrics.FontCodepoints().Where(cp => cp != 0xA0))
        {
            Assert.Equal(window.HasGlyph(cp), headless.HasGlyph(cp));
            Assert.True(Math.Abs(window.Advance(cp) - headless.Advance(cp)) < 0.02f, $"U+{cp:X4}: {window.Advance(cp)} in the window, {headless.Advance(cp)} headless");
        }

        // U+4E2D is a Chinese character. Without this check, metrics that claim every glyph would
        // pass the loop.
        Assert.False(window.HasGlyph(0x4E2D));
    }
}
