using System.Text;
using Quendle.Engine;
using Quendle.Engine.Tests;

namespace Quendle.Game.Tests;

/// <summary>The game started on a preferences file spoilt from outside: cut off, of the wrong types, or unwritable.</summary>
public sealed class DamagedPreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PreferencesPath => _folder.File(JsonFilePreferences.FileName);

    // A real file, written by the game itself: three words spelled right (a high score of 15),
    // five stars on the rating panel, and a record saved under a name with a letter of two bytes.
    private static byte[] PlayedFile(string folder)
    {
        using QuendleHost game = QuendleHost.Start(SceneNames.Home, dataFolder: folder);
        CheckPlay.ToPictureGrid(game);
        foreach ((string picture, int letters) in new[] { ("Th_1_Pic_1", 6), ("Th_1_Pic_2", 7), ("Th_1_Pic_3", 5) })
        {
            SpellRight(game, picture, letters);
            if (picture != "Th_1_Pic_3")
            {
                game.Tap(AnswerNames.Return);
                game.StepUntilScene(SceneNames.Menu_2, 60);
                game.Wait(0.7f);
            }
        }

        Assert.Equal(15, game.Preferences.GetInt(PreferenceKeys.HighScore));
        game.Wait(1.7f);
        game.Tap("Star_5");
        game.Tap("Btn_Validation");
        game.Wait(2.2f);
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.Game_Rated));

        game.World.Scenes.Load(SceneNames.Home);
        game.Step(2);
        game.Tap("Btn_Record");
        game.StepUntilScene(SceneNames.ScoreBeaten, 120);
        game.Step();
        game.Tap("BestPlayerName");
        game.Keyboard.Type("Zoé");
        game.Step();
        game.Tap("Save_Name");
        game.Step();
        Assert.Equal("Zoé", game.Preferences.GetString(PreferenceKeys.Players[0]));
        Assert.DoesNotContain(game.Log.Lines, l => l.Level != LogLevel.Info);
        return File.ReadAllBytes(Path.Combine(folder, JsonFilePreferences.FileName));
    }

    // Where each stored entry ends in the file, found in its text: an entry is whole in a
    // prefix that reaches the closing brace of its value.
    private static Dictionary<string, int> EntryEnds(byte[] file)
    {
        string text = Encoding.UTF8.GetString(file);
        var ends = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string key in PreferenceKeys.All)
        {
            int start = text.IndexOf($"\"{key}\": {{", StringComparison.Ordinal);
            if (start >= 0)
            {
                int close = text.IndexOf('}', start);
                ends[key] = Encoding.UTF8.GetByteCount(text.AsSpan(0, close + 1));
            }
        }

        return ends;
    }

    // The game's keys that hold text; the others hold numbers.
    private static readonly string[] TextKeys = [.. PreferenceKeys.Players, PreferenceKeys.BestPlayerName];

    private static Dictionary<string, string> Values(IPreferences store) =>
        PreferenceKeys.All.Where(store.HasKey).ToDictionary(
            key => key,
            key => TextKeys.Contains(key) ? "text " + store.GetString(key) : "number " + store.GetInt(key),
            StringComparer.Ordinal);

    [Fact]
    public void A_file_cut_off_at_any_byte_is_moved_aside_whole_and_every_value_whole_before_the_cut_is_kept()
    {
        byte[] file;
        Dictionary<string, string> played;
        using (var first = new TempFolder())
        {
            file = PlayedFile(first.Path);
            played = Values(new JsonFilePreferences(first.Path, new RecordingLog()));
        }

        Dictionary<string, int> ends = EntryEnds(file);
        Assert.Equal(PreferenceKeys.All.Length, played.Count);
        Assert.Equal(played.Keys.Order(), ends.Keys.Order());

        var failures = new List<string>();
        for (int cut = 0; cut <= file.Length; cut++)
        {
            foreach (string name in Directory.GetFileSystemEntries(_folder.Path))
            {
                File.Delete(name);
            }

            File.WriteAllBytes(PreferencesPath, file[..cut]);
            using QuendleHost game = QuendleHost.Start(dataFolder: _folder.Path);
            game.Step(2);

            var expected = played.Where(p => ends[p.Key] <= cut).ToDictionary(StringComparer.Ordinal);
            Dictionary<string, string> kept = Values(game.Preferences);
            string[] aside = Directory.GetFiles(_folder.Path, JsonFilePreferences.FileName + ".corrupt-*");
            string[] warnings = [.. game.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message)];
            bool whole = cut == file.Length;
            string? wrong =
                !kept.OrderBy(p => p.Key).SequenceEqual(expected.OrderBy(p => p.Key)) ? $"kept {string.Join(", ", kept)}, wanted {string.Join(", ", expected)}"
                : warnings.Length != (whole ? 0 : 1) ? $"warned {warnings.Length} times: {string.Join(" | ", warnings)}"
                : !whole && !warnings[0].StartsWith("The preferences file is damaged", StringComparison.Ordinal) ? $"warned \"{warnings[0]}\""
                : aside.Length != (whole ? 0 : 1) ? $"set aside {aside.Length} files"
                : !whole && !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(file.AsSpan(0, cut)) ? "the file set aside is not the damaged one"
                : !Values(new JsonFilePreferences(_folder.Path, new RecordingLog())).OrderBy(p => p.Key).SequenceEqual(expected.OrderBy(p => p.Key)) ? "the kept values are not on disk"
                : game.ActiveScene != GameSetup.FirstScene ? $"the game is at \"{game.ActiveScene}\""
                : null;
            if (wrong is not null)
            {
                failures.Add($"cut at byte {cut} of {file.Length}: {wrong}");
            }
        }

        Assert.Equal("", string.Join("\n", failures));
    }

    // A picture of the grid opened and its word spelled right, piece by piece, up to the good-answer screen.
    private static void SpellRight(QuendleHost game, string picture, int letters)
    {
        game.Tap(picture);
        game.StepUntilScene(SceneNames.Main);
        game.Step(2);
        CheckPlay.PlayPieces(game, [.. Enumerable.Range(1, letters)]);
        game.Tap(AnswerNames.CheckButton);
        game.StepUntilScene(SceneNames.Good_Answer, 60);
        game.Step();
    }

    [Fact]
    public void Values_of_the_wrong_types_read_as_defaults_with_one_line_for_each_key_and_stay_in_the_file()
    {
        // Every key of the game holds the other type: numbers for names, text for scores.
        var text = new StringBuilder("{");
        foreach (string key in PreferenceKeys.All)
        {
            text.Append(TextKeys.Contains(key) ? $"\"{key}\": {{ \"int\": 7 }}," : $"\"{key}\": {{ \"string\": \"70\" }},");
        }

        byte[] file = Encoding.UTF8.GetBytes(text.ToString().TrimEnd(',') + "}");
        File.WriteAllBytes(PreferencesPath, file);
        QuendleHost game = QuendleHost.Start(SceneNames.Home, dataFolder: _folder.Path);
        game.Step(2);
        game.Tap("Btn_ScoreBoard");
        game.StepUntilScene(SceneNames.ScoresBoard, 120);
        game.Wait(1f);

        string[] rows = [.. Enumerable.Range(1, 5).Select(r => game.Find("P" + r).Get<UiText>()!.Text + "|" + game.Find("ST" + r).Get<UiText>()!.Text)];
        Assert.Equal(Enumerable.Repeat("|0", 5), rows);

        // The board reads the five places of the table.
        string[] read = [.. PreferenceKeys.Players, .. PreferenceKeys.Scores];
        string[] lines = [.. game.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message)];
        Assert.Equal(read.Length, lines.Length);
        foreach (string key in read)
        {
            string line = Assert.Single(lines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
            Assert.Contains(TextKeys.Contains(key) ? "holds a number where text belongs" : "holds text where a number belongs", line);
        }

        Assert.Equal(file, File.ReadAllBytes(PreferencesPath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    public static TheoryData<string> UnwritablePlaces => new()
    {
        "the data folder would lie under a regular file",
        "the data folder takes no new file",
    };

    // Tests run as root, for whom a read-only file or folder is writable all the same, so the
    // folder is made unwritable in ways that hold for root too: a path through a regular file
    // cannot become a folder, and a folder standing where the save writes its temporary file
    // (with a file inside, so it cannot be taken away) keeps any new file from replacing the old.
    [Theory]
    [MemberData(nameof(UnwritablePlaces))]
    public void Where_the_data_folder_cannot_be_written_the_game_plays_on_in_memory_says_so_once_and_leaves_the_old_file_alone(string place)
    {
        // The file that must come through as it was: the regular file, or the old preferences.
        bool underFile = place == "the data folder would lie under a regular file";
        string folder = underFile ? Path.Combine(_folder.File("plain"), "data") : _folder.Path;
        string kept = underFile ? _folder.File("plain") : PreferencesPath;
        byte[] old = underFile ? "a file, not a folder"u8.ToArray() : """{ "HighScore": { "int": 3 }, "BestPlayerName": { "string": "Ana" } }"""u8.ToArray();
        File.WriteAllBytes(kept, old);
        if (!underFile)
        {
            Directory.CreateDirectory(PreferencesPath + ".tmp");
            File.WriteAllText(Path.Combine(PreferencesPath + ".tmp", "inside"), "");
        }

        using QuendleHost game = QuendleHost.Start(SceneNames.Home, dataFolder: folder);
        CheckPlay.ToPictureGrid(game);
        SpellRight(game, "Th_1_Pic_1", 6);
        game.Tap(AnswerNames.Return);
        game.StepUntilScene(SceneNames.Menu_2, 60);

        Assert.Equal(5, game.Preferences.GetInt(PreferenceKeys.HighScore));
        Assert.Equal(underFile ? "" : "Ana", game.Preferences.GetString(PreferenceKeys.BestPlayerName));
        string line = Assert.Single(game.Log.Lines, l => l.Level != LogLevel.Info).Message;
        Assert.Contains(underFile ? "cannot be made" : "cannot be saved", line);
        Assert.Contains("until the game closes", line);
        Assert.Equal(old, File.ReadAllBytes(kept));
    }
}
