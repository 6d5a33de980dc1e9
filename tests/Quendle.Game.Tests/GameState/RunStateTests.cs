/*
 * Drives a game through QuendleHost and checks the run state kept in static members: the score,
 * lives and completion flags of GameManager, and the picture states. Because this state is static,
 * it belongs to no scene, and a test can write it directly and then read what the game made of it.
 * The tests cover what the full reset restores and what it must leave, how a completion flag is
 * found by name or by numbers, and that a fresh run begins in the first frame only.
 */
namespace Quendle.Game.Tests;

public class RunStateTests
{
    [Fact]
    public void The_full_reset_restores_a_fresh_game_and_leaves_everything_else_alone()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.About);
        game.Step();
        GameManager.Score = 40;
        GameManager.Lives = 1;
        GameManager.HighScore = 40;
        GameManager.Full_Game_Completed = "Yes";
        GameManager.SelectedAd = "VA";
        GameManager.Letter_Counter = 1;
        GameManager.TotalPlayedLetters = 4;
        GameManager.DeathCounter = 2;
        GameManager.CBPN = "Ada";
        GameManager.SelectedGame = "Th_2_Pic_3";
        GameManager.Playing_Letter = 1;
        GameManager.TruckIsParcked = 0;
        GameManager.CanMoveRight = 1;
        // Flags and states are set in the first and a later theme, at both ends of the picture
        // range, so a reset that stopped early would leave one behind.
        GameManager.Completed[1, 1] = 1;
        GameManager.Completed[7, 20] = 1;
        PictureStates.Set(1, 1, PictureStates.Validated);
        PictureStates.Set(1, 2, PictureStates.Open);
        PictureStates.Set(9, 5, PictureStates.Validated);
        game.Preferences.SetInt("HighScore", 40);

        Navigation nav = game.Get<Navigation>();
        nav.ResetGameData();
        // The second call shows that resetting data that is already reset changes nothing further.
        nav.ResetGameData();

        Assert.Equal((0, 3, 0, "No", ""), (GameManager.Score, GameManager.Lives, GameManager.HighScore, GameManager.Full_Game_Completed, GameManager.SelectedAd));
        Assert.Equal((0, 0), (GameManager.Letter_Counter, GameManager.TotalPlayedLetters));
        // These six values keep what the test gave them: the reset covers the run's results, not
        // the player's name entry, the selected picture or the play in progress.
        Assert.Equal((2, "Ada", "Th_2_Pic_3"), (GameManager.DeathCounter, GameManager.CBPN, GameManager.SelectedGame));
        Assert.Equal((1, 0, 1), (GameManager.Playing_Letter, GameManager.TruckIsParcked, GameManager.CanMoveRight));
        // The static HighScore drops to 0 while the stored preference stays 40, so the reset does
        // not write to the preferences.
        Assert.Equal(40, game.Preferences.GetInt("HighScore"));
        for (int t = 1; t <= 10; t++)
        {
            for (int p = 1; p <= 20; p++)
            {
                Assert.Equal(0, GameManager.Completed[t, p]);
                // A fresh theme has just its first picture open; this also undoes the Open given
                // to picture 2 of theme 1.
                Assert.Equal(p == 1 ? "Open" : "Locked", PictureStates.Get(t, p));
            }
        }
    }

    [Fact]
    public void The_completion_flags_are_declared_for_twelve_themes_by_name_in_theme_major_order()
    {
        string[] names = CompletionFlags.Names.ToArray();
        // 12 themes of 20 pictures give 240 names. Picture p of theme t sits at (t - 1) * 20 + p -
        // 1, so index 20 is picture 1 of theme 2.
        Assert.Equal(240, names.Length);
        Assert.Equal(["Th_1_pic_1_Completed", "Th_1_pic_2_Completed"], names[..2]);
        Assert.Equal("Th_2_pic_1_Completed", names[20]);
        Assert.Equal("Th_12_pic_20_Completed", names[^1]);
        ProcessWideState.RestoreProcessStart();
        GameManager.Completed["Th_3_pic_12_Completed"] = 1;
        Assert.Equal(1, GameManager.Completed[3, 12]);
        // Lookup by name respects case: flags use "pic", while buttons and SelectedGame use "Pic",
        // so a button name cannot serve as a flag name.
        Assert.Throws<ArgumentException>(() => GameManager.Completed["Th_3_Pic_12_Completed"]);
    }

    [Fact]
    public void The_first_scene_starts_a_fresh_game_and_a_second_state_object_never_resets_it()
    {
        QuendleHost game = QuendleHost.Start();
        // Lives is still 0 here because the fresh run is set up by the first frame, not by
        // starting the host.
        Assert.Equal(0, GameManager.Lives);
        game.Step();
        Assert.Equal(3, GameManager.Lives);
        GameManager first = GameManager.instance!;

        GameManager.Score = 42;
        GameManager.Lives = 1;
        // Loading the Preloader in a running game must keep the same instance, leave a single
        // GameManager in the world and preserve the score and lives.
        game.World.Scenes.Load(SceneNames.Preloader);
        game.Step(3);

        Assert.Same(first, GameManager.instance);
        Assert.Single(game.World.FindAll<GameManager>());
        Assert.Equal((42, 1), (GameManager.Score, GameManager.Lives));
    }
}
