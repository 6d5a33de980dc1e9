/*
 * Checks the picture grid: how completion flags become picture states, how states become card
 * images, and how resets, the entrance tween and the decor behave. Most tests begin with OpenGrid,
 * which sets the theme and flags, runs the first frame and waits for the grid to come in. Flags
 * and states are two separate static stores: a solved flag validates its picture and opens the
 * next one, but clearing a flag does not by itself take a state back. The theories write their
 * cases as short strings that Parse takes apart.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class PictureGridTests
{
    // A fresh run at the picture grid of a theme, with flags set before its first frame.
    internal static QuendleHost OpenGrid(int theme, params (int Theme, int Picture, int Flag)[] flags)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Menu_2);
        Menu_1.Theme_Index = theme;
        foreach ((int t, int p, int flag) in flags)
        {
            GameManager.Completed[t, p] = flag;
        }

        game.Step();
        // Gives the entrance tween time to finish, so that taps and positions are not taken from a
        // moving grid.
        game.Wait(0.7f);
        return game;
    }

    /// <summary>
    /// Entries read theme:picture=value, separated by spaces. The third column lists only pictures
    /// that end up different from their start state. In the chain, flags on pictures 1 to 4
    /// validate all four and open picture 5 within one frame. Picture 20 has no successor in its
    /// theme, and only a flag of exactly 1 counts as solved.
    /// </summary>
    public static TheoryData<string, string, string> UnlockCases() => new()
    {
        { "nothing solved", "", "" },
        { "one picture", "3:4=1", "3:4=Validated 3:5=Open" },
        { "a chain of four in one frame", "2:1=1 2:2=1 2:3=1 2:4=1", "2:1=Validated 2:2=Validated 2:3=Validated 2:4=Validated 2:5=Open" },
        { "picture 20 opens nothing", "1:20=1", "1:20=Validated" },
        { "a flag of 2 is not solved", "3:4=2", "" },
        { "two themes at once", "5:1=1 9:7=1", "5:1=Validated 5:2=Open 9:7=Validated 9:8=Open" },
    };

    [Theory]
    [MemberData(nameof(UnlockCases))]
    public void Unlock_rule_turns_solved_flags_into_states(string name, string flags, string changed)
    {
        QuendleHost game = OpenGrid(1, [.. Parse(flags).Select(f => (f.Theme, f.Picture, int.Parse(f.Value, System.Globalization.CultureInfo.InvariantCulture)))]);
        Dictionary<(int, int), string> expected = Parse(changed).ToDictionary(c => (c.Theme, c.Picture), c => c.Value);

        for (int t = 1; t <= 10; t++)
        {
            for (int p = 1; p <= 20; p++)
            {
                // Pictures not listed are expected in their start state, so all 200 are checked
                // and a change in the wrong place fails as well.
                string want = expected.GetValueOrDefault((t, p), PictureStates.StartState(p));
                Assert.True(want == PictureStates.Get(t, p), $"{name}: Th_{t}_Pic_{p} is {PictureStates.Get(t, p)}, not {want}.");
            }
        }

        Assert.Equal(SceneNames.Menu_2, game.ActiveScene);
    }

    /// <summary>
    /// The columns are picture, state and expected look. Picture 1 shows Open even when set to
    /// Locked. "Solved" and the lower-case "open" are not known states, so those cards keep the
    /// Locked look they had when the grid opened.
    /// </summary>
    public static TheoryData<int, string, string> Looks() => new()
    {
        { 1, PictureStates.Open, "Open" },
        { 1, PictureStates.Validated, "Validated" },
        { 1, PictureStates.Locked, "Open" },
        { 2, PictureStates.Locked, "Locked" },
        { 2, PictureStates.Open, "Open" },
        { 2, PictureStates.Validated, "Validated" },
        { 20, PictureStates.Locked, "Locked" },
        { 20, PictureStates.Open, "Open" },
        { 20, PictureStates.Validated, "Validated" },
        { 20, "Solved", "Locked" },
        { 7, "open", "Locked" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_state_shows_its_look_and_an_unknown_state_keeps_the_look_it_had(int picture, string state, string look)
    {
        QuendleHost game = OpenGrid(4);
        PictureStates.Set(4, picture, state);
        game.Step();

        Sprite shown = game.Find($"Th_4_Picture_{picture}").Require<UiImage>().Sprite!;
        // The sprite's name carries the card's word and its look, which lets the test read the
        // picture on screen.
        Assert.Equal($"Card {PictureManifest.Of(4, picture).Word} {look}", shown.Name);
    }

    [Fact]
    public void An_open_picture_beats_gently_and_the_others_stand_still()
    {
        // Solving picture 1 makes it Validated and picture 2 Open, while picture 3 stays Locked,
        // so one theme shows all three states.
        QuendleHost game = OpenGrid(7, (7, 1, 1));
        var open = new List<float>();
        var other = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            game.Step();
            open.Add(game.Find("Th_7_Picture_2").LocalScale.X);
            // The two resting cards are added together: 1 + 1 gives the 2 expected below.
            other.Add(game.Find("Th_7_Picture_1").LocalScale.X + game.Find("Th_7_Picture_3").LocalScale.X);
        }

        // The beat must come back to nearly its resting size and reach at least nine tenths of its
        // height without going past it.
        Assert.InRange(open.Min(), 1f, 1.01f);
        Assert.InRange(open.Max(), 1f + (PictureEntry.Beat * 0.9f), 1f + PictureEntry.Beat);
        Assert.All(other, s => Assert.Equal(2f, s));
    }

    [Fact]
    public void Only_the_current_themes_grid_is_shown_and_its_tween_brings_it_in()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Menu_2);
        Menu_1.Theme_Index = 4;
        GameObject grid = game.Find("Grid_Theme_4");
        // Taken before the first frame, while the grid is still inactive at the tween's starting
        // height.
        float low = grid.Position.Y;
        Assert.All(Enumerable.Range(1, 10), n => Assert.False(game.Find("Grid_Theme_" + n).ActiveSelf));

        game.Step();
        Assert.True(game.World.Tweens.IsPlaying("Grid_Theme_4"));
        game.Wait(0.7f);

        Assert.All(Enumerable.Range(1, 10), n => Assert.Equal(n == 4, game.Find("Grid_Theme_" + n).ActiveSelf));
        // GridDrop is divided by PixelsPerUnit because positions are in world units. The last
        // argument compares to four decimal places.
        Assert.Equal(low + (Menu2Scene.GridDrop / Ui.PixelsPerUnit), grid.Position.Y, 4);
        Assert.Equal("Th_4_Pic_1", game.Find("Th_4_Pic_1").Name);
    }

    [Fact]
    public void Reset_asks_first_and_yes_starts_every_picture_again()
    {
        QuendleHost game = OpenGrid(2, (2, 1, 1), (2, 2, 1));
        Assert.Equal(PictureStates.Open, PictureStates.Get(2, 3));
        game.Tap("Btn_Reset");
        Assert.True(game.Find("Reset_Question").ActiveSelf);

        // The question covers the grid: a tap on a picture under it does nothing.
        game.Tap("Th_2_Pic_3");
        // Longer than the half second a picture takes to open, so a tap that got through would
        // have left the scene by now.
        game.Wait(0.6f);
        Assert.Equal(SceneNames.Menu_2, game.ActiveScene);

        game.Tap("Btn_Reset_No");
        Assert.False(game.Find("Reset_Question").ActiveSelf);
        Assert.Equal(1, GameManager.Completed[2, 1]);

        game.Tap("Btn_Reset");
        game.Tap("Btn_Reset_Yes");
        game.Step();
        Assert.False(game.Find("Reset_Question").ActiveSelf);
        Assert.Equal(0, GameManager.Completed[2, 1]);
        Assert.Equal(0, GameManager.Completed[2, 2]);
        Assert.Equal(PictureStates.Open, PictureStates.Get(2, 1));
        // Picture 3 was open only because picture 2 was solved, so it locks again once the flags
        // and states are both reset.
        Assert.Equal(PictureStates.Locked, PictureStates.Get(2, 3));
        Assert.Contains(game.Log.Lines, l => l.Message == "The function is reached");
    }

    [Fact]
    public void A_reset_asked_for_while_a_picture_opens_is_not_run_and_the_picture_plays_open()
    {
        QuendleHost game = OpenGrid(2, (2, 1, 1), (2, 2, 1));
        GameManager.Score = 5;
        GameManager.Lives = 2;
        Assert.Equal(PictureStates.Open, PictureStates.Get(2, 3));

        // The picture opens half a second after its tap; the round arrow and its yes come in between.
        game.Tap("Th_2_Pic_3");
        game.Tap("Btn_Reset");
        // The earlier tap on the picture has already claimed the scene change, so this yes must
        // leave flags, states, score and lives alone.
        game.Tap("Btn_Reset_Yes");
        Assert.Equal(SceneNames.Menu_2, game.ActiveScene);
        game.StepUntilScene(SceneNames.Main);

        Assert.Equal("Th_2_Pic_3", GameManager.SelectedGame);
        Assert.Equal(PictureStates.Open, PictureStates.Get(2, 3));
        Assert.Equal((1, 1), (GameManager.Completed[2, 1], GameManager.Completed[2, 2]));
        Assert.Equal((5, 2), (GameManager.Score, GameManager.Lives));
    }

    [Fact]
    public void The_grids_own_reset_clears_the_flags_and_keeps_every_state()
    {
        // Theme 11 has flags but no grid, which shows how far this reset reaches.
        QuendleHost game = OpenGrid(2, (2, 1, 1), (7, 20, 1), (11, 3, 1));
        Menu_2_Manager manager = game.Find("Menu_2_Manager").Require<Menu_2_Manager>();

        manager.ResetGameData();
        game.Step();

        Assert.Equal(0, GameManager.Completed[2, 1]);
        Assert.Equal(0, GameManager.Completed[7, 20]);
        Assert.Equal(1, GameManager.Completed[11, 3]);
        Assert.Equal(PictureStates.Validated, PictureStates.Get(2, 1));
        // The states stay although their flags are gone. Navigation.ResetGameData differs here: it
        // puts the states back too.
        Assert.Equal(PictureStates.Open, PictureStates.Get(2, 2));
        Assert.Equal(PictureStates.Validated, PictureStates.Get(7, 20));
    }

    [Fact]
    public void The_full_reset_works_on_a_navigation_whose_scene_is_gone()
    {
        QuendleHost game = OpenGrid(2, (2, 1, 1));
        // The reference is taken while the scene lives and used after its object is destroyed, so
        // the reset must work from static state alone.
        Navigation old = game.Find("Navigation").Require<Navigation>();
        game.World.Scenes.Load(SceneNames.About);
        game.Step(2);
        Assert.True(old.GameObject.IsDestroyed);
        GameManager.Score = 25;
        GameManager.Lives = 1;

        old.ResetGameData();

        Assert.Equal((0, 3), (GameManager.Score, GameManager.Lives));
        Assert.Equal(0, GameManager.Completed[2, 1]);
        Assert.Equal(PictureStates.Open, PictureStates.Get(2, 1));
        Assert.Equal(PictureStates.Locked, PictureStates.Get(2, 2));
    }

    [Fact]
    public void An_entry_with_too_few_state_sprites_fails_when_its_scene_is_built()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.About);
        // Builds the normal grid scene, then leaves one entry with two sprites where it needs
        // three. Load itself does not throw; the error comes from the next step, which builds the
        // scene, and it names the entry at fault.
        game.World.Scenes.Register("Broken", w =>
        {
            Menu2Scene.Build(w);
            w.Find("Th_5_Pic_9")!.Require<PictureEntry>().Sprites = [Art.Slot(), Art.Slot()];
        });
        game.World.Scenes.Load("Broken");

        var error = Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Contains("Th_5_Pic_9 needs 3 state sprites", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second column is the time the glide takes. It is checked 0.2 seconds before the end and
    /// 0.05 seconds after it: for picture 8 the driver is still under way at 1.3 seconds and in
    /// place at 1.55.
    /// </summary>
    [Theory]
    [InlineData(1, 2.0f)]
    [InlineData(8, 1.5f)]
    [InlineData(12, 2.0f)]
    [InlineData(13, 2.0f)]
    [InlineData(20, 2.0f)]
    public void Decor_driver_glides_to_the_last_played_picture_number_and_the_theme_decor_shows(int picture, float seconds)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Menu_2);
        Menu_1.Theme_Index = 10;
        Words_Animation.Driver_Position = picture;
        game.Step();
        GameObject driver = game.Find("Themes_Driver");
        float marker = game.Find("X" + picture).Position.X;
        // The driver moves sideways only, so its height must be the same at the end.
        float height = driver.Position.Y;

        game.Wait(seconds - 0.2f);
        Assert.NotEqual(marker, driver.Position.X);

        game.Wait(0.25f);
        Assert.Equal(marker, driver.Position.X);
        Assert.Equal(height, driver.Position.Y);
        Assert.All(Enumerable.Range(1, 10), t => Assert.Equal(t == 10, game.Find("Theme_" + t).ActiveSelf));

        // The decor follows a change of theme within one frame, without reloading the scene.
        Menu_1.Theme_Index = 3;
        game.Step();
        Assert.All(Enumerable.Range(1, 10), t => Assert.Equal(t == 3, game.Find("Theme_" + t).ActiveSelf));
    }

    /// <summary>
    /// Splitting on both signs turns "3:4=1" into 3, 4 and "1". Empty entries are dropped, so an
    /// empty string yields no items. The value stays text because it is a flag in one column and a
    /// state in the other.
    /// </summary>
    private static IEnumerable<(int Theme, int Picture, string Value)> Parse(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(item =>
        {
            string[] parts = item.Split(':', '=');
            return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), parts[2]);
        });
}
