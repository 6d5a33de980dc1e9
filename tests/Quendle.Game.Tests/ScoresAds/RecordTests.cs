/*
 * Follows a new high score from the record screen into the five-place table: who may enter, which
 * names are accepted and what is left in the store. ToRecordScreen opens the screen from Home and
 * taps the name field, after which Type, Press and Save drive it through the recorded keyboard.
 * Table and Seed read and write the places directly in the preferences. Tests that pass a data
 * folder open its preferences file a second time, to prove that the name really reached the disk.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public sealed class RecordTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own and cases
    /// cannot read one another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quendle-records-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Many tests keep no data on disk, and Directory.Delete throws on a folder that does not
        // exist.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    // The record screen reached as a player would: a new high score, then Home's record button.
    private static (QuendleHost Game, RecordingKeyboard Keys) ToRecordScreen(int highScore, string? dataFolder = null, QuendleHost? game = null)
    {
        game ??= QuendleHost.Start(SceneNames.Home, dataFolder: dataFolder);
        // A game passed in may stand on another screen after an earlier visit; it is taken back to
        // Home, where the record button is.
        if (game.ActiveScene != SceneNames.Home)
        {
            game.World.Scenes.Load(SceneNames.Home);
        }

        game.Step(2);
        GameManager.HighScore = highScore;
        GameManager.Score = highScore;
        // The record is put in memory and in the store before the button is tapped, so the screen
        // opens with both in agreement.
        game.Preferences.SetInt(PreferenceKeys.HighScore, highScore);
        game.Tap("Btn_Record");
        game.StepUntilScene(SceneNames.ScoreBeaten, 120);
        game.Step();
        // The tap gives the name field the focus; without it the typed keys would not reach the
        // field.
        game.Tap("BestPlayerName");
        return (game, game.Keyboard);
    }

    private static void Type(QuendleHost game, RecordingKeyboard keys, string text)
    {
        keys.Type(text);
        game.Step();
    }

    private static void Press(QuendleHost game, RecordingKeyboard keys, Key key)
    {
        keys.Press(key);
        game.Step();
    }

    /// <summary>
    /// Goes through the button, so a name that leaves the button asleep is not saved this way.
    /// Tests of the handler's own check call SetBestPlayerName instead.
    /// </summary>
    private static void Save(QuendleHost game, RecordingKeyboard keys, string name)
    {
        Type(game, keys, name);
        game.Tap("Save_Name");
        game.Step();
    }

    /// <summary>
    /// Reads place one first. A place that was not written comes back as ("", 0), just like one
    /// stored empty.
    /// </summary>
    private static (string Name, int Score)[] Table(IPreferences store) =>
        [.. Enumerable.Range(0, RecordTable.Places).Select(p => (store.GetString(PreferenceKeys.Players[p]), store.GetInt(PreferenceKeys.Scores[p])))];

    /// <summary>
    /// Writes only the rows given, from place one down, and leaves the high score and best player's
    /// name alone.
    /// </summary>
    private static void Seed(IPreferences store, params (string Name, int Score)[] rows)
    {
        for (int p = 0; p < rows.Length; p++)
        {
            store.SetString(PreferenceKeys.Players[p], rows[p].Name);
            store.SetInt(PreferenceKeys.Scores[p], rows[p].Score);
        }
    }

    [Fact]
    public void The_first_record_on_an_empty_store_lands_in_place_one_and_the_score_starts_again()
    {
        (QuendleHost game, RecordingKeyboard keys) = ToRecordScreen(40);
        Assert.Equal("40", game.Find("Score_Points").Get<UiText>()!.Text);
        Assert.False(game.Find("Share_Result").Get<UiButton>()!.Interactable);

        Save(game, keys, "Ana");

        Assert.Equal([("Ana", 40), ("", 0), ("", 0), ("", 0), ("", 0)], Table(game.Preferences));
        // The save writes the keys of all the places, including the four that are still empty.
        Assert.All(PreferenceKeys.Scores.Concat(PreferenceKeys.Players), k => Assert.True(game.Preferences.HasKey(k), k));
        // The running score goes back to 0, while the high score keeps its 40.
        Assert.Equal(("Ana", "Ana", 0, 40), (game.Preferences.GetString(PreferenceKeys.BestPlayerName), GameManager.CBPN, GameManager.Score, GameManager.HighScore));
        Assert.True(game.Find("Share_Result").Get<UiButton>()!.Interactable);
        Assert.False(game.Find("Save_Name").Get<UiButton>()!.Interactable);
    }

    /// <summary>
    /// Only place one's score is compared. A tie at 50 enters above Bo and pushes Fa off the end;
    /// 49 stays out, although it beats Cy's 30.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(51, true)]
    [InlineData(49, false)]
    public void A_record_enters_when_it_is_at_least_place_ones_score(int record, bool enters)
    {
        var game = QuendleHost.Start(SceneNames.Home);
        Seed(game.Preferences, ("Bo", 50), ("Cy", 30), ("Di", 20), ("Ed", 10), ("Fa", 5));
        (game, RecordingKeyboard keys) = ToRecordScreen(record, game: game);

        Save(game, keys, "Gus");

        (string, int)[] expected = enters
            ? [("Gus", record), ("Bo", 50), ("Cy", 30), ("Di", 20), ("Ed", 10)]
            : [("Bo", 50), ("Cy", 30), ("Di", 20), ("Ed", 10), ("Fa", 5)];
        Assert.Equal(expected, Table(game.Preferences));
        // The best player's name is stored and the score reset even when the record does not enter
        // the table.
        Assert.Equal(("Gus", 0), (game.Preferences.GetString(PreferenceKeys.BestPlayerName), GameManager.Score));
    }

    [Fact]
    public void A_record_is_entered_once_on_the_same_visit_and_on_a_later_one_until_a_new_high_score()
    {
        var game = QuendleHost.Start(SceneNames.Home);
        Seed(game.Preferences, ("Bo", 10));
        (game, RecordingKeyboard keys) = ToRecordScreen(25, game: game);
        Assert.Equal("New record!", game.Find("Title").Require<UiText>().Text);
        Save(game, keys, "Ana");
        // Tries to enter the same record twice more, first through the handler and then by waking
        // the button and tapping it; Ana must still stand in one row.
        game.Find("ScoreBeaten").Get<ScoreBeaten>()!.SetBestPlayerName();
        game.Find("ScoreBeaten").Get<ScoreBeaten>()!.Activate_Save_Btn();
        game.Tap("Save_Name");
        (string, int)[] once = [("Ana", 25), ("Bo", 10), ("", 0), ("", 0), ("", 0)];
        Assert.Equal(once, Table(game.Preferences));

        // Back later with the same record: it is on the board already.
        (game, keys) = ToRecordScreen(25, game: game);
        Assert.Equal(("Your record", "This record is already on the board."), (game.Find("Title").Require<UiText>().Text, game.Find("Message").Require<UiText>().Text));
        Save(game, keys, "Zed");
        Assert.Equal(once, Table(game.Preferences));
        Assert.False(game.Find("Save_Name").Get<UiButton>()!.Interactable);

        (game, keys) = ToRecordScreen(30, game: game);
        // 30 is above the 25 already entered, so the name refused a moment ago is accepted and Ana
        // moves down to place two.
        Save(game, keys, "Zed");
        Assert.Equal([("Zed", 30), ("Ana", 25), ("Bo", 10), ("", 0), ("", 0)], Table(game.Preferences));
    }

    [Fact]
    public void The_field_takes_typed_letters_and_backspace_and_the_save_button_wakes_at_three()
    {
        (QuendleHost game, RecordingKeyboard keys) = ToRecordScreen(20);
        UiButton save = game.Find("Save_Name").Get<UiButton>()!;
        UiText message = game.Find("Message").Require<UiText>();
        Assert.Equal("Type at least 3 letters", message.Text);
        Type(game, keys, "Ab");
        // Type has already run one frame for the field; this second one gives the button and the
        // message time to follow the new text.
        game.Step();
        Assert.False(save.Interactable);
        Assert.Equal("Type at least 3 letters", message.Text);
        Type(game, keys, "c");
        game.Step();
        Assert.True(save.Interactable);
        Assert.Equal("Press Save, then you can share", message.Text);
        Press(game, keys, Key.Backspace);
        game.Step();
        Assert.False(save.Interactable);
        Assert.Equal("Type at least 3 letters", message.Text);
        Assert.Equal("Ab", game.Find("BestPlayerName").Get<UiInputField>()!.Text);
    }

    /// <summary>
    /// Null means refused. Spaces inside a name count, so "a b" has its three characters, but outer
    /// ones are trimmed, so "   " is left with nothing and "  Ana  " is kept as "Ana". Twelve
    /// characters pass and thirteen do not.
    /// </summary>
    [Theory]
    [InlineData("ab", null)]
    [InlineData("a b", "a b")]
    [InlineData("   ", null)]
    [InlineData("abcdefghijkl", "abcdefghijkl")]
    [InlineData("abcdefghijklm", null)]
    [InlineData("Zoë", "Zoë")]
    [InlineData("李小龙", "李小龙")]
    [InlineData("Jo \"Ace\"", "Jo \"Ace\"")]
    [InlineData("a=b'c", "a=b'c")]
    [InlineData("Kim 🦊🦊", "Kim 🦊🦊")]
    [InlineData("  Ana  ", "Ana")]
    public void A_name_is_checked_and_kept_exactly_after_the_preferences_file_is_reopened(string typed, string? kept)
    {
        // The handler checks the name itself, whatever the button's state says.
        (QuendleHost game, RecordingKeyboard keys) = ToRecordScreen(30, _folder);
        Type(game, keys, typed);
        Assert.Equal(typed, game.Find("BestPlayerName").Get<UiInputField>()!.Text);
        game.Find("ScoreBeaten").Get<ScoreBeaten>()!.SetBestPlayerName();

        // A fresh object reads the file again, so quotes, equals signs and emoji must survive
        // being written and parsed, not just stay in memory.
        var reopened = new JsonFilePreferences(_folder, new RecordingLog());
        UiText message = game.Find("Message").Get<UiText>()!;
        if (kept is null)
        {
            Assert.Equal(("", 0), (reopened.GetString(PreferenceKeys.Players[0]), reopened.GetInt(PreferenceKeys.Scores[0])));
            Assert.False(reopened.HasKey(PreferenceKeys.BestPlayerName));
            Assert.StartsWith("A name", message.Text, StringComparison.Ordinal);
            // A refused name leaves the score standing at 30, so the child can correct the name
            // and save again.
            Assert.Equal(30, GameManager.Score);
        }
        else
        {
            Assert.Equal((kept, 30), (reopened.GetString(PreferenceKeys.Players[0]), reopened.GetInt(PreferenceKeys.Scores[0])));
            Assert.Equal(kept, reopened.GetString(PreferenceKeys.BestPlayerName));
            Assert.StartsWith("Saved", message.Text, StringComparison.Ordinal);
        }
    }

    private const string Invisible = "A name cannot hold invisible characters.";
    /// <summary>
    /// Four emoji held together by three zero-width joiners: 11 UTF-16 units that show as one
    /// character. Three in a row are 33 units, yet count as three characters and stay within the
    /// limit of twelve.
    /// </summary>
    private const string Family = "\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466";

    /// <summary>
    /// The second value is the expected message, or null for a name that is accepted. A soft hyphen
    /// is allowed but not counted: "A", two hyphens and "b" are too short, while "An", one hyphen
    /// and "a" pass. The selector U+FE0F is fine after a heart and refused after a letter, and "e"
    /// with a combining accent counts as one character.
    /// </summary>
    public static TheoryData<string, string?> UnseenCharacters => new()
    {
        { "\u200B\u200B\u200B", Invisible },
        { "\u200F\u200F\u200F", Invisible },
        { "\uFEFF\uFEFF\uFEFF", Invisible },
        { "\u3164\u3164\u3164", Invisible },
        { "Ana\u200B", Invisible },
        { "\u2066Ana\u2069", Invisible },
        { "A\uFE0Fna", Invisible },
        { "Bo\u3000b", Invisible },
        { "A\u00AD\u00ADb", "A name needs at least 3 letters." },
        { "An\u00ADa", null },
        { Family + Family + Family, null },
        { "\u2764\uFE0F\u2764\uFE0F\u2764\uFE0F", null },
        { "Ze\u0301lia", null },
    };

    // Enumerated when the tests run, so the test runner does not pass the strings through its own serialiser.
    [Theory]
    [MemberData(nameof(UnseenCharacters), DisableDiscoveryEnumeration = true)]
    public void A_name_needs_three_characters_that_show_and_none_unseen_that_would_draw_as_a_box(string name, string? problem)
    {
        (QuendleHost game, RecordingKeyboard keys) = ToRecordScreen(30);
        Save(game, keys, name);

        string message = game.Find("Message").Get<UiText>()!.Text;
        Assert.Equal(problem ?? $"Saved! Well done, {name}!", message);
        // A refused name must leave nothing behind, so the stored best player is still empty.
        Assert.Equal(problem is null ? name : "", game.Preferences.GetString(PreferenceKeys.BestPlayerName));
    }

    [Fact]
    public void The_name_field_keeps_three_family_emoji_whole_and_the_save_stores_them_exactly()
    {
        (QuendleHost game, RecordingKeyboard keys) = ToRecordScreen(30, _folder);
        Save(game, keys, Family + Family + Family);

        Assert.Equal(Family + Family + Family, game.Find("BestPlayerName").Get<UiInputField>()!.Text);
        using var reopened = new JsonFilePreferences(_folder, new RecordingLog());
        Assert.Equal(Family + Family + Family, reopened.GetString(PreferenceKeys.Players[0]));
    }

    // The field never takes these characters in, so the save's own check is asked directly.
    [Theory]
    [InlineData("Ann\nBo", "AnnBo")]
    [InlineData("An\r\nn", "Ann")]
    [InlineData("Ann\u2028Bo", "AnnBo")]
    [InlineData("An\u0007n", "Ann")]
    [InlineData("Ann\tBo", "AnnBo")]
    public void A_name_with_a_line_break_or_a_control_character_is_refused_and_the_same_letters_without_it_are_not(string name, string clean)
    {
        // NameProblem returns the message to show, or null for a good name. The second check
        // proves that the break or control character alone caused the refusal.
        Assert.Equal("A name stays on one line.", RecordTable.NameProblem(name));
        Assert.Null(RecordTable.NameProblem(clean));
    }

    [Fact]
    public void The_way_on_marks_the_game_played_through_and_the_theme_menu_starts_from_nought()
    {
        (QuendleHost game, _) = ToRecordScreen(20);
        game.Tap("Btn_Themes");
        // The tap sets the flag at once, before the menu loads. The menu then uses it up: it turns
        // back to "No" and the score of 20 becomes 0.
        Assert.Equal("Yes", GameManager.Full_Game_Completed);
        game.StepUntilScene(SceneNames.Menu_1, 120);
        game.Step(2);
        Assert.Equal(("No", 0), (GameManager.Full_Game_Completed, GameManager.Score));
    }
}
