/*
 * Opens the good answer, bad answer and game over screens directly, without playing a word, and
 * checks what they show, sound, store and lead to. Open starts the game at home, selects a picture
 * if one is given, loads the scene and lets it run two steps. The screens work from static fields
 * of GameManager, so tests write those fields, before the load or while the screen is up, and then
 * step the game to see the effect. Advertising, audio and the log are read back from the host's
 * own records of them.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ResultScreenTests
{
    // The run starts at home, as it would, and the screen opens on a chosen picture.
    private static QuendleHost Open(string scene, string? picture = "Th_1_Pic_5")
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        // The picture is selected before the scene loads because the good answer marks it as
        // solved on opening. Passing null leaves the selection untouched.
        if (picture is not null)
        {
            GameSetup.SelectPicture(game.World, picture);
        }

        game.World.Scenes.Load(scene);
        game.Step(2);
        return game;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void The_wrong_answers_hearts_stand_side_by_side_one_for_each_life_centred_under_the_words(int lives)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        GameManager.Lives = lives;
        game.World.Scenes.Load(SceneNames.Bad_Answer);
        game.Step(3);
        // All nine hearts are looked up by name and only the active ones kept, so the number of
        // positions is the number of hearts shown, in the order of their numbers.
        float[] xs = [.. Enumerable.Range(1, 9).Select(k => game.Find("Life_" + k)).Where(h => h.ActiveInHierarchy).Select(h => game.Host.CanvasPointOf(h).X)];
        Assert.Equal(lives, xs.Length);
        // The mean position must be 640 for odd and even rows alike: two hearts stand half a
        // spacing to either side of it.
        Assert.Equal(640f, xs.Average(), 0.5f);
        for (int k = 1; k < xs.Length; k++)
        {
            Assert.Equal(LifeHearts.Spacing, xs[k] - xs[k - 1], 0.5f);
        }
    }

    [Theory]
    [InlineData("Th_1_Pic_1", 1, 1)]
    [InlineData("Th_1_Pic_2", 1, 2)]
    [InlineData("Th_3_Pic_12", 3, 12)]
    [InlineData("Th_10_Pic_20", 10, 20)]
    public void A_picture_id_sets_its_own_flag_and_no_other_and_a_second_call_changes_nothing(string id, int theme, int picture)
    {
        QuendleHost game = Open(SceneNames.Good_Answer);
        // Opening the screen has already set the flag of the picture it was opened with, so the
        // flags are cleared first. The flag at 2, 7 is a bystander that must survive.
        GameManager.Completed.ClearAll();
        GameManager.Completed[2, 7] = 1;
        GameManager.SelectedGame = id;
        Good_Answer good = game.Get<Good_Answer>();

        good.Check_Validated_Pic();
        good.Check_Validated_Pic();

        Assert.Equal(1, GameManager.Completed[theme, picture]);
        Assert.Equal(1, GameManager.Completed[2, 7]);
        // Exactly two flags may be set, the picture's own and the bystander; a stray one would
        // make it three.
        Assert.Equal(2, CompletionFlags.Names.Count(n => GameManager.Completed[n] == 1));
        Assert.Equal(id, GameManager.SelectedGame);
    }

    /// <summary>
    /// The id must match to the letter. "Th_01_Pic_1" would read as theme 1, picture 1 if only its
    /// numbers were taken, yet it must set nothing, and neither may null or an empty string.
    /// </summary>
    [Theory]
    [InlineData("Th_11_Pic_1")]
    [InlineData("Th_12_Pic_20")]
    [InlineData("Th_1_Pic_21")]
    [InlineData("Th_0_Pic_1")]
    [InlineData("th_1_pic_1")]
    [InlineData("Th_1_pic_1")]
    [InlineData("Th_01_Pic_1")]
    [InlineData("Th_1_Pic_01")]
    [InlineData("Th_1_Pic_1 ")]
    [InlineData("")]
    [InlineData(null)]
    public void A_string_that_is_no_picture_id_sets_no_flag(string? name)
    {
        QuendleHost game = Open(SceneNames.Good_Answer, picture: null);
        GameManager.SelectedGame = name;

        game.Get<Good_Answer>().Check_Validated_Pic();

        // The count covers the opening of the screen too, so opening without a chosen picture must
        // not set a flag either.
        Assert.Equal(0, CompletionFlags.Names.Count(n => GameManager.Completed[n] == 1));
    }

    [Fact]
    public void The_good_answer_shows_the_solved_word_and_its_return_leads_to_the_pictures_half_a_second_later()
    {
        QuendleHost game = Open(SceneNames.Good_Answer, "Th_1_Pic_4");
        CheckPlay.StandInFor(game, SceneNames.Menu_2);

        // The last character of each letter image's sprite name is the letter it shows, so joining
        // the six gives the word.
        string shown = string.Concat(Enumerable.Range(1, 6).Select(k => game.Find("Word_Letter_" + k).Require<UiImage>().Sprite!.Name[^1]));
        Assert.Equal("banana", shown);
        Assert.Null(game.World.Find("Word_Letter_7"));
        // The flag is set by opening the screen alone; the test never calls Check_Validated_Pic.
        Assert.Equal(1, GameManager.Completed[1, 4]);
        Assert.Equal(1, game.Audio.CountOf(AudioCall.Play, Sounds.GoodAnswer.Name));

        game.Tap(AnswerNames.Return);
        // The two waits bracket the half second: still here after 0.4 s, gone after 0.55 s.
        game.Wait(0.4f);
        Assert.Equal(SceneNames.Good_Answer, game.ActiveScene);
        game.Wait(0.15f);
        Assert.Equal(SceneNames.Menu_2, game.ActiveScene);
    }

    [Fact]
    public void The_bad_answer_shows_a_heart_for_each_life_left_and_sounds_its_uh_oh()
    {
        QuendleHost game = Open(SceneNames.Bad_Answer);
        // Lives changes after the screen has opened, so one step must be enough for the hearts to
        // follow it.
        GameManager.Lives = 2;
        game.Step();

        Assert.Equal(2, game.World.FindAll<UiImage>().Count(i => i.GameObject.Name.StartsWith("Life_", StringComparison.Ordinal) && i.GameObject.ActiveInHierarchy));
        Assert.Equal(1, game.Audio.CountOf(AudioCall.Play, Sounds.BadAnswer.Name));
    }

    [Fact]
    public void Each_game_over_counts_itself_in_the_log()
    {
        QuendleHost game = Open(SceneNames.GameOver);
        Assert.Contains(game.Log.Lines, l => l.Message == "Death counter = 1");

        // Loading the scene again counts as another game over, so the counter and the sound both
        // go up to 2.
        game.World.Scenes.Load(SceneNames.GameOver);
        game.Step(2);

        Assert.Contains(game.Log.Lines, l => l.Message == "Death counter = 2");
        Assert.Equal(2, GameManager.DeathCounter);
        Assert.Equal(2, game.Audio.CountOf(AudioCall.Play, Sounds.GameOver.Name));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(125, "125")]
    [InlineData(35, "35")]
    public void The_game_over_shows_the_score_plainly_and_keeps_it_after_the_screen_is_left(int score, string shown)
    {
        QuendleHost game = Open(SceneNames.GameOver);
        // The 999 is a marker that the next step must overwrite; without it a leftover value could
        // pass as the copied score.
        Game_Over.Current_Score = 999;
        GameManager.Score = score;
        game.Step();

        Assert.Equal(shown, game.Find(AnswerNames.ScoreText).Require<UiText>().Text);
        Assert.Equal(score, Game_Over.Current_Score);

        game.World.Scenes.Load(SceneNames.Home);
        // This step comes before the score is set to 0 so that the screen is already gone; while
        // it is up, it would copy the 0 into Current_Score.
        game.Step();
        GameManager.Score = 0;
        game.Step(3);
        Assert.Equal(score, Game_Over.Current_Score);
    }

    [Fact]
    public void The_game_overs_new_game_asks_for_an_interstitial_and_leads_to_the_themes()
    {
        QuendleHost game = Open(SceneNames.GameOver);
        CheckPlay.StandInFor(game, SceneNames.Menu_1);
        game.Advertising.SetReady(AdPlacements.Interstitial);

        game.Tap(AnswerNames.NewGame);

        Assert.Equal("V", GameManager.SelectedAd);
        Assert.Equal([AdPlacements.Interstitial], game.Advertising.Shown);
        game.Wait(1.05f);
        Assert.Equal(SceneNames.Menu_1, game.ActiveScene);
    }

    /// <summary>
    /// Two presses give two shows when the placement is ready and none when it is not. SelectedAd
    /// becomes "V" in both cases, so it records the request and not a show.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void The_interstitial_shows_only_when_ready_and_once_per_press(bool ready, int shows)
    {
        QuendleHost game = Open(SceneNames.GameOver);
        game.Advertising.SetReady(AdPlacements.Interstitial, ready);
        Game_Over over = game.Get<Game_Over>();

        over.ShowAvailableInterstitial();
        over.ShowAvailableInterstitial();

        Assert.Equal(shows, game.Advertising.Shown.Count);
        Assert.Equal("V", GameManager.SelectedAd);
    }

    [Fact]
    public void Another_placement_asked_for_is_the_one_shown_never_an_unready_one()
    {
        QuendleHost game = Open(SceneNames.GameOver);
        Game_Over over = game.Get<Game_Over>();
        // The id is read when the advertisement is asked for, so a change after opening takes
        // effect. The usual placement is ready here, yet it must not stand in for "other".
        over.InterstitialId = "other";
        game.Advertising.SetReady(AdPlacements.Interstitial);

        over.ShowAvailableInterstitial();
        Assert.Empty(game.Advertising.Shown);

        game.Advertising.SetReady("other");
        over.ShowAvailableInterstitial();
        // A single entry shows that the earlier, unready request was dropped and not kept for
        // later.
        Assert.Equal(["other"], game.Advertising.Shown);
    }
}
