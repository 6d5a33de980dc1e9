using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>The advances of the loaded text font's characters, so that texts wrap and fit as they are drawn.</summary>
internal sealed unsafe class FontMetrics : ITextMetrics
{
    private readonly Dictionary<int, float> _advances = [];
    private readonly float _spacing;

    /// <summary>Reads the glyphs of the font; its letter spacing at a size of one is added to each advance.</summary>
    public FontMetrics(TextFont font)
    {
        Font f = font.Font;
        float baseSize = Math.Max(1, f.BaseSize);
        _spacing = font.Spacing(1f);
        for (int i = 0; i < f.GlyphCount; i++)
        {
            GlyphInfo g = f.Glyphs[i];
            float advance = g.AdvanceX != 0 ? g.AdvanceX : f.Recs[i].Width + g.OffsetX;
            _advances[g.Value] = advance / baseSize;
        }
    }

    /// <inheritdoc/>
    public float Advance(int codepoint) =>
        (_advances.TryGetValue(codepoint, out float a) ? a : TextMetrics.Standard.Advance(codepoint)) + _spacing;

    /// <inheritdoc/>
    public bool HasGlyph(int codepoint) => _advances.ContainsKey(codepoint);
}
