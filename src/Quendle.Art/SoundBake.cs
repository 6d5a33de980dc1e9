using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art;

/// <summary>One effect the bake synthesises: the game's clip, which names the file, and the recipe of its samples.</summary>
public sealed record SoundRecipe(AudioClip Clip, Func<short[]> Make);

/// <summary>
/// Synthesises every sound effect of the game into the art folder's <c>sounds/</c>, one 16-bit
/// mono WAVE file each, at <see cref="SampleRate"/>, under the file name the game reads it by.
/// </summary>
public static class SoundBake
{
    /// <summary>Samples per second of every effect.</summary>
    public const int SampleRate = Synth.Rate;

    /// <summary>Every effect of the word play and the ball play, with its recipe.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(Sounds.Click, SoundMaker.Click),
        new(Sounds.LetterRelease, SoundMaker.LetterRelease),
        new(Sounds.Landing, SoundMaker.Landing),
        new(Sounds.TruckOut, SoundMaker.TruckOut),
        new(Sounds.TruckBack, SoundMaker.TruckBack),
        new(Sounds.Alert, SoundMaker.Alert),
        new(Sounds.Blip, SoundMaker.Blip),
        new(Sounds.Spring, SoundMaker.Spring),
        new(Sounds.GoodAnswer, ResultSounds.GoodAnswer),
        new(Sounds.BadAnswer, ResultSounds.BadAnswer),
        new(Sounds.GameOver, ResultSounds.GameOver),
        new(Sounds.SpringLaunch, SoundMaker.SpringLaunch),
        new(Sounds.SpringHead, SoundMaker.SpringHead),
        new(Sounds.WallHit, SoundMaker.WallHit),
        new(Sounds.TimeOver, SoundMaker.TimeOver),
        new(Sounds.PauseTick, SoundMaker.PauseTick),
        new(BallSounds.WallHit, BallSoundMaker.WallKnock),
        new(BallSounds.PaddleHit, BallSoundMaker.PaddleBonk),
        new(BallSounds.BallLost, BallSoundMaker.LostSlide),
    ];

    /// <summary>
    /// Writes each effect into the art folder's <c>sounds/</c>, each to a file beside its place that is then
    /// moved into it, and removes the sound files of an earlier bake that this one did not make. Gives the bytes written.
    /// </summary>
    public static long Write(string artFolder, IReadOnlyList<SoundRecipe> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        string folder = Path.Combine(artFolder, SoundFiles.Folder);
        Directory.CreateDirectory(folder);
        var made = new HashSet<string>(StringComparer.Ordinal);
        long bytes = 0;
        foreach (SoundRecipe recipe in recipes)
        {
            string file = SoundFiles.FileOf(recipe.Clip);
            if (!made.Add(file))
            {
                throw new InvalidOperationException($"Two sound effects are baked into \"{file}\".");
            }

            byte[] wave = WaveFile.Encode(recipe.Make(), SampleRate);
            string path = Path.Combine(folder, file);
            string temp = $"{path}.{Environment.ProcessId}.tmp";
            File.WriteAllBytes(temp, wave);
            File.Move(temp, path, overwrite: true);
            bytes += wave.Length;
        }

        foreach (string old in Directory.EnumerateFiles(folder, "*" + WaveFile.Extension).Where(p => !made.Contains(Path.GetFileName(p))))
        {
            File.Delete(old);
        }

        return bytes;
    }
}
