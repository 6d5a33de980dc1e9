/*
 * Checks the two kinds of AudioClip: one backed by file bytes that are loaded lazily and cached,
 * and one synthesised from samples.
 */
namespace Quendle.Engine.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_from_a_file_reads_its_bytes_once_on_demand_and_has_no_samples()
    {
        // Counts loader calls: none on construction, and one however often FileBytes is read.
        int reads = 0;
        AudioClip clip = AudioClip.FromFile("Voice", ".ogg", () =>
        {
            reads++;
            return [1, 2, 3];
        });

        Assert.Equal(0, reads);
        Assert.Equal(".ogg", clip.FileType);
        Assert.Equal([1, 2, 3], clip.FileBytes);
        Assert.Same(clip.FileBytes, clip.FileBytes);
        Assert.Equal(1, reads);
        Assert.Empty(clip.Samples);
        Assert.Equal(0, clip.SampleRate);
    }

    [Fact]
    public void A_synthesised_clip_has_samples_and_no_file()
    {
        var clip = new AudioClip("Beep", 22050, () => new short[4]);
        Assert.Null(clip.FileType);
        // The missing side is an empty array, not null.
        Assert.Empty(clip.FileBytes);
        Assert.Equal(4, clip.Samples.Length);
    }
}
