using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class RaylibAudioTests
{
    [Fact]
    public void Sources_play_stop_loop_and_go_away_with_or_without_an_audio_device()
    {
        FakeServiceSet fakes = FakeServices.Create();
        using var audio = new RaylibAudio(fakes.Log);
        World world = WorldWith(fakes, audio);
        GameObject speaker = world.Create("Speaker");
        AudioSource source = speaker.Add<AudioSource>();
        AudioSource once = world.Create("Once").Add<AudioSource>();
        var beep = new AudioClip("beep", 22050, () => Tone(22050, 0.05f));
        var empty = new AudioClip("empty", 22050, () => []);
        source.Clip = beep;
        source.Loop = true;
        once.Clip = beep;

        source.Play();
        once.Play();
        source.PlayOneShot(beep, 0.5f);
        for (int i = 0; i < RaylibAudio.ShotsPerClip + 3; i++)
        {
            source.PlayOneShot(beep, 1f);
        }

        source.PlayOneShot(empty, 1f);
        Assert.Equal(audio.IsReady ? 2 : 0, audio.SourceCount);

        // The two started the same short clip together: once the one that does not loop has
        // ended, the looping one is started over and sounds again.
        Assert.True(SpinWait.SpinUntil(() => { audio.Update(); return !audio.IsSounding(once); }, TimeSpan.FromSeconds(20)), "the clip never ended");
        if (audio.IsReady)
        {
            Assert.True(SpinWait.SpinUntil(() => { audio.Update(); return audio.IsSounding(source); }, TimeSpan.FromSeconds(20)), "the looping clip was not started over");
        }


        // A stopped source stays silent, loop or not.
        source.Stop();
        audio.Update();
        audio.Update();
        Assert.False(audio.IsSounding(source));
        source.Clip = empty;
        source.Play();
        Assert.False(audio.IsSounding(source));
        world.Destroy(speaker);
        world.Destroy(world.Find("Once")!);
        world.Frame(1f / 60f);
        audio.Update();
        Assert.Equal(0, audio.SourceCount);

        // Without a device the game is silent and says so once; with one, nothing is logged at all.
        int warnings = fakes.Log.Count(LogLevel.Warning);
        Assert.Equal(audio.IsReady ? 0 : 1, warnings);
        Assert.Equal(audio.IsReady, !fakes.Log.Contains("No audio device was found, so the game runs without sound."));
    }

    [Fact]
    public void The_baked_effects_play_from_their_files_and_the_truck_putter_loops_with_or_without_an_audio_device()
    {
        FakeServiceSet fakes = FakeServices.Create();
        using var audio = new RaylibAudio(fakes.Log);
        World world = WorldWith(fakes, audio);
        AudioClip[] effects = [.. Sounds.All, .. BallSounds.All];

        // Each effect is read from the art folder beside the game and sounds at once when played.
        var silent = new List<string>();
        foreach (AudioClip clip in effects)
        {
            AudioSource source = world.Create("Speaker " + clip.Name).Add<AudioSource>();
            source.Clip = clip;
            source.Play();
            if (audio.IsReady && !audio.IsSounding(source))
            {
                silent.Add(clip.Name);
            }

            source.Stop();
        }

        Assert.Empty(silent);

        // The putter played once beside one that loops: once the first has ended, the loop starts over.
        AudioSource truck = world.Create("Truck").Add<AudioSource>();
        AudioSource once = world.Create("Once").Add<AudioSource>();
        (truck.Clip, truck.Loop, once.Clip) = (Sounds.TruckOut, true, Sounds.TruckOut);
        truck.Play();
        once.Play();
        Assert.True(SpinWait.SpinUntil(() => { audio.Update(); return !audio.IsSounding(once); }, TimeSpan.FromSeconds(20)), "the putter never ended");
        if (audio.IsReady)
        {
            Assert.True(SpinWait.SpinUntil(() => { audio.Update(); return audio.IsSounding(truck); }, TimeSpan.FromSeconds(20)), "the putter was not started over");
        }

        // Without a device nothing is read and the game says once that it is silent; with one, every file was whole.
        Assert.Equal(audio.IsReady ? 0 : 1, fakes.Log.Count(LogLevel.Warning));
        Assert.All(effects, c => Assert.Equal(audio.IsReady, c.BackendHandle is not null));
    }

    // A world with one empty scene whose sources play on the audio.
    private static World WorldWith(FakeServiceSet fakes, RaylibAudio audio)
    {
        var world = new World(fakes.Services with { Audio = audio });
        world.Scenes.Register("Sounds", w => w.Create("Main Camera").Add<Camera>());
        world.Scenes.LoadNow("Sounds");
        return world;
    }

    private static short[] Tone(int rate, float seconds)
    {
        var samples = new short[(int)(rate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)(8000 * MathF.Sin(i * 2f * MathF.PI * 440f / rate));
        }

        return samples;
    }
}
