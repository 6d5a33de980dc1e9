using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The game's sound effects: synthesised by the build's art tool at 44.1 kHz mono into WAVE files
/// under <c>art/sounds</c> (see <see cref="SoundFiles"/>). Each clip is made once; its file is read
/// only when the audio backend first plays it.
/// </summary>
public static class Sounds
{
    /// <summary>Samples per second of every effect's file.</summary>
    public const int SampleRate = 44100;

    /// <summary>A short soft tick for buttons.</summary>
    public static AudioClip Click { get; } = SoundFiles.Clip("Click");

    /// <summary>A bright pop with a little whoosh, when a letter leaves the wheel.</summary>
    public static AudioClip LetterRelease { get; } = SoundFiles.Clip("LetterRelease");

    /// <summary>A soft wooden thud, when a letter lands in its slot.</summary>
    public static AudioClip Landing { get; } = SoundFiles.Clip("Landing");

    /// <summary>A cheerful engine putter that rises, while the truck drives out; it loops.</summary>
    public static AudioClip TruckOut { get; } = SoundFiles.Clip("TruckOut");

    /// <summary>An engine putter that falls, while the truck drives back.</summary>
    public static AudioClip TruckBack { get; } = SoundFiles.Clip("TruckBack");

    /// <summary>A gentle two-tone chime that draws the eye to a message.</summary>
    public static AudioClip Alert { get; } = SoundFiles.Clip("Alert");

    /// <summary>A tiny high blip.</summary>
    public static AudioClip Blip { get; } = SoundFiles.Clip("Blip");

    /// <summary>A springy boing.</summary>
    public static AudioClip Spring { get; } = SoundFiles.Clip("Spring");

    /// <summary>Four bright notes rising, for a word spelled right.</summary>
    public static AudioClip GoodAnswer { get; } = SoundFiles.Clip("GoodAnswer");

    /// <summary>A soft falling "uh-oh", for a wrong word.</summary>
    public static AudioClip BadAnswer { get; } = SoundFiles.Clip("BadAnswer");

    /// <summary>A sad slide of four falling notes, when the last life is gone.</summary>
    public static AudioClip GameOver { get; } = SoundFiles.Clip("GameOver");

    /// <summary>A whoosh that rises with a bright pop, when a spring launches a letter.</summary>
    public static AudioClip SpringLaunch { get; } = SoundFiles.Clip("SpringLaunch");

    /// <summary>A short rubbery bonk, when a letter hits a spring's head.</summary>
    public static AudioClip SpringHead { get; } = SoundFiles.Clip("SpringHead");

    /// <summary>A soft hollow knock, when a letter hits a wall.</summary>
    public static AudioClip WallHit { get; } = SoundFiles.Clip("WallHit");

    /// <summary>A clock's ringing bell, three quick rings, when the time of a play is up.</summary>
    public static AudioClip TimeOver { get; } = SoundFiles.Clip("TimeOver");

    /// <summary>A crisp little tick, for the pause button.</summary>
    public static AudioClip PauseTick { get; } = SoundFiles.Clip("PauseTick");

    /// <summary>Every effect, for loading them all at once.</summary>
    public static IReadOnlyList<AudioClip> All { get; } = [Click, LetterRelease, Landing, TruckOut, TruckBack, Alert, Blip, Spring, GoodAnswer, BadAnswer, GameOver, SpringLaunch, SpringHead, WallHit, TimeOver, PauseTick];
}
