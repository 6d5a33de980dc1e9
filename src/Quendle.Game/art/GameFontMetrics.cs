using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The advances of the game's own text font, read from the shipped font file, so texts wrap and
/// fit headless exactly as they do in the window.
/// </summary>
[CompiledOnFirstCall]
public sealed class GameFontMetrics : ITextMetrics
{
    // Read once per font family: the same font gives the same widths in every run.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, GameFontMetrics> s_metrics = new();

    private readonly Dictionary<int, float> _advances;

    private GameFontMetrics(Dictionary<int, float> advances) => _advances = advances;

    /// <summary>The metrics of the shipped font, read once.</summary>
    public static GameFontMetrics Instance => s_metrics.GetOrAdd(GameFont.Family, static _ => Read());

    /// <inheritdoc/>
    public float Advance(int codepoint) =>
        _advances.TryGetValue(codepoint, out float a) ? a : TextMetrics.Standard.Advance(codepoint);

    /// <inheritdoc/>
    public bool HasGlyph(int codepoint) => _advances.ContainsKey(codepoint);

    private static GameFontMetrics Read()
    {
        FontFile font = FontFile.Read(GameFont.Data());
        int em = font.UnitsPerEm;

        // The widths are those the text layout has always used, measured at a large size and
        // rounded as a font rasteriser rounds them: scaled to a 64-pixel em in 16.16 fixed point
        // (the scale and each advance rounded to the nearest unit), then to the large size in
        // floats. Keeping that rounding keeps every wrap and fit bit for bit.
        const int Pixels = 64;
        const float ToLarge = 1000f / Pixels;
        long scale = ((Pixels * 64L * 65536L) + (em / 2)) / em;

        // A font size is the height from the highest ascent to the lowest descent, as the
        // window's font rasteriser scales it, not the design's em square.
        float ascent = -(float)font.Ascender / em * Pixels * ToLarge;
        float descent = -(float)font.Descender / em * Pixels * ToLarge;
        float height = descent - ascent;
        var advances = new Dictionary<int, float>();
        foreach (int cp in TextMetrics.FontCodepoints())
        {
            int glyph = font.GlyphIndex(cp);
            if (glyph != 0)
            {
                long fixedAdvance = ((font.AdvanceWidth(glyph) * scale) + 32) / 64;
                advances[cp] = fixedAdvance / 65536f * ToLarge / height;
            }
        }

        return new GameFontMetrics(advances);
    }
}
