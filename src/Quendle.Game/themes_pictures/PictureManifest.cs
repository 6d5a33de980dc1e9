using System.Globalization;

namespace Quendle.Game;

/// <summary>One word's picture: the SVG file the art tool draws it from, where it came from, under which licence, and what was changed.</summary>
public sealed record PictureManifestEntry(int Theme, int Picture, string Word, string File, string Set, string Icon, string Licence, string Change);

/// <summary>
/// The list of the two hundred word pictures, read once from the manifest shipped inside the game
/// (the SVG files themselves are the art tool's, baked at build time); the pictures' sets and their credit lines too.
/// </summary>
public static class PictureManifest
{
    private const string ResourcePrefix = "pictures/";

    private static readonly Lazy<PictureManifestEntry[]> s_entries = new(ReadEntries);
    private static readonly Lazy<Dictionary<string, string>> s_credits = new(ReadCredits);

    /// <summary>Every entry, theme 1 to 10 and within a theme picture 1 to 20.</summary>
    public static IReadOnlyList<PictureManifestEntry> Entries => s_entries.Value;

    /// <summary>The credit lines shown on the About screen, one per picture set.</summary>
    public static IReadOnlyCollection<string> Credits => s_credits.Value.Values;

    /// <summary>The credit line of a picture set, or none for a set the game does not use.</summary>
    public static string? CreditOf(string set) => s_credits.Value.GetValueOrDefault(set);

    /// <summary>The entry of picture <paramref name="picture"/> of theme <paramref name="theme"/>.</summary>
    public static PictureManifestEntry Of(int theme, int picture)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(theme, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(theme, PictureWordTable.ThemeCount);
        ArgumentOutOfRangeException.ThrowIfLessThan(picture, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(picture, PictureWordTable.PicturesPerTheme);
        return s_entries.Value[((theme - 1) * PictureWordTable.PicturesPerTheme) + (picture - 1)];
    }

    private static PictureManifestEntry[] ReadEntries()
    {
        string[] lines = ReadLines("manifest.tsv");
        var entries = new PictureManifestEntry[PictureWordTable.ThemeCount * PictureWordTable.PicturesPerTheme];
        foreach (string line in lines.Skip(1))
        {
            string[] f = line.Split('\t');
            if (f.Length != 8)
            {
                throw new InvalidDataException($"The picture manifest has a row of {f.Length} fields: \"{line}\".");
            }

            var entry = new PictureManifestEntry(
                int.Parse(f[0], CultureInfo.InvariantCulture), int.Parse(f[1], CultureInfo.InvariantCulture), f[2], f[3], f[4], f[5], f[6], f[7]);
            int index = ((entry.Theme - 1) * PictureWordTable.PicturesPerTheme) + (entry.Picture - 1);
            if ((uint)index >= (uint)entries.Length || entries[index] is not null)
            {
                throw new InvalidDataException($"The picture manifest lists theme {entry.Theme}, picture {entry.Picture} out of place or twice.");
            }

            entries[index] = entry;
        }

        int missing = Array.IndexOf(entries, null);
        if (missing >= 0)
        {
            throw new InvalidDataException($"The picture manifest has no row for theme {(missing / 20) + 1}, picture {(missing % 20) + 1}.");
        }

        return entries;
    }

    private static Dictionary<string, string> ReadCredits()
    {
        var credits = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in ReadLines("credits.tsv"))
        {
            int tab = line.IndexOf('\t', StringComparison.Ordinal);
            credits.Add(line[..tab], line[(tab + 1)..]);
        }

        return credits;
    }

    private static string[] ReadLines(string file)
    {
        using Stream stream = typeof(PictureManifest).Assembly.GetManifestResourceStream(ResourcePrefix + file) ?? throw new InvalidDataException($"The game holds no picture file \"{file}\".");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }
}
