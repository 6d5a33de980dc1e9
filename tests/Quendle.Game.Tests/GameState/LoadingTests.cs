/*
 * Checks the two loading screens: the preloader that leads to the home scene, and the play
 * loader's spinner. The preloader tests step the host frame by frame, because the bar, the
 * percentage text and the scene change are judged by when they happen. The spinner test registers
 * a small scene of its own and sets the bar's fill by hand.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class LoadingTests
{
    [Fact]
    public void The_preloader_fills_its_bar_frame_by_frame_shows_100_and_brings_up_home_a_second_later()
    {
        QuendleHost game = QuendleHost.Start();
        UiText text = game.Find("Loading_Text").Get<UiText>()!;
        UiImage bar = game.Find("Bar_Fill").Get<UiImage>()!;
        var texts = new List<string>();
        int frames = 0;
        int firstFull = -1;
        // The limit of 1000 frames turns a preloader that never finishes into a failed assertion
        // instead of an endless loop.
        while (game.ActiveScene == SceneNames.Preloader && frames < 1000)
        {
            game.Step();
            frames++;
            // The scene can change within the step just taken, so this check keeps text and bar
            // from being read after the preloader has gone. That last frame is still counted.
            if (game.ActiveScene != SceneNames.Preloader)
            {
                break;
            }

            texts.Add(text.Text);
            if (firstFull < 0 && bar.FillAmount >= 1f)
            {
                firstFull = frames;
            }
        }

        Assert.Equal(SceneNames.Home, game.ActiveScene);
        Assert.Contains(game.Log.Lines, l => l.Message.StartsWith("Pro :", StringComparison.Ordinal));

        // At a load held at 0.9 the bar gains 0.0045 a frame: at least 223 frames to fill.
        Assert.InRange(firstFull, 223, 235);
        // About 60 frames is the promised second between the full bar and the home scene.
        Assert.InRange(frames - firstFull, 59, 63);
        int[] percents = texts.Where(t => t.EndsWith('%')).Select(t => int.Parse(t.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // Equality with the sorted copy means that the percentage never falls; repeated values are
        // allowed.
        Assert.Equal(percents.Order(), percents);
        Assert.Equal(100, percents.Max());
        Assert.Equal("100%", texts[^1]);
    }

    [Fact]
    public void While_paused_the_preloader_stays_at_100_and_home_does_not_appear()
    {
        QuendleHost game = QuendleHost.Start();
        UiText text = game.Find("Loading_Text").Get<UiText>()!;
        Assert.True(game.Host.StepUntil(() => text.Text == "100%", 400));
        // With the time scale at zero the five-second wait still runs frames, but the remaining
        // second before home must not elapse.
        game.World.Time.TimeScale = 0f;
        game.Wait(5f);
        Assert.Equal(SceneNames.Preloader, game.ActiveScene);
        Assert.Equal("100%", text.Text);
        game.World.Time.TimeScale = 1f;
        game.StepUntilScene(SceneNames.Home, 80);
    }

    [Fact]
    public void Pressing_load_again_while_a_load_runs_starts_no_second_load()
    {
        QuendleHost game = QuendleHost.Start();
        game.Step(5);
        Preloading loader = game.Get<Preloading>();
        // The load begins without a press, as the first test shows, so both presses arrive while
        // it is running and its one task must remain the only one.
        loader.LoadButton();
        loader.LoadButton();
        Assert.Equal(1, game.World.Tasks.CountOwnedBy(loader));
    }

    [Theory]
    [InlineData(0.25f, -90f)]
    [InlineData(0.5f, -180f)]
    [InlineData(0f, 0f)]
    public void The_play_loader_spinner_makes_one_turn_while_the_bar_fills(float fill, float degrees)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.About);
        game.World.Scenes.Register("Loader", w =>
        {
            // The loader's references are set here by hand, since this scene is built from nothing
            // but these objects.
            w.Create("Camera").Add<Camera>();
            AsyncLoadingMainScene loader = w.Create("Loader").Add<AsyncLoadingMainScene>();
            loader.Progress_Image = w.Create("Bar").Add<UiImage>();
            loader.Loading_Text = w.Create("Text").Add<UiText>();
            loader.Fx_Holder = w.Create("Spinner");
        });
        game.World.Scenes.Load("Loader");
        game.Step();
        game.Get<AsyncLoadingMainScene>().Progress_Image.FillAmount = fill;
        game.Step();
        float z = game.Find("Spinner").EulerAngles.Z;
        // Angles count as equal when they differ by whole turns: at a quarter fill, 270 against
        // -90 gives 360, which reduces to 0. Adding 360 before the last remainder lifts a negative
        // one into range.
        Assert.Equal(0f, (((z - degrees) % 360f) + 360f) % 360f, 2);
    }
}
