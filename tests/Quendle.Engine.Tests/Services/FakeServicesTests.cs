namespace Quendle.Engine.Tests;

public sealed class FakeServicesTests
{
    [Fact]
    public void The_set_hands_out_the_same_fakes_that_the_services_use()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("Level", 30);

        var fakes = FakeServices.Create(seed: 9, networkReachable: false, preferences: preferences);

        Assert.Same(preferences, fakes.Services.Preferences);
        Assert.False(fakes.Services.Network.IsReachable);
        // Changed after the set was made and seen through Services at once, so a test can cut or
        // restore the network midway.
        fakes.Network.IsReachable = true;
        Assert.True(fakes.Services.Network.IsReachable);
        fakes.Services.Quit.Quit();
        Assert.Equal(1, fakes.Quit.QuitCount);
        fakes.Services.Log.Warning("a warning");
        Assert.Equal([new LogLine(LogLevel.Warning, "a warning")], fakes.Log.Lines);
        // Two generators with the same seed agree draw by draw. This compares the first draw of
        // each, so nothing may draw from the fake before it.
        Assert.Equal(new SeededRandom(9).Range(0, 1000), fakes.Services.Random.Range(0, 1000));
        Assert.Same(fakes.TimeOfDay, fakes.Services.TimeOfDay);
        fakes.Services.Alerts.Alert("Alert", "Hello");
        Assert.Equal([new AlertEntry("Alert", "Hello")], fakes.Alerts.Shown);
        fakes.Services.Sharing.ShareLink("https://example.com/", "");
        fakes.Services.Sharing.ShareImage("/tmp/a.png", "Hi", "");
        Assert.Equal([ShareEntry.OfLink("https://example.com/", ""), ShareEntry.OfImage("/tmp/a.png", "Hi", "")], fakes.Sharing.Shared);
        fakes.Services.Clipboard.SetText("copied");
        Assert.Equal("copied", fakes.Clipboard.Text);
        Assert.Same(fakes.Advertising, fakes.Services.Advertising);
    }

    [Fact]
    public void A_quiet_set_keeps_no_log_line_and_no_sound()
    {
        // Quiet drops log lines and audio entries, so a test that wants to check either must not
        // ask for it.
        var fakes = FakeServices.Create(quiet: true);
        var world = new World(fakes.Services);
        var source = world.Create("Speaker").Add<AudioSource>();

        fakes.Services.Log.Warning("dropped");
        source.PlayOneShot(new AudioClip("Horn", 22050, () => new short[1]), 1f);

        Assert.Empty(fakes.Log.Lines);
        Assert.Empty(fakes.Audio.Entries);
    }

    [Fact]
    public void The_advertising_fake_is_ready_where_the_test_says_and_tells_outcomes_to_each_listener_once()
    {
        var ads = new RecordingAdvertising();
        var outcomes = new List<string>();
        var listener = new OutcomeListener(outcomes);
        ads.AddListener(listener);
        // The second add must have no effect, or each outcome below would be listed twice.
        ads.AddListener(listener);

        Assert.False(ads.IsInitialized);
        ads.Initialize("1234567", false);
        // The fake records both calls, so a test can catch code that initialises more than once.
        ads.Initialize("1234567", false);
        // Sets only the answer of IsReady. The listener hears nothing of it, as the outcomes below
        // hold no ready event.
        ads.SetReady("video");
        Assert.True(ads.IsReady("video"));
        Assert.False(ads.IsReady("rewardedVideo"));
        ads.Show("video");
        // Without an AutoResult a show stays open until the test ends it here, which lets a test
        // look at the time in between.
        ads.Finish("video", ShowResult.Skipped);
        ads.AutoResult = ShowResult.Finished;
        // This placement was not set ready and the show still goes through: the fake leaves that
        // check to the code under test. AutoResult ends the show without a call to Finish.
        ads.Show("rewardedVideo");
        ads.SetReady("video", false);

        Assert.False(ads.IsReady("video"));
        Assert.Equal(2, ads.Initializations.Count);
        Assert.Equal(["video", "rewardedVideo"], ads.Shown);
        Assert.Equal(["start video", "video Skipped", "start rewardedVideo", "rewardedVideo Finished"], outcomes);
    }

    /// <summary>
    /// Writes into the list the test passed in. A finish is written without a leading word, as in
    /// "video Skipped".
    /// </summary>
    private sealed class OutcomeListener(List<string> outcomes) : IAdListener
    {
        public void OnAdReady(string placementId) => outcomes.Add("ready " + placementId);

        public void OnAdError(string message) => outcomes.Add("error " + message);

        public void OnAdStart(string placementId) => outcomes.Add("start " + placementId);

        public void OnAdFinish(string placementId, ShowResult result) => outcomes.Add($"{placementId} {result}");
    }

    [Fact]
    public void Audio_requests_are_recorded_with_the_source_object_clip_and_volume()
    {
        var fakes = FakeServices.Create();
        var world = new World(fakes.Services);
        var source = world.Create("Speaker").Add<AudioSource>();
        var horn = new AudioClip("Horn", 22050, () => new short[1]);
        var thud = new AudioClip("Thud", 22050, () => new short[1]);
        source.Clip = horn;
        source.Volume = 0.5f;

        source.Play();
        source.PlayOneShot(thud, 0.8f);
        source.Stop();

        // Play takes the clip and volume from the source. A one-shot is recorded with the 0.8 it
        // was given, not multiplied by the source's 0.5. Stop has no clip or volume of its own, so
        // its entry holds an empty name and 0.
        Assert.Equal(
            [
                new AudioEntry(AudioCall.Play, "Speaker", "Horn", 0.5f),
                new AudioEntry(AudioCall.OneShot, "Speaker", "Thud", 0.8f),
                new AudioEntry(AudioCall.Stop, "Speaker", "", 0f),
            ],
            fakes.Audio.Entries);
        Assert.Equal(1, fakes.Audio.CountOf(AudioCall.OneShot, "Thud"));
    }

    [Fact]
    public void Memory_preferences_keep_types_apart_and_forget_everything_on_delete()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("Name1", "Ana");
        prefs.SetInt("Count1", 15);

        // Reading a key as the wrong type acts as if it were missing: the default comes back, 0 or
        // the one passed in, and the stored value stays as it was.
        Assert.Equal(0, prefs.GetInt("Name1"));
        Assert.Equal("-", prefs.GetString("Count1", "-"));
        Assert.Equal(15, prefs.GetInt("Count1"));

        prefs.DeleteAll();

        Assert.False(prefs.HasKey("Name1"));
        Assert.Equal(0, prefs.Count);
    }
}
