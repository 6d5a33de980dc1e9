/*
 * Checks the scoreboard and best-player screens, which show the stored table and the stored best
 * player, and the wipe that both screens offer. Open seeds the preferences on the home screen and
 * then walks to a screen by its button, so the screen reads the seeded values as it loads. Rows
 * turns the board into five "name|score" strings for comparison. The high score is held both in
 * the preferences and in the static GameManager, and tests that set up a new record or check a
 * wipe deal with both.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class BoardTests
{
    /// <summary>
    /// The seed is written before the button is tapped, because the target screen must find the
    /// values when it opens. The last two steps give that screen frames to fill its texts.
    /// </summary>
    private static QuendleHost Open(string button, string scene, Action<IPreferences> seed)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        seed(game.Preferences);
        game.Step(2);
        game.Tap(button);
        game.StepUntilScene(scene, 120);
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Fills places one to five with 90, 80, 70, 60 and 50. The best player is "Newest" with 95,
    /// unlike place one's Ana with 90, so a screen reading the wrong source would show it.
    /// "SharingPanelSeen" lies outside PreferenceKeys and shows whether a wipe spares keys that are
    /// not its own.
    /// </summary>
    private static void FullTable(IPreferences store)
    {
        store.SetInt(PreferenceKeys.HighScore, 95);
        store.SetString(PreferenceKeys.BestPlayerName, "Newest");
        string[] names = ["Ana", "Bo", "Cy", "Di", "Ed"];
        for (int p = 0; p < 5; p++)
        {
            store.SetString(PreferenceKeys.Players[p], names[p]);
            store.SetInt(PreferenceKeys.Scores[p], 90 - (p * 10));
        }

        store.SetString("SharingPanelSeen", "yes");
        store.SetInt(PreferenceKeys.Game_Rated, 1);
    }

    private static string Text(QuendleHost game, string name) => game.Find(name).Get<UiText>()!.Text;

    /// <summary>
    /// Name and score are joined in place order, so a place without an entry reads "|0".
    /// </summary>
    private static string[] Rows(QuendleHost game) =>
        [.. Enumerable.Range(1, 5).Select(r => Text(game, "P" + r) + "|" + Text(game, "ST" + r))];

    [Fact]
    public void The_rows_are_the_five_places_of_the_table_each_name_beside_its_own_score()
    {
        QuendleHost game = Open("Btn_ScoreBoard", SceneNames.ScoresBoard, FullTable);

        Assert.Equal(["Ana|90", "Bo|80", "Cy|70", "Di|60", "Ed|50"], Rows(game));
    }

    [Fact]
    public void A_new_best_reached_in_play_and_not_yet_saved_under_a_name_stands_beside_no_ones_name()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        IPreferences store = game.Preferences;
        store.SetInt(PreferenceKeys.HighScore, 3);
        store.SetString(PreferenceKeys.BestPlayerName, "Lina");
        store.SetString(PreferenceKeys.Players[0], "Lina");
        store.SetInt(PreferenceKeys.Scores[0], 3);
        game.Step();
        CheckPlay.PlayPieces(game, 1, 2, 3, 4, 5);
        CheckPlay.PressCheck(game);
        game.StepUntilScene(SceneNames.Good_Answer, 120);
        // Play has raised the stored high score from 3 to 5, but no name was saved for it. The
        // board must therefore go on showing Lina with her 3, and her name must not stand beside
        // the 5.
        Assert.Equal(5, store.GetInt(PreferenceKeys.HighScore));

        // Back home by the screens' own ways, and on to the board.
        game.Step();
        game.Tap(AnswerNames.Return);
        game.StepUntilScene(SceneNames.Menu_2, 120);
        game.Wait(0.7f);
        game.Tap("Btn_Back");
        game.StepUntilScene(SceneNames.Menu_1, 120);
        game.Step();
        game.Tap("Btn_Home");
        game.StepUntilScene(SceneNames.Home, 120);
        game.Step();
        game.Tap("Btn_ScoreBoard");
        game.StepUntilScene(SceneNames.ScoresBoard, 120);
        game.Step(2);

        Assert.Equal(["Lina|3", "|0", "|0", "|0", "|0"], Rows(game));
    }

    [Fact]
    public void A_stored_name_with_line_breaks_or_too_long_shows_on_one_line_inside_its_row_and_stays_as_stored()
    {
        string longName = new('W', 10_000);
        // Each kind of line break must show as one space, also the two-character "\r\n", which
        // becomes "Di Ed" with a single space. "Lu" is the plain case that stays as it is.
        string[] stored = ["Ann\nBo\nCy", "Di\r\nEd", "Jo\u2028Kim", "Lu"];
        QuendleHost game = Open("Btn_ScoreBoard", SceneNames.ScoresBoard, store =>
        {
            store.SetString(PreferenceKeys.BestPlayerName, longName);
            store.SetString(PreferenceKeys.Players[0], longName);
            for (int p = 1; p < 5; p++)
            {
                store.SetString(PreferenceKeys.Players[p], stored[p - 1]);
            }
        });

        // The name sits between its place number and its score.
        float left = game.Find("Place_1").Position.X + 1f;
        float right = game.Find("ST1").Position.X - 1f;
        string[] shown = new string[5];
        for (int row = 1; row <= 5; row++)
        {
            UiText name = game.Find("P" + row).Get<UiText>()!;
            TextLayout layout = name.Layout;
            float middle = name.GameObject.Position.X;
            Assert.Equal(1, layout.LineCount);
            // The name is centred on its position, so its edges lie half the layout's width to
            // either side, and both must fall between the place number and the score.
            Assert.InRange(middle - (layout.Width / 2f), left, right);
            Assert.InRange(middle + (layout.Width / 2f), left, right);
            // Joins the pieces the layout really draws. UiText.Text still holds the stored string,
            // as the check further down proves, so cleaning and shortening touch only what is
            // shown.
            shown[row - 1] = string.Concat(layout.Pieces.Select(piece => piece.Text));
        }

        Assert.EndsWith("W\u2026", shown[0], StringComparison.Ordinal);
        Assert.Equal(["Ann Bo Cy", "Di Ed", "Jo Kim", "Lu"], shown[1..]);
        Assert.Equal([longName, .. stored], Enumerable.Range(1, 5).Select(r => Text(game, "P" + r)));

        game.Tap("Btn_Best");
        game.StepUntilScene(SceneNames.BestPlayer, 120);
        game.Step();
        UiText best = game.Find("BestPlayerName").Get<UiText>()!;
        Assert.Equal((1, longName), (best.Layout.LineCount, best.Text));
        // The lower bound of 1 rules out a layout that fits only because it draws nothing.
        Assert.InRange(best.Layout.Width, 1f, game.Find("Panel").Require<UiRect>().Size.X);
        Assert.EndsWith("W\u2026", best.Layout.Pieces[^1].Text, StringComparison.Ordinal);
    }

    [Fact]
    public void On_an_empty_store_the_board_and_the_best_player_show_empty_names_and_noughts()
    {
        // The seed does nothing, so the screens meet keys that were not written and must fall back
        // to an empty name and 0.
        QuendleHost game = Open("Btn_ScoreBoard", SceneNames.ScoresBoard, _ => { });
        Assert.Equal(["|0", "|0", "|0", "|0", "|0"], Rows(game));

        game.Tap("Btn_Best");
        game.StepUntilScene(SceneNames.BestPlayer, 120);
        game.Step();
        Assert.Equal(("", "0"), (Text(game, "BestPlayerName"), Text(game, "HighScore")));
    }

    [Fact]
    public void The_wipe_asks_first_and_a_no_keeps_everything()
    {
        QuendleHost game = Open("Btn_ScoreBoard", SceneNames.ScoresBoard, FullTable);
        game.Tap("Btn_Wipe");
        game.Step();
        Assert.True(game.Find("Wipe_Confirm").ActiveInHierarchy);

        // A tap on the board beneath the question reaches nothing.
        game.Tap("Btn_Home");
        game.Tap("Wipe_No");
        // Long enough for a scene change to show, had the tap on Btn_Home got through the
        // question.
        game.Wait(1.5f);

        Assert.Equal(SceneNames.ScoresBoard, game.ActiveScene);
        Assert.False(game.Find("Wipe_Confirm").ActiveInHierarchy);
        Assert.Equal("Ana|90", Rows(game)[0]);
    }

    [Fact]
    public void A_confirmed_wipe_removes_the_games_keys_only_and_leaves_the_picture_progress()
    {
        QuendleHost game = Open("Btn_ScoreBoard", SceneNames.ScoresBoard, FullTable);
        GameManager.Completed[3, 4] = 1;
        // The high score in memory is set as well, so that its fall to 0 beside the stored one can
        // be seen; the running score of 12 must survive.
        GameManager.HighScore = 95;
        GameManager.Score = 12;

        game.Tap("Btn_Wipe");
        game.Step();
        game.Tap("Wipe_Yes");
        game.Step();

        Assert.Equal(["|0", "|0", "|0", "|0", "|0"], Rows(game));
        IPreferences store = game.Preferences;
        // The key is also passed as the assertion's message, so a failure names the key that was
        // left behind.
        Assert.All(
            [PreferenceKeys.HighScore, .. PreferenceKeys.Scores, PreferenceKeys.Players[0], PreferenceKeys.Game_Rated],
            k => Assert.False(store.HasKey(k), k));
        Assert.Equal("yes", store.GetString("SharingPanelSeen"));
        Assert.Equal((1, 12, 0), (GameManager.Completed[3, 4], GameManager.Score, GameManager.HighScore));
    }

    [Fact]
    public void The_best_player_screen_shows_once_and_its_wipe_leaves_placeholders()
    {
        QuendleHost game = Open("Btn_Best_Player", SceneNames.BestPlayer, FullTable);
        // Both values come from the best-player keys and not from place one, which holds Ana with
        // 90.
        Assert.Equal(("Newest", "95"), (Text(game, "BestPlayerName"), Text(game, "HighScore")));
        Assert.True(game.Log.Contains("Best Player is :Newest"));

        game.Tap("Btn_Wipe");
        game.Step();
        game.Tap("Wipe_Yes");
        game.Step(3);

        Assert.Equal((ResetScores.NamePlaceholder, ResetScores.ScorePlaceholder), (Text(game, "BestPlayerName"), Text(game, "HighScore")));
        Assert.False(game.Preferences.HasKey(PreferenceKeys.HighScore));
        Assert.Equal("yes", game.Preferences.GetString("SharingPanelSeen"));
    }

    [Fact]
    public void After_a_wipe_a_new_record_enters_at_the_top_and_the_board_shows_it()
    {
        QuendleHost game = Open("Btn_ScoreBoard", SceneNames.ScoresBoard, FullTable);
        game.Tap("Btn_Wipe");
        game.Step();
        game.Tap("Wipe_Yes");
        game.Step();

        // The record is set after the wipe, which clears the high score, and in both memory and
        // store, as a game that beat the record would leave it.
        GameManager.HighScore = 20;
        game.Preferences.SetInt(PreferenceKeys.HighScore, 20);
        game.World.Scenes.Load(SceneNames.ScoreBeaten);
        game.Step(2);
        game.Find("BestPlayerName").Get<UiInputField>()!.Text = "Lia";
        // Gives the save button a frame to wake for the new text before it is tapped; "Lia" has
        // just the three letters a name needs.
        game.Step();
        game.Tap("Save_Name");
        game.Tap("Btn_Board");
        game.StepUntilScene(SceneNames.ScoresBoard, 120);
        game.Step();

        Assert.Equal(["Lia|20", "|0", "|0", "|0", "|0"], Rows(game));
    }
}
