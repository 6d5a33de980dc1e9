namespace Quendle.Engine.Tests;

public sealed class AdStandInTests
{
    private const string Video = "video";
    private const string Rewarded = "rewardedVideo";

    /// <summary>
    /// The service is made inside the callback, because it needs the log of the fakes it is handed.
    /// PanelScene has to run that callback in its constructor, or ads would still be null at
    /// AddListener.
    /// </summary>
    private static (PanelScene Scene, AdStandIn Ads, ListenerLog Listener) Start(AdStandInOptions options)
    {
        AdStandIn ads = null!;
        var scene = new PanelScene(f => f.Services with { Advertising = ads = new AdStandIn(options, f.Log) });
        var listener = new ListenerLog();
        ads.AddListener(listener);
        // Added a second time on purpose. The tests that compare the whole event list would see
        // every event doubled if the service kept duplicates.
        ads.AddListener(listener);
        return (scene, ads, listener);
    }

    [Fact]
    public void Placements_become_ready_after_the_delay_and_each_says_so_once()
    {
        (PanelScene scene, AdStandIn ads, ListenerLog listener) = Start(new AdStandInOptions(ReadySeconds: 1.5f));
        Assert.False(ads.IsReady(Video));

        ads.Initialize("1234567", testMode: true);
        Assert.True(ads.IsInitialized);
        Assert.False(ads.IsReady(Video));
        Assert.False(ads.IsReady(Rewarded));
        // 1.4 is just short of the 1.5 second delay, and the further 0.2 brings the total to 1.6,
        // just past it.
        scene.Host.Wait(1.4f);
        Assert.False(ads.IsReady(Video));
        scene.Host.Wait(0.2f);
        Assert.True(ads.IsReady(Video));
        Assert.True(ads.IsReady(Rewarded));
        // Another second gives a repeated ready event the time to turn up before the list is
        // compared.
        scene.Host.Wait(1f);

        Assert.Equal(["ready video", "ready rewardedVideo"], listener.Events);
    }

    [Fact]
    public void Readiness_counts_real_time_so_a_time_scale_of_zero_does_not_stop_it()
    {
        (PanelScene scene, AdStandIn ads, _) = Start(new AdStandInOptions(ReadySeconds: 1f));
        // Scaled time now stands still, so a delay counted in it would not run out.
        scene.World.Time.TimeScale = 0f;
        ads.Initialize("1234567", testMode: false);
        scene.Host.Wait(1.1f);
        Assert.True(ads.IsReady(Video));
    }

    /// <summary>
    /// The two ways a player can leave the panel: Skip during the countdown, or Close once it has
    /// run out.
    /// </summary>
    public enum Ending
    {
        Skip,
        WaitAndClose,
    }

    [Theory]
    [InlineData(Ending.Skip, ShowResult.Skipped)]
    [InlineData(Ending.WaitAndClose, ShowResult.Finished)]
    public void A_show_reaches_the_listener_once_in_a_frame_on_the_game_thread(Ending ending, ShowResult expected)
    {
        (PanelScene scene, AdStandIn ads, ListenerLog listener) = Start(new AdStandInOptions(ReadySeconds: 0.5f, CountdownSeconds: 5f));
        ads.Initialize("1234567", testMode: false);
        scene.Host.Wait(0.6f);
        // Drops the ready events of the first delay, so the list below holds only what the show
        // causes.
        listener.Events.Clear();

        ads.Show(Rewarded);
        // The panel is already there, but the caller of Show is not called back from within its
        // own call. The start event comes with the next frame.
        Assert.Empty(listener.Events);
        Assert.NotNull(scene.World.Find("Advertisement Title"));
        scene.Host.Step();
        Assert.Equal(["start rewardedVideo"], listener.Events);

        if (ending == Ending.Skip)
        {
            scene.Host.Wait(1f);
            Assert.False(scene.Host.Find("Advertisement Close").ActiveSelf);
            scene.Host.Tap("Advertisement Skip");
        }
        else
        {
            // Just past the 5 second countdown, when Close has taken the place of Skip.
            scene.Host.Wait(5.1f);
            Assert.False(scene.Host.Find("Advertisement Skip").ActiveSelf);
            scene.Host.Tap("Advertisement Close");
        }

        // Longer than the 0.5 second delay, so the next ready event falls inside it. That event
        // comes after the finish in both cases, even where the panel itself stayed up for more
        // than 5 seconds.
        scene.Host.Wait(2f);

        // Half a second after the show, the placement has its next advertisement.
        Assert.Equal(["start rewardedVideo", $"finish rewardedVideo {expected}", "ready rewardedVideo"], listener.Events);
        Assert.All(listener.Threads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
        Assert.Null(scene.World.Find("Advertisement Title"));
        Assert.False(scene.World.IsSceneHeld);
    }

    [Fact]
    public void The_countdown_runs_down_and_close_comes_only_at_its_end()
    {
        (PanelScene scene, AdStandIn ads, _) = Start(new AdStandInOptions(ReadySeconds: 0f, CountdownSeconds: 5f));
        ads.Initialize("1234567", testMode: false);
        ads.Show(Video);
        scene.Host.Step();
        UiText countdown = scene.Host.Find("Advertisement Countdown").Require<UiText>();
        Assert.Equal("5", countdown.Text);
        scene.Host.Wait(2.5f);
        // About 2.5 seconds are left and the text reads 3, so the countdown rounds up. It reaches
        // 0 only when the time is used up, together with the Close button.
        Assert.Equal("3", countdown.Text);
        Assert.False(scene.Host.Find("Advertisement Close").ActiveSelf);
        scene.Host.Wait(2.6f);
        Assert.Equal("0", countdown.Text);
        Assert.True(scene.Host.Find("Advertisement Close").ActiveSelf);
    }

    /// <summary>
    /// The first case also sets AlwaysFail, so it shows that the missing initialisation is the
    /// reason given first. The second asks after 1 of 5 seconds. The third waits the delay out, but
    /// NeverReady keeps the placement back.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, "has not been initialised")]
    [InlineData(true, false, false, "is not ready")]
    [InlineData(true, true, false, "is not ready")]
    public void A_show_that_cannot_be_made_fails_once_through_the_listener_without_a_panel(bool initialise, bool neverReady, bool alwaysFail, string reason)
    {
        (PanelScene scene, AdStandIn ads, ListenerLog listener) = Start(new AdStandInOptions(ReadySeconds: 5f, NeverReady: neverReady, AlwaysFail: alwaysFail));
        if (initialise)
        {
            ads.Initialize("1234567", testMode: false);
        }

        scene.Host.Wait(neverReady ? 6f : 1f);
        ads.Show(Video);
        // A failure too is told in a later frame and not from within Show.
        Assert.Empty(listener.Events);
        scene.Host.Wait(1f);

        // Exactly an error with the reason and then a Failed finish. Code that waits for the
        // finish event therefore goes on after a failure as well.
        Assert.Equal(2, listener.Events.Count);
        Assert.Contains(reason, listener.Events[0]);
        Assert.Equal($"finish video {ShowResult.Failed}", listener.Events[1]);
        Assert.Null(scene.World.Find("Advertisement Title"));
        Assert.False(scene.World.IsSceneHeld);
    }

    [Fact]
    public void Settings_can_make_every_show_fail_while_placements_still_become_ready()
    {
        (PanelScene scene, AdStandIn ads, ListenerLog listener) = Start(new AdStandInOptions(ReadySeconds: 0.5f, AlwaysFail: true));
        ads.Initialize("1234567", testMode: false);
        scene.Host.Wait(0.6f);
        Assert.True(ads.IsReady(Video));
        listener.Events.Clear();

        ads.Show(Video);
        scene.Host.Step();

        Assert.Equal(["error The advertisement \"video\" cannot be shown: the settings make every advertisement fail.", $"finish video {ShowResult.Failed}"], listener.Events);
        // The failed show has used the placement up, and it needs the 0.5 second delay again
        // before it is ready.
        Assert.False(ads.IsReady(Video));
        scene.Host.Wait(0.6f);
        Assert.True(ads.IsReady(Video));
    }

    [Fact]
    public void A_shown_placement_is_ready_again_only_a_delay_after_its_show_and_none_is_ready_while_one_shows()
    {
        (PanelScene scene, AdStandIn ads, ListenerLog listener) = Start(new AdStandInOptions(ReadySeconds: 1f));
        ads.Initialize("1234567", testMode: false);
        scene.Host.Wait(1.1f);
        Assert.True(ads.IsReady(Rewarded));

        ads.Show(Video);
        scene.Host.Step();
        Assert.False(ads.IsReady(Video));
        // Rewarded had become ready and was not shown itself. It reports not ready only because
        // another advertisement is up.
        Assert.False(ads.IsReady(Rewarded));
        // A second show on top of the first is turned down with a Failed finish, and the panel of
        // the first stays.
        ads.Show(Rewarded);
        scene.Host.Step();
        Assert.Equal($"finish rewardedVideo {ShowResult.Failed}", listener.Events[^1]);

        scene.Host.Tap("Advertisement Skip");
        // Ready again as soon as the panel is gone, without a new delay: being turned down did not
        // cost this placement its advertisement. Video, which was shown, has to wait its full
        // second.
        Assert.True(ads.IsReady(Rewarded));
        Assert.False(ads.IsReady(Video));
        scene.Host.Wait(1.1f);
        Assert.True(ads.IsReady(Video));
    }

    [Fact]
    public void The_scene_beneath_holds_while_an_advertisement_shows_and_goes_on_after_it()
    {
        (PanelScene scene, AdStandIn ads, _) = Start(new AdStandInOptions(ReadySeconds: 0f));
        ads.Initialize("1234567", testMode: false);
        scene.StartTaskAndTween();
        // Lets the ball, the task and the tween get going first, since standing still later would
        // prove nothing about things that had not started.
        scene.Host.Wait(0.5f);
        float fallen = scene.Ball.Position.Y;
        Assert.True(fallen < 20f);

        ads.Show(Video);
        // The readings follow one frame with the panel up. They are compared exactly further down,
        // so nothing may move even slightly while the scene is held.
        scene.Host.Step();
        float y = scene.Ball.Position.Y;
        int steps = scene.TaskSteps;
        float x = scene.Slider.Position.X;
        double scaled = scene.World.Time.ScaledTime;
        for (int i = 0; i < 5; i++)
        {
            scene.TapScene();
        }

        scene.Host.Wait(2f);

        Assert.True(scene.World.IsSceneHeld);
        Assert.Equal(y, scene.Ball.Position.Y);
        Assert.Equal(steps, scene.TaskSteps);
        Assert.Equal(x, scene.Slider.Position.X);
        Assert.Equal(scaled, scene.World.Time.ScaledTime);
        Assert.Equal(0, scene.Clicks);

        scene.Host.Tap("Advertisement Skip");
        scene.Host.Wait(0.5f);
        scene.TapScene();

        Assert.True(scene.Ball.Position.Y < y);
        Assert.True(scene.TaskSteps > steps);
        Assert.True(scene.Slider.Position.X > x);
        // Only the tap made after the skip counts. The five made under the panel are lost and not
        // delivered late.
        Assert.Equal(1, scene.Clicks);
    }

    [Fact]
    public void The_panel_and_its_service_outlive_a_scene_change()
    {
        (PanelScene scene, AdStandIn ads, ListenerLog listener) = Start(new AdStandInOptions(ReadySeconds: 0f));
        ads.Initialize("1234567", testMode: false);
        ads.Show(Video);
        scene.Host.Step();
        // Loads a scene while the panel is up. The Skip button must still be there to tap, and the
        // finish must still reach the listener once.
        scene.World.Scenes.LoadNow("Scene");
        scene.Host.Step();

        scene.Host.Tap("Advertisement Skip");
        scene.Host.Step();

        Assert.Equal($"finish video {ShowResult.Skipped}", Assert.Single(listener.Events, e => e.StartsWith("finish", StringComparison.Ordinal)));
    }

    [Fact]
    public void Frames_allocate_nothing_while_an_advertisement_counts_down_or_placements_wait()
    {
        // Each phase runs twice and the second is measured: what is made once in the process (a
        // text laid out the first time, a type first used) may already have been made by another
        // test or not, and is no frame's cost.
        PanelScene scene = null!;
        long waiting = 0, showing = 0;
        for (int run = 0; run < 2; run++)
        {
            (scene, AdStandIn ads, _) = Start(new AdStandInOptions(ReadySeconds: 30f, CountdownSeconds: 20f));
            ads.Initialize("1234567", testMode: false);
            ads.IsReady(Rewarded);
            scene.Host.Wait(1f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Host.Wait(2f);
            waiting = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        for (int run = 0; run < 2; run++)
        {
            (scene, AdStandIn ads, _) = Start(new AdStandInOptions(ReadySeconds: 0f, CountdownSeconds: 20f));
            ads.Initialize("1234567", testMode: false);
            ads.Show(Video);
            // One second of warm-up is left out of the measurement, so the cost of making the
            // panel does not count.
            scene.Host.Wait(1f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The number changes several times within these 3 seconds, so renewing the countdown
            // text has to do without allocating too.
            scene.Host.Wait(3f);
            showing = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // 1 + 3 of the 20 seconds have passed, which leaves 16. This shows that the panel really
        // was counting down while it was measured.
        Assert.Equal("16", scene.Host.Find("Advertisement Countdown").Require<UiText>().Text);
        Assert.Equal(0, waiting);
        Assert.Equal(0, showing);
    }

    [Fact]
    public void Initialising_again_changes_nothing()
    {
        (PanelScene scene, AdStandIn ads, _) = Start(new AdStandInOptions(ReadySeconds: 1f));
        ads.Initialize("1234567", testMode: true);
        scene.Host.Wait(0.8f);
        ads.Initialize("7654321", testMode: false);
        // 0.8 + 0.3 = 1.1 seconds since the first call, but only 0.3 since the second. The
        // placement is ready only if the second call did not restart the delay.
        scene.Host.Wait(0.3f);

        Assert.True(ads.IsReady(Video));
        Assert.Equal("1234567", ads.GameId);
        Assert.True(ads.TestMode);
    }

    // Writes what the service tells it, with the thread it was told on.
    private sealed class ListenerLog : IAdListener
    {
        public List<string> Events { get; } = [];

        public List<int> Threads { get; } = [];

        public void OnAdReady(string placementId) => Add("ready " + placementId);

        public void OnAdError(string message) => Add("error " + message);

        public void OnAdStart(string placementId) => Add("start " + placementId);

        public void OnAdFinish(string placementId, ShowResult result) => Add($"finish {placementId} {result}");

        /// <summary>
        /// Both lists grow together, so the thread at an index belongs to the event at the same
        /// index.
        /// </summary>
        private void Add(string e)
        {
            Events.Add(e);
            Threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
