/*
 * Leads a finished run to the game over and checks where the new-game button goes from there, and
 * what the run holds on arrival. ToGameOver gets there by play, with one life left and a wrong
 * word; the theory writes the score, best and lives by hand and loads the scene directly. The run
 * lives in static fields of GameManager, while the lasting best lives in the host's preferences,
 * and the tests tell the two apart. Because of the static part, Dispose restores the process state
 * after each test. The last test looks only at where the buttons stand and what they show.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>The ways out of the game over: a new game, through the record screen when the ended game set a new best.</summary>
public sealed class GameOverWaysTests : IDisposable
{
    private const string Picture = "Th_1_Pic_5";

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so lives, score
    /// and flags set by one case do not reach the next.
    /// </summary>
    public void Dispose() => ProcessWideState.RestoreProcessStart();

    // The last life lost on a wrong word, played on the wheel; the stored best is set first.
    private static QuendleHost ToGameOver(int score, int storedBest)
    {
        QuendleHost game = MainPlay.Start(Picture);
        game.Preferences.SetInt(PreferenceKeys.HighScore, storedBest);
        GameManager.Lives = 1;
        GameManager.Score = score;
        // Two flags are raised so that the later checks for 0 prove a reset; on flags never set
        // they would pass without one.
        GameManager.Completed[1, 1] = GameManager.Completed[1, 2] = 1;
        game.Step();
        CheckPlay.PlayPieces(game, 1, 2, 3);
        CheckPlay.PressCheck(game);
        game.StepUntilScene(SceneNames.GameOver, 120);
        game.Step(2);
        return game;
    }

    [Fact]
    public void A_new_game_after_a_game_over_gives_three_lives_and_fresh_pictures_and_a_picture_opened_stays_in_play()
    {
        // A score of 10 stays under the stored 50, so this run goes straight to the themes.
        QuendleHost game = ToGameOver(score: 10, storedBest: 50);
        Assert.Equal(0, GameManager.Lives);

        game.Tap(AnswerNames.NewGame);
        game.StepUntilScene(SceneNames.Menu_1, 90);
        game.Step();

        // The 0 for HighScore is the run's own best in GameManager, not the stored one in the
        // preferences.
        Assert.Equal((3, 0, 0), (GameManager.Lives, GameManager.Score, GameManager.HighScore));
        Assert.Equal((0, 0), (GameManager.Completed[1, 1], GameManager.Completed[1, 2]));
        game.Tap("Btn_Go");
        game.StepUntilScene(SceneNames.Menu_2, 120);
        game.Wait(0.7f);
        game.Tap("Th_1_Pic_1");
        game.StepUntilScene(SceneNames.Main, 120);

        // A game that is over would fall back to the game over 1.5 s after the picture opened.
        game.Wait(3f);
        Assert.Equal(SceneNames.Main, game.ActiveScene);
        Assert.Equal("3", game.Find("CurrentLives").Require<UiText>().Text);
    }

    [Fact]
    public void A_game_over_with_a_new_best_asks_for_the_name_first_and_the_record_screens_way_on_starts_the_new_game()
    {
        QuendleHost game = ToGameOver(score: 30, storedBest: 20);
        // The new best is already stored when the game over shows, before a name has been asked
        // for.
        Assert.Equal((30, 30), (GameManager.HighScore, game.Preferences.GetInt(PreferenceKeys.HighScore)));

        game.Tap(AnswerNames.NewGame);
        // After 0.45 s the game over must still be up; the change has to come within the 30 steps
        // that follow.
        game.Wait(0.45f);
        Assert.Equal(SceneNames.GameOver, game.ActiveScene);
        game.StepUntilScene(SceneNames.ScoreBeaten, 30);
        game.Step();
        game.Tap("BestPlayerName");
        game.Keyboard.Type("Lina");
        game.Step(2);
        game.Tap("Save_Name");
        Assert.Equal(("Lina", 30), (game.Preferences.GetString(PreferenceKeys.Players[0]), game.Preferences.GetInt(PreferenceKeys.Scores[0])));

        game.Tap("Btn_Themes");
        game.StepUntilScene(SceneNames.Menu_1, 90);
        game.Step();

        Assert.Equal((3, 0, 0, "No"), (GameManager.Lives, GameManager.Score, GameManager.HighScore, GameManager.Full_Game_Completed));
        Assert.Equal(0, GameManager.Completed[1, 1]);
        // The reset clears the run's best but leaves the stored best at 30.
        Assert.Equal(30, game.Preferences.GetInt(PreferenceKeys.HighScore));
    }

    /// <summary>
    /// The record screen needs a best that equals the stored one, is above zero and is not yet in
    /// the table. 30 against 30 qualifies until it is entered under a name, 20 against 30 falls
    /// short, and 0 against 0 is equal but no record.
    /// </summary>
    [Theory]
    [InlineData(30, 30, false, SceneNames.ScoreBeaten)]
    [InlineData(30, 30, true, SceneNames.Menu_1)]
    [InlineData(20, 30, false, SceneNames.Menu_1)]
    [InlineData(0, 0, false, SceneNames.Menu_1)]
    public void The_new_game_goes_by_the_record_screen_only_for_a_best_that_has_no_name_yet(int best, int stored, bool entered, string leadsTo)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        game.Preferences.SetInt(PreferenceKeys.HighScore, stored);
        if (entered)
        {
            RecordTable.Enter(game.Preferences, best, "Ana");
        }

        (GameManager.HighScore, GameManager.Score, GameManager.Lives) = (best, best, 0);
        // The fields are written before the load, so the screen opens on them as it would after a
        // lost run.
        game.World.Scenes.Load(SceneNames.GameOver);
        game.Step(2);

        game.Tap(AnswerNames.NewGame);
        // Waiting for any other scene, not for the expected one, lets a wrong destination show in
        // the assertion below by its name.
        game.Host.StepUntil(() => game.ActiveScene != SceneNames.GameOver, 90);

        Assert.Equal(leadsTo, game.ActiveScene);

        // The run is reset on the way to the themes; on the way to the record screen its best is kept for the save.
        bool reset = leadsTo == SceneNames.Menu_1;
        // With a best of 30 the record screen must see (0, 30); the themes must see (3, 0).
        Assert.Equal(reset ? (3, 0) : (0, best), (GameManager.Lives, GameManager.HighScore));
    }

    [Fact]
    public void The_game_overs_two_buttons_stand_as_a_centred_pair_on_no_dot_of_the_ring_and_the_lives_button_shows_a_video()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        game.World.Scenes.Load(SceneNames.GameOver);
        game.Step(3);
        Assert.False(game.Find("Btn_Watch_Video").Require<UiButton>().Interactable);

        (Vector2 Centre, Vector2 Size) Box(string name) => (game.Host.CanvasPointOf(game.Find(name)), game.Find(name).Require<UiRect>().SizeDelta);
        var pair = new[] { Box(AnswerNames.NewGame), Box("Btn_Watch_Video") };
        Assert.Equal(pair[0].Centre.Y, pair[1].Centre.Y, 0.5f);
        // The midpoint of the two centres must be 640: centres at 500 and 780, for instance, would
        // give (500 + 780) / 2 = 640.
        Assert.Equal(640f, (pair[0].Centre.X + pair[1].Centre.X) / 2f, 0.5f);
        Assert.True(pair[1].Centre.X - pair[0].Centre.X >= pair[0].Size.X, "the buttons overlap");

        for (int k = 0; k < ResultPath.Dots; k++)
        {
            (Vector2 dot, Vector2 dotSize) = Box("Path_Point_" + k);
            foreach ((Vector2 centre, Vector2 size) in pair)
            {
                // On each axis this is the distance between the centres less half of both sizes,
                // so a positive value on either axis means the boxes are apart. A 20 by 20 dot
                // lying 120 across and 10 up from a 200 by 60 button gives (10, -30), which passes
                // on X alone.
                Vector2 gap = Vector2.Abs(dot - centre) - ((size + dotSize) / 2f);
                Assert.True(gap.X > 0f || gap.Y > 0f, $"dot {k} at {dot} lies under the button at {centre}");
            }
        }

        Assert.Equal(Art.Icon(IconKind.Video).Name, game.Find("Btn_Watch_Video Icon").Require<UiImage>().Sprite!.Name);
        Assert.Equal("+3 lives", game.Find("Btn_Watch_Video Label").Require<UiText>().Text);
    }
}
