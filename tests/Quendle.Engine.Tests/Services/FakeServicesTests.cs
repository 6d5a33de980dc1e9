namespace Quendle.Engine.Tests;

public sealed class FakeServicesTests
{
    [Fact]
    public void The_set_hands_out_the_same_fakes_that_the_services_use()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("HighScore", 30);

        var fakes = FakeServices.Create(seed: 9, networkReachable: false, preferences: preferences);

        Assert.Same(preferences, fakes.Services.Preferences);
        Assert.False(fakes.Services.Network.IsReachable);
        fakes.Network.IsReachable = true;
        Assert.True(fakes.Services.Network.IsReachable);
        fakes.Services.Quit.Quit();
        Assert.Equal(1, fakes.Quit.QuitCount);
        fakes.Services.Log.Warning("a warning");
        Assert.Equal([new LogLine(LogLevel.Warning, "a warning")], fakes.Log.Lines);
        Assert.Equal(new SeededRandom(9).Range(0, 1000), fakes.Services.Random.Range(0, 1000));
    }

    [Fact]
    public void Audio_requests_are_recorded_with_the_source_object_clip_and_volume()
    {
        var fakes = FakeServices.Create();
        var world = new World(fakes.Services);
        var source = world.Create("Truck").Add<AudioSource>();
        var horn = new AudioClip("Horn", 22050, () => new short[1]);
        var thud = new AudioClip("Thud", 22050, () => new short[1]);
        source.Clip = horn;
        source.Volume = 0.5f;

        source.Play();
        source.PlayOneShot(thud, 0.8f);
        source.Stop();

        Assert.Equal(
            [
                new AudioEntry(AudioCall.Play, "Truck", "Horn", 0.5f),
                new AudioEntry(AudioCall.OneShot, "Truck", "Thud", 0.8f),
                new AudioEntry(AudioCall.Stop, "Truck", "", 0f),
            ],
            fakes.Audio.Entries);
        Assert.Equal(1, fakes.Audio.CountOf(AudioCall.OneShot, "Thud"));
    }

    [Fact]
    public void Memory_preferences_keep_types_apart_and_forget_everything_on_delete()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("Player1", "Ana");
        prefs.SetInt("Score1", 15);

        Assert.Equal(0, prefs.GetInt("Player1"));
        Assert.Equal("-", prefs.GetString("Score1", "-"));
        Assert.Equal(15, prefs.GetInt("Score1"));

        prefs.DeleteAll();

        Assert.False(prefs.HasKey("Player1"));
        Assert.Equal(0, prefs.Count);
    }
}
