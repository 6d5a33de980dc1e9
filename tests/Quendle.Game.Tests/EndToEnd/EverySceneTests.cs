/*
 * Plays one game from the preloader to quitting and compares what the player saw with expected
 * texts. PlayerRoute works the controls leg by leg; each leg returns its Stops, from which a Sight
 * is picked by scene and by its number among that scene's sights in the leg. The legs share one
 * game, so their order matters: the three right words give the 15 points of the first game over,
 * the reward carries them on, and one more word makes the 20 that is recorded. The closing checks
 * look at all the sights together.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>The whole game walked from a fresh start by its own controls, every scene seen on the way.</summary>
public sealed class EverySceneTests : IDisposable
{
    private const string Store = "https://store.example.com/apps/quendle";

    public void Dispose() => ProcessWideState.RestoreProcessStart();

    [Fact]
    public void From_the_preloader_every_scene_is_reached_by_its_controls_and_shows_what_it_should()
    {
        QuendleHost game = QuendleHost.Start(seed: 3);
        var route = new PlayerRoute(game);

        Stops start = route.StartUp();
        Sees(start.At(SceneNames.Preloader), "Title", "Quendle");
        Sees(start.At(SceneNames.Home), "Btn_Enter", "Play");
        Sees(start.At(SceneNames.Home), "Btn_Ball_Play", "Ball play");

        Stops side = route.SideScreens();
        Sees(side.At(SceneNames.About), "Title", "About Quendle");
        Sees(side.At(SceneNames.About, 2), "Credits_Title", "Pictures");
        Sees(side.At(SceneNames.About, 3), "Link opened", "https://store.example.com/makers/quendle-studio");
        Sees(side.At(SceneNames.Achievements), "Title", "Achievements");
        Sees(side.At(SceneNames.Submit_Score), "Title", "Submit your score");
        Sees(side.At(SceneNames.Menu_GPGS), "Title", "Player sign-in");
        Assert.Equal(SceneNames.Home, side.Last.Scene);

        // Before any record the record and full-game buttons leave the player at home.
        Stops store = route.StoreAndShare();
        Sees(store.Last, "Link opened", Store);
        Sees(store.Last, "Shared", Store);

        Stops right = route.RightAnswers();
        Sees(right.At(SceneNames.Menu_2), "Grid_Title_4", "Farm animals");
        string[] words = ["sheep", "cow", "dog"];
        for (int p = 1; p <= 3; p++)
        {
            // Each word takes two sights of Main, before and after it is played. For p = 2, sight
            // 3 shows the score 0005 and sight 4 the word "cow".
            Sees(right.At(SceneNames.Main, 2 * p), "Word played", words[p - 1]);
            Sees(right.At(SceneNames.Main, (2 * p) - 1), "CurrentScore", $"{(p - 1) * 5:0000}");
            // Good_Answer has several sights per word, and not all show "Well_Done". Filtering
            // first makes the index count words, not sights.
            Sight good = right.All.Where(s => s.Scene == SceneNames.Good_Answer && s.Shows.ContainsKey("Well_Done")).ElementAt(p - 1);
            Sees(good, "Picture", $"Picture {words[p - 1]} 320");
            Sees(good, "Well_Done", "Well done!");
        }

        // The first picture carried by the pointer follows it, and lands on its disc.
        Assert.NotEqual(right.At(SceneNames.Good_Answer, 3)["Frame at"], right.At(SceneNames.Good_Answer, 2)["Carried at"]);
        Sight carried = right.At(SceneNames.Good_Answer, 3);
        Sees(carried, "Sticker at", carried["Frame at"]);

        // The second sight of the grid follows the first word only: sheep is done, and cow has
        // become the next open card.
        Sees(right.At(SceneNames.Menu_2, 2), "Th_4_Picture_1", "Card sheep Validated");
        Sees(right.At(SceneNames.Menu_2, 2), "Th_4_Picture_2", "Card cow Open");

        Stops rating = route.Rating();
        Sees(rating.At(SceneNames.Good_Answer), "Rate_Title", "Do you like Quendle?");
        Sees(rating.At(SceneNames.Good_Answer), "Panel height", "330");
        Sees(rating.At(SceneNames.Good_Answer, 2), "Link opened", Store);
        Sees(rating.At(SceneNames.Good_Answer, 2), "Panel height", "-260");
        Sees(rating.Last, "Th_4_Picture_3", "Card dog Validated");
        // The default of 0 makes a missing key fail here.
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.Game_Rated, 0));

        Stops wrong = route.WrongAnswers();
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            // Lives show 3, 2 and 1 before the three wrong words, at sights 1, 3 and 5; the third
            // one ends the game.
            Sees(wrong.At(SceneNames.Main, (2 * attempt) - 1), "CurrentLives", $"{4 - attempt}");
            Sees(wrong.At(SceneNames.Main, 2 * attempt), "Word played", "foz");
        }

        Sees(wrong.At(SceneNames.Bad_Answer, 2), "Try_Again", "Oops! Try again");
        // A wrong answer leaves the card open, so the same word can be tried again.
        Sees(wrong.At(SceneNames.Menu_2, 3), "Th_3_Picture_1", "Card fox Open");
        Sees(wrong.Last, "Title", "Game over");
        // Three right words at 5 points each; the wrong ones took nothing away.
        Sees(wrong.Last, AnswerNames.ScoreText, "15");
        Sees(wrong.Last, AnswerNames.NewGame, "New game");

        Stops reward = route.RewardAfterVideo();
        Sees(reward.At(SceneNames.Reward), "Title", "Thanks for watching!");
        Sees(reward.At(SceneNames.Main), "CurrentLives", "3");
        // The reward gives lives back but keeps the score, which is why the next right word
        // reaches 20.
        Sees(reward.At(SceneNames.Main), "CurrentScore", "0015");
        Sees(reward.At(SceneNames.Main, 2), "Word played", "fox");
        Sees(reward.At(SceneNames.Menu_2), "Th_3_Picture_1", "Card fox Validated");
        // The whole list is compared, so a video shown in any earlier leg fails here too.
        Assert.Equal([AdPlacements.Rewarded], game.Advertising.Shown);

        // A game over with a new best: the new game asks for the name first, and then starts afresh.
        Stops record = route.NewRecord();
        Sees(record.At(SceneNames.GameOver), AnswerNames.ScoreText, "20");
        Sees(record.At(SceneNames.ScoreBeaten), "Score_Points", "20");
        Sees(record.At(SceneNames.ScoreBeaten, 2), "BestPlayerName", "Nina");
        Sees(record.At(SceneNames.ScoreBeaten, 3), "Message", "Saved! Well done, Nina!");
        Sees(record.At(SceneNames.ScoreBeaten, 3), "Alert", Rate_App.SavedPrefix + "/screenshots/EM_Screenshot.png");
        Sees(record.At(SceneNames.ScoreBeaten, 3), "Shared", "/screenshots/EM_Screenshot.png");
        Sees(record.At(SceneNames.ScoresBoard), "P1", "Nina");
        Sees(record.At(SceneNames.ScoresBoard), "ST1", "20");
        Sees(record.At(SceneNames.BestPlayer), "BestPlayerName", "Nina");
        Sees(record.At(SceneNames.BestPlayer), "HighScore", "20");
        // Coming back with the same 20 points must not enter them a second time.
        Sees(record.At(SceneNames.ScoreBeaten, 4), "Message", "This record is already on the board.");
        Sees(record.At(SceneNames.Main, 8), "CurrentLives", "3");
        Sees(record.At(SceneNames.Main, 8), "CurrentScore", "0000");
        // The new game takes back the validated fox card and locks the one after it, while the
        // board checked below keeps its record.
        Sees(record.At(SceneNames.Menu_2, 4), "Th_3_Picture_1", "Card fox Open");
        Sees(record.At(SceneNames.Menu_2, 4), "Th_3_Picture_2", $"Card {PictureManifest.Of(3, 2).Word} Locked");
        Sees(record.At(SceneNames.ScoresBoard, 2), "P1", "Nina");
        Sees(record.At(SceneNames.BestPlayer, 2), "BestPlayerName", "Nina");
        Sees(record.At(SceneNames.ScoresBoard, 3), "P1", "Nina");
        Assert.Equal(SceneNames.Home, record.Last.Scene);

        Stops ball = route.BallPlay();
        Sees(ball.At(SceneNames.Ball_Play), "Lives_Text", "3");
        Sees(ball.At(SceneNames.Ball_Menu), "Title", "Choose your ball");
        Sight hovering = ball.At(SceneNames.Ball_Menu, 2);
        Sight stopped = ball.At(SceneNames.Ball_Menu, 3);
        Assert.True(Number(hovering["Balloon rise and fall"]) >= 5, "The hovering balloon stood still: " + hovering);
        // A drop makes this height larger, so it counts downwards: from 100, 131 passes and 130
        // does not.
        Assert.True(Number(stopped["Balloon height"]) - Number(hovering["Balloon height"]) > 30, $"The stopped balloon did not drop below where it hovered: {hovering} / {stopped}");
        Sees(ball.At(SceneNames.Ball_Menu, 4), "Image_Ball", BallSprites.Ball(PlayerRoute.ChosenBall).Name);
        Sees(ball.At(SceneNames.Ball_Play, 2), "Ball", BallSprites.Ball(PlayerRoute.ChosenBall).Name);
        Sight end = ball.At(SceneNames.GameOver);
        // Both ends are included. The score stays below the recorded 20, and the scenes below go
        // from the game over to the menu without the record screen.
        Assert.InRange(Number(end[AnswerNames.ScoreText]), 0, 19);
        Assert.Equal([SceneNames.GameOver, SceneNames.Menu_1, SceneNames.Home, SceneNames.Ball_Play, SceneNames.Home], ball.Scenes.TakeLast(5));

        Stops exit = route.Exit();
        Sees(exit.At(SceneNames.Exit), "No", "No, stay");
        Sees(exit.At(SceneNames.Exit, 2), "Video shown", AdPlacements.Interstitial);
        // A scene is listed once per sight, so two sights without leaving Exit give its name
        // twice.
        Assert.Equal([SceneNames.Exit, SceneNames.Exit, SceneNames.Home, SceneNames.Exit, SceneNames.Exit], exit.Scenes);
        Sees(exit.Last, "Quit asked", "1");

        // A tap on any button in sight reaches it, except the About screen's while its credits panel lies over them.
        Sight credits = side.At(SceneNames.About, 2);
        Assert.Equal(["Visit under Credits", "Btn_More_Games under Credits", "Back under Credits", "Btn_Credits under Credits"], credits.Covered);
        // Only that one sight is exempt, by reference; the other sights of About must have no
        // covered button.
        Assert.All(route.Seen.Where(s => !ReferenceEquals(s, credits)), s => Assert.True(s.Covered.Count == 0, $"{s.Leg} at {s.Scene}: {string.Join(", ", s.Covered)}."));
        // Selecting the messages makes a failure print the warnings themselves.
        Assert.Empty(game.Log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));

        // Every scene of the game but one was seen; the full-game screen needs a run's score of 1000.
        string[] missed = [.. game.World.Scenes.Names.Except(route.Seen.Select(s => s.Scene)).Order(StringComparer.Ordinal)];
        Assert.Equal([SceneNames.FullGameBeaten], missed);
    }

    /// <summary>
    /// Texts must match exactly, so "0000" and "0" differ although both are zero.
    /// </summary>
    private static void Sees(Sight sight, string name, string expected) =>
        Assert.True(sight[name] == expected, $"{sight.Leg} at {sight.Scene}: \"{name}\" shows \"{sight[name]}\", not \"{expected}\".");

    /// <summary>
    /// Takes whole numbers only: a fraction or other text throws and so fails the test.
    /// </summary>
    private static int Number(string shown) => int.Parse(shown, System.Globalization.CultureInfo.InvariantCulture);
}
