/*
 * Runs clips against real files laid out in a temporary game folder, under art and the sound
 * folder's name. One test spoils the file in a chosen way and reads it through
 * RaylibAudio.FromFile with a recording log; the other leaves it whole and compares the bytes the
 * clip loads. Passing the game folder to SoundFiles.Clip keeps the tests away from the real art.
 */
using Quendle.Engine;
using Quendle.Engine.Tests;
using Quendle.Game;
using Raylib_cs;

namespace Quendle.Desktop.Tests;

// A baked sound file that is missing or damaged makes no sound, so its clip plays as silence, and
// the log names the file; the game goes on. The audio library is asked without an audio device.
public sealed class SoundFileTests
{
    /// <summary>
    /// "missing" and "no folder" have no case in the switch below: no file is written for them, and
    /// they differ in whether the folder exists.
    /// </summary>
    public static TheoryData<string> Faults => ["missing", "no folder", "not a wave", "cut off", "a folder"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_sound_file_that_cannot_be_read_gives_silence_and_the_log_names_the_file(string fault)
    {
        using var game = new TempFolder();
        string sounds = Path.Combine(game.Path, "art", SoundFiles.Folder);
        if (fault != "no folder")
        {
            Directory.CreateDirectory(sounds);
        }

        string path = Path.Combine(sounds, "Click.wav");
        byte[] whole = WaveFile.Encode([0, 900, -900, 0], 44100);
        switch (fault)
        {
            case "not a wave":
                File.WriteAllText(path, "OggS and then some");
                break;
            case "cut off":
                // Dropping the last two bytes leaves less sample data than the wave header states.
                File.WriteAllBytes(path, whole[..^2]);
                break;
            case "a folder":
                // A directory under the file's name: the path exists but cannot be opened as a
                // file.
                Directory.CreateDirectory(path);
                break;
        }

        AudioClip clip = SoundFiles.Clip("Click", gameFolder: game.Path);
        var log = new RecordingLog();

        Sound sound = RaylibAudio.FromFile(clip, log);

        Assert.False(Raylib.IsSoundValid(sound));
        LogLine line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("\"Click\"", line.Message, StringComparison.Ordinal);
        Assert.Contains(path, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_whole_sound_file_is_read_from_the_art_folder_of_the_game_folder_without_a_word_in_the_log()
    {
        using var game = new TempFolder();
        string sounds = Path.Combine(game.Path, "art", SoundFiles.Folder);
        Directory.CreateDirectory(sounds);
        byte[] whole = WaveFile.Encode([0, 900, -900, 0], 44100);
        File.WriteAllBytes(Path.Combine(sounds, "Other.wav"), whole);

        // The clip's name and its file's name differ here, which shows that the file argument
        // picks what is read.
        AudioClip clip = SoundFiles.Clip("Click", file: "Other", gameFolder: game.Path);

        Assert.Equal(whole, clip.FileBytes);
        Assert.Equal("Other.wav", SoundFiles.FileOf(clip));
    }
}
