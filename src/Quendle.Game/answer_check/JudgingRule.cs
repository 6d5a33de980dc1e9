using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>What a judging of the played letters found.</summary>
public enum Verdict
{
    /// <summary>Not as many letters were played as the word has: nothing to judge yet.</summary>
    None,

    /// <summary>The played letters spell the word.</summary>
    Right,

    /// <summary>Some piece of the word stands on no slot where the word has its letter.</summary>
    Wrong,
}

/// <summary>
/// The one rule every judging routine applies, driven by its word. Piece i shows the i-th letter of
/// the word and the k-th played letter is parked exactly on slot k, so the word is spelled when
/// each piece stands on its own slot or on another slot where the word has the same letter: the
/// three A pieces of BANANA may swap places, an N piece in an A place may not.
/// </summary>
public static class JudgingRule
{
    /// <summary>
    /// Judges the first <c>word.Length</c> pieces against the slots; no verdict unless exactly that many
    /// letters were played. Positions are equal as the engine's vectors are (squared distance below 1e-10).
    /// </summary>
    public static Verdict Judge(ReadOnlySpan<char> word, ReadOnlySpan<Vector3> pieces, ReadOnlySpan<Vector3> slots, int played)
    {
        int n = word.Length;
        if (played != n || pieces.Length < n || slots.Length < n)
        {
            return Verdict.None;
        }

        for (int i = 0; i < n; i++)
        {
            if (!StandsInItsSet(word, i, pieces[i], slots))
            {
                return Verdict.Wrong;
            }
        }

        return Verdict.Right;
    }

    /// <summary>The places j (from 1) where the word has the letter of place i (from 1), i itself included.</summary>
    public static int[] SlotSet(string word, int place)
    {
        ArgumentNullException.ThrowIfNull(word);
        ArgumentOutOfRangeException.ThrowIfLessThan(place, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(place, word.Length);
        var set = new List<int>();
        for (int j = 0; j < word.Length; j++)
        {
            if (word[j] == word[place - 1])
            {
                set.Add(j + 1);
            }
        }

        return [.. set];
    }

    // The own slot first, then the other slots of the same letter.
    private static bool StandsInItsSet(ReadOnlySpan<char> word, int i, Vector3 piece, ReadOnlySpan<Vector3> slots)
    {
        if (Geometry.SameVector(piece, slots[i]))
        {
            return true;
        }

        for (int j = 0; j < word.Length; j++)
        {
            if (j != i && word[j] == word[i] && Geometry.SameVector(piece, slots[j]))
            {
                return true;
            }
        }

        return false;
    }
}
