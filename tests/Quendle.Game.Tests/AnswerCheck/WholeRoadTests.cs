using Quendle.Engine;

namespace Quendle.Game.Tests;

public class WholeRoadTests
{
    private static string Look(QuendleHost game, int theme, int picture) =>
        game.Find($"Th_{theme}_Picture_{picture}").Require<UiImage>().Sprite!.Name;

    private static void OpenPicture(QuendleHost game, string picture)
    {
        game.Tap(picture);
        game.StepUntilScene(SceneNames.Main);
        game.Step(2);
    }

    // Presses the tick, waits for the result screen, and takes its way back to the grid.
    private static void CheckAndGoBack(QuendleHost game, string result)
    {
        game.Tap(AnswerNames.CheckButton);
        game.StepUntilScene(result, 60);

        // The screen's button takes input from its second frame on.
        game.Step();
        game.Tap(AnswerNames.Return);
        game.StepUntilScene(SceneNames.Menu_2, 60);
        game.Wait(0.7f);
    }

    [Fact]
    public void A_picture_spelled_right_is_solved_in_the_grid_and_opens_the_next_while_a_wrong_one_costs_a_life_and_opens_nothing()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        CheckPlay.ToPictureGrid(game);

        // Orange, six different letters, spelled in order.
        OpenPicture(game, "Th_1_Pic_1");
        CheckPlay.PlayPieces(game, 1, 2, 3, 4, 5, 6);
        CheckAndGoBack(game, SceneNames.Good_Answer);

        Assert.Equal((5, 3), (GameManager.Score, GameManager.Lives));
        Assert.Equal("Card orange Validated", Look(game, 1, 1));
        Assert.Equal("Card apricot Open", Look(game, 1, 2));

        // Apricot with its last two letters the wrong way round.
        OpenPicture(game, "Th_1_Pic_2");
        CheckPlay.PlayPieces(game, 1, 2, 3, 4, 5, 7, 6);
        CheckAndGoBack(game, SceneNames.Bad_Answer);

        Assert.Equal((5, 2), (GameManager.Score, GameManager.Lives));
        Assert.Equal("Card apricot Open", Look(game, 1, 2));
        Assert.Equal("Card melon Locked", Look(game, 1, 3));
    }
}
