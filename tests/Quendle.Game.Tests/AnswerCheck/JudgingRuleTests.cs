/*
 * Gives JudgingRule made-up positions of pieces and slots and checks its verdict on a word: Right,
 * Wrong, or None when the number of pieces played differs from the word's length. A test states a
 * playing order, which PiecesPlayedInOrder turns into positions and the local Judge passes on with
 * the slots and the count. Pieces 1 to n carry the word's letters in order, and any above n are
 * fillers. Pieces with the same letter may trade places without changing the verdict. No game is
 * started.
 */
using System.Numerics;

namespace Quendle.Game.Tests;

public class JudgingRuleTests
{
    // Slot k (from 1) stands at (k, 2, 0); piece p stands on the slot of the turn in which it was played.
    private static Vector3 Slot(int k) => new(k, 2f, 0f);

    /// <summary>
    /// There are nine slots and nine pieces whatever the word's length, so a short word leaves the
    /// last ones unused.
    /// </summary>
    private static Vector3[] Slots() => [.. Enumerable.Range(1, 9).Select(Slot)];

    /// <summary>
    /// Turns an order of play into positions indexed by piece. For the order 1, 3, 2, piece 3 was
    /// played second and gets slot 2, piece 2 gets slot 3, and piece 4, not played, lies at (-34,
    /// -5, 0).
    /// </summary>
    private static Vector3[] PiecesPlayedInOrder(params int[] order)
    {
        var pieces = new Vector3[9];
        for (int p = 1; p <= 9; p++)
        {
            // A piece not played stays on the wheel, far from every slot.
            int turn = Array.IndexOf(order, p);
            // IndexOf gives a turn counted from 0, or -1 for a piece not played, while slots count
            // from 1, hence the + 1. Taking p off the x keeps the unplayed pieces apart from each
            // other.
            pieces[p - 1] = turn >= 0 ? Slot(turn + 1) : new Vector3(-30f - p, -5f, 0f);
        }

        return pieces;
    }

    private static Verdict Judge(string word, params int[] order) =>
        JudgingRule.Judge(word, PiecesPlayedInOrder(order), Slots(), order.Length);

    /// <summary>
    /// In banana, pieces 2, 4 and 6 are the a's and 3 and 5 the n's, so 1, 4, 3, 2, 5, 6 still
    /// spells the word while 1, 3, 2, 4, 5, 6 does not. Piece 7 is its first filler. Five or seven
    /// pieces give None, not Wrong.
    /// </summary>
    [Theory]
    [InlineData("banana", new[] { 1, 2, 3, 4, 5, 6 }, Verdict.Right)]
    [InlineData("banana", new[] { 1, 4, 3, 2, 5, 6 }, Verdict.Right)]
    [InlineData("banana", new[] { 1, 6, 5, 4, 3, 2 }, Verdict.Right)]
    [InlineData("banana", new[] { 1, 3, 2, 4, 5, 6 }, Verdict.Wrong)]
    [InlineData("banana", new[] { 2, 1, 3, 4, 5, 6 }, Verdict.Wrong)]
    [InlineData("banana", new[] { 1, 2, 3, 4, 5, 7 }, Verdict.Wrong)]
    [InlineData("banana", new[] { 1, 2, 3, 4, 6, 5 }, Verdict.Wrong)]
    [InlineData("banana", new[] { 1, 2, 3, 4, 5 }, Verdict.None)]
    [InlineData("banana", new[] { 1, 2, 3, 4, 5, 6, 7 }, Verdict.None)]
    [InlineData("apple", new[] { 1, 3, 2, 4, 5 }, Verdict.Right)]
    [InlineData("apple", new[] { 1, 2, 3, 5, 4 }, Verdict.Wrong)]
    [InlineData("melon", new[] { 1, 2, 3, 4, 5 }, Verdict.Right)]
    [InlineData("melon", new[] { 2, 1, 3, 4, 5 }, Verdict.Wrong)]
    [InlineData("fox", new[] { 1, 2, 3 }, Verdict.Right)]
    [InlineData("fox", new[] { 1, 2, 4 }, Verdict.Wrong)]
    public void Played_orders_are_judged_by_the_words_letters(string word, int[] order, Verdict verdict) =>
        Assert.Equal(verdict, Judge(word, order));

    [Fact]
    public void Scissors_takes_its_four_s_pieces_in_places_1_4_5_and_8_in_any_order_and_nowhere_else()
    {
        // scissors: s1 c2 i3 s4 s5 o6 r7 s8.
        int[] sPieces = [1, 4, 5, 8];
        int[] sPlaces = [1, 4, 5, 8];
        // Four pieces give 24 orders; the other four letters stay in their own places throughout.
        foreach (int[] perm in Permutations(sPieces))
        {
            int[] order = [.. Enumerable.Range(1, 8)];
            for (int k = 0; k < 4; k++)
            {
                order[sPlaces[k] - 1] = perm[k];
            }

            Assert.Equal(Verdict.Right, Judge("scissors", order));
        }

        // An S piece in place 2 or 3, each way round.
        Assert.Equal(Verdict.Wrong, Judge("scissors", 1, 4, 3, 2, 5, 6, 7, 8));
        Assert.Equal(Verdict.Wrong, Judge("scissors", 1, 2, 8, 4, 5, 6, 7, 3));
    }

    [Fact]
    public void The_slot_sets_follow_the_words_repeated_letters()
    {
        // SlotSet takes a piece number counted from 1 and gives, in ascending order, each place
        // where that piece's letter stands. In pineapple piece 6 is a p, so it may go to 1, 6 or
        // 7.
        Assert.Equal([1], JudgingRule.SlotSet("banana", 1));
        Assert.Equal([2, 4, 6], JudgingRule.SlotSet("banana", 4));
        Assert.Equal([3, 5], JudgingRule.SlotSet("banana", 3));
        Assert.Equal([1, 4, 5, 8], JudgingRule.SlotSet("scissors", 8));
        Assert.Equal([1, 6, 7], JudgingRule.SlotSet("pineapple", 6));
        Assert.Equal([4, 9], JudgingRule.SlotSet("pineapple", 9));
        Assert.Equal([4, 8], JudgingRule.SlotSet("beetroot", 4));
        Assert.Equal([6, 7], JudgingRule.SlotSet("beetroot", 7));
    }

    [Theory]
    [InlineData(0.000005f, Verdict.Right)]
    [InlineData(0.00002f, Verdict.Wrong)]
    public void A_piece_counts_as_on_its_slot_only_within_the_engines_vector_equality(float offset, Verdict verdict)
    {
        Vector3[] pieces = PiecesPlayedInOrder(1, 2, 3);
        // Only the last piece is moved, and the limit lies between the two offsets. Near x = 3
        // neighbouring floats are about 0.00000024 apart, so neither offset is lost in the
        // addition.
        pieces[2] += new Vector3(offset, 0f, 0f);

        Assert.Equal(verdict, JudgingRule.Judge("fox", pieces, Slots(), 3));
    }

    public static TheoryData<string> WordsWithARepeatedLetter() =>
        new(PictureWordTable.Rows.Select(r => r.Word).Where(w => w.Distinct().Count() < w.Length));

    [Theory]
    [MemberData(nameof(WordsWithARepeatedLetter))]
    public void Swaps_within_a_letter_are_right_across_letters_wrong_a_filler_wrong_and_another_count_no_verdict(string word)
    {
        int n = word.Length;
        int[] inOrder = [.. Enumerable.Range(1, n)];
        Assert.Equal(Verdict.Right, Judge(word, inOrder));

        for (int a = 0; a < n; a++)
        {
            for (int b = a + 1; b < n; b++)
            {
                // Each swap works on a fresh copy, so the pairs before it leave no trace.
                int[] swapped = [.. inOrder];
                (swapped[a], swapped[b]) = (swapped[b], swapped[a]);
                Verdict expected = word[a] == word[b] ? Verdict.Right : Verdict.Wrong;
                Assert.True(expected == Judge(word, swapped), $"{word}: pieces {a + 1} and {b + 1} swapped");
            }

            // A nine-letter word uses up all nine pieces, so it has no filler to try.
            if (n < 9)
            {
                // The first filler, piece n + 1, played in place of piece a + 1.
                int[] withFiller = [.. inOrder];
                withFiller[a] = n + 1;
                Assert.Equal(Verdict.Wrong, Judge(word, withFiller));
            }
        }

        // The pieces lie correctly in both calls, so only the count can cause None. For nine
        // letters the second count is 10, more than there are pieces or slots, and must still give
        // a verdict and not an exception.
        Assert.Equal(Verdict.None, JudgingRule.Judge(word, PiecesPlayedInOrder(inOrder), Slots(), n - 1));
        Assert.Equal(Verdict.None, JudgingRule.Judge(word, PiecesPlayedInOrder(inOrder), Slots(), n + 1));
    }

    /// <summary>
    /// Puts each item first in turn and follows it with every order of the rest: 1, 4, 5 begins
    /// with 1, 4, 5 and 1, 5, 4. Lists of one item or none are returned as they are, which ends the
    /// recursion.
    /// </summary>
    private static IEnumerable<int[]> Permutations(int[] items)
    {
        if (items.Length <= 1)
        {
            yield return items;
            yield break;
        }

        for (int i = 0; i < items.Length; i++)
        {
            int[] rest = [.. items.Take(i), .. items.Skip(i + 1)];
            foreach (int[] tail in Permutations(rest))
            {
                yield return [items[i], .. tail];
            }
        }
    }
}
