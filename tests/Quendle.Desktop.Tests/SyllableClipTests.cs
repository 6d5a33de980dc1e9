/*
 * Decodes the game's embedded syllable recordings from memory and judges them by numbers: how many
 * there are, whether their bytes differ, how long and loud they are, and whether short vowels are
 * shorter than long ones. The first two tests walk the list in Files, while the third starts from
 * the rows of phonemes.tsv and finds each clip by its tag. Decoded waves live in native memory, so
 * whoever loads one unloads it in a finally block.
 */
using System.Security.Cryptography;
using Quendle.Game;
using Raylib_cs;

namespace Quendle.Desktop.Tests;

// The recordings are checked without listening: the audio library decodes each one as the
// game would, without an audio device.
public sealed unsafe class SyllableClipTests
{
    private static readonly string[] Files =
        [.. typeof(GameContent).Assembly.GetManifestResourceNames().Where(n => n.StartsWith("syllables/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    [Fact]
    public void The_game_ships_280_recordings_and_no_two_share_their_bytes()
    {
        Assert.Equal(280, Files.Length);
        // Maps each hash to the first file that had it, so that a failure can name both files.
        var seen = new Dictionary<string, string>();
        foreach (string file in Files)
        {
            string hash = Convert.ToHexString(SHA256.HashData(GameContent.Read(file)));
            Assert.True(seen.TryAdd(hash, file), $"{file} has the same bytes as {seen.GetValueOrDefault(hash)}");
        }
    }

    [Fact]
    public void Every_recording_decodes_to_a_short_clip_that_is_heard()
    {
        // Failures are gathered, so one run names every bad clip instead of stopping at the first.
        var failures = new List<string>();
        foreach (string file in Files)
        {
            Wave wave = Raylib.LoadWaveFromMemory(".ogg", GameContent.Read(file));
            try
            {
                if (!Raylib.IsWaveValid(wave))
                {
                    failures.Add(file + " does not decode");
                    // The finally block still runs on this path and unloads the wave.
                    continue;
                }

                // SampleCount counts the samples of one channel, so 22050 at a rate of 44100 make
                // 0.5 s whatever the number of channels.
                float seconds = (float)wave.SampleCount / wave.SampleRate;
                float peak = Peak(wave);
                if (seconds is <= 0.1f or >= 1.5f)
                {
                    failures.Add($"{file} lasts {seconds:0.00} s");
                }

                // Normalised to about -1 dB when made; a silent or nearly silent clip stays far below.
                if (peak < 0.5f)
                {
                    failures.Add($"{file} peaks at {peak:0.000}");
                }
            }
            finally
            {
                Raylib.UnloadWave(wave);
            }
        }

        Assert.Empty(failures);
    }

    // The three short vowels (fatha, damma, kasra) at marks 0 to 2 and their long ones at 4 to 6:
    // the voice reads the short one without a length mark, and its clip is the shorter of the two.
    [Fact]
    public void Every_short_vowel_is_spoken_shorter_than_the_same_consonants_long_one()
    {
        string[][] rows =
        [
            .. File.ReadAllLines(Path.Combine(TestPaths.RepositoryRoot, "src", "Quendle.Game", "content", "syllables", "phonemes.tsv"))
                .Skip(1).Select(line => line.Split('\t')),
        ];
        // A full table is needed below, where a missing mark would throw on lookup and a missing
        // consonant would go unnoticed.
        Assert.Equal(SyllableTable.Rows * SyllableTable.Marks, rows.Length);
        var failures = new List<string>();
        foreach (IGrouping<string, string[]> consonant in rows.GroupBy(r => r[1]))
        {
            // Columns used here: 0 the tag, 1 the consonant, 2 the mark, 4 the phonemes. A mark
            // listed twice for one consonant throws.
            Dictionary<int, string[]> byMark = consonant.ToDictionary(r => int.Parse(r[2], System.Globalization.CultureInfo.InvariantCulture));
            for (int mark = 0; mark < 3; mark++)
            {
                (string tag, string phonemes) = (byMark[mark][0], byMark[mark][4]);
                (string longTag, string longPhonemes) = (byMark[mark + 4][0], byMark[mark + 4][4]);
                if (phonemes.Contains(':', StringComparison.Ordinal))
                {
                    failures.Add($"{tag} is read long ({phonemes})");
                }

                if (!longPhonemes.EndsWith(':'))
                {
                    failures.Add($"{longTag} does not end on a long vowel ({longPhonemes})");
                }

                float seconds = Seconds(tag);
                float longSeconds = Seconds(longTag);
                // Equal lengths fail too.
                if (seconds >= longSeconds)
                {
                    failures.Add($"{tag} lasts {seconds:0.000} s, {longTag} {longSeconds:0.000} s");
                }
            }
        }

        Assert.Empty(failures);
    }

    private static float Seconds(string tag)
    {
        Wave wave = Raylib.LoadWaveFromMemory(".ogg", GameContent.Read($"syllables/{tag}.ogg"));
        try
        {
            Assert.True(Raylib.IsWaveValid(wave), tag + " does not decode");
            return (float)wave.SampleCount / wave.SampleRate;
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    /// <summary>
    /// The largest absolute sample over all channels. The samples are a separate native buffer,
    /// freed here; the wave stays the caller's to unload.
    /// </summary>
    private static float Peak(Wave wave)
    {
        float* samples = Raylib.LoadWaveSamples(wave);
        try
        {
            float peak = 0f;
            long count = (long)wave.SampleCount * wave.Channels;
            for (long i = 0; i < count; i++)
            {
                peak = Math.Max(peak, Math.Abs(samples[i]));
            }

            return peak;
        }
        finally
        {
            Raylib.UnloadWaveSamples(samples);
        }
    }
}
