/*
 * Plays letter pieces on the play scene, presses the tick and checks the verdict and its
 * consequences. A press updates lives, score and counters at once, while the next scene opens half
 * a second later, so many tests assert first after the press and again after a wait. Game state
 * lives in static members of GameManager and Correction, so tests start the play scene first and
 * only then overwrite values. Piece numbers follow the letters of the picture's word, APPLE for
 * Th_1_Pic_5 and BANANA for Th_1_Pic_4. Fewer than three letters bring a reminder instead of a
 * verdict, and a press during movement is ignored.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class CheckPlayTests
{
    [Fact]
    public void Apple_spelled_in_order_scores_five_and_opens_the_good_answer_half_a_second_later()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        CheckPlay.PlayPieces(game, 1, 2, 3, 4, 5);
        Assert.Equal(1, Correction.CanCorrect);

        CheckPlay.PressCheck(game);

        Assert.Equal(5, GameManager.Score);
        // The verdict field is cleared in the same press that sets it, so the log line is what
        // shows how the word was judged.
        Assert.Equal((0, 0, 0, 0), (GameManager.TotalPlayedLetters, GameManager.Letter_Counter, Correction.CanCorrect, Correction.Correct_Answer));
        Assert.Equal(1, CheckPlay.LinesSaying(game, "Good Answer"));
        // The two waits bracket the half second: at 0.4 s the play scene is still active, and at
        // 0.55 s the answer screen has opened.
        game.Wait(0.4f);
        Assert.Equal(SceneNames.Main, game.ActiveScene);
        game.Wait(0.15f);
        Assert.Equal(SceneNames.Good_Answer, game.ActiveScene);
        Assert.Equal(3, GameManager.Lives);
    }

    [Fact]
    public void The_solved_picture_is_recorded_even_when_the_player_leaves_the_good_answer_at_once()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        // Pieces 2 and 3 are both P, so swapping them still spells APPLE.
        CheckPlay.PlayPieces(game, 1, 3, 2, 4, 5);
        CheckPlay.PressCheck(game);
        game.StepUntilScene(SceneNames.Good_Answer, 60);
        // The flag is not yet set when the screen opens. Its key spells "pic" in lower case,
        // unlike the picture's name, and must be used exactly so.
        Assert.Equal(0, GameManager.Completed["Th_1_pic_5_Completed"]);

        // The first frame of the screen asks for another scene already.
        game.World.Scenes.Load(SceneNames.Home);
        // Within this one frame the flag must be written and Home opened. A flag written any later
        // would be lost when the player leaves at once.
        game.Step();

        Assert.Equal(SceneNames.Home, game.ActiveScene);
        Assert.Equal(1, GameManager.Completed["Th_1_pic_5_Completed"]);
        // Counts over all the flags, so marking a second picture as solved would fail here.
        Assert.Equal(1, CompletionFlags.Names.Count(n => GameManager.Completed[n] == 1));
    }

    /// <summary>
    /// The rows are a wrong last letter, two letters swapped, one letter too few and one too many.
    /// In the last row the first five letters are right, so judging must also look at the length.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 6 })]
    [InlineData(new[] { 1, 2, 3, 5, 4 })]
    [InlineData(new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 })]
    public void A_wrong_apple_with_three_lives_costs_one_and_leads_through_the_bad_answer_back_to_the_pictures(int[] pieces)
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        // The return button loads the picture menu, so a bare scene with a camera is registered if
        // that name is still free.
        CheckPlay.StandInFor(game, SceneNames.Menu_2);
        CheckPlay.PlayPieces(game, pieces);

        CheckPlay.PressCheck(game);

        Assert.Equal(2, GameManager.Lives);
        Assert.Equal(0, GameManager.Score);
        Assert.Equal((0, 0, 0), (GameManager.TotalPlayedLetters, GameManager.Letter_Counter, Correction.CanCorrect));
        game.Wait(0.55f);
        Assert.Equal(SceneNames.Bad_Answer, game.ActiveScene);

        // Going back also takes half a second, and it must not cost another life.
        game.Tap(AnswerNames.Return);
        game.Wait(0.4f);
        Assert.Equal(SceneNames.Bad_Answer, game.ActiveScene);
        game.Wait(0.15f);
        Assert.Equal(SceneNames.Menu_2, game.ActiveScene);
        Assert.Equal(2, GameManager.Lives);
    }

    [Fact]
    public void A_wrong_word_on_the_last_life_leaves_no_lives_and_opens_the_game_over_once()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        // Set after the start, so that the wrong word takes the last life.
        GameManager.Lives = 1;
        CheckPlay.PlayPieces(game, 1, 2, 3, 5, 4);

        CheckPlay.PressCheck(game);
        // The second press falls into the half second before the scene changes. It must neither
        // push the lives below zero nor ask for a second load.
        CheckPlay.PressCheck(game);

        Assert.Equal(0, GameManager.Lives);
        // Taken while the load is still pending, so exactly one more is expected afterwards.
        int loads = game.World.Scenes.LoadCount;
        game.Wait(0.55f);
        Assert.Equal(SceneNames.GameOver, game.ActiveScene);
        // A long wait would reveal a late second load or a second death being counted.
        game.Wait(3f);
        Assert.Equal(SceneNames.GameOver, game.ActiveScene);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        Assert.Equal(0, GameManager.Lives);
        Assert.Equal(1, GameManager.DeathCounter);
    }

    [Fact]
    public void Two_letters_drop_the_reminder_with_its_alert_and_its_ok_lifts_it_back()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        CheckPlay.PlayPieces(game, 1, 2);
        GameObject panel = game.Find(AnswerNames.ReminderPanel);
        // Remembered only to show that the panel waits above the screen. The way back up is
        // measured against the height of Position_1.
        Vector3 rest = panel.Position;
        float centreX = game.Find("Position_1").Position.X;
        Assert.Equal(0f, centreX, 3);
        Assert.True(rest.Y > 36f, "the panel rests above the screen");

        CheckPlay.PressCheck(game);
        // By 1.1 s the panel must have finished its move and stand at the centre.
        game.Wait(1.1f);

        Assert.True(Geometry.SameVector(new Vector3(centreX, 0f, 0f), panel.Position), $"panel at {panel.Position}");
        Assert.Equal(1, game.Audio.CountOf(AudioCall.Play, Sounds.Alert.Name));
        // The reminder costs nothing, and the two letters stay in play.
        Assert.Equal((3, 0, 2), (GameManager.Lives, GameManager.Score, GameManager.TotalPlayedLetters));
        Assert.Equal(SceneNames.Main, game.ActiveScene);

        // Pressed again while it is down, it sounds again.
        CheckPlay.PressCheck(game);
        Assert.Equal(2, game.Audio.CountOf(AudioCall.Play, Sounds.Alert.Name));

        game.Tap(AnswerNames.ReminderOk);
        game.Wait(1.1f);
        Assert.True(Geometry.SameVector(new Vector3(centreX, game.Find("Position_1").Position.Y, 0f), panel.Position), $"panel at {panel.Position}");
        // The OK button lifts the panel without sounding the alert again.
        Assert.Equal(2, game.Audio.CountOf(AudioCall.Play, Sounds.Alert.Name));
    }

    [Fact]
    public void A_press_while_a_letter_falls_or_the_truck_is_away_changes_nothing()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        CheckPlay.PlayPieces(game, 1, 2);
        GameObject panel = game.Find(AnswerNames.ReminderPanel);
        Vector3 rest = panel.Position;

        // Two letters down and the third falling: no reminder.
        ReleaseAndPressWhileItFalls(game, 3);
        // Thirty frames give a wrongly started reminder time to move the panel, which must still
        // be exactly at rest.
        game.Step(30);
        Assert.Equal(rest, panel.Position);
        Assert.Equal(0, game.Audio.CountOf(AudioCall.Play, Sounds.Alert.Name));
        game.WaitUntilSettled();
        // The third letter makes the check ready once it has landed, so from here on only the
        // movement can hold a press back.
        Assert.Equal(1, Correction.CanCorrect);

        // Three letters down, ready to be judged, and the fourth falling, then the truck away with it.
        ReleaseAndPressWhileItFalls(game, 4);
        // Stops in the gap where the letter is down but the truck has not returned. The falling
        // letter no longer blocks the press there, so the truck has to. The step limit makes the
        // assertion fail instead of looping for ever.
        Assert.True(game.Host.StepUntil(() => GameManager.Playing_Letter == 0 && GameManager.TruckIsParcked == 0, 600));
        CheckPlay.PressCheck(game);
        Assert.Equal(0, GameManager.TruckIsParcked);
        Assert.Equal((3, 4, 0), (GameManager.Lives, GameManager.TotalPlayedLetters, GameManager.Score));
        Assert.Equal(0, CheckPlay.LinesSaying(game, "Bad Answer"));
        game.Wait(1f);
        Assert.Equal(SceneNames.Main, game.ActiveScene);

        // Once the truck is back the same press judges: four letters of five are wrong.
        game.WaitUntilSettled();
        CheckPlay.PressCheck(game);
        Assert.Equal(2, GameManager.Lives);
        Assert.Equal(rest, panel.Position);
    }

    /// <summary>
    /// Expects the play scene with three lives and a piece not yet played. The letter is still
    /// falling on return, so the caller has to let it land. The repeated check after the press
    /// shows that pressing does not stop the fall.
    /// </summary>
    private static void ReleaseAndPressWhileItFalls(QuendleHost game, int piece)
    {
        GameObject letter = game.Letter(piece);
        game.SpinToDropZone(letter);
        game.Host.Tap(game.Host.CanvasPointOf(letter));
        Assert.Equal(1, GameManager.Playing_Letter);
        CheckPlay.PressCheck(game);
        Assert.Equal(1, GameManager.Playing_Letter);
        Assert.Equal(3, GameManager.Lives);
        Assert.Equal(SceneNames.Main, game.ActiveScene);
    }

    /// <summary>
    /// One name is outside the pictures, one differs from a real name only in its letter case, and
    /// one is null. None may match.
    /// </summary>
    [Theory]
    [InlineData("Th_11_Pic_1")]
    [InlineData("th_1_pic_5")]
    [InlineData(null)]
    public void A_selected_name_that_is_no_picture_judges_nothing_and_takes_no_life(string? name)
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        CheckPlay.PlayPieces(game, 1, 2, 3);
        Assert.Equal("APPLE", Correction.Correction_Index);
        GameManager.SelectedGame = name;
        // The word from the earlier picture stays in place after the name changes. Judging by that
        // word alone would call three letters of APPLE wrong and take a life.
        game.Step(2);

        CheckPlay.PressCheck(game);
        game.Wait(1f);

        Assert.Equal("APPLE", Correction.Correction_Index);
        Assert.Equal((3, 0, 3), (GameManager.Lives, GameManager.Score, GameManager.TotalPlayedLetters));
        Assert.Equal(SceneNames.Main, game.ActiveScene);
        Assert.Equal(0, CheckPlay.LinesSaying(game, "Bad Answer") + CheckPlay.LinesSaying(game, "Good Answer"));
    }

    [Fact]
    public void With_no_lives_left_a_press_validates_nothing_and_lives_stay_at_zero()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        CheckPlay.PlayPieces(game, 1, 2, 3, 4, 5);
        // The word is complete and correct, so the missing lives are the only reason for the press
        // to do nothing.
        GameManager.Lives = 0;

        CheckPlay.PressCheck(game);

        Assert.Equal((0, 0, 5), (GameManager.Lives, GameManager.Score, GameManager.TotalPlayedLetters));
        Assert.Equal(0, Correction.Correct_Answer);
        Assert.Equal(0, CheckPlay.LinesSaying(game, "Good Answer"));
    }

    /// <summary>
    /// The A pieces are 2, 4 and 6. Swapping 2 and 4 still reads BANANA, but swapping 2 and 3 gives
    /// BNAANA.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 4, 3, 2, 5, 6 }, "Good Answer", SceneNames.Good_Answer)]
    [InlineData(new[] { 1, 3, 2, 4, 5, 6 }, "Bad Answer", SceneNames.Bad_Answer)]
    public void Banana_takes_its_a_pieces_in_any_order_but_not_an_n_in_an_a_place(int[] pieces, string line, string scene)
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_4");
        CheckPlay.PlayPieces(game, pieces);
        Assert.Equal("BANANA", Correction.Correction_Index);

        CheckPlay.PressCheck(game);

        Assert.Equal(1, CheckPlay.LinesSaying(game, line));
        game.Wait(0.55f);
        Assert.Equal(scene, game.ActiveScene);
    }

    /// <summary>
    /// When the check is not ready the routine still runs, but it logs neither answer and the
    /// verdict stays 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 1)]
    [InlineData(1, 2, 0, 1, 0)]
    [InlineData(0, 1, 0, 0, 0)]
    public void The_test_routine_only_counts_one_played_letter_while_the_check_is_ready(int ready, int played, int good, int bad, int verdict)
    {
        QuendleHost game = MainPlay.Start();
        Correction check = game.Get<Correction>();
        // The counters are set by hand, so no letter has to be played before the routine is called
        // by name.
        Correction.CanCorrect = ready;
        GameManager.TotalPlayedLetters = played;

        Assert.True(check.Run(JudgingRoutines.Test_Letters_Correction));

        Assert.Equal(verdict, Correction.Correct_Answer);
        Assert.Equal((good, bad), (CheckPlay.LinesSaying(game, "Good Answer"), CheckPlay.LinesSaying(game, "Bad Answer")));
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, 1)]
    [InlineData(new[] { 2, 1 }, 0)]
    public void The_two_letter_routine_judges_the_first_two_pieces_in_their_order(int[] pieces, int verdict)
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        CheckPlay.PlayPieces(game, pieces);
        // Two letters do not make the check ready by themselves, so it is forced here.
        Correction.CanCorrect = 1;
        // Starts from the opposite verdict, so the routine has to write the expected value itself.
        Correction.Correct_Answer = 1 - verdict;

        Assert.True(game.Get<Correction>().Run(JudgingRoutines.Two_Letters_Correction));

        Assert.Equal(verdict, Correction.Correct_Answer);
        // An unknown routine name is answered with false rather than an exception.
        Assert.False(game.Get<Correction>().Run("Ten_Letters_Correction"));
    }

    [Fact]
    public void The_tick_fades_while_the_play_moves_and_bounces_in_its_glow_once_three_letters_are_down()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        GameObject tick = game.Find(AnswerNames.CheckButton);
        CanvasGroup fade = tick.Require<CanvasGroup>();
        UiImage glow = game.Find("Check_Glow").Require<UiImage>();
        Assert.Equal(1f, fade.Alpha);

        GameObject first = game.Letter(1);
        game.SpinToDropZone(first);
        game.Host.Tap(game.Host.CanvasPointOf(first));
        // One frame is enough for the fade to show while the letter falls.
        game.Step();
        Assert.Equal(CheckButtonCue.Waiting, fade.Alpha);
        game.WaitUntilSettled();
        Assert.Equal(1f, fade.Alpha);
        // With one letter down the tick is back to full strength, but it neither bounces nor glows
        // yet.
        Assert.Equal(Vector3.One, tick.LocalScale);
        Assert.Equal(0, glow.Color.A);

        CheckPlay.PlayPieces(game, 2, 3);
        float biggest = 0f;
        // The bounce rises and falls, so the largest scale over 90 frames is kept instead of
        // trusting a single frame.
        for (int f = 0; f < 90; f++)
        {
            game.Step();
            biggest = MathF.Max(biggest, tick.LocalScale.X);
        }

        // The lower bound proves that the tick bounces, and the upper one that it stays within
        // about a tenth of its size.
        Assert.InRange(biggest, 1.05f, 1.11f);
        Assert.True(glow.Color.A >= 120);
    }
}
