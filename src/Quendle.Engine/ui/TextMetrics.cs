namespace Quendle.Engine;

/// <summary>The widths of the text font's characters, for laying texts out before they are drawn.</summary>
public interface ITextMetrics
{
    /// <summary>How far the pen moves after a character, as a fraction of the font size.</summary>
    float Advance(int codepoint);

    /// <summary>Whether the font can draw the character; any other is shown as a box.</summary>
    bool HasGlyph(int codepoint);
}

/// <summary>
/// Metrics of a plain sans-serif, used where no font is loaded (headless runs and tests) until
/// the drawing backend hands in those of its font. Lists the characters every font must carry.
/// </summary>
public sealed class TextMetrics : ITextMetrics
{
    // Advances of the printable ASCII characters, space to tilde, as fractions of the font size.
    private static readonly float[] Ascii =
    [
        0.318f, 0.401f, 0.46f, 0.838f, 0.636f, 0.95f, 0.78f, 0.275f, 0.39f, 0.39f, 0.5f, 0.838f, 0.318f, 0.361f, 0.318f, 0.337f,
        0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.337f, 0.337f, 0.838f, 0.838f, 0.838f, 0.531f,
        1f, 0.684f, 0.686f, 0.698f, 0.77f, 0.632f, 0.575f, 0.775f, 0.752f, 0.295f, 0.295f, 0.656f, 0.557f, 0.863f, 0.748f, 0.787f,
        0.603f, 0.787f, 0.695f, 0.635f, 0.611f, 0.732f, 0.684f, 0.989f, 0.685f, 0.611f, 0.685f, 0.39f, 0.337f, 0.39f, 0.838f, 0.5f,
        0.5f, 0.613f, 0.635f, 0.55f, 0.635f, 0.615f, 0.352f, 0.635f, 0.634f, 0.278f, 0.278f, 0.579f, 0.278f, 0.974f, 0.634f, 0.612f,
        0.635f, 0.635f, 0.411f, 0.521f, 0.392f, 0.634f, 0.592f, 0.818f, 0.592f, 0.592f, 0.525f, 0.636f, 0.337f, 0.636f, 0.838f,
    ];

    // Dashes, curly quotes, bullet, ellipsis and the euro sign.
    private static readonly int[] Marks = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC];

    private TextMetrics()
    {
    }

    /// <summary>The shared instance.</summary>
    public static TextMetrics Standard { get; } = new();

    /// <summary>The characters the text font is loaded with: printable Latin-1 and the typographic marks.</summary>
    public static int[] FontCodepoints()
    {
        var list = new List<int>(224);
        for (int c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (int c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }

        list.AddRange(Marks);
        return [.. list];
    }

    /// <summary>Whether a character is among those every text font is loaded with.</summary>
    public static bool InFontRange(int codepoint) =>
        codepoint is (>= 0x20 and <= 0x7E) or (>= 0xA0 and <= 0xFF) || Array.IndexOf(Marks, codepoint) >= 0;

    /// <inheritdoc/>
    public float Advance(int codepoint) => codepoint is >= 0x20 and <= 0x7E ? Ascii[codepoint - 0x20] : 0.63f;

    /// <inheritdoc/>
    public bool HasGlyph(int codepoint) => InFontRange(codepoint);
}
