/*
 * Checks what starting the game does with the scene name and picture id it is given, including a
 * missing or unknown one. Each test starts its own host, then reads the log together with the
 * active scene or the static GameManager.SelectedGame. Only the first test steps frames, because
 * it also looks at what the UI shows.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class GameSetupTests
{
    [Fact]
    public void The_play_scene_opened_without_a_picture_plays_the_first_picture_and_says_so()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Main);
        game.Step(2);

        PictureWord first = PictureWordTable.Rows[0];
        Assert.Equal("Th_1_Pic_1", first.Id);
        Assert.Equal(first.Id, GameManager.SelectedGame);
        Assert.True(game.Log.Contains("No picture was chosen, so the play scene starts with the first one, Th_1_Pic_1"));
        UI_Manager ui = game.Get<UI_Manager>();
        for (int k = 0; k < PictureWord.LetterCount; k++)
        {
            // The sprites of a slot are ordered from 'a', so the letter 'c' must show the sprite
            // at index 2. Assert.Same asks for that very sprite object, not an equal one.
            Assert.Same(ui.L_Sprites[k][first.Letters[k] - 'a'], ui.L[k].Sprite);
        }
    }

    [Fact]
    public void A_picture_given_for_the_play_scene_is_played_without_a_note()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: "Th_10_Pic_20");

        Assert.Equal("Th_10_Pic_20", GameManager.SelectedGame);
        Assert.False(game.Log.Contains("No picture was chosen"));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("Menu 1")]
    public void An_unknown_scene_opens_the_first_scene_and_the_warning_lists_the_names(string name)
    {
        QuendleHost game = QuendleHost.Start(name);

        Assert.Equal(SceneNames.Preloader, game.ActiveScene);
        LogLine warning = Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains($"There is no scene called \"{name}\"", warning.Message);
        Assert.Contains("case-sensitive", warning.Message);
        foreach (string known in new[] { SceneNames.Preloader, SceneNames.Home, SceneNames.Main, SceneNames.About })
        {
            // The added commas make each name count only when a comma or the end of the message
            // follows it directly, so the last name in the list passes as well.
            Assert.Contains(known + ",", warning.Message + ",");
        }
    }

    [Fact]
    public void An_unknown_picture_is_named_with_the_range_of_the_pictures()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home, pictureId: "Th_11_Pic_1");

        Assert.True(game.Log.Contains("There is no picture called \"Th_11_Pic_1\"; pictures run from Th_1_Pic_1 to Th_10_Pic_20."));
        Assert.Null(GameManager.SelectedGame);
    }
}
