/*
 * Checks what UI_Manager shows and does from the static fields that other scenes and the play
 * write: the letters of the picture, the marker's height, the scores and lives, the theme backdrop
 * and the way to game over. Each test starts the play scene, sets the fields, lets frames or time
 * pass and then reads the scene objects, the log or the stored preferences.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class UiManagerTests
{
    public static IEnumerable<object[]> EveryPicture() =>
        PictureWordTable.Rows.Select(r => new object[] { r.Id, r.Letters, r.Picture });

    [Theory]
    [MemberData(nameof(EveryPicture))]
    public void Each_picture_shows_its_nine_letters_on_the_pieces_and_places_the_driver(string id, string letters, int picture)
    {
        QuendleHost game = MainPlay.Start(id);
        UI_Manager ui = game.Get<UI_Manager>();
        // The last character of each sprite's name is its letter, so joining them in the order of
        // L gives a nine-letter string such as "bananakri".
        string shown = string.Concat(ui.L.Select(l => l.Sprite!.Name[^1]));
        Assert.Equal(letters, shown);
        Assert.Equal(picture, Words_Animation.Driver_Position);
    }

    [Fact]
    public void An_unknown_picture_keeps_the_pieces_and_the_driver_and_the_start_line_ends_after_the_colon()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_4");
        UI_Manager ui = game.Get<UI_Manager>();
        // Sets a known number before the unknown selection, so that any write to the driver's
        // position would show.
        Words_Animation.Driver_Position = 17;
        GameManager.SelectedGame = "Btn_Play";
        game.Step(2);
        Assert.Equal("bananakri", string.Concat(ui.L.Select(l => l.Sprite!.Name[^1])));
        Assert.Equal(17, Words_Animation.Driver_Position);

        GameManager.SelectedGame = null;
        // The start line is logged as the scene starts, so the scene is loaded again with no game
        // selected; null adds nothing after the colon.
        game.World.Scenes.Load(SceneNames.Main);
        game.Step(2);
        Assert.Contains(game.Log.Lines, l => l.Message == "The selected game is :");
    }

    [Theory]
    [InlineData(8, 1.5f)]
    [InlineData(1, 2.0f)]
    [InlineData(20, 2.0f)]
    public void The_marker_springs_to_its_picture_height_in_its_time(int index, float seconds)
    {
        QuendleHost game = MainPlay.Start();
        UI_Manager.Driver_Index = index;
        GameObject marker = game.Find("Driver_Themes");
        float height = game.Find("V" + index).Position.Y;
        // Brackets the arrival: for index 8 the marker must not be there at 1.3 s, must be there
        // at 1.55 s and must still be there at 2.55 s, so it settles and does not swing on.
        game.Wait(seconds - 0.2f);
        Assert.False(Geometry.SameVector(new Vector3(-0.15f, height, 0f), marker.Position));
        game.Wait(0.25f);
        Assert.True(Geometry.SameVector(new Vector3(-0.15f, height, 0f), marker.Position));
        game.Wait(1f);
        Assert.True(Geometry.SameVector(new Vector3(-0.15f, height, 0f), marker.Position));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    public void A_picture_number_outside_one_to_twenty_leaves_the_marker(int index)
    {
        QuendleHost game = MainPlay.Start();
        UI_Manager.Driver_Index = index;
        GameObject marker = game.Find("Driver_Themes");
        // Waits longer than the slowest move, 2 s, so a move already under way has ended before
        // the position is noted.
        game.Wait(2.5f);
        Vector3 before = marker.Position;
        game.Wait(1f);
        Assert.Equal(before, marker.Position);
        Assert.False(game.World.Tweens.IsRunning(marker, TweenKind.Move));
    }

    [Theory]
    [InlineData(10, 12, 12, "0012")]
    [InlineData(10, 10, 10, "0010")]
    [InlineData(0, 5, 5, "0005")]
    [InlineData(20, 7, 20, "0020")]
    public void The_score_is_stored_as_high_score_only_when_strictly_greater(int stored, int score, int expectedStored, string shown)
    {
        QuendleHost game = MainPlay.Start();
        game.Preferences.SetInt("HighScore", stored);
        // The static field starts at 0, so it shows whether the new score was taken: 12 against a
        // stored 10 sets it to 12, while 10 against 10 leaves it at 0 and the text still shows the
        // stored 0010.
        GameManager.HighScore = 0;
        GameManager.Score = score;
        game.Step();
        Assert.Equal(expectedStored, game.Preferences.GetInt("HighScore"));
        Assert.Equal(score > stored ? score : 0, GameManager.HighScore);
        Assert.Equal(shown, game.Find("HighScoreText").Get<UiText>()!.Text);
        Assert.Equal(score.ToString("0000", System.Globalization.CultureInfo.InvariantCulture), game.Find("CurrentScore").Get<UiText>()!.Text);
        Assert.Equal("3", game.Find("CurrentLives").Get<UiText>()!.Text);
    }

    [Fact]
    public void With_no_lives_the_scene_leads_to_game_over_once_a_second_and_a_half_later()
    {
        QuendleHost game = MainPlay.Start();
        // A bare scene with only a camera stands in for game over, so the test depends on the
        // change of scene and not on what that scene builds.
        game.World.Scenes.Register(SceneNames.GameOver, w => w.Create("Camera").Add<Camera>());
        GameManager.Lives = 0;
        game.Wait(1.4f);
        Assert.Equal(SceneNames.Main, game.ActiveScene);
        // Lives has been 0 for many frames by now; a single task shows that the delay is started
        // once and not again in each frame.
        Assert.Equal(1, game.World.Tasks.CountOwnedBy(game.Get<UI_Manager>()));
        game.Wait(0.2f);
        Assert.Equal(SceneNames.GameOver, game.ActiveScene);
    }

    [Theory]
    [InlineData(3, "Theme_3")]
    [InlineData(10, "Theme_10")]
    public void Only_the_current_theme_backdrop_is_shown(int theme, string shown)
    {
        QuendleHost game = MainPlay.Start();
        Menu_1.Theme_Index = theme;
        game.Step();
        for (int t = 1; t <= 10; t++)
        {
            Assert.Equal("Theme_" + t == shown, game.Find("Theme_" + t).ActiveSelf);
        }

        // No backdrop has number 11, so the one shown before must stay and the scene is not left
        // without any.
        Menu_1.Theme_Index = 11;
        game.Step();
        Assert.True(game.Find(shown).ActiveSelf);
    }
}
