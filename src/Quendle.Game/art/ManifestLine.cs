using System.Globalization;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// One line of the baked art's <c>manifest.tsv</c>, tab-separated: the sprite's name, its key
/// (family/A/B/RRGGBBAA), its page's file name, its rectangle on the page (x, y, w, h) and
/// whether every texel of it is opaque (1) or not (0).
/// </summary>
public readonly record struct ManifestLine(string Name, SpriteKey Key, string Page, int X, int Y, int Width, int Height, bool Opaque)
{
    /// <summary>The manifest's file name in the art folder.</summary>
    public const string FileName = "manifest.tsv";

    /// <summary>The line as the manifest holds it.</summary>
    public override string ToString() =>
        string.Join('\t', Name, KeyText(Key), Page, Num(X), Num(Y), Num(Width), Num(Height), Opaque ? "1" : "0");

    /// <summary>Reads a line written by <see cref="ToString"/>; a line of another shape throws an <see cref="InvalidDataException"/> quoting it.</summary>
    public static ManifestLine Parse(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        string[] f = line.Split('\t');
        string[] k = f.Length == 8 ? f[1].Split('/') : [];
        if (k.Length != 4 || f[7] is not ("0" or "1") || f[2].Contains('/', StringComparison.Ordinal) || f[2].Contains('\\', StringComparison.Ordinal)
            || !uint.TryParse(k[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint colour)
            || !Enum.TryParse(k[0], out ArtFamily family) || !TryInts([k[1], k[2], f[3], f[4], f[5], f[6]], out int[] n))
        {
            throw new InvalidDataException($"The art manifest has a line it cannot read: \"{line}\".");
        }

        var key = new SpriteKey(family, n[0], n[1], new Rgba((byte)(colour >> 24), (byte)(colour >> 16), (byte)(colour >> 8), (byte)colour));
        return new ManifestLine(f[0], key, f[2], n[2], n[3], n[4], n[5], f[7] == "1");
    }

    private static string KeyText(SpriteKey k) =>
        $"{k.Family}/{Num(k.A)}/{Num(k.B)}/{k.Colour.R:X2}{k.Colour.G:X2}{k.Colour.B:X2}{k.Colour.A:X2}";

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static bool TryInts(string[] texts, out int[] numbers)
    {
        numbers = new int[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            if (!int.TryParse(texts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return false;
            }
        }

        return true;
    }
}
