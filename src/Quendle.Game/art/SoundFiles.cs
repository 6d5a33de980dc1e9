using System.Collections.Concurrent;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The sound effects as the build bakes them: one WAVE file each in the <c>art/sounds</c> folder
/// beside the game, read when the audio backend first plays the clip. A file that is missing or
/// is not a whole WAVE file throws, naming it; the backend logs that and plays the clip as silence.
/// </summary>
public static class SoundFiles
{
    /// <summary>The folder of the sound files inside the art folder.</summary>
    public const string Folder = "sounds";

    private static readonly ConcurrentDictionary<AudioClip, string> Files = new(ReferenceEqualityComparer.Instance);

    /// <summary>The file name (with its ending) that the clip of an effect is read from.</summary>
    public static string FileOf(AudioClip clip) =>
        Files.TryGetValue(clip, out string? file) ? file : throw new ArgumentException($"The clip \"{clip}\" is not a baked sound effect.", nameof(clip));

    /// <summary>The path of a sound file under the art folder of the given game folder.</summary>
    public static string PathOf(string file, string gameFolder) => Path.Combine(gameFolder, "art", Folder, file);

    /// <summary>
    /// A clip named <paramref name="name"/> that reads <c>art/sounds/FILE.wav</c> from the game folder
    /// (the game's own by default) on first play; the file is the clip's name unless another is given.
    /// </summary>
    public static AudioClip Clip(string name, string? file = null, string? gameFolder = null)
    {
        string fileName = (file ?? name) + WaveFile.Extension;
        string path = PathOf(fileName, gameFolder ?? AppContext.BaseDirectory);
        var clip = AudioClip.FromFile(name, WaveFile.Extension, () => Read(path));
        Files[clip] = fileName;
        return clip;
    }

    private static byte[] Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        _ = WaveFile.Check(bytes, path);
        return bytes;
    }
}
