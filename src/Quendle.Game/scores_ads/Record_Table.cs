using System.Globalization;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The five-place record table in the preferences store, newest record on top, and the mark that
/// keeps one record from being entered twice.
/// </summary>
public static class Record_Table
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
    /// characters and no control characters or line breaks.
    /// </summary>
    public static string? NameProblem(string typed)
    {
        string name = typed.Trim();
        int length = new StringInfo(name).LengthInTextElements;
        if (length < MinNameLength)
        {
            return "A name needs at least 3 letters.";
        }

        if (length > MaxNameLength)
        {
            return "A name can have at most 12 letters.";
        }

        foreach (char c in name)
        {
            UnicodeCategory kind = char.GetUnicodeCategory(c);
            if (char.IsControl(c) || kind is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                return "A name stays on one line.";
            }
        }

        return null;
    }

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
