using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>
/// What must hold after every frame of a whole game, whatever the child does:
/// <list type="bullet">
/// <item>lives never below 0, those of the word play (<c>GameManager.Lives</c>) and the ball play (<c>DeathZone.Lives</c>);</item>
/// <item>the score is the word play's 5 points a right word plus the ball play's point a
/// broken brick: from one frame to the next <c>GameManager.Score</c> grows by exactly 5 for each
/// right verdict of the check ("Good Answer") and 1 for each brick broken in that frame, or it
/// is set to 0 (the full reset, a saved record, a new game after the whole game was played), or
/// a reward (the frame's +3 lives) restores it to the score of the game that ended
/// (<c>Game_Over.Current_Score</c>); it is never negative;</item>
/// <item>a verdict is right exactly when the letters on slots 1 to n spell the picture's word of n letters;</item>
/// <item>at most nine letters played per attempt: <c>GameManager.TotalPlayedLetters</c> stays within 0 to 9 and
/// no attempt releases more than nine letters;</item>
/// <item>in "Main", the locks of <see cref="PlayWatch"/>: a falling letter lands, the truck away is on a trip and parks again;</item>
/// <item>no component has more than one delayed scene change waiting;</item>
/// <item>the record table holds its scores from highest to lowest, and no record twice;</item>
/// <item>the preferences file, read as the game reads it on start, is whole and holds what the game's store holds.</item>
/// </list>
/// </summary>
internal sealed class GameChecks(RandomGame run)
{
    private readonly List<Bricks> _bricks = [];
    private PlayWatch _watch = new(run.Game);
    private int _score;
    private int _lives;
    private int _played;
    private int _logRead;
    private int _releases;
    private bool _falling;
    private bool _wasInMain;
    private int _mainFrames;
    private int _checkPending;
    private int? _entered;
    private (long Length, DateTime Written) _file;
    private int _releasedBefore;
    private (double Fall, double Trip) _longestBefore;

    public int BricksBroken { get; private set; }

    public int RightWords { get; private set; }

    public int WordsJudged { get; private set; }

    public int RecordsSaved { get; private set; }

    public int MainFrames { get; private set; }

    public int BallFrames { get; private set; }

    public PlayWatch Watch => _watch;

    /// <summary>Letters released in all processes of the run.</summary>
    public int Releases => _releasedBefore + _watch.Releases;

    /// <summary>The longest fall and truck trip seen in all processes of the run, in seconds.</summary>
    public (double Fall, double Trip) Longest => (Math.Max(_longestBefore.Fall, _watch.LongestFallSeen), Math.Max(_longestBefore.Trip, _watch.LongestTripSeen));

    private QuendleHost Game => run.Game;

    private string At => $"frame {run.Frames}, scene \"{run.Scene}\"";

    /// <summary>A new process: the state starts afresh and is read again from the file.</summary>
    public void NewProcess()
    {
        _releasedBefore = Releases;
        _longestBefore = Longest;
        _watch = new PlayWatch(Game);
        _score = GameManager.Score;
        _lives = GameManager.Lives;
        _logRead = 0;
        _wasInMain = false;
        Assert.False(Game.Log.Contains("preference"), $"{At}: the new process did not read its preferences file: {Warnings()}");
    }

    public void BeforeFrame()
    {
        _bricks.Clear();
        if (Game.ActiveScene == SceneNames.Ball_Play)
        {
            _bricks.AddRange(Game.World.FindAll<Bricks>());
        }

        _played = GameManager.TotalPlayedLetters;
        if (_wasInMain)
        {
            _watch.BeforeFrame();
        }
    }

    public void AfterFrame()
    {
        Assert.True(GameManager.Lives >= 0, $"{At}: {GameManager.Lives} lives");
        Assert.True(DeathZone.Lives >= 0, $"{At}: {DeathZone.Lives} lives in the ball play");
        CheckScore();
        CheckLetters();
        BallFrames += Game.ActiveScene == SceneNames.Ball_Play ? 1 : 0;
        CheckPendingSceneChanges();
        CheckRecordTable();
        CheckPreferencesFile();
        _lives = GameManager.Lives;
    }

    private void CheckScore()
    {
        int broken = 0;
        foreach (Bricks brick in _bricks)
        {
            broken += brick.IsBroken ? 1 : 0;
        }

        int rights = 0;
        IReadOnlyList<LogLine> lines = Game.Log.Lines;
        for (; _logRead < lines.Count; _logRead++)
        {
            string message = lines[_logRead].Message;
            if (message is "Good Answer" or "Bad Answer")
            {
                CheckVerdict(message == "Good Answer");
                rights += message == "Good Answer" ? 1 : 0;
            }
        }

        BricksBroken += broken;
        RightWords += rights;
        int score = GameManager.Score;
        int grown = _score + (5 * rights) + broken;
        bool rewarded = GameManager.Lives == _lives + 3 && score == Game_Over.Current_Score;
        Assert.True(score >= 0 && (score == grown || score == 0 || rewarded), $"{At}: the score went from {_score} to {score} with {rights} right words and {broken} broken bricks (the ended game's score is {Game_Over.Current_Score}, lives {_lives} to {GameManager.Lives})");
        _score = score;
    }

    // The check's verdict against the slots: right exactly when slots 1 to n hold the word's n letters in order.
    private void CheckVerdict(bool right)
    {
        Assert.True(PictureWordTable.TryFind(GameManager.SelectedGame, out PictureWord row), $"{At}: a verdict on \"{GameManager.SelectedGame}\"");
        var spelled = new char[_played];
        for (int slot = 1; slot <= _played; slot++)
        {
            Vector3 at = Game.Find("Pos_" + slot).Position;
            spelled[slot - 1] = '?';
            for (int k = 1; k <= 9; k++)
            {
                if (Vector3.Distance(Game.Letter(k).Position, at) < 0.01f)
                {
                    spelled[slot - 1] = row.Letters[k - 1];
                }
            }
        }

        bool spells = new string(spelled) == row.Word;
        Assert.True(right == spells, $"{At}: the word \"{row.Word}\" was judged {(right ? "right" : "wrong")} with \"{new string(spelled)}\" on the slots");
    }

    private void CheckLetters()
    {
        Assert.InRange(GameManager.TotalPlayedLetters, 0, 9);
        bool inMain = Game.ActiveScene == SceneNames.Main;
        if (!inMain || !_wasInMain)
        {
            _wasInMain = inMain;
            _mainFrames = 0;
            _releases = 0;
            _falling = false;
            _watch.Restart();
            return;
        }

        MainFrames++;
        bool falling = GameManager.Playing_Letter == 1;
        if (falling && !_falling)
        {
            _releases++;
        }

        _falling = falling;
        if (GameManager.TotalPlayedLetters == 0 && !falling)
        {
            _releases = 0;
        }

        Assert.True(_releases <= 9, $"{At}: {_releases} letters released in one attempt");

        // The scene's components start in its first frames; the watch begins once they have.
        if (++_mainFrames > 2)
        {
            _watch.Check(run.Frames);
        }
    }

    private void CheckPendingSceneChanges()
    {
        // Each judged word sends the check on to its result screen: that change waits half a second.
        int checkPending = Game.World.FindFirst<Correction>() is { } check ? DelayedSceneChange.PendingOf(check) : 0;
        WordsJudged += checkPending > _checkPending ? 1 : 0;
        _checkPending = checkPending;
        if (Game.World.Tasks.Count == 0)
        {
            return;
        }

        foreach (Component c in Game.World.FindAll<Component>())
        {
            int pending = DelayedSceneChange.PendingOf(c);
            Assert.True(pending <= 1, $"{At}: {c.GetType().Name} on \"{c.GameObject.Name}\" has {pending} scene changes waiting");
        }
    }

    private void CheckRecordTable()
    {
        if (RecordTable.EnteredRecord is int entered && entered != _entered)
        {
            RecordsSaved++;
        }

        _entered = RecordTable.EnteredRecord;
        IPreferences store = Game.Preferences;
        for (int place = 1; place < RecordTable.Places; place++)
        {
            int above = store.GetInt(PreferenceKeys.Scores[place - 1]);
            int below = store.GetInt(PreferenceKeys.Scores[place]);
            Assert.True(above >= below, $"{At}: place {place} holds {above} above {below} in place {place + 1}: {Table(store)}");
            Assert.True(below == 0 || above != below, $"{At}: the record {below} is on the table twice: {Table(store)}");
        }
    }

    private static string Table(IPreferences store) =>
        string.Join(", ", Enumerable.Range(0, RecordTable.Places).Select(p => $"{store.GetInt(PreferenceKeys.Scores[p])} {store.GetString(PreferenceKeys.Players[p])}"));

    // Read again whenever it changes, as the next start of the game would read it.
    private void CheckPreferencesFile()
    {
        var info = new FileInfo(run.PreferencesFile);
        if (!info.Exists || (info.Length, info.LastWriteTimeUtc) == _file)
        {
            return;
        }

        _file = (info.Length, info.LastWriteTimeUtc);
        Directory.CreateDirectory(run.ReadBackFolder);
        File.Copy(info.FullName, Path.Combine(run.ReadBackFolder, JsonFilePreferences.FileName), overwrite: true);
        var log = new RecordingLog();
        using var read = new JsonFilePreferences(run.ReadBackFolder, log);
        Assert.True(log.Lines.Count == 0, $"{At}: the preferences file does not read back: {string.Join("; ", log.Lines)}");
        IPreferences store = Game.Preferences;
        foreach (string key in PreferenceKeys.All)
        {
            Assert.True(
                (store.HasKey(key), store.GetInt(key), store.GetString(key)) == (read.HasKey(key), read.GetInt(key), read.GetString(key)),
                $"{At}: \"{key}\" is {store.GetInt(key)} \"{store.GetString(key)}\" in the game and {read.GetInt(key)} \"{read.GetString(key)}\" in the file");
        }
    }

    private string Warnings() => string.Join("; ", Game.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message));
}
