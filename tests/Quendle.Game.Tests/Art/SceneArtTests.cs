using Quendle.Engine;

namespace Quendle.Game.Tests;

public class SceneArtTests
{
    [Theory]
    [InlineData(SceneNames.Preloader, null)]
    [InlineData(SceneNames.Home, null)]
    [InlineData(SceneNames.About, null)]
    [InlineData(SceneNames.Exit, null)]
    [InlineData(SceneNames.Main, "Th_1_Pic_5")]
    [InlineData(SceneNames.Main, "Th_7_Pic_2")]
    [InlineData(SceneNames.Main, null)]
    [InlineData(SceneNames.Good_Answer, "Th_3_Pic_5")]
    [InlineData(SceneNames.Bad_Answer, "Th_3_Pic_5")]
    [InlineData(SceneNames.GameOver, null)]
    [InlineData(SceneNames.Menu_1, null)]
    [InlineData(SceneNames.Menu_2, "Th_6_Pic_3")]
    [InlineData(SceneNames.Ball_Menu, null)]
    [InlineData(SceneNames.Ball_Play, null)]
    [InlineData(SceneNames.ScoresBoard, null)]
    [InlineData(SceneNames.ScoreBeaten, null)]
    [InlineData(SceneNames.Reward, null)]
    public void Every_large_sprite_a_scene_draws_on_the_canvas_in_its_first_second_is_painted_ahead(string scene, string? picture)
    {
        QuendleHost game = QuendleHost.Start(scene, pictureId: picture);
        var ahead = new HashSet<Sprite>(SceneArt.For(scene, new RecordingLog(), picture), ReferenceEqualityComparer.Instance);
        var drawn = new HashSet<string>();

        for (int frame = 0; frame < 60; frame++)
        {
            game.Wait(1f / 60f);
            foreach (DrawCommand c in game.World.DrawCommands)
            {
                // One wholly off the canvas, as a panel waiting to drop in, is painted when it comes into view.
                if (c.Sprite is Sprite s && !c.IsOffCanvas && s.Width * s.Height >= SceneArt.LargeArea && !ahead.Contains(s))
                {
                    drawn.Add(s.Name);
                }
            }
        }

        Assert.True(drawn.Count == 0, $"\"{scene}\" draws large sprites that are not painted ahead: {string.Join(", ", drawn)}");
    }

    // The ball play draws its bricks by lot as it is built: each seed its own rows.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_bricks_drawn_by_lot_are_listed_once_the_ball_play_is_built_and_are_those_it_draws(int seed)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Ball_Play, seed: seed);
        var built = new HashSet<Sprite>(SceneArt.Built(game.World), ReferenceEqualityComparer.Instance);
        var listed = new HashSet<Sprite>(SceneArt.For(SceneNames.Ball_Play, new RecordingLog()), ReferenceEqualityComparer.Instance);
        var drawn = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        game.Step();
        Collect(game, drawn);

        // Nothing the first frame draws is left to paint in it, and nothing is painted that it does not draw.
        Assert.Empty(drawn.Where(s => !built.Contains(s) && !listed.Contains(s)).Select(s => s.Name));
        Assert.Empty(built.Where(s => !drawn.Contains(s)).Select(s => s.Name));
        Assert.Equal(BallPlayLayout.BrickRows * BallPlayLayout.BricksPerRow, built.Count(s => s.Name.StartsWith("Brick ", StringComparison.Ordinal)));
    }

    // The wheel deals the picture's nine letters, placed by lot; with none given, the play scene
    // opens with the first picture.
    [Theory]
    [InlineData("Th_4_Pic_17", 1)]
    [InlineData("Th_9_Pic_13", 7)]
    [InlineData(null, 3)]
    public void The_letters_the_wheel_shows_are_listed_ahead_or_once_built_and_no_others(string? picture, int seed)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Main, seed: seed, pictureId: picture);
        var built = new HashSet<Sprite>(SceneArt.Built(game.World), ReferenceEqualityComparer.Instance);
        var listed = new HashSet<Sprite>(SceneArt.For(SceneNames.Main, new RecordingLog(), picture), ReferenceEqualityComparer.Instance);
        var drawn = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        game.Step();
        Collect(game, drawn);

        // Nothing the first frame shows is left to paint in it.
        Assert.Empty(drawn.Where(s => !built.Contains(s) && !listed.Contains(s)).Select(s => s.Name));

        // The letters listed ahead and once built are those the wheel shows: the picture's nine.
        var wheel = new HashSet<Sprite>(game.World.FindAll<Letter_Manager>().Select(m => m.GameObject.Require<SpriteRenderer>().Sprite!), ReferenceEqualityComparer.Instance);
        Assert.True(PictureWordTable.TryFind(picture ?? PictureWordTable.Rows[0].Id, out PictureWord row));
        Assert.Equal(row.Letters.Distinct().Order().Select(c => $"Letter {c}"), wheel.Select(s => s.Name).Order());
        Assert.Subset(drawn, wheel);
        Assert.Equal(wheel.Select(s => s.Name).Order(), built.Where(IsLetter).Select(s => s.Name).Order());
        Assert.Equal(wheel.Select(s => s.Name).Order(), listed.Where(IsLetter).Select(s => s.Name).Order());
    }

    // The reminder drops when the tick is pressed with two letters down, the time-over panel when
    // the clock runs out. Each waits above the screen unpainted, and is painted in the frame it
    // comes into view, with no more beside it than a scene may leave to its first frame.
    [Theory]
    [InlineData(AnswerNames.ReminderPanel)]
    [InlineData("Time_Over_Panel")]
    public void A_panel_dropping_into_view_is_painted_then_and_leaves_no_more_to_paint_than_a_first_frame_may(string panel)
    {
        const string picture = "Th_1_Pic_5";
        QuendleHost game = MainPlay.Start(picture);
        var painted = new HashSet<Sprite>(SceneArt.For(SceneNames.Main, new RecordingLog(), picture), ReferenceEqualityComparer.Instance);
        painted.UnionWith(SceneArt.Built(game.World));
        Sprite panelSprite = game.Find(panel).Require<UiImage>().Sprite!;
        CheckPlay.PlayPieces(game, 1, 2);
        Collect(game, painted);
        Assert.DoesNotContain(panelSprite, painted);

        if (panel == AnswerNames.ReminderPanel)
        {
            CheckPlay.PressCheck(game);
        }
        else
        {
            Clock.TimeIsOver = true;
        }

        var newly = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        long most = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            game.Step();
            newly.Clear();
            Collect(game, newly);
            newly.ExceptWith(painted);
            most = Math.Max(most, newly.Sum(s => (long)s.Width * s.Height));
            painted.UnionWith(newly);
        }

        Assert.Contains(panelSprite, painted);
        Assert.True(most <= SceneArt.FirstFramePixels, $"the frame \"{panel}\" comes into view leaves {most} pixels to paint, more than {SceneArt.FirstFramePixels}");
    }

    [Fact]
    public void Only_a_scene_whose_sprites_depend_on_its_building_lists_any_once_built()
    {
        Assert.Empty(SceneArt.Built(QuendleHost.Start(SceneNames.Home).World));
        Assert.Empty(SceneArt.Built(QuendleHost.Start(SceneNames.Ball_Menu).World));
    }

    [Fact]
    public void The_preloader_paints_home_in_the_background()
    {
        var log = new RecordingLog();
        Assert.Equal(SceneArt.For(SceneNames.Home, log), SceneArt.AheadOf(SceneNames.Preloader, log));
        Assert.Empty(SceneArt.AheadOf("No such scene", log));
    }

    [Fact]
    public void The_picture_menu_paints_the_chosen_themes_play_scene_but_not_a_big_picture_yet()
    {
        var log = new RecordingLog();
        Menu_1.Theme_Index = 4;
        try
        {
            IReadOnlyList<Sprite> ahead = SceneArt.AheadOf(SceneNames.Menu_2, log);

            Assert.Contains(Art.Backdrop(4), ahead);
            Assert.DoesNotContain(Art.Backdrop(1), ahead);
            Assert.Contains(PictureArt.Sprite(4, 20, PictureArt.Small, log), ahead);
            Assert.DoesNotContain(ahead, s => s.Width == PictureArt.Large);
        }
        finally
        {
            ProcessWideState.RestoreProcessStart();
        }
    }

    // A scene change a player meets: the scene left, the taps that lead on (none: the change is
    // asked for directly, as the scene's own timer or check would), and the scene reached.
    public static TheoryData<string, string?, string[], string> Changes => new()
    {
        { SceneNames.Preloader, null, [], SceneNames.Home },
        { SceneNames.Home, null, ["Btn_Enter"], SceneNames.Menu_1 },
        { SceneNames.Menu_1, null, ["Btn_Right", "Btn_Right", "Btn_Go"], SceneNames.Menu_2 },
        { SceneNames.Menu_2, null, ["Th_1_Pic_1"], SceneNames.Main },
        { SceneNames.Menu_2, "Th_6_Pic_3", ["Th_6_Pic_1"], SceneNames.Main },
        { SceneNames.Main, "Th_2_Pic_4", [], SceneNames.Good_Answer },
        { SceneNames.Main, "Th_2_Pic_4", [], SceneNames.Bad_Answer },
        { SceneNames.Main, "Th_2_Pic_4", [], SceneNames.GameOver },
        { SceneNames.Good_Answer, "Th_2_Pic_4", [AnswerNames.Return], SceneNames.Menu_2 },
        { SceneNames.Bad_Answer, "Th_2_Pic_4", [AnswerNames.Return], SceneNames.Menu_2 },
        { SceneNames.GameOver, "Th_2_Pic_4", [], SceneNames.Menu_1 },
        { SceneNames.GameOver, "Th_2_Pic_4", [], SceneNames.Reward },
        { SceneNames.Reward, "Th_2_Pic_4", [], SceneNames.Main },
        { SceneNames.Home, null, [], SceneNames.About },
        { SceneNames.Home, null, [], SceneNames.Exit },
        { SceneNames.Home, null, [], SceneNames.ScoresBoard },
        { SceneNames.Home, null, [], SceneNames.ScoreBeaten },
        { SceneNames.Home, null, [], SceneNames.Achievements },
        { SceneNames.Home, null, [], SceneNames.Submit_Score },
        { SceneNames.Home, null, [], SceneNames.Menu_GPGS },
        { SceneNames.Home, null, [], SceneNames.FullGameBeaten },
        { SceneNames.Home, null, [], SceneNames.Ball_Menu },
        { SceneNames.Ball_Menu, null, [], SceneNames.Ball_Play },
        { SceneNames.Ball_Play, null, [], SceneNames.GameOver },
        { SceneNames.About, null, [], SceneNames.Home },
        { SceneNames.BestPlayer, null, [], SceneNames.Home },
        { SceneNames.Achievements, null, [], SceneNames.Home },
        { SceneNames.Menu_1, null, [], SceneNames.Home },
        { SceneNames.Ball_Menu, null, [], SceneNames.Home },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_a_scene_draws_first_was_drawn_or_painted_ahead_in_the_scene_before(string from, string? picture, string[] taps, string to)
    {
        QuendleHost game = QuendleHost.Start(from, pictureId: picture);
        var log = new RecordingLog();
        // The scene left had its own sprites painted: ahead of it, or as the window opened.
        var ready = new HashSet<Sprite>(SceneArt.For(from, log, picture), ReferenceEqualityComparer.Instance);
        game.Wait(0.5f);
        foreach (string tap in taps)
        {
            Collect(game, ready);
            game.Tap(tap);
            game.Wait(0.2f);
        }

        // As the window does: what the scene drew, and what it painted ahead for the choices made in it.
        for (int frame = 0; frame < 600 && game.ActiveScene == from; frame++)
        {
            Collect(game, ready);
            ready.UnionWith(SceneArt.AheadOf(from, DelayedSceneChange.Coming(game.World), log));
            if (taps.Length == 0 && from == SceneNames.Main)
            {
                // The verdict sends the game on half a second later, as the check does.
                DelayedSceneChange.Start(game.World.FindFirst<Correction>()!, DelayedSceneChange.LoadScene(game.World, to, 0.5f));
            }
            else if (taps.Length == 0 && from != SceneNames.Preloader)
            {
                game.World.Scenes.Load(to);
            }

            game.Step();
        }

        Assert.Equal(to, game.ActiveScene);
        var missing = new Dictionary<string, Sprite>();
        for (int frame = 0; frame < 60; frame++)
        {
            foreach (DrawCommand c in game.World.DrawCommands)
            {
                // The ball play's bricks are drawn by lot as the scene is built; they are small and painted side by side.
                if (c.Sprite is Sprite s && !c.IsOffCanvas && !ready.Contains(s) && !s.Name.StartsWith("Brick ", StringComparison.Ordinal))
                {
                    missing[s.Name] = s;
                }
            }

            game.Step();
        }

        if (taps.Length > 0)
        {
            // Reached through its own buttons, the scene finds every large sprite it shows painted.
            Assert.DoesNotContain(missing.Values, s => s.Width * s.Height >= SceneArt.LargeArea);
        }

        long area = missing.Values.Sum(s => (long)s.Width * s.Height);
        Assert.True(area <= SceneArt.FirstFramePixels, $"\"{to}\" after \"{from}\" leaves {area} pixels to paint in its first frame, more than {SceneArt.FirstFramePixels}: {string.Join(", ", missing.Keys)}");
    }

    [Fact]
    public void Choosing_a_theme_or_a_picture_changes_what_is_painted_ahead()
    {
        try
        {
            ProcessWideState.RestoreProcessStart();
            var log = new RecordingLog();
            SceneArt.AheadKey before = SceneArt.KeyOf(SceneNames.Menu_1);
            Menu_1.Theme_Index = 5;
            Assert.NotEqual(before, SceneArt.KeyOf(SceneNames.Menu_1));
            Assert.Contains(Art.Backdrop(5), SceneArt.AheadOf(SceneNames.Menu_1, log));

            SceneArt.AheadKey theme = SceneArt.KeyOf(SceneNames.Menu_2);
            GameManager.SelectedGame = "Th_5_Pic_7";
            Assert.NotEqual(theme, SceneArt.KeyOf(SceneNames.Menu_2));
            Assert.Contains(PictureArt.Sprite(5, 7, PictureArt.Large, log), SceneArt.AheadOf(SceneNames.Menu_2, log));

            // A solved picture shows its solved card, and the next one opens.
            SceneArt.AheadKey picked = SceneArt.KeyOf(SceneNames.Good_Answer);
            GameManager.Completed[5, 7] = 1;
            Assert.NotEqual(picked, SceneArt.KeyOf(SceneNames.Good_Answer));
            IReadOnlyList<Sprite> grid = SceneArt.AheadOf(SceneNames.Good_Answer, log);
            Assert.Contains(PictureCardArt.Card(5, 7, PictureStates.Validated, log), grid);
            Assert.Contains(PictureCardArt.Card(5, 8, PictureStates.Open, log), grid);
            Assert.DoesNotContain(PictureCardArt.Card(5, 8, PictureStates.Locked, log), grid);
        }
        finally
        {
            ProcessWideState.RestoreProcessStart();
        }
    }

    private static bool IsLetter(Sprite s) => s.Name.StartsWith("Letter ", StringComparison.Ordinal);

    // What the window paints and draws of the frame: the sprites that show on the canvas.
    private static void Collect(QuendleHost game, HashSet<Sprite> drawn)
    {
        foreach (DrawCommand c in game.World.DrawCommands)
        {
            if (c.Sprite is Sprite s && !c.IsOffCanvas)
            {
                drawn.Add(s);
            }
        }
    }
}
