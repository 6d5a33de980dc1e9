/*
 * Checks what the ball does when it hits a syllable, a wall, the paddle or an unknown tag, and how
 * syllables are written in Arabic. Rows turns the written-out table into one case per tag, and the
 * case hands a contact with that tag to the ball, then compares the sound and the effect with the
 * table. Every case runs on a game of its own, made with the test object, and Dispose resets the
 * static state afterwards.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

// The syllable table as the ball's design writes it out, row by row: the sound array and its
// ten tags for vowel marks 0 to 9. The tests read this table, not the game's own rule.
public sealed class SyllableTableTests : IDisposable
{
    /// <summary>
    /// Array must be the exact name of a field of Ball, since the test looks it up by that name. A
    /// tag's position is its mark and the index into both the clips and Templates: "boo" stands at
    /// 5, so it expects ba2_Array[5] and Smoke_6_Mad_Dam. The order of the rows counts too, because
    /// the game's own list is compared in sequence.
    /// </summary>
    private static readonly (string Array, string[] Tags)[] Table =
    [
        ("mim_Array", ["ma", "mo", "mi", "m", "maa", "moo", "mii", "man", "mon", "min"]),
        ("kaf_Array", ["ka", "ko", "ki", "k", "kaa", "koo", "kii", "kan", "kon", "kin"]),
        ("ba2_Array", ["ba", "bo", "bi", "b", "baa", "boo", "bii", "ban", "bon", "bin"]),
        ("ta2_Array", ["ta", "to", "ti", "t", "taa", "too", "tii", "tan", "ton", "tin"]),
        ("ha2_Array", ["ha", "ho", "hi", "h", "haa", "hoo", "hii", "han", "hon", "hin"]),
        ("hamza_Array", ["a", "o", "i", "a0", "aa", "oo", "ii", "an", "on", "in"]),
        ("ra2_Array", ["ra", "ro", "ri", "r", "raa", "roo", "rii", "ran", "ron", "rin"]),
        ("lam_Array", ["la", "lo", "li", "l", "laa", "loo", "lii", "lan", "lon", "lin"]),
        ("dal_Array", ["da", "do", "di", "d", "daa", "doo", "dii", "dan", "don", "din"]),
        ("noun_Array", ["na", "no", "ni", "n", "naa", "noo", "nii", "nan", "non", "nin"]),
        ("ya2_Array", ["ya", "yo", "yi", "y", "yaa", "yoo", "yii", "yan", "yon", "yin"]),
        ("jim_Array", ["ja", "jo", "ji", "j", "jaa", "joo", "jii", "jan", "jon", "jin"]),
        ("sin_Array", ["sa", "so", "si", "s", "saa", "soo", "sii", "san", "son", "sin"]),
        ("fa2_Array", ["fa", "fo", "fi", "f", "faa", "foo", "fii", "fan", "fon", "fin"]),
        ("hha2_Array", ["hha", "hho", "hhi", "hh", "hhaa", "hhoo", "hhii", "hhan", "hhon", "hhin"]),
        ("zay_Array", ["za", "zo", "zi", "z", "zaa", "zoo", "zii", "zan", "zon", "zin"]),
        ("dhal_Array", ["dha", "dho", "dhi", "dh", "dhaa", "dhoo", "dhii", "dhan", "dhon", "dhin"]),
        ("sad_Array", ["ssa", "sso", "ssi", "ss", "ssaa", "ssoo", "ssii", "ssan", "sson", "ssin"]),
        ("kkaf_Array", ["kka", "kko", "kki", "kk", "kkaa", "kkoo", "kkii", "kkan", "kkon", "kkin"]),
        ("ain_Array", ["3a", "3o", "3i", "3", "3aa", "3oo", "3ii", "3an", "3on", "3in"]),
        ("kha2_Array", ["kha", "kho", "khi", "kh", "khaa", "khoo", "khii", "khan", "khon", "khin"]),
        ("chin_Array", ["cha", "cho", "chi", "ch", "chaa", "choo", "chii", "chan", "chon", "chin"]),
        ("ghin_Array", ["gha", "gho", "ghi", "gh", "ghaa", "ghoo", "ghii", "ghan", "ghon", "ghin"]),
        ("tta2_Array", ["tta", "tto", "tti", "tt", "ttaa", "ttoo", "ttii", "ttan", "tton", "ttin"]),
        ("dad_Array", ["dda", "ddo", "ddi", "dd", "ddaa", "ddoo", "ddii", "ddan", "ddon", "ddin"]),
        ("tha2_Array", ["tha", "tho", "thi", "th", "thaa", "thoo", "thii", "than", "thon", "thin"]),
        ("waw_Array", ["wa", "wo", "wi", "w", "waa", "woo", "wii", "wan", "won", "win"]),
        ("dha2_Array", ["ddha", "ddho", "ddhi", "ddh", "ddhaa", "ddhoo", "ddhii", "ddhan", "ddhon", "ddhin"]),
    ];

    /// <summary>
    /// Indexed by mark from 0, while the numbers in the names start at 1: mark 0 is Smoke_1_Fatha
    /// and mark 9 is Smoke_10_Tanwin_Kasr.
    /// </summary>
    private static readonly string[] Templates =
    [
        "Smoke_1_Fatha", "Smoke_2_Damma", "Smoke_3_Kasra", "Smoke_4_Sokoun", "Smoke_5_Mad_Fath",
        "Smoke_6_Mad_Dam", "Smoke_7_Mad_Kasr", "Smoke_8_Tanwin_Fath", "Smoke_9_Tanwin_Dam", "Smoke_10_Tanwin_Kasr",
    ];

    /// <summary>
    /// xUnit makes a new test object for each case, so every case starts a fresh game in which no
    /// effect has been placed yet.
    /// </summary>
    private readonly QuendleHost _game = BallPlay.Start();

    /// <summary>
    /// Must stay public and static, as MemberData reads it without a test object. The 28 rows of
    /// ten tags give 280 cases.
    /// </summary>
    public static TheoryData<string, string, int> Rows()
    {
        var rows = new TheoryData<string, string, int>();
        foreach ((string array, string[] tags) in Table)
        {
            for (int i = 0; i < tags.Length; i++)
            {
                rows.Add(tags[i], array, i);
            }
        }

        return rows;
    }

    public void Dispose() => ProcessWideState.RestoreProcessStart();

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_hit_on_a_syllable_places_its_mark_and_plays_its_recording(string tag, string array, int element)
    {
        Ball ball = BallPlay.TheBall(_game);
        GameObject target = _game.World.Create("Target");
        target.Tag = tag;
        // A place well away from the origin shows that the effect was really moved to the target.
        target.Position = new System.Numerics.Vector3(-12f, 7f, 0f);
        // GetField with a name alone finds public fields only, so renaming an array in Ball or
        // hiding it makes this line throw.
        var clips = (AudioClip[])typeof(Ball).GetField(array)!.GetValue(ball)!;
        _game.Audio.Clear();

        ball.OnCollisionEnter(new Contact(target, null));

        // Clearing the recording just before the hit makes this entry the hit's own, and a second
        // sound would fail the test.
        AudioEntry shot = Assert.Single(_game.Audio.Entries);
        Assert.Equal(new AudioEntry(AudioCall.OneShot, "Ball", clips[element].Name, 0.8f), shot);
        Assert.Same(clips[element], ball.AS!.Clip);
        // The clip's name carries the tag, so a clip put at the wrong index in Ball's array is
        // found even though the sound played matches that index.
        Assert.Equal("Syllable_" + tag, clips[element].Name);
        Assert.NotEmpty(clips[element].FileBytes);
        GameObject effect = Assert.Single(ActiveEffects());
        Assert.Equal(Templates[element], effect.Name);
        Assert.Equal(target.Position, effect.Position);
        Assert.Null(effect.Parent);
        Assert.Equal(0f, effect.RotationZ);
    }

    [Fact]
    public void The_table_has_280_different_tags()
    {
        string[] tags = [.. Table.SelectMany(r => r.Tags)];
        Assert.Equal(280, tags.Length);
        Assert.Equal(280, tags.Distinct(StringComparer.Ordinal).Count());
        // Compares the order as well as the content: row by row, and within a row from mark 0 to
        // 9.
        Assert.Equal(tags, SyllableTable.Syllables.Select(s => s.Tag));
    }

    /// <summary>
    /// Tags are matched by exact case: "ma" and "ba" are syllables, "Ma" and "BA" are not. "a1" is
    /// close to the valid "a0" but unknown too. A null clip means that the hit stays silent.
    /// </summary>
    [Theory]
    [InlineData("wall", "WallHit")]
    [InlineData("paddle", "PaddleHit")]
    [InlineData("Ma", null)]
    [InlineData("BA", null)]
    [InlineData("Ball", null)]
    [InlineData("Untagged", null)]
    [InlineData("", null)]
    [InlineData("a1", null)]
    public void Other_tags_play_their_hit_sound_or_nothing_and_place_no_effect(string tag, string? clip)
    {
        Ball ball = BallPlay.TheBall(_game);
        GameObject target = _game.World.Create("Target");
        target.Tag = tag;
        _game.Audio.Clear();

        ball.OnCollisionEnter(new Contact(target, null));

        if (clip is null)
        {
            Assert.Empty(_game.Audio.Entries);
        }
        else
        {
            Assert.Equal(new AudioEntry(AudioCall.OneShot, "Ball", clip, 0.8f), Assert.Single(_game.Audio.Entries));
            Assert.Equal(clip, ball.AS!.Clip!.Name);
        }

        Assert.Empty(ActiveEffects());
        // A silent hit is still a contact and logs its nudge. The log is not cleared here, so the
        // single line also shows that the parked ball had no contact before this one.
        Assert.Single(_game.Log.Lines, l => l.Message.StartsWith("the tweak = ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Most syllables are a letter followed by its vowel mark; the long vowels and "ban" add a
    /// third character, as "baa" does with 0627. The hamza also changes its letter with the vowel:
    /// 0623 for "a" and "a0", but 0625 for "i".
    /// </summary>
    [Theory]
    [InlineData("ba", "\u0628\u064E")]
    [InlineData("b", "\u0628\u0652")]
    [InlineData("baa", "\u0628\u064E\u0627")]
    [InlineData("ban", "\u0628\u064B\u0627")]
    [InlineData("a", "\u0623\u064E")]
    [InlineData("i", "\u0625\u0650")]
    [InlineData("a0", "\u0623\u0652")]
    [InlineData("3in", "\u0639\u064D")]
    [InlineData("ddhoo", "\u0638\u064F\u0648")]
    [InlineData("chin", "\u0634\u064D")]
    public void A_brick_writes_its_syllable_in_Arabic_letters(string tag, string arabic)
    {
        Assert.True(SyllableTable.TryFind(tag, out Syllable s));
        Assert.Equal(arabic, s.Arabic);
    }

    /// <summary>
    /// Effects lie at the root of the scene and stay there inactive between hits, so only active
    /// ones count as placed.
    /// </summary>
    private List<GameObject> ActiveEffects() =>
        [.. _game.World.Roots.Where(o => o.ActiveSelf && o.Get<SyllableEffect>() is not null)];
}
