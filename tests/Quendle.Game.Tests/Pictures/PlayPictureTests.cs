/*
 * Checks that the play screen's board shows the picture named by an id such as "Th_3_Pic_1", where
 * the first number is the theme. Each test starts the main scene through MainPlay, takes the
 * PlayPicture component and compares its word, sprites, positions and slot colours with the
 * manifest and the markers. The selected id lives in the static GameManager.SelectedGame, so one
 * test changes it in the running game and steps a single frame.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class PlayPictureTests
{
    [Theory]
    [InlineData("Th_3_Pic_1", "fox", 3)]
    [InlineData("Th_1_Pic_18", "pineapple", 1)]
    [InlineData("Th_7_Pic_7", "taxi", 7)]
    [InlineData("Th_10_Pic_20", "pilot", 10)]
    public void Play_screen_shows_the_picture_big_the_theme_small_and_fades_the_slots_past_the_word(string id, string word, int theme)
    {
        QuendleHost game = MainPlay.Start(id);
        PlayPicture board = game.Find("PlayPicture").Require<PlayPicture>();

        Assert.Equal(word, board.Word);
        Assert.Equal($"Picture {word} {PictureArt.Large}", board.Picture.Sprite!.Name);
        for (int p = 1; p <= 20; p++)
        {
            Assert.Equal($"Picture {PictureManifest.Of(theme, p).Word} {PictureArt.Small}", board.Column[p - 1].Sprite!.Name);
        }

        // White marks a slot the word uses: "fox" has slots 1 to 3 white and 4 to 9 spare, while
        // "pineapple" has nine letters and leaves none spare.
        for (int k = 1; k <= 9; k++)
        {
            Rgba expected = k <= word.Length ? Rgba.White : PlayPicture.SpareSlot;
            Assert.Equal(expected, game.Find("Slot_" + k).Require<SpriteRenderer>().Color);
        }
    }

    [Fact]
    public void Big_picture_fills_a_good_part_of_the_screen_and_the_column_stands_by_the_markers()
    {
        QuendleHost game = MainPlay.Start("Th_4_Pic_2");
        PlayPicture board = game.Find("PlayPicture").Require<PlayPicture>();

        // Seen across a room: at least a third of the screen's height.
        Assert.True(board.Picture.Size.Y * Ui.PixelsPerUnit >= 720f / 3f);
        for (int k = 1; k <= 20; k++)
        {
            // Markers count from 1 and Column from 0; the heights are compared to three decimal
            // places.
            Assert.Equal(game.Find("V" + k).Position.Y, board.Column[k - 1].GameObject.Position.Y, 3);
        }
    }

    [Fact]
    public void A_new_picture_name_changes_the_pictures_and_a_name_of_no_picture_keeps_them()
    {
        QuendleHost game = MainPlay.Start("Th_2_Pic_14");
        PlayPicture board = game.Find("PlayPicture").Require<PlayPicture>();
        Assert.Equal("okra", board.Word);

        GameManager.SelectedGame = "Th_9_Pic_3";
        game.Step();
        Assert.Equal("coat", board.Word);
        Assert.Equal(PlayPicture.SpareSlot, game.Find("Slot_5").Require<SpriteRenderer>().Color);

        GameManager.SelectedGame = "Btn_Play";
        game.Step();
        Assert.Equal("coat", board.Word);
        Assert.Equal("Picture coat 320", board.Picture.Sprite!.Name);
    }
}
