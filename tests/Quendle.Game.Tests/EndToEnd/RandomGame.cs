using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>
/// A whole game run by a seeded random child, from the preloader on, frame by frame: the
/// child's taps, drags, keys and waits all pass through <see cref="Step"/>, which runs one frame,
/// lets the advertising fake answer at random, keeps the figures of the run and has every
/// invariant of <see cref="GameChecks"/> checked. A quit ends the process and a new one starts
/// on the same data folder, as a player would start the game again.
/// </summary>
internal sealed class RandomGame
{
    private static readonly ShowResult[] s_outcomes = [ShowResult.Finished, ShowResult.Finished, ShowResult.Skipped, ShowResult.Failed];
    private static readonly string[] s_placements = [AdPlacements.Interstitial, AdPlacements.Rewarded];

    private readonly string _dataFolder;
    private readonly List<(int Due, string Placement, ShowResult Result)> _outcomes = [];
    private readonly Queue<string> _lastActions = new();
    private int _shown;
    private int _loads;
    private int _offlineUntil = -1;

    /// <summary>A run whose files go under the folder: the game's data folder, and a folder where the checks read the preferences back.</summary>
    public RandomGame(int seed, string folder)
    {
        Random = new Random(seed);
        _dataFolder = Path.Combine(folder, "data");
        ReadBackFolder = Path.Combine(folder, "read-back");
        Game = StartProcess();
        Checks = new GameChecks(this);
    }

    public Random Random { get; }

    public QuendleHost Game { get; private set; }

    public GameChecks Checks { get; }

    public string ReadBackFolder { get; }

    public string PreferencesFile => Path.Combine(_dataFolder, JsonFilePreferences.FileName);

    public int Frames { get; private set; }

    public int Processes { get; private set; } = 1;

    public SortedDictionary<string, int> Visits { get; } = new(StringComparer.Ordinal);

    public int AdsShown { get; private set; }

    public World World => Game.World;

    public string Scene => Game.ActiveScene;

    /// <summary>Names what the child did, for a failure's message.</summary>
    public void Did(string action)
    {
        if (_lastActions.Count == 8)
        {
            _lastActions.Dequeue();
        }

        _lastActions.Enqueue($"{Frames}:{Scene}:{action}");
    }

    public string LastActions => string.Join(", ", _lastActions);

    /// <summary>Runs one frame with whatever input is queued, answers the advertisements, checks every invariant.</summary>
    public void Step()
    {
        Checks.BeforeFrame();
        Game.Step();
        Frames++;
        CountVisits();
        AnswerAdvertising();
        Checks.AfterFrame();
        if (World.QuitRequested)
        {
            Did("the game quit; a new process starts");
            Game.Dispose();
            Game = StartProcess();
            Processes++;
            Checks.NewProcess();
        }

        ChangeNetwork();
    }

    public void Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void Press(Vector2 at)
    {
        World.Input.Queue(PointerAction.Move, at);
        World.Input.Queue(PointerAction.Down, at);
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        World.Input.Queue(PointerAction.Move, at);
        Step();
    }

    public void Release(Vector2 at)
    {
        World.Input.Queue(PointerAction.Up, at);
        Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        }

        Release(to);
    }

    private QuendleHost StartProcess()
    {
        QuendleHost game = QuendleHost.Start(seed: Random.Next(), dataFolder: _dataFolder);
        _shown = 0;
        _loads = game.World.Scenes.LoadCount;
        _outcomes.Clear();
        _offlineUntil = -1;
        game.Advertising.SetReady(AdPlacements.Interstitial, true);
        game.Advertising.SetReady(AdPlacements.Rewarded, true);
        Count(game.ActiveScene);
        return game;
    }

    private void Count(string scene) => Visits[scene] = Visits.GetValueOrDefault(scene) + 1;

    private void CountVisits()
    {
        if (World.Scenes.LoadCount != _loads)
        {
            _loads = World.Scenes.LoadCount;
            Count(Scene);
        }
    }

    // Placements come and go, and every show ends at random a little later: finished, skipped or failed.
    private void AnswerAdvertising()
    {
        RecordingAdvertising ads = Game.Advertising;
        if (Random.Next(400) == 0)
        {
            string placement = s_placements[Random.Next(s_placements.Length)];
            ads.SetReady(placement, !ads.IsReady(placement));
        }

        for (; _shown < ads.Shown.Count; _shown++)
        {
            AdsShown++;
            _outcomes.Add((Frames + Random.Next(1, 240), ads.Shown[_shown], s_outcomes[Random.Next(s_outcomes.Length)]));
        }

        for (int i = _outcomes.Count - 1; i >= 0; i--)
        {
            if (_outcomes[i].Due <= Frames)
            {
                (_, string placement, ShowResult result) = _outcomes[i];
                _outcomes.RemoveAt(i);
                Did($"the video {placement} ends {result}");
                ads.Finish(placement, result);
            }
        }
    }

    // Now and then the network drops for a while, so that the play button quits the game.
    private void ChangeNetwork()
    {
        if (_offlineUntil < 0 && Random.Next(20_000) == 0)
        {
            _offlineUntil = Frames + Random.Next(60, 900);
            Game.Network.IsReachable = false;
        }
        else if (_offlineUntil >= 0 && Frames >= _offlineUntil)
        {
            _offlineUntil = -1;
            Game.Network.IsReachable = true;
        }
    }
}
