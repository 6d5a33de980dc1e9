using Quendle.Engine;

namespace Quendle.Game.Tests;

public class LeavePlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_play_in_the_middle_of_a_word_leaves_the_next_play_clean(bool byEscape)
    {
        QuendleHost game = QuendleHost.Start(seed: 4);
        game.StepUntilScene(SceneNames.Home);
        CheckPlay.ToPictureGrid(game);
        OpenFirstPicture(game);

        // One letter down, the next one falling; it is counted and sends the truck out while the play winds up.
        MainPlay.Play(game, 1);
        GameObject second = game.Letter(2);
        game.SpinToDropZone(second);
        game.Host.Tap(game.Host.CanvasPointOf(second));
        Assert.Equal(1, GameManager.Playing_Letter);
        if (byEscape)
        {
            game.Keyboard.Press(Key.Escape);
            game.Step();
        }
        else
        {
            game.Tap(MainScene.BackButton);
        }

        game.StepUntilScene(SceneNames.Menu_2, 300);
        Assert.Equal(
            (0, 0, 0, 0, 0, 0, 0, 0, 1, 1f),
            (GameManager.TotalPlayedLetters, GameManager.Letter_Counter, GameManager.Playing_Letter, GameManager.CanDropLetter, GameManager.CanAnimateNumbers,
             GameManager.CanMoveLeft, GameManager.CanMoveRight, GameManager.Truck_Reminder, GameManager.TruckIsParcked, game.World.Time.TimeScale));

        // The next play starts at its first letter: the truck stays parked for it and sets off at the second.
        game.Wait(0.7f);
        OpenFirstPicture(game);
        MainPlay.Play(game, 1);
        Assert.Equal((1, 1, 1), (GameManager.TotalPlayedLetters, GameManager.Letter_Counter, GameManager.TruckIsParcked));
        CheckPlay.PlayPieces(game, 2, 3, 4, 5, 6);
        CheckPlay.PressCheck(game);
        game.StepUntilScene(SceneNames.Good_Answer, 600);
    }

    private static void OpenFirstPicture(QuendleHost game)
    {
        game.Tap("Th_1_Pic_1");
        game.StepUntilScene(SceneNames.Main, 300);
        game.Step(3);
    }
}
