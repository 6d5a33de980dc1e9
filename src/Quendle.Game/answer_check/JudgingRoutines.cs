using System.Globalization;

namespace Quendle.Game;

/// <summary>
/// The judging routines of the check by name, and the judging key of each picture that selects
/// one. A word with a repeated letter has its own routine, keyed by the word in upper case and
/// named like "Six_Letters_Correction_banana"; every other word is judged by the routine of its
/// length, keyed "3" to "9". A routine is a word for the one rule: its own word, or for a length
/// routine any word of that many different letters. Everything is built once, so the per-frame
/// key look-up allocates nothing.
/// </summary>
public static class JudgingRoutines
{
    /// <summary>The key of the test routine; no picture has it.</summary>
    public const string TestKey = "Test";

    /// <summary>The routine that only counts one played letter.</summary>
    public const string Test_Letters_Correction = "Test_Letters_Correction";

    /// <summary>The rule for two different letters; no key selects it.</summary>
    public const string Two_Letters_Correction = "Two_Letters_Correction";

    private const string Distinct = "abcdefghi";

    private static readonly string[] CountWords = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    // A routine whose name was written with the word misspelt keeps that name.
    private static readonly Dictionary<string, string> NameSpellings = new(StringComparer.Ordinal) { ["giraffe"] = "girrafe" };

    private static readonly string[] keyByRow = new string[PictureWordTable.ThemeCount * PictureWordTable.PicturesPerTheme];
    private static readonly Dictionary<string, string> routineByKey = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> wordByRoutine = new(StringComparer.Ordinal);
    private static readonly List<string> names = [];

    static JudgingRoutines()
    {
        for (int n = 3; n <= 9; n++)
        {
            string key = n.ToString(CultureInfo.InvariantCulture);
            Add(LengthRoutine(n), Distinct[..n], key);
        }

        IReadOnlyList<PictureWord> rows = PictureWordTable.Rows;
        for (int r = 0; r < rows.Count; r++)
        {
            string word = rows[r].Word;
            string key = KeyOf(word);
            keyByRow[r] = key;
            if (HasRepeatedLetter(word) && !routineByKey.ContainsKey(key))
            {
                string spelt = NameSpellings.GetValueOrDefault(word, word);
                Add(CountWords[word.Length] + "_Letters_Correction_" + spelt, word, key);
            }
        }

        Add(Two_Letters_Correction, Distinct[..2], null);
        names.Add(Test_Letters_Correction);
        routineByKey[TestKey] = Test_Letters_Correction;
    }

    /// <summary>Every routine name: the seven by length, the per-word ones in picture order, then the two-letter and the test routine.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The judging key of a word: the word in upper case when a letter repeats, else its length.</summary>
    public static string KeyOf(string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        return HasRepeatedLetter(word)
            ? word.ToUpperInvariant()
            : word.Length.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The judging key of the picture named exactly <paramref name="pictureId"/>; false when no row has that name. Allocates nothing.</summary>
    public static bool TryKeyOf(string? pictureId, out string key)
    {
        if (PictureWordTable.TryFind(pictureId, out PictureWord row))
        {
            key = keyByRow[((row.Theme - 1) * PictureWordTable.PicturesPerTheme) + (row.Picture - 1)];
            return true;
        }

        key = "";
        return false;
    }

    /// <summary>The routine that a key selects; false for a key that names none, the empty key included.</summary>
    public static bool TryRoutineOf(string? key, out string routine)
    {
        if (key is not null && routineByKey.TryGetValue(key, out string? found))
        {
            routine = found;
            return true;
        }

        routine = "";
        return false;
    }

    /// <summary>The word a routine judges with; false for the test routine, which compares no positions, and for unknown names.</summary>
    public static bool TryWordOf(string routine, out string word)
    {
        if (wordByRoutine.TryGetValue(routine, out string? found))
        {
            word = found;
            return true;
        }

        word = "";
        return false;
    }

    /// <summary>The routine for words of n different letters, such as "Five_Letters_Correction".</summary>
    public static string LengthRoutine(int n) => CountWords[n] + "_Letters_Correction";

    private static void Add(string routine, string word, string? key)
    {
        names.Add(routine);
        wordByRoutine[routine] = word;
        if (key is not null)
        {
            routineByKey[key] = routine;
        }
    }

    private static bool HasRepeatedLetter(string word)
    {
        for (int i = 0; i < word.Length; i++)
        {
            if (word.IndexOf(word[i], i + 1) >= 0)
            {
                return true;
            }
        }

        return false;
    }
}
