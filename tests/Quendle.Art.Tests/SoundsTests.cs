/*
 * Checks the synthesised effects from recipe to baked file. SoundFileNames gives the theories one
 * case for each file name in SoundBake.All, and RecipeOf turns that name back into its recipe,
 * whose Make returns the samples. The samples are checked for loudness and quiet ends, then
 * compared with what the baked file decodes to, both in raylib and in WaveFile. Other tests hold
 * the clip lists and the recipes to each other, so that neither can gain an entry alone. The last
 * two run a whole bake into a temporary folder, one that succeeds and one that must fail.
 */
using System.Reflection;
using Quendle.Engine;
using Quendle.Engine.Tests;
using Quendle.Game;
using Raylib_cs;

namespace Quendle.Art.Tests;

/// <summary>The synthesised sound effects, and the files of them that the build baked beside the game.</summary>
public sealed unsafe class SoundsTests
{
    public static TheoryData<string> SoundFileNames => new(SoundBake.All.Select(r => SoundFiles.FileOf(r.Clip)));

    /// <summary>
    /// Single throws when no recipe or more than one has the file name, so the theories rest on
    /// names being unique.
    /// </summary>
    private static SoundRecipe RecipeOf(string file) => SoundBake.All.Single(r => SoundFiles.FileOf(r.Clip) == file);

    [Theory]
    [MemberData(nameof(SoundFileNames))]
    public void Sound_is_audible_gentle_and_starts_and_ends_quietly(string file)
    {
        short[] samples = RecipeOf(file).Make();

        Assert.Equal(44100, SoundBake.SampleRate);
        Assert.NotEmpty(samples);
        // Widened to int first, since Math.Abs on a short throws for -32768, which has no positive
        // counterpart.
        int peak = samples.Max(s => Math.Abs((int)s));
        // The peak must lie between 1638 and 19660 of 32767, that is from 5% to 60% of full scale.
        Assert.InRange(peak, short.MaxValue / 20, short.MaxValue * 6 / 10);
        // The first and last samples may be at most 327 from zero; a larger step from or to
        // silence would be heard as a click.
        Assert.InRange(Math.Abs((int)samples[0]), 0, short.MaxValue / 100);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, short.MaxValue / 100);
    }

    [Fact]
    public void Every_sound_is_listed_once_under_its_own_name_and_kept()
    {
        // Reflection finds the effects by property type, so a property added to Sounds but left
        // out of Sounds.All fails the name comparison below.
        PropertyInfo[] effects = typeof(Sounds).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(AudioClip)).ToArray();

        // Each effect is made once, its file read once, and loading them all loads each of them once.
        Assert.All(effects, p => Assert.Same(p.GetValue(null), p.GetValue(null)));
        Assert.Equal(effects.Select(p => p.Name).Order(), Sounds.All.Select(c => c.Name).Order());
        Assert.All(effects, p => Assert.Equal(p.Name, ((AudioClip)p.GetValue(null)!).Name));
        Assert.Equal(Sounds.All.Count, Sounds.All.Distinct().Count());
        Assert.Same(Sounds.Click.FileBytes, Sounds.Click.FileBytes);
    }

    [Fact]
    public void The_bake_makes_every_effect_of_both_plays_each_into_a_file_of_its_own()
    {
        AudioClip[] clips = [.. Sounds.All, .. BallSounds.All];

        Assert.Equal(clips.Length, SoundBake.All.Count);
        // Matched by reference, so a recipe must hold the very clip object the game plays.
        // Together with the equal counts, this leaves no recipe without a clip.
        Assert.All(clips, c => Assert.Single(SoundBake.All, r => ReferenceEquals(r.Clip, c)));
        Assert.Equal(clips.Length, clips.Select(SoundFiles.FileOf).Distinct(StringComparer.Ordinal).Count());
        Assert.All(clips, c => Assert.Equal(".wav", c.FileType));
    }

    [Theory]
    [MemberData(nameof(SoundFileNames))]
    public void The_baked_file_beside_the_game_decodes_in_the_audio_library_to_exactly_the_synthesisers_samples_and_rate(string file)
    {
        SoundRecipe recipe = RecipeOf(file);
        short[] made = recipe.Make();

        // Read as the game reads it, from the art folder beside it, and decoded as the desktop decodes it.
        byte[] bytes = recipe.Clip.FileBytes;
        Wave wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        // The wave lives in unmanaged memory, so it is unloaded even when an assertion throws.
        try
        {
            Assert.True(Raylib.IsWaveValid(wave), $"{file} does not decode");
            // The sample size and count are settled before the span below is laid over wave.Data,
            // because its length comes from made and nothing else bounds it.
            Assert.Equal((44100u, 16u, 1u, (uint)made.Length), (wave.SampleRate, wave.SampleSize, wave.Channels, wave.SampleCount));
            Assert.True(new ReadOnlySpan<short>(wave.Data, made.Length).SequenceEqual(made), $"{file} holds other samples than its recipe makes");
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }

        (int rate, short[] samples) = WaveFile.Decode(bytes, file);
        Assert.Equal(Sounds.SampleRate, rate);
        Assert.Equal(made, samples);
    }

    [Fact]
    public void A_bake_writes_every_sound_and_removes_the_sounds_an_earlier_bake_left_that_it_did_not_make()
    {
        using var folder = new TempFolder();
        string sounds = Path.Combine(folder.Path, SoundFiles.Folder);
        Directory.CreateDirectory(sounds);
        // No recipe makes Gone.wav, so the bake must delete it, while notes.txt is not a sound and
        // must survive.
        File.WriteAllBytes(Path.Combine(sounds, "Gone.wav"), WaveFile.Encode([1, 2, 3], 8000));
        File.WriteAllText(Path.Combine(sounds, "notes.txt"), "kept");

        // One sprite is enough for the art half of the bake; the sounds are not passed in and are
        // still written in full.
        Assert.Equal(0, Bake.Run(["--out", folder.Path], [ArtCatalog.All[0]], ArtSprites.Of, TextWriter.Null, TextWriter.Null));

        string[] expected = [.. SoundBake.All.Select(r => SoundFiles.FileOf(r.Clip)), "notes.txt"];
        // Directory.GetFiles promises no order, so both sides are sorted the same way.
        Assert.Equal(expected.Order(StringComparer.Ordinal), Directory.GetFiles(sounds).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(folder.File(ManifestLine.FileName)));
        SoundRecipe spring = SoundBake.All.Single(r => r.Clip == Sounds.Spring);
        Assert.Equal(spring.Make(), WaveFile.Decode(File.ReadAllBytes(Path.Combine(sounds, "Spring.wav")), "Spring.wav").Samples);
    }

    [Fact]
    public void A_bake_whose_sounds_cannot_be_written_leaves_no_manifest_behind()
    {
        // The manifest of an earlier bake, and a file where the sounds' folder should be.
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(ManifestLine.FileName), "an earlier bake");
        // A file already holding the folder's name makes it impossible to create the directory,
        // which is what fails the bake.
        File.WriteAllText(folder.File(SoundFiles.Folder), "in the way");

        Assert.ThrowsAny<IOException>(() => Bake.Run(["--out", folder.Path], [ArtCatalog.All[0]], ArtSprites.Of, TextWriter.Null, TextWriter.Null));

        // The old manifest must be gone too, or it would go on describing a folder whose bake
        // broke off halfway.
        Assert.False(File.Exists(folder.File(ManifestLine.FileName)));
    }
}
