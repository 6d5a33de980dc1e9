/*
 * Plays one picture to the reminder, the two answer screens and the game over, and paints each of
 * them. Every test starts its own host, and a result is reached by playing letters, tapping the
 * check button and stepping until the scene changes. The good and bad pictures are then told apart
 * by Share, which turns a band of pixels into a fraction.
 */
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>Draws the check and its result screens, reached by playing headless as a child would, on the real canvas, and keeps the pictures.</summary>
[Collection(WindowCollection.Name)]
public sealed class ResultShotTests(CanvasProbe probe)
{
    [SkippableFact]
    public void Too_few_letters_show_the_reminder_a_right_word_a_green_sparkling_screen_and_a_wrong_one_an_orange_one()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");

        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: "Th_1_Pic_5");
        game.Step(3);
        // Two letters are too few, so the check brings the reminder and not a result scene.
        Play(game, 1, 2);
        game.Tap(AnswerNames.CheckButton);
        game.Wait(1.2f);
        Shot(game, "main-reminder.png");
        game.Tap(AnswerNames.ReminderOk);
        game.Wait(1.2f);

        // Letters 1 and 2 are still in place after the reminder, so these three complete the order
        // 1 to 5.
        Play(game, 3, 4, 5);
        game.Tap(AnswerNames.CheckButton);
        game.StepUntilScene(SceneNames.Good_Answer, 120);
        game.Wait(1.2f);
        Assert.True(game.World.FindAll<Sparkle>().Count(s => s.GameObject.ActiveSelf) > 10, "the sparkles are running");
        byte[] good = Shot(game, "good-answer.png");

        game.World.Scenes.Load(SceneNames.Main);
        game.Step(3);
        // The same five letters with the last two swapped, which makes the word wrong.
        Play(game, 1, 2, 3, 5, 4);
        game.Tap(AnswerNames.CheckButton);
        game.StepUntilScene(SceneNames.Bad_Answer, 120);
        game.Wait(2.6f);
        byte[] bad = Shot(game, "bad-answer.png");

        // The panel in the middle says it before any word is read: green for right, orange for wrong.
        Assert.True(Share(good, (r, g, b) => g > r + 40 && g > b + 40) > 0.5, "the good answer's panel is green");
        // Green must also stand 40 above blue, so a plain red such as (200, 40, 40) does not pass
        // as orange.
        Assert.True(Share(bad, (r, g, b) => r > g + 40 && g > b + 40) > 0.5, "the bad answer's panel is orange");
    }

    [SkippableFact]
    public void The_game_over_shows_the_score_of_the_game_that_ended()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");

        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: "Th_1_Pic_5");
        game.Step(3);
        // With one life left, the failed check of these three letters leads to GameOver.
        GameManager.Lives = 1;
        GameManager.Score = 35;
        Play(game, 1, 2, 3);
        game.Tap(AnswerNames.CheckButton);
        game.StepUntilScene(SceneNames.GameOver, 120);
        game.Wait(1f);

        Assert.Equal("35", game.Find(AnswerNames.ScoreText).Require<UiText>().Text);
        Shot(game, "game-over.png");
    }

    private static void Play(QuendleHost game, params int[] pieces)
    {
        foreach (int k in pieces)
        {
            game.PlayLetter(k);
        }
    }

    // The share of the panel's middle band whose pixels pass the test.
    private static double Share(byte[] rgba, Func<int, int, int, bool> test)
    {
        // Samples 21 rows of 301 pixels, 6321 in all. The pixels lie row by row with four bytes
        // each, of which alpha is not read.
        int hits = 0, all = 0;
        for (int y = 520; y <= 540; y++)
        {
            for (int x = 340; x <= 940; x += 2)
            {
                int i = ((y * (int)Camera.CanvasWidth) + x) * 4;
                all++;
                hits += test(rgba[i], rgba[i + 1], rgba[i + 2]) ? 1 : 0;
            }
        }

        return hits / (double)all;
    }

    private byte[] Shot(QuendleHost game, string name) => probe.PaintWorld(game.World, name);
}
