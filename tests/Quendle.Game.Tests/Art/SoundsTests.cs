/*
 * Checks the level and the quiet ends of each sound, and that Sounds.All agrees with the static
 * AudioClip properties. Names serve as test cases, and Single finds the clip again, so two clips
 * under one name would fail there.
 */
using System.Reflection;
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
        // Widened to int first, because Math.Abs throws on the lowest short, -32768.
        int peak = samples.Max(s => Math.Abs((int)s));
        // In whole numbers the peak must lie from 1638 to 19660, and the first and last samples
        // within 327 of zero.
        Assert.InRange(peak, short.MaxValue / 20, short.MaxValue * 6 / 10);
        Assert.InRange(Math.Abs((int)samples[0]), 0, short.MaxValue / 100);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, short.MaxValue / 100);
    }

    [Fact]
    public void Every_sound_is_listed_once_under_its_own_name_and_kept()
    {
        PropertyInfo[] effects = typeof(Sounds).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(AudioClip)).ToArray();

        // Each effect is made once, its samples computed once, and loading them all loads each of them once.
        Assert.All(effects, p => Assert.Same(p.GetValue(null), p.GetValue(null)));
        Assert.Equal(effects.Select(p => p.Name).Order(), Sounds.All.Select(c => c.Name).Order());
        Assert.All(effects, p => Assert.Equal(p.Name, ((AudioClip)p.GetValue(null)!).Name));
        Assert.Equal(Sounds.All.Count, Sounds.All.Distinct().Count());
        Assert.Same(Sounds.Click.Samples, Sounds.Click.Samples);
    }
}
