using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Game;

/// <summary>
/// The advances of the game's own text font, read from the shipped font file, so texts wrap and
/// fit headless exactly as they do in the window.
/// </summary>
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
        const float size = 1000f;
        using SKData data = SKData.CreateCopy(GameFont.Data());
        using SKTypeface typeface = SKTypeface.FromData(data) ?? throw new InvalidOperationException("The game's text font cannot be read.");
        using var font = new SKFont(typeface, size);

        // A font size is the height from the highest ascent to the lowest descent, as the
        // window's font rasteriser scales it, not the design's em square.
        SKFontMetrics lines = font.Metrics;
        float height = lines.Descent - lines.Ascent;
        var advances = new Dictionary<int, float>();
        foreach (int cp in TextMetrics.FontCodepoints())
        {
            if (font.GetGlyph(cp) != 0)
            {
                advances[cp] = font.MeasureText(char.ConvertFromUtf32(cp)) / height;
            }
        }

        return new GameFontMetrics(advances);
    }
}
