using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The game's sound effects, synthesised in code at 44.1 kHz mono. Each clip is made once; its samples are
/// computed only when the audio backend first plays it.
/// </summary>
public static class Sounds
{
    /// <summary>Samples per second of every effect.</summary>
    public const int SampleRate = Synth.Rate;

    /// <summary>A short soft tick for buttons.</summary>
    public static AudioClip Click { get; } = new("Click", SampleRate, SoundMaker.Click);

    /// <summary>A bright pop with a little whoosh, when a letter leaves the wheel.</summary>
    public static AudioClip LetterRelease { get; } = new("LetterRelease", SampleRate, SoundMaker.LetterRelease);

    /// <summary>A soft wooden thud, when a letter lands in its slot.</summary>
    public static AudioClip Landing { get; } = new("Landing", SampleRate, SoundMaker.Landing);

    /// <summary>A cheerful engine putter that rises, while the truck drives out; it loops.</summary>
    public static AudioClip TruckOut { get; } = new("TruckOut", SampleRate, SoundMaker.TruckOut);

    /// <summary>An engine putter that falls, while the truck drives back.</summary>
    public static AudioClip TruckBack { get; } = new("TruckBack", SampleRate, SoundMaker.TruckBack);

    /// <summary>A gentle two-tone chime that draws the eye to a message.</summary>
    public static AudioClip Alert { get; } = new("Alert", SampleRate, SoundMaker.Alert);

    /// <summary>A tiny high blip.</summary>
    public static AudioClip Blip { get; } = new("Blip", SampleRate, SoundMaker.Blip);

    /// <summary>A springy boing.</summary>
    public static AudioClip Spring { get; } = new("Spring", SampleRate, SoundMaker.Spring);

    /// <summary>Four bright notes rising, for a word spelled right.</summary>
    public static AudioClip GoodAnswer { get; } = new("GoodAnswer", SampleRate, ResultSounds.GoodAnswer);

    /// <summary>A soft falling "uh-oh", for a wrong word.</summary>
    public static AudioClip BadAnswer { get; } = new("BadAnswer", SampleRate, ResultSounds.BadAnswer);

    /// <summary>A sad slide of four falling notes, when the last life is gone.</summary>
    public static AudioClip GameOver { get; } = new("GameOver", SampleRate, ResultSounds.GameOver);

    /// <summary>A whoosh that rises with a bright pop, when a spring launches a letter.</summary>
    public static AudioClip SpringLaunch { get; } = new("SpringLaunch", SampleRate, SoundMaker.SpringLaunch);

    /// <summary>A short rubbery bonk, when a letter hits a spring's head.</summary>
    public static AudioClip SpringHead { get; } = new("SpringHead", SampleRate, SoundMaker.SpringHead);

    /// <summary>A soft hollow knock, when a letter hits a wall.</summary>
    public static AudioClip WallHit { get; } = new("WallHit", SampleRate, SoundMaker.WallHit);

    /// <summary>A clock's ringing bell, three quick rings, when the time of a play is up.</summary>
    public static AudioClip TimeOver { get; } = new("TimeOver", SampleRate, SoundMaker.TimeOver);

    /// <summary>A crisp little tick, for the pause button.</summary>
    public static AudioClip PauseTick { get; } = new("PauseTick", SampleRate, SoundMaker.PauseTick);

    /// <summary>Every effect, for loading them all at once.</summary>
    public static IReadOnlyList<AudioClip> All { get; } = [Click, LetterRelease, Landing, TruckOut, TruckBack, Alert, Blip, Spring, GoodAnswer, BadAnswer, GameOver, SpringLaunch, SpringHead, WallHit, TimeOver, PauseTick];
}
