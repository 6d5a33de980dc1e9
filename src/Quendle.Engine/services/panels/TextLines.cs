namespace Quendle.Engine;

/// <summary>Splits text into lines of about a number of characters, at spaces where it can.</summary>
internal static class TextLines
{
    // A character of the panels' font is on average about half as wide as the line is high.
    private const float CharacterWidthPerHeight = 0.5f;

    /// <summary>About how many characters fit a width at a line height.</summary>
    public static int CharactersIn(float width, float height) => Math.Max(1, (int)(width / (height * CharacterWidthPerHeight)));

    /// <summary>
    /// The lines of the text: words are kept whole unless one alone is longer than a line (a long
    /// path), which is then cut; past the last line allowed, the rest ends in an ellipsis.
    /// </summary>
    public static IReadOnlyList<string> Wrap(string text, int perLine, int maxLines)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string rest = word;
            while (rest.Length > 0)
            {
                int room = line.Length == 0 ? perLine : perLine - line.Length - 1;
                if (rest.Length <= room)
                {
                    line.Append(line.Length == 0 ? "" : " ").Append(rest);
                    rest = "";
                }
                else if (line.Length > 0)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                else
                {
                    lines.Add(rest[..perLine]);
                    rest = rest[perLine..];
                }
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line.ToString());
        }

        if (lines.Count > maxLines)
        {
            lines.RemoveRange(maxLines, lines.Count - maxLines);
            string last = lines[^1];
            lines[^1] = (last.Length >= perLine ? last[..(perLine - 1)] : last) + "…";
        }

        return lines;
    }
}
