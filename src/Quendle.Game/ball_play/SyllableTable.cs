namespace Quendle.Game;

/// <summary>One syllable of the ball play: its tag, the consonant's row (its sound array) and the vowel mark.</summary>
public readonly record struct Syllable(string Tag, int Row, int Mark)
{
    /// <summary>Name of the consonant's sound array, such as "ba2_Array".</summary>
    public string ArrayName => SyllableTable.ArrayNames[Row];

    /// <summary>Name of the vowel mark's effect template, such as "Smoke_1_Fatha".</summary>
    public string TemplateName => SyllableTable.TemplateNames[Mark];

    /// <summary>The syllable in Arabic script with its vowel mark, as a brick shows it.</summary>
    public string Arabic => SyllableTable.ArabicOf(Row, Mark);
}

/// <summary>
/// The 280 syllables that the ball sounds out: 28 consonants, in the order of their sound
/// arrays, each with ten vowel marks. A tag is the consonant's Latin stem followed by the
/// mark's suffix; the hamza has no stem, and its bare form is written "a0".
/// </summary>
public static class SyllableTable
{
    /// <summary>Consonants.</summary>
    public const int Rows = 28;

    /// <summary>Vowel marks per consonant.</summary>
    public const int Marks = 10;

    /// <summary>The sound arrays, one per consonant, in row order.</summary>
    public static readonly string[] ArrayNames =
    [
        "mim_Array", "kaf_Array", "ba2_Array", "ta2_Array", "ha2_Array", "hamza_Array", "ra2_Array",
        "lam_Array", "dal_Array", "noun_Array", "ya2_Array", "jim_Array", "sin_Array", "fa2_Array",
        "hha2_Array", "zay_Array", "dhal_Array", "sad_Array", "kkaf_Array", "ain_Array", "kha2_Array",
        "chin_Array", "ghin_Array", "tta2_Array", "dad_Array", "tha2_Array", "waw_Array", "dha2_Array",
    ];

    /// <summary>The Latin stem of each consonant's tags.</summary>
    public static readonly string[] Stems =
    [
        "m", "k", "b", "t", "h", "", "r", "l", "d", "n", "y", "j", "s", "f",
        "hh", "z", "dh", "ss", "kk", "3", "kh", "ch", "gh", "tt", "dd", "th", "w", "ddh",
    ];

    /// <summary>Each consonant's Arabic letter.</summary>
    public static readonly string Letters = "مكبتهأرلدنيجسفحزذصقعخشغطضثوظ";

    /// <summary>The suffix of each vowel mark: fatha, damma, kasra, sukun, the long vowels and the nunations.</summary>
    public static readonly string[] Suffixes = ["a", "o", "i", "", "aa", "oo", "ii", "an", "on", "in"];

    /// <summary>The effect template of each vowel mark.</summary>
    public static readonly string[] TemplateNames =
    [
        "Smoke_1_Fatha", "Smoke_2_Damma", "Smoke_3_Kasra", "Smoke_4_Sokoun", "Smoke_5_Mad_Fath",
        "Smoke_6_Mad_Dam", "Smoke_7_Mad_Kasr", "Smoke_8_Tanwin_Fath", "Smoke_9_Tanwin_Dam", "Smoke_10_Tanwin_Kasr",
    ];

    // The marks written after the letter: fatha, damma, kasra, sukun, then the long vowels with
    // their letters, the nunation of fatha with its alif, and the other two nunations.
    private static readonly string[] MarkText =
    [
        "\u064E", "\u064F", "\u0650", "\u0652", "\u064E\u0627", "\u064F\u0648", "\u0650\u064A", "\u064B\u0627", "\u064C", "\u064D",
    ];

    private static readonly Syllable[] All = Build();

    private static readonly Dictionary<string, Syllable> ByTag = All.ToDictionary(s => s.Tag, StringComparer.Ordinal);

    /// <summary>Every syllable, row by row and mark by mark.</summary>
    public static IReadOnlyList<Syllable> Syllables => All;

    /// <summary>Finds the syllable of a tag, compared as a whole, case-sensitive string.</summary>
    public static bool TryFind(string tag, out Syllable syllable) => ByTag.TryGetValue(tag, out syllable);

    /// <summary>The syllable of a consonant row and a vowel mark.</summary>
    public static Syllable At(int row, int mark) => All[(row * Marks) + mark];

    internal static string ArabicOf(int row, int mark)
    {
        char letter = Letters[row];

        // The hamza sits under its alif when it carries a kasra.
        if (letter == 'أ' && mark is 2 or 6 or 9)
        {
            letter = 'إ';
        }

        return letter + MarkText[mark];
    }

    private static Syllable[] Build()
    {
        var all = new Syllable[Rows * Marks];
        for (int row = 0; row < Rows; row++)
        {
            for (int mark = 0; mark < Marks; mark++)
            {
                string tag = Stems[row] + Suffixes[mark];
                all[(row * Marks) + mark] = new Syllable(tag.Length == 0 ? "a0" : tag, row, mark);
            }
        }

        return all;
    }
}
