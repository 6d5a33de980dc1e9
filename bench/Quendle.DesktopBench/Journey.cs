using System.Diagnostics;
using System.Globalization;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.DesktopBench;

/// <summary>
/// A player's way through every scene in one run of the game's window, from the preloader on, with
/// each scene change a player meets. The player looks at each scene for a moment, then taps; the
/// scene changes after the delay the game gives that tap, and a choice made by the tap (a theme, a
/// picture) is made at the tap, as the game does; a verdict of the check sends the game on by the
/// check's own delayed change, so that what the game paints once it knows where it goes is measured. For each change it keeps the frame that built
/// the new scene (the last of the old one), the new scene's first frame, and the worst of the ten
/// frames after it.
/// </summary>
internal sealed class Journey : Quendle.Desktop.IFrameWatcher
{
    /// <summary>How long the player looks at a scene before tapping.</summary>
    public const double LookSeconds = 0.5;

    private const int AfterFrames = 10;

    // Each step: the scene to go to, the game's delay after the tap, and what the tap chooses.
    private static readonly Step[] Steps =
    [
        new(SceneNames.Menu_1, 1.0),
        new(SceneNames.Menu_2, 1.0, Theme: 2),
        new(SceneNames.Main, 0.5, Picture: "Th_2_Pic_1"),
        new(SceneNames.Good_Answer, 0.5, Verdict: true),
        new(SceneNames.Menu_2, 0.5),
        new(SceneNames.Main, 0.5, Picture: "Th_2_Pic_2"),
        new(SceneNames.Bad_Answer, 0.5, Verdict: true),
        new(SceneNames.Menu_2, 0.5),
        new(SceneNames.Main, 0.5, Picture: "Th_2_Pic_3"),
        new(SceneNames.GameOver, 0.5, Verdict: true),
        new(SceneNames.Reward, 0.5),
        new(SceneNames.Main, 0.5),
        new(SceneNames.GameOver, 0.5, Verdict: true),
        new(SceneNames.Menu_1, 1.0),
        new(SceneNames.Home, 0.5),
        new(SceneNames.About, 0.5),
        new(SceneNames.Home, 0.5),
        new(SceneNames.ScoresBoard, 1.0),
        new(SceneNames.BestPlayer, 1.0),
        new(SceneNames.Home, 0.5),
        new(SceneNames.ScoreBeaten, 0.5),
        new(SceneNames.Home, 0.5),
        new(SceneNames.Achievements, 0.5),
        new(SceneNames.Home, 0.5),
        new(SceneNames.Submit_Score, 0.5),
        new(SceneNames.Home, 0.5),
        new(SceneNames.FullGameBeaten, 0.5),
        new(SceneNames.Home, 0.5),
        new(SceneNames.Exit, 1.0),
        new(SceneNames.Home, 0.5),
        new(SceneNames.Ball_Menu, 0.5),
        new(SceneNames.Ball_Play, 0.5),
        new(SceneNames.Ball_Menu, 0.5),
        new(SceneNames.Home, 0.5),
    ];

    private readonly List<Change> _changes = [];
    private int _step = -1;
    private int _loads = -1;
    private string _scene = "";
    private long _arrived;
    private long _tapped;
    private bool _tapDone;
    private Change? _open;

    /// <summary>Every scene change seen, in order, with its frames.</summary>
    public IReadOnlyList<Change> Changes => _changes;

    /// <inheritdoc/>
    public void FrameShown(World world, double milliseconds)
    {
        if (_open is not null)
        {
            // The frames after a change: the first one, then the worst of the next few.
            if (double.IsNaN(_open.First))
            {
                _open.First = milliseconds;
            }
            else
            {
                _open.WorstAfter = Math.Max(_open.WorstAfter, milliseconds);
                if (++_open.AfterCount == AfterFrames)
                {
                    _open = null;
                }
            }
        }

        if (world.Scenes.LoadCount != _loads)
        {
            // This frame built the new scene at its end; it drew the old one.
            if (_loads >= 0)
            {
                _open = new Change(_scene, world.Scenes.ActiveSceneName, milliseconds);
                _changes.Add(_open);
            }

            _loads = world.Scenes.LoadCount;
            _scene = world.Scenes.ActiveSceneName;
            _arrived = Stopwatch.GetTimestamp();
            _tapDone = false;
            if (_step >= 0 || _scene == SceneNames.Home)
            {
                _step++;
            }
        }

        if (_step < 0)
        {
            return;
        }

        if (_step >= Steps.Length)
        {
            if (_open is null)
            {
                world.Quit();
            }

            return;
        }

        Step next = Steps[_step];
        if (!_tapDone && Stopwatch.GetElapsedTime(_arrived).TotalSeconds >= LookSeconds)
        {
            _tapDone = true;
            _tapped = Stopwatch.GetTimestamp();
            if (next.Theme is int theme)
            {
                Menu_1.Theme_Index = theme;
            }

            if (next.Picture is string picture)
            {
                GameSetup.SelectPicture(world, picture);
            }

            if (next.Verdict)
            {
                // The check's verdict: the game itself sends the player on after its delay.
                DelayedSceneChange.Start(world.FindFirst<Correction>()!, DelayedSceneChange.LoadScene(world, next.Scene, (float)next.Delay));
            }
        }

        if (_tapDone && !next.Verdict && Stopwatch.GetElapsedTime(_tapped).TotalSeconds >= next.Delay && _open is null)
        {
            world.Scenes.Load(next.Scene);
            _tapDone = false;
            _arrived = long.MaxValue;
        }
    }

    /// <summary>One line per change: "CHANGE from to build first worstAfter".</summary>
    public IEnumerable<string> Lines() => _changes.Select(c =>
        string.Create(CultureInfo.InvariantCulture, $"CHANGE {c.From} {c.To} {c.Build:F1} {c.First:F1} {c.WorstAfter:F1}"));

    private readonly record struct Step(string Scene, double Delay, int? Theme = null, string? Picture = null, bool Verdict = false);

    /// <summary>A scene change and the frames around it, in milliseconds.</summary>
    public sealed class Change(string from, string to, double build)
    {
        public string From { get; } = from;

        public string To { get; } = to;

        /// <summary>The frame that built the new scene at its end.</summary>
        public double Build { get; } = build;

        /// <summary>The new scene's first frame.</summary>
        public double First { get; set; } = double.NaN;

        /// <summary>The worst of the frames after the first.</summary>
        public double WorstAfter { get; set; }

        /// <summary>How many frames after the first have been seen.</summary>
        public int AfterCount { get; set; }
    }
}
