using Quendle.Engine;

namespace Quendle.Game.Tests;

public class SoundsTests
{
    public static TheoryData<string> SoundNames => new(Sounds.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Sound_is_audible_gentle_and_starts_and_ends_quietly(string name)
    {
        AudioClip clip = Sounds.All.Single(c => c.Name == name);

        short[] samples = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        Assert.NotEmpty(samples);
        int peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 20, short.MaxValue * 6 / 10);
        Assert.InRange(Math.Abs((int)samples[0]), 0, short.MaxValue / 100);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, short.MaxValue / 100);
    }

    [Fact]
    public void Every_sound_is_listed_once_and_kept()
    {
        AudioClip[] listed = [Sounds.Click, Sounds.LetterRelease, Sounds.Landing, Sounds.TruckOut, Sounds.TruckBack, Sounds.Alert, Sounds.Blip, Sounds.Spring, Sounds.GoodAnswer, Sounds.BadAnswer, Sounds.GameOver, Sounds.SpringLaunch, Sounds.SpringHead, Sounds.WallHit, Sounds.TimeOver, Sounds.PauseTick];

        Assert.Equal(listed, Sounds.All);
        Assert.Same(Sounds.Click, Sounds.Click);
        Assert.Equal(listed.Length, Sounds.All.Select(c => c.Name).Distinct().Count());
    }
}
