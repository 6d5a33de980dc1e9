using System.Collections.Concurrent;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The spoken syllables of the ball play: one Ogg Vorbis clip per syllable tag, made once and read on first play.</summary>
public static class SyllableRecordings
{
    private static readonly ConcurrentDictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

    /// <summary>The shipped file of a tag's recording.</summary>
    public static string FileOf(string tag) => "syllables/" + tag + ".ogg";

    /// <summary>The clip of a syllable tag; throws, naming the file, when the game ships none for it.</summary>
    public static AudioClip For(string tag)
    {
        if (Made.TryGetValue(tag, out AudioClip? clip))
        {
            return clip;
        }

        string file = FileOf(tag);
        if (!GameContent.Has(file))
        {
            throw new InvalidOperationException($"No recording '{file}' for the syllable \"{tag}\".");
        }

        return Made.GetOrAdd(tag, t => AudioClip.FromFile("Syllable_" + t, ".ogg", () => GameContent.Read(file)));
    }
}
