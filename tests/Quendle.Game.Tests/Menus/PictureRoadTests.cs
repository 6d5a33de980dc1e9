/*
 * Follows a picture from the grid into play and back, mostly by tapping buttons as a player would.
 * A tap on an open picture plays a click, punches the button and loads the play scene half a
 * second later, with SelectedGame and Driver_Index telling that scene which picture to show. The
 * tests check that this first choice stands against later taps, and that pictures which are locked
 * or already solved start nothing.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class PictureRoadTests
{
    /// <summary>
    /// The image is named Th_3_Picture_1, while the button that takes the tap is Th_3_Pic_1.
    /// </summary>
    private static string Look(QuendleHost game, int theme, int picture) =>
        game.Find($"Th_{theme}_Picture_{picture}").Require<UiImage>().Sprite!.Name;

    [Fact]
    public void From_home_to_the_third_themes_first_picture_spelled_and_back_to_a_grid_where_it_is_solved()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step();
        game.Tap("Btn_Enter");
        game.StepUntilScene(SceneNames.Menu_1);

        // Input reaches the chooser's buttons once they have started, after the scene's first frame.
        game.Step();
        game.Tap("Btn_Right");
        // The chooser starts at the first theme, so two steps to the right reach the third.
        game.Tap("Btn_Right");
        game.Tap("Btn_Go");
        game.StepUntilScene(SceneNames.Menu_2);
        game.Wait(0.7f);

        Assert.Equal("Card fox Open", Look(game, 3, 1));
        Assert.All(Enumerable.Range(2, 19), p => Assert.Equal($"Card {PictureManifest.Of(3, p).Word} Locked", Look(game, 3, p)));

        game.Tap("Th_3_Pic_1");
        Assert.Equal(1, game.Audio.CountOf(AudioCall.Play, "Click"));
        game.StepUntilScene(SceneNames.Main);
        game.Step(2);

        Assert.Equal("Th_3_Pic_1", GameManager.SelectedGame);
        Assert.Equal(1, UI_Manager.Driver_Index);
        Assert.Equal("fox", game.Find("PlayPicture").Require<PlayPicture>().Word);
        Assert.Equal("Picture fox 320", game.Find("Picture").Require<SpriteRenderer>().Sprite!.Name);
        // The last character of each sprite name is its letter. The word's three letters come
        // first and six others follow, so playing letters 1 to 3 below spells fox.
        Assert.Equal("foxzapurm", string.Concat(game.Get<UI_Manager>().L.Select(l => l.Sprite!.Name[^1])));
        for (int k = 1; k <= 3; k++)
        {
            game.PlayLetter(k);
        }

        game.Tap(AnswerNames.CheckButton);
        game.StepUntilScene(SceneNames.Good_Answer);
        game.Wait(0.5f);
        Assert.Equal("Picture fox 320", game.Find("Picture").Require<UiImage>().Sprite!.Name);

        // The good answer records the solved picture, and its return button leads back to the grid.
        game.Tap(AnswerNames.Return);
        game.StepUntilScene(SceneNames.Menu_2);
        Assert.Equal(1, GameManager.Completed[3, 1]);
        game.Wait(0.7f);

        Assert.Equal("Card fox Validated", Look(game, 3, 1));
        Assert.Equal("Card penguin Open", Look(game, 3, 2));
        Assert.Equal("Card crocodile Locked", Look(game, 3, 3));
        // The count is taken just before the tap on a locked card, so the comparison afterwards is
        // not disturbed by earlier clicks.
        int clicks = game.Audio.CountOf(AudioCall.Play, "Click");
        game.Tap("Th_3_Pic_3");
        game.Wait(1f);
        Assert.Equal(SceneNames.Menu_2, game.ActiveScene);
        Assert.Equal(clicks, game.Audio.CountOf(AudioCall.Play, "Click"));
        Assert.Equal("Card crocodile Locked", Look(game, 3, 3));
    }

    /// <summary>
    /// All three delays end before the half second is over, so the second press falls while the
    /// first change is still pending.
    /// </summary>
    [Theory]
    [InlineData("Th_3_Pic_1", "Th_3_Pic_2", 0.1f)]
    [InlineData("Th_3_Pic_1", "Th_3_Pic_2", 0.45f)]
    [InlineData("Th_3_Pic_1", "Th_3_Pic_9", 0.3f)]
    public void A_quick_second_press_after_an_open_picture_changes_nothing(string open, string locked, float after)
    {
        QuendleHost game = PictureGridTests.OpenGrid(3);
        game.Tap(open);
        game.Wait(after - (2f / 60f));
        game.Tap(locked);
        game.StepUntilScene(SceneNames.Main);
        game.Step(2);

        // The second press must not even record its name, or the play scene would open with the
        // wrong picture.
        Assert.Equal(open, GameManager.SelectedGame);
        Assert.Equal(1, UI_Manager.Driver_Index);
        Assert.Equal(1, Words_Animation.Driver_Position);
        Assert.Equal("fox", game.Find("PlayPicture").Require<PlayPicture>().Word);
        Assert.Equal(1, game.Audio.CountOf(AudioCall.Play, "Click"));
    }

    [Fact]
    public void Of_two_open_pictures_pressed_quickly_the_first_is_played_with_its_own_number()
    {
        // Picture 1 is open from the start and solving picture 6 opens picture 7, which gives two
        // open pictures in one theme.
        QuendleHost game = PictureGridTests.OpenGrid(5, (5, 6, 1));
        Assert.Equal(PictureStates.Open, PictureStates.Get(5, 7));
        game.Tap("Th_5_Pic_7");
        game.Tap("Th_5_Pic_1");
        game.StepUntilScene(SceneNames.Main);
        game.Step(2);

        Assert.Equal("Th_5_Pic_7", GameManager.SelectedGame);
        // The number must belong to the same picture as SelectedGame; a later tap that changed
        // just one of them would break the pair.
        Assert.Equal(7, UI_Manager.Driver_Index);
        Assert.Equal("scissors", game.Find("PlayPicture").Require<PlayPicture>().Word);
    }

    [Theory]
    [InlineData(2, PictureStates.Locked)]
    [InlineData(4, PictureStates.Validated)]
    public void A_press_on_a_picture_that_is_not_open_records_its_name_and_starts_nothing(int picture, string state)
    {
        QuendleHost game = PictureGridTests.OpenGrid(8);
        PictureStates.Set(8, picture, state);
        // 13 matches neither picture pressed, so finding it unchanged shows that the press did not
        // write the index.
        UI_Manager.Driver_Index = 13;
        game.Step();
        game.Tap($"Th_8_Pic_{picture}");
        game.Wait(1f);

        // The name is recorded even for a picture that cannot be played, so SelectedGame alone
        // does not mean that a play has begun.
        Assert.Equal($"Th_8_Pic_{picture}", GameManager.SelectedGame);
        Assert.Contains(game.Log.Lines, l => l.Message == $"Th_8_Pic_{picture}");
        Assert.Equal(SceneNames.Menu_2, game.ActiveScene);
        Assert.Equal(13, UI_Manager.Driver_Index);
        Assert.Equal(0, game.Audio.CountOf(AudioCall.Play, "Click"));
        Assert.False(game.World.Tweens.IsPlaying($"Th_8_Pic_{picture}"));
    }

    [Fact]
    public void An_open_picture_punches_and_waits_half_a_second_of_game_time_for_the_play()
    {
        QuendleHost game = PictureGridTests.OpenGrid(2);
        GameObject button = game.Find("Th_2_Pic_1");
        game.Tap("Th_2_Pic_1");
        Assert.True(game.World.Tweens.IsPlaying("Th_2_Pic_1"));
        Assert.True(button.LocalScale.X > 1.05f);

        // With game time stopped, two seconds of waiting do not bring the change closer. It comes
        // once time runs again, so a paused game does not jump to the play scene.
        game.World.Time.TimeScale = 0f;
        game.Wait(2f);
        Assert.Equal(SceneNames.Menu_2, game.ActiveScene);
        game.World.Time.TimeScale = 1f;
        game.Wait(0.5f);

        Assert.Equal(SceneNames.Main, game.ActiveScene);
        Assert.Equal("Th_2_Pic_1", GameManager.SelectedGame);
    }
}
