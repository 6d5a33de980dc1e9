/*
 * Checks the lookups that lead from a picture id to the routine judging its word. TryKeyOf turns
 * the id into a key, TryRoutineOf turns the key into a routine name, and TryWordOf gives the word
 * which that routine judges. A word with a repeated letter has a key and routine of its own, while
 * words of all-different letters share one routine per length. The expected counts and the list of
 * names are written out by hand, so a change to PictureWordTable may need a change here too. The
 * lookups are called directly, without starting a game.
 */
namespace Quendle.Game.Tests;

public class JudgingKeyTests
{
    /// <summary>
    /// MemberData finds this by name and makes one test case of each table row, so a row added to
    /// the table is tested without an edit here.
    /// </summary>
    public static TheoryData<string, string> EveryPicture()
    {
        var rows = new TheoryData<string, string>();
        foreach (PictureWord row in PictureWordTable.Rows)
        {
            rows.Add(row.Id, row.Word);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryPicture))]
    public void Each_picture_is_keyed_by_its_word_in_upper_case_when_a_letter_repeats_else_by_its_length(string id, string word)
    {
        // Fewer distinct letters than letters means that one repeats: banana has 3 of 6 and is
        // keyed BANANA, while orange has 6 of 6 and is keyed 6.
        bool repeats = word.Distinct().Count() < word.Length;
        string expected = repeats ? word.ToUpperInvariant() : word.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.True(JudgingRoutines.TryKeyOf(id, out string key));
        Assert.Equal(expected, key);
        Assert.True(JudgingRoutines.TryRoutineOf(key, out string routine));
        Assert.True(JudgingRoutines.TryWordOf(routine, out string judged));
        // A length routine serves many words, so the word it returns need only match in length.
        // The exact word can be asked for only where the routine belongs to one word, as checked
        // below.
        Assert.Equal(word.Length, judged.Length);
        if (repeats)
        {
            Assert.Equal(word, judged);
        }
    }

    [Fact]
    public void The_keys_split_into_102_words_and_98_lengths_as_the_words_do()
    {
        // An id without a key becomes a question mark, which is no digit and so falls among the
        // words in the counts below instead of throwing.
        string[] keys = [.. PictureWordTable.Rows.Select(r => JudgingRoutines.TryKeyOf(r.Id, out string k) ? k : "?")];

        Assert.Equal(102, keys.Count(k => !char.IsDigit(k[0])));
        // The distinct count equals the full count, so no two pictures share a word key.
        Assert.Equal(102, keys.Where(k => !char.IsDigit(k[0])).Distinct().Count());
        var byLength = keys.Where(k => char.IsDigit(k[0])).GroupBy(k => k).ToDictionary(g => g.Key, g => g.Count());
        // The seven counts add up to 98 (6 + 15 + 30 + 22 + 14 + 5 + 6), which with the 102 words
        // makes 200 rows. Changing a word's length, or whether it repeats a letter, moves it
        // between these groups.
        Assert.Equal(new Dictionary<string, int> { ["3"] = 6, ["4"] = 15, ["5"] = 30, ["6"] = 22, ["7"] = 14, ["8"] = 5, ["9"] = 6 }, byLength);
    }

    /// <summary>
    /// Ids are matched exactly: theme 11 and picture 21 lie just past the last ones, and lower case
    /// or a trailing space is enough to miss. Empty and null must return false, not throw.
    /// </summary>
    [Theory]
    [InlineData("Th_11_Pic_1")]
    [InlineData("Th_1_Pic_21")]
    [InlineData("th_1_pic_1")]
    [InlineData("Th_1_Pic_1 ")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_that_is_no_picture_has_no_key(string? name) => Assert.False(JudgingRoutines.TryKeyOf(name, out _));

    /// <summary>
    /// A digit selects the shared routine of that length and a word selects its own. The routine
    /// for GIRAFFE ends in "girrafe", so a routine name cannot be built by lower-casing the key;
    /// the spelling has to be kept as it stands. The key "Test" is the one here in mixed case.
    /// </summary>
    [Theory]
    [InlineData("3", "Three_Letters_Correction")]
    [InlineData("9", "Nine_Letters_Correction")]
    [InlineData("BANANA", "Six_Letters_Correction_banana")]
    [InlineData("KIWI", "Four_Letters_Correction_kiwi")]
    [InlineData("SCISSORS", "Eight_Letters_Correction_scissors")]
    [InlineData("GIRAFFE", "Seven_Letters_Correction_girrafe")]
    [InlineData("Test", "Test_Letters_Correction")]
    public void A_key_selects_the_routine_of_its_name(string key, string routine)
    {
        Assert.True(JudgingRoutines.TryRoutineOf(key, out string selected));
        Assert.Equal(routine, selected);
    }

    /// <summary>
    /// The key "2" finds nothing although Two_Letters_Correction is among the routine names, so
    /// being listed does not make a routine reachable by a key. Lower case and a trailing space
    /// miss as well, and null gives false.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2")]
    [InlineData("10")]
    [InlineData("banana")]
    [InlineData("APPLE ")]
    [InlineData(null)]
    public void Another_key_selects_no_routine(string? key) => Assert.False(JudgingRoutines.TryRoutineOf(key, out _));

    [Fact]
    public void The_family_has_the_seven_length_routines_the_102_word_routines_in_picture_order_and_the_two_spare_ones()
    {
        // The order counts as much as the names, because the whole list is compared as a sequence.
        // A new word with a repeated letter belongs at its picture's place, not at the end.
        string[] words =
        [
            "Six_Letters_Correction_banana", "Five_Letters_Correction_apple", "Seven_Letters_Correction_avocado", "Eight_Letters_Correction_mandarin",
            "Five_Letters_Correction_berry", "Six_Letters_Correction_cherry", "Seven_Letters_Correction_coconut", "Four_Letters_Correction_kiwi",
            "Nine_Letters_Correction_raspberry", "Nine_Letters_Correction_pineapple", "Six_Letters_Correction_lychee", "Six_Letters_Correction_potato",
            "Six_Letters_Correction_tomato", "Eight_Letters_Correction_eggplant", "Eight_Letters_Correction_cucumber", "Six_Letters_Correction_carrot",
            "Seven_Letters_Correction_lettuce", "Six_Letters_Correction_pepper", "Seven_Letters_Correction_pumpkin", "Five_Letters_Correction_onion",
            "Eight_Letters_Correction_broccoli", "Eight_Letters_Correction_beetroot", "Seven_Letters_Correction_cabbage", "Seven_Letters_Correction_penguin",
            "Nine_Letters_Correction_crocodile", "Six_Letters_Correction_turtle", "Seven_Letters_Correction_girrafe", "Eight_Letters_Correction_kangaroo",
            "Seven_Letters_Correction_gazelle", "Eight_Letters_Correction_squirrel", "Eight_Letters_Correction_elephant", "Seven_Letters_Correction_gorilla",
            "Five_Letters_Correction_panda", "Five_Letters_Correction_koala", "Seven_Letters_Correction_meerkat", "Five_Letters_Correction_sheep",
            "Six_Letters_Correction_rabbit", "Four_Letters_Correction_bull", "Five_Letters_Correction_goose", "Seven_Letters_Correction_buffalo",
            "Seven_Letters_Correction_rooster", "Seven_Letters_Correction_peacock", "Six_Letters_Correction_alpaca", "Five_Letters_Correction_moose",
            "Five_Letters_Correction_ruler", "Nine_Letters_Correction_sharpener", "Nine_Letters_Correction_schoolbag", "Seven_Letters_Correction_compass",
            "Eight_Letters_Correction_scissors", "Seven_Letters_Correction_palette", "Six_Letters_Correction_eraser", "Eight_Letters_Correction_notebook",
            "Four_Letters_Correction_book", "Seven_Letters_Correction_seagull", "Seven_Letters_Correction_sparrow", "Five_Letters_Correction_eagle",
            "Seven_Letters_Correction_chicken", "Nine_Letters_Correction_partridge", "Six_Letters_Correction_parrot", "Seven_Letters_Correction_vulture",
            "Six_Letters_Correction_canary", "Seven_Letters_Correction_skylark", "Nine_Letters_Correction_aeroplane", "Seven_Letters_Correction_bicycle",
            "Seven_Letters_Correction_tractor", "Nine_Letters_Correction_steamship", "Seven_Letters_Correction_balloon", "Nine_Letters_Correction_ambulance",
            "Seven_Letters_Correction_tramway", "Eight_Letters_Correction_carriage", "Eight_Letters_Correction_forklift", "Nine_Letters_Correction_parachute",
            "Seven_Letters_Correction_caravan", "Six_Letters_Correction_cooker", "Nine_Letters_Correction_telephone", "Eight_Letters_Correction_armchair",
            "Eight_Letters_Correction_bookcase", "Nine_Letters_Correction_fireplace", "Six_Letters_Correction_mirror", "Eight_Letters_Correction_wardrobe",
            "Five_Letters_Correction_clock", "Six_Letters_Correction_kettle", "Seven_Letters_Correction_toaster", "Seven_Letters_Correction_blender",
            "Five_Letters_Correction_socks", "Eight_Letters_Correction_tarboosh", "Six_Letters_Correction_shorts", "Eight_Letters_Correction_bathrobe",
            "Seven_Letters_Correction_pyjamas", "Eight_Letters_Correction_trousers", "Five_Letters_Correction_dress", "Six_Letters_Correction_hoodie",
            "Five_Letters_Correction_shoes", "Eight_Letters_Correction_engineer", "Six_Letters_Correction_doctor", "Nine_Letters_Correction_carpenter",
            "Eight_Letters_Correction_reporter", "Eight_Letters_Correction_musician", "Seven_Letters_Correction_teacher", "Nine_Letters_Correction_astronaut",
            "Seven_Letters_Correction_bellboy", "Six_Letters_Correction_artist",
        ];
        string[] lengths = ["Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

        // The full sequence is 7 length routines, 102 word routines and 2 spare ones, 111 names in
        // all.
        string[] expected = [.. lengths.Select(n => n + "_Letters_Correction"), .. words, "Two_Letters_Correction", "Test_Letters_Correction"];

        // This guards the hand-written list itself, so a dropped or doubled entry shows as a wrong
        // count before the long comparison runs.
        Assert.Equal(102, words.Length);
        Assert.Equal(expected, JudgingRoutines.Names);
    }
}
