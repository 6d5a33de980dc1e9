using System.Globalization;
using System.Text;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The five-place record table in the preferences store, newest record on top, and the mark that
/// keeps one record from being entered twice.
/// </summary>
public static class RecordTable
{
    /// <summary>The places of the table.</summary>
    public const int Places = 5;

    /// <summary>The fewest characters of a name, blanks at either end not counted.</summary>
    public const int MinNameLength = 3;

    /// <summary>The most characters of a name.</summary>
    public const int MaxNameLength = 12;

    /// <summary>The high score of this run that has been entered with a name, or none.</summary>
    public static int? EnteredRecord { get; private set; }

    /// <summary>Whether the record has already been entered in this run.</summary>
    public static bool IsEntered(int record) => EnteredRecord == record;

    /// <summary>
    /// Why a typed name cannot be saved, or null when it can: it is trimmed, then needs 3 to 12
    /// characters (text elements: an emoji of several code points is one) on one line. Format and
    /// other invisible characters (a zero-width space, a direction mark, a byte-order mark) do not
    /// count toward the 3, and a name may not hold one that the font would draw as a box of its
    /// own; a joiner inside an emoji, itself drawn as boxes, is part of that character.
    /// </summary>
    public static string? NameProblem(string typed)
    {
        string name = typed.Trim();
        int characters = 0;
        int seen = 0;
        TextElementEnumerator elements = StringInfo.GetTextElementEnumerator(name);
        while (elements.MoveNext())
        {
            characters++;
            bool shows = false;
            bool boxedShown = false;
            bool boxedUnseen = false;
            foreach (Rune rune in elements.GetTextElement().EnumerateRunes())
            {
                UnicodeCategory kind = Rune.GetUnicodeCategory(rune);
                if (Rune.IsControl(rune) || kind is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                {
                    return "A name stays on one line.";
                }

                bool drawn = TextMetrics.InFontRange(rune.Value);
                if (IsInvisible(rune, kind, drawn))
                {
                    boxedUnseen |= !drawn;
                }
                else
                {
                    shows = true;
                    boxedShown |= !drawn;
                }
            }

            if (boxedUnseen && !boxedShown)
            {
                return "A name cannot hold invisible characters.";
            }

            seen += shows ? 1 : 0;
        }

        if (seen < MinNameLength)
        {
            return "A name needs at least 3 letters.";
        }

        return characters > MaxNameLength ? "A name can have at most 12 letters." : null;
    }

    // Format characters, the code points that show nothing (fillers, variation selectors, the
    // combining grapheme joiner), and blanks the font lacks.
    private static bool IsInvisible(Rune rune, UnicodeCategory kind, bool drawn) =>
        kind == UnicodeCategory.Format
        || (Rune.IsWhiteSpace(rune) && !drawn)
        || rune.Value is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x3164 or 0xFFA0
            or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0000 and <= 0xE0FFF);

    /// <summary>
    /// Saves the name as the one saved last and, when the record is at least place 1's score,
    /// pushes the table down one place with the record and the name on top. Marks the record entered.
    /// </summary>
    public static void Enter(IPreferences store, int record, string name)
    {
        store.SetString(PreferenceKeys.BestPlayerName, name);
        GameManager.CBPN = store.GetString(PreferenceKeys.BestPlayerName);
        if (record >= store.GetInt(PreferenceKeys.Scores[0]))
        {
            for (int place = Places - 1; place > 0; place--)
            {
                store.SetInt(PreferenceKeys.Scores[place], store.GetInt(PreferenceKeys.Scores[place - 1]));
            }

            store.SetInt(PreferenceKeys.Scores[0], record);
            for (int place = Places - 1; place > 0; place--)
            {
                store.SetString(PreferenceKeys.Players[place], store.GetString(PreferenceKeys.Players[place - 1]));
            }

            store.SetString(PreferenceKeys.Players[0], GameManager.CBPN);
        }

        EnteredRecord = record;
    }

    /// <summary>
    /// Removes the game's own keys and nothing else, then leaves the names of the board's rows
    /// empty; the run's high score goes back to 0 and no record counts as entered.
    /// </summary>
    public static void Wipe(IPreferences store)
    {
        foreach (string key in PreferenceKeys.All)
        {
            store.DeleteKey(key);
        }

        GameManager.HighScore = 0;
        EnteredRecord = null;
        store.SetString(PreferenceKeys.BestPlayerName, "");
        for (int place = 1; place < Places; place++)
        {
            store.SetString(PreferenceKeys.Players[place], "");
        }
    }

    /// <summary>Forgets the mark, as a new run would find it.</summary>
    public static void RestoreProcessStart() => EnteredRecord = null;
}
