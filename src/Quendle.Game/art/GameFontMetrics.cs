using System.Buffers.Binary;
using Quendle.Engine;
using SkiaSharp;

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

    private static ReadOnlySpan<byte> KeptMark => "QTXM"u8;

    private GameFontMetrics(Dictionary<int, float> advances) => _advances = advances;

    /// <summary>The metrics of the shipped font, read once.</summary>
    public static GameFontMetrics Instance => s_metrics.GetOrAdd(GameFont.Family, static _ => Read());

    /// <summary>
    /// Takes advances kept from an earlier run of this build (see <see cref="Write"/>) as the
    /// shipped font's, so that reading the font, and loading its library, is not needed; false,
    /// with nothing taken, when the bytes are not such advances or the font was read already.
    /// </summary>
    public static bool TryUseKept(ReadOnlySpan<byte> kept)
    {
        if (kept.Length < 8 || !kept[..4].SequenceEqual(KeptMark) || (kept.Length - 8) % 8 != 0
            || BinaryPrimitives.ReadInt32LittleEndian(kept[4..]) != (kept.Length - 8) / 8)
        {
            return false;
        }

        var advances = new Dictionary<int, float>((kept.Length - 8) / 8);
        for (int at = 8; at < kept.Length; at += 8)
        {
            int codepoint = BinaryPrimitives.ReadInt32LittleEndian(kept[at..]);
            float advance = BinaryPrimitives.ReadSingleLittleEndian(kept[(at + 4)..]);
            if (!float.IsFinite(advance) || !advances.TryAdd(codepoint, advance))
            {
                return false;
            }
        }

        return s_metrics.TryAdd(GameFont.Family, new GameFontMetrics(advances));
    }

    /// <summary>The advances as bytes for <see cref="TryUseKept"/>: a mark, the count, then each code point and its advance.</summary>
    public byte[] Write()
    {
        var bytes = new byte[8 + (_advances.Count * 8)];
        KeptMark.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), _advances.Count);
        int at = 8;
        foreach ((int codepoint, float advance) in _advances.OrderBy(a => a.Key))
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), codepoint);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(at + 4), advance);
            at += 8;
        }

        return bytes;
    }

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
