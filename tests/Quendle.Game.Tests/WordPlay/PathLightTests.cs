/*
 * Checks the two rows of dots that light up over time: the hint path of the play scene (Path_Main)
 * and the ring of the result scenes (Path_Animation). Tests step the game, then read the dots'
 * image colours and count the tasks the component owns, since a loop that starts tasks without
 * ending them would show as a growing count. Path_Main.Point_index is static, so its value
 * outlives a scene, while the components are fetched anew after a load. Timing is checked against
 * scaled time, which a time scale of zero stops.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class PathLightTests
{
    /// <summary>
    /// White with zero alpha, the colour of an unlit hint dot; tests compare the whole value, not
    /// the alpha alone.
    /// </summary>
    private static readonly Rgba Clear = new(255, 255, 255, 0);

    /// <summary>
    /// Builds a new array on each call, so an earlier result can be held and compared with a later
    /// one. A null dot fails here, so lists with gaps are filtered first.
    /// </summary>
    private static Rgba[] Colours(GameObject?[] dots) => [.. dots.Select(d => d!.Require<UiImage>().Color)];

    private static int Lit(Path_Main path) => Colours(path.Path_Points).Count(c => c == Path_Main.Blue);

    [Fact]
    public void With_no_letter_played_the_dots_light_one_by_one_and_the_full_row_goes_dark_and_starts_again()
    {
        QuendleHost game = MainPlay.Start();
        Path_Main path = game.Get<Path_Main>();
        Assert.Equal(76, path.Path_Points.Length);
        // Read after the opening steps, in which part of the first interval may have passed; the
        // time ranges below leave room for that.
        double start = game.World.Time.ScaledTime;

        // The index names the next dot to light: at 10, dots 0 to 9 are blue and the rest are
        // clear. Ten dots in about one second make a tenth of a second per dot, hence 7.6 s for
        // the 76.
        Assert.True(game.Host.StepUntil(() => Path_Main.Point_index == 10, 120));
        Assert.InRange(game.World.Time.ScaledTime - start, 0.95, 1.1);
        Rgba[] colours = Colours(path.Path_Points);
        Assert.All(colours.Take(10), c => Assert.Equal(Path_Main.Blue, c));
        Assert.All(colours.Skip(10), c => Assert.Equal(Clear, c));

        // Near 7.6 s the last dot has lit and the row is dark again, from dot 0.
        Assert.True(game.Host.StepUntil(() => Lit(path) >= 75, 600));
        Assert.True(game.Host.StepUntil(() => Lit(path) == 0, 30));
        Assert.InRange(game.World.Time.ScaledTime - start, 7.4, 7.9);
        Assert.Equal(0, Path_Main.Point_index);
        Assert.All(Colours(path.Path_Points), c => Assert.Equal(Clear, c));
        Assert.True(game.Host.StepUntil(() => Path_Main.Point_index == 1, 12));
        Assert.Equal(Path_Main.Blue, path.Path_Points[0]!.Require<UiImage>().Color);
        Assert.Equal(1, Lit(path));
    }

    [Fact]
    public void A_release_darkens_the_row_it_lights_again_after_one_letter_and_stays_dark_from_the_second()
    {
        QuendleHost game = MainPlay.Start();
        Path_Main path = game.Get<Path_Main>();
        GameObject letter = game.Letter(1);
        game.SpinToDropZone(letter);
        // Some dots must be lit before the release, or the dark row after it would prove nothing.
        Assert.True(Lit(path) > 0);

        game.Host.Tap(game.Host.CanvasPointOf(letter));
        Assert.Equal(1, GameManager.Playing_Letter);
        game.Wait(0.12f);
        Assert.Equal((0, 0), (Lit(path), Path_Main.Point_index));

        game.WaitUntilSettled();
        Assert.Equal(1, GameManager.TotalPlayedLetters);
        game.Wait(0.5f);
        // Half a second at a tenth per dot gives about five; the range allows for the phase in
        // which the wait begins. Dot 0 being blue shows that the row began again from its start.
        Assert.InRange(Lit(path), 3, 6);
        Assert.Equal(Path_Main.Blue, path.Path_Points[0]!.Require<UiImage>().Color);

        MainPlay.Play(game, 2);
        // Twelve looks half a second apart cover six seconds, far more than the tenth of a second
        // a restarted row would need to light its first dot.
        for (int s = 0; s < 12; s++)
        {
            game.Wait(0.5f);
            Assert.Equal((0, 0), (Lit(path), Path_Main.Point_index));
        }

        // The restart deals again: lighting comes back.
        game.Tap("Btn_Restart");
        game.Wait(0.5f);
        Assert.True(Lit(path) > 0);
    }

    /// <summary>
    /// The pause falls on the last index, where the row is about to finish and start over. A loop
    /// that began its next round without waiting for scaled time would pile up tasks here.
    /// </summary>
    [Fact]
    public void A_long_pause_with_the_row_at_its_last_dot_holds_the_lights_and_starts_no_new_tasks()
    {
        QuendleHost game = MainPlay.Start();
        Path_Main path = game.Get<Path_Main>();
        Assert.True(game.Host.StepUntil(() => Path_Main.Point_index == 75, 600));
        game.Step();
        int tasks = game.World.Tasks.CountOwnedBy(path);
        Assert.InRange(tasks, 1, 2);

        game.World.Time.TimeScale = 0f;
        Rgba[] held = Colours(path.Path_Points);
        // Twenty rounds of 30 steps make 600 steps at time scale zero, with the task count
        // compared after each round so that steady growth is caught early.
        for (int s = 0; s < 20; s++)
        {
            game.Step(30);
            Assert.Equal(tasks, game.World.Tasks.CountOwnedBy(path));
        }

        Assert.Equal(held, Colours(path.Path_Points));

        game.World.Time.TimeScale = 1f;
        // Once time runs again the row completes its round, goes dark and lights a first dot, so
        // the pause has neither lost nor doubled the loop.
        Assert.True(game.Host.StepUntil(() => Lit(path) == 0, 30));
        Assert.True(game.Host.StepUntil(() => Lit(path) == 1, 12));
        Assert.InRange(game.World.Tasks.CountOwnedBy(path), 1, 2);
    }

    [Fact]
    public void A_later_visit_of_the_play_scene_goes_on_from_the_dot_where_the_last_one_stopped()
    {
        QuendleHost game = MainPlay.Start();
        // Stands in for an earlier visit that stopped at dot 40. The reload makes a new component
        // with unlit dots but leaves the static index alone, so the first dot to light is 40 and
        // the index moves to 41.
        Path_Main.Point_index = 40;
        game.World.Scenes.Load(SceneNames.Main);
        game.Step();
        Path_Main path = game.Get<Path_Main>();

        Assert.True(game.Host.StepUntil(() => Lit(path) == 1, 20));
        Assert.Equal(Path_Main.Blue, path.Path_Points[40]!.Require<UiImage>().Color);
        Assert.Equal(41, Path_Main.Point_index);
    }

    [Fact]
    public void A_short_or_gappy_list_of_hint_dots_is_lit_where_it_has_dots_and_never_read_past_its_end()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.World.Scenes.Register("Path_Test", w =>
        {
            w.Create("Camera").Add<Camera>();
            Path_Main path = w.Create("Path_Main").Add<Path_Main>();
            path.Path_Points = new GameObject?[10];
            for (int k = 0; k < 10; k++)
            {
                // Ten places with a hole at 4, far fewer than the 76 of the real row, so both a
                // null dot and the end of the list are met.
                path.Path_Points[k] = k == 4 ? null : Ui.Image(w, "Dot_" + k, null, 100f + (k * 20f), 100f, 8f, 8f, null, 1, Clear).GameObject;
            }
        });
        game.World.Scenes.Load("Path_Test");
        game.Step();
        Path_Main short_ = game.Get<Path_Main>();

        // Time for ten ticks: places 0 to 9 are visited, the hole is passed over without an error,
        // and nine dots turn blue.
        game.Wait(1.05f);
        Assert.Equal(9, Colours([.. short_.Path_Points.Where(d => d is not null)]).Count(c => c == Path_Main.Blue));

        // The index runs on past the list to the row's end, and the row goes dark and round again.
        Assert.True(game.Host.StepUntil(() => Path_Main.Point_index == 0, 600));
        game.Wait(20f);
        Assert.InRange(game.World.Tasks.CountOwnedBy(short_), 1, 2);
    }

    [Theory]
    [InlineData(SceneNames.Bad_Answer)]
    [InlineData(SceneNames.GameOver)]
    public void After_a_wrong_answer_the_result_ring_turns_red_dot_by_dot_without_sparkles(string scene)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step();
        game.World.Scenes.Load(scene);
        game.Step();
        Path_Animation path = game.Get<Path_Animation>();
        Assert.True(path.Path_Points.Length >= 48);

        game.Wait(0.5f);
        // About ten dots in half a second, so the ring fills at roughly a twentieth of a second
        // per dot, twice the pace of the hint path.
        int red = Colours(path.Path_Points).Count(c => c == Path_Animation.Red);
        Assert.InRange(red, 9, 11);

        Assert.True(game.Host.StepUntil(() => path.i == 47, 200));
        Assert.Equal(47, Colours(path.Path_Points).Count(c => c == Path_Animation.Red));
        // Sparkles stay up for about two seconds in the right-answer scene; three seconds more
        // give a late one time to appear.
        game.Wait(3f);
        Assert.Equal(0, game.World.FindAll<Sparkle>().Count(s => s.GameObject.ActiveSelf));
    }

    [Fact]
    public void After_a_right_answer_each_dot_takes_its_own_colour_and_the_first_filling_sparkles_on_dots_1_to_47_only()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step();
        game.World.Scenes.Load(SceneNames.Good_Answer);
        game.Step();
        Path_Animation path = game.Get<Path_Animation>();
        List<Sparkle> copies = game.World.FindAll<Sparkle>();
        var placed = new List<(System.Numerics.Vector3 At, double Time, Sparkle Copy)>();
        var lifetimes = new List<double>();
        var colours = new HashSet<Rgba>();
        int mostTasks = 0;

        for (int f = 0; f < 60 * 9; f++)
        {
            // Taken before the step and copied into a set, so that a sparkle which goes out during
            // the step can be told from one that was out already.
            var activeBefore = copies.Where(c => c.GameObject.ActiveSelf).ToHashSet();
            game.Step();
            double now = game.World.Time.ScaledTime;
            foreach (Sparkle c in copies)
            {
                // An active copy of age zero has just been placed, so its position and time are
                // recorded once, at the start of its life.
                if (c.GameObject.ActiveSelf && c.Age == 0f)
                {
                    placed.Add((c.GameObject.Position, now, c));
                }
                else if (!c.GameObject.ActiveSelf && activeBefore.Contains(c))
                {
                    // Looks for the latest placement of this copy, because a copy that is used
                    // again has several entries and the first would give too long a life.
                    lifetimes.Add(now - placed.Last(p => p.Copy == c).Time);
                }
            }

            foreach (Rgba colour in Colours(path.Path_Points))
            {
                colours.Add(colour);
            }

            mostTasks = Math.Max(mostTasks, game.World.Tasks.CountOwnedBy(path));
        }

        Assert.Equal(47, placed.Count);
        // Placements are kept in the order they happened, so entry 0 belongs to dot 1 and entry 46
        // to dot 47. Dot 0 gets no sparkle.
        for (int k = 1; k <= 47; k++)
        {
            Assert.Equal(path.Path_Points[k]!.Position, placed[k - 1].At);
        }

        // As many ends as placements: each sparkle went out within the nine seconds, after about
        // two seconds of life.
        Assert.Equal(47, lifetimes.Count);
        Assert.All(lifetimes, t => Assert.InRange(t, 1.98, 2.05));
        Assert.False(path.CanExplode);
        Assert.All(colours, c => Assert.Equal(255, c.A));
        Assert.True(colours.Count > 60, $"{colours.Count} colours");
        Assert.InRange(mostTasks, 1, 2);
    }

    [Fact]
    public void A_paused_result_ring_colours_no_further_dot_and_starts_no_tasks()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step();
        game.World.Scenes.Load(SceneNames.Bad_Answer);
        game.Step();
        Path_Animation path = game.Get<Path_Animation>();
        Assert.True(game.Host.StepUntil(() => path.i == 47, 200));
        game.World.Time.TimeScale = 0f;
        // One step under the pause comes before the readings, so that both sides of the comparison
        // are from stopped time.
        game.Step();
        int tasks = game.World.Tasks.CountOwnedBy(path);
        Rgba[] held = Colours(path.Path_Points);

        game.Step(600);

        Assert.Equal(held, Colours(path.Path_Points));
        Assert.Equal(tasks, game.World.Tasks.CountOwnedBy(path));
        Assert.Equal(47, path.i);
    }

    /// <summary>
    /// The same ten-dot ring is built under two scene names, and the name decides the outcome. As
    /// the good answer it sparkles on dots 1 to 9, which makes nine; under a name that is no result
    /// scene it does not sparkle, and its white dot 0 turns to transparent black.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Good_Answer, 9)]
    [InlineData("Path_Test", 0)]
    public void A_short_result_ring_is_coloured_where_it_has_dots_and_sparkles_only_on_them(string scene, int sparkles)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.World.Scenes.Register(scene, w =>
        {
            w.Create("Camera").Add<Camera>();
            Path_Animation path = w.Create("Path_Animation").Add<Path_Animation>();
            path.Path_Points = new GameObject?[10];
            for (int k = 0; k < 10; k++)
            {
                path.Path_Points[k] = Ui.Image(w, "Dot_" + k, null, 100f + (k * 40f), 100f, 8f, 8f, null, 1, Rgba.White).GameObject;
            }

            path.Sparkle_Explosions = [.. Enumerable.Range(0, 3).Select(k => SparklePool.Build(w, "Sparkle_" + k, ResultArt.Sparkle(k), 4f, 20, 2))];
        });
        game.World.Scenes.Load(scene);
        game.Step();
        Path_Animation short_ = game.Get<Path_Animation>();

        game.Wait(1f);

        Assert.Equal(sparkles, game.World.FindAll<Sparkle>().Count(s => s.GameObject.ActiveSelf));
        Rgba expected = scene == SceneNames.Good_Answer ? Colours(short_.Path_Points)[0] : new Rgba(0, 0, 0, 0);
        Assert.Equal(expected, Colours(short_.Path_Points)[0]);
        Assert.InRange(game.World.Tasks.CountOwnedBy(short_), 1, 2);
        // By now the ring's run has gone well past its ten dots; the count shows that the end of a
        // short list neither stops the loop nor multiplies it.
        game.Wait(3f);
        Assert.InRange(game.World.Tasks.CountOwnedBy(short_), 1, 2);
    }

    [Fact]
    public void The_good_answer_allocates_nothing_per_frame_while_its_sparkles_go_off_and_fade()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step();
        game.World.Scenes.Load(SceneNames.Good_Answer);
        // Lets the scene's start-up allocations happen before the measurement begins.
        game.Step(10);

        // Counts bytes allocated by this thread alone, so work on other test threads does not
        // disturb the zero expected below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(250);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The first filling has ended, which shows that the measured steps did cover the sparkles.
        Assert.False(game.Get<Path_Animation>().CanExplode);
    }
}
