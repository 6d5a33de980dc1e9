using System.Globalization;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art;

/// <summary>
/// One line of the bake's <c>manifest.tsv</c>, tab-separated: the sprite's name, its key
/// (family/A/B/RRGGBBAA), its page's file name and its rectangle on the page (x, y, w, h).
/// </summary>
public readonly record struct ManifestLine(string Name, SpriteKey Key, string Page, int X, int Y, int Width, int Height)
{
    /// <summary>The manifest's file name in the art folder.</summary>
    public const string FileName = "manifest.tsv";

    /// <summary>The line as the manifest holds it.</summary>
    public override string ToString() =>
        string.Join('\t', Name, KeyText(Key), Page, Num(X), Num(Y), Num(Width), Num(Height));

    /// <summary>Reads a line written by <see cref="ToString"/>.</summary>
    public static ManifestLine Parse(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        string[] f = line.Split('\t');
        if (f.Length != 7)
        {
            throw new InvalidDataException($"The art manifest has a line of {f.Length} fields: \"{line}\".");
        }

        string[] k = f[1].Split('/');
        uint colour = uint.Parse(k[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var key = new SpriteKey(
            Enum.Parse<ArtFamily>(k[0]), Int(k[1]), Int(k[2]),
            new Rgba((byte)(colour >> 24), (byte)(colour >> 16), (byte)(colour >> 8), (byte)colour));
        return new ManifestLine(f[0], key, f[2], Int(f[3]), Int(f[4]), Int(f[5]), Int(f[6]));
    }

    private static string KeyText(SpriteKey k) =>
        $"{k.Family}/{Num(k.A)}/{Num(k.B)}/{k.Colour.R:X2}{k.Colour.G:X2}{k.Colour.B:X2}{k.Colour.A:X2}";

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
