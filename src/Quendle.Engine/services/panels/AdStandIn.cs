namespace Quendle.Engine;

/// <summary>
/// The desktop's advertising service: no network, no real advertisements. Placements become
/// ready some real seconds after initialising and after each show. A show covers the window
/// with an "Advertisement" panel and a countdown, holds the scene beneath (no input, no scaled
/// time, physics, tasks or tweens), and ends by "Skip" (skipped) or, once the countdown is
/// over, by "Close" (finished). Every event reaches the listeners once, in a frame, on the game
/// thread; a show that cannot be made is reported as failed the same way.
/// </summary>
public sealed class AdStandIn : IAdvertising, IWorldService
{
    /// <summary>The name of the advertisement panel's root object.</summary>
    public const string PanelName = "Advertisement";

    private readonly AdStandInOptions _options;
    private readonly List<IAdListener> _listeners = [];
    private readonly List<Placement> _placements = [];
    private readonly List<AdEvent> _pending = [];
    private readonly string[] _countdownTexts;
    private World? _world;
    private GameObject? _driver;
    private double _initializedAt;
    private Showing? _showing;

    /// <summary>Makes the stand-in with its timings and failure settings.</summary>
    public AdStandIn(AdStandInOptions options, ILog log)
    {
        _options = options with
        {
            ReadySeconds = Math.Max(0f, options.ReadySeconds),
            CountdownSeconds = Math.Max(0f, options.CountdownSeconds),
        };
        Log = log;
        int seconds = (int)MathF.Ceiling(_options.CountdownSeconds);
        _countdownTexts = new string[seconds + 1];
        for (int i = 0; i <= seconds; i++)
        {
            _countdownTexts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <summary>The game identifier of the first initialisation, or none.</summary>
    public string? GameId { get; private set; }

    /// <summary>The test-mode flag of the first initialisation.</summary>
    public bool TestMode { get; private set; }

    /// <summary>The panel of the advertisement being shown, or none.</summary>
    public OverlayPanel? Panel => _showing?.Panel;

    private ILog Log { get; }

    private World World => _world ?? throw new InvalidOperationException("The advertising has no world to show its panel in.");

    private double Now => World.Time.RealTime;

    /// <inheritdoc/>
    public void AttachTo(World world) => _world = world;

    /// <inheritdoc/>
    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        _initializedAt = Now;
        EnsureDriver();
        Log.Info($"The advertising stand-in starts{(testMode ? " in test mode" : "")}; placements are ready after {_options.ReadySeconds:0.#} s.");
    }

    /// <inheritdoc/>
    public bool IsReady(string placementId)
    {
        if (!IsInitialized || _options.NeverReady || _showing is not null)
        {
            return false;
        }

        return Now >= PlacementOf(placementId).ReadyAt;
    }

    /// <inheritdoc/>
    public void Show(string placementId)
    {
        EnsureDriver();
        string? problem = !IsInitialized ? "the advertising service has not been initialised"
            : _showing is not null ? "another advertisement is showing"
            : !IsReady(placementId) ? $"the placement \"{placementId}\" is not ready"
            : _options.AlwaysFail ? "the settings make every advertisement fail"
            : null;
        if (problem is not null)
        {
            if (IsInitialized && _showing is null && _options.AlwaysFail)
            {
                Restart(placementId);
            }

            _pending.Add(AdEvent.Error($"The advertisement \"{placementId}\" cannot be shown: {problem}."));
            _pending.Add(AdEvent.Finish(placementId, ShowResult.Failed));
            return;
        }

        OpenPanel(placementId);
        _pending.Add(AdEvent.Start(placementId));
    }

    /// <inheritdoc/>
    public void AddListener(IAdListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    // Once a frame, on the game thread: the countdown, placements that became ready, and the events due.
    private void Tick()
    {
        if (_showing is { } showing)
        {
            double left = _options.CountdownSeconds - (Now - showing.StartedAt);
            int whole = Math.Clamp((int)Math.Ceiling(left), 0, _countdownTexts.Length - 1);
            showing.Countdown.Text = _countdownTexts[whole];
            if (left <= 0 && !showing.Close.GameObject.ActiveSelf)
            {
                showing.Close.GameObject.SetActive(true);
                showing.Skip.GameObject.SetActive(false);
            }
        }

        for (int i = 0; i < _placements.Count; i++)
        {
            Placement p = _placements[i];
            if (!p.Announced && IsReady(p.Id))
            {
                p.Announced = true;
                _pending.Add(AdEvent.Ready(p.Id));
            }
        }

        // Events raised while these are told wait for the next frame.
        int due = _pending.Count;
        for (int i = 0; i < due; i++)
        {
            AdEvent e = _pending[i];
            for (int k = 0; k < _listeners.Count; k++)
            {
                IAdListener l = _listeners[k];
                switch (e.Kind)
                {
                    case AdEventKind.Ready:
                        l.OnAdReady(e.Text);
                        break;
                    case AdEventKind.Error:
                        l.OnAdError(e.Text);
                        break;
                    case AdEventKind.Start:
                        l.OnAdStart(e.Text);
                        break;
                    default:
                        l.OnAdFinish(e.Text, e.Result);
                        break;
                }
            }
        }

        _pending.RemoveRange(0, due);
    }

    private void OpenPanel(string placementId)
    {
        OverlayPanel panel = OverlayPanel.Open(World, PanelName, new Rgba(12, 12, 20));
        panel.Text("Advertisement Title", 640f, 150f, "Advertisement", 56f, Rgba.White);
        panel.Body("Advertisement Screen", 640f, 360f, 640f, 300f, new Rgba(60, 60, 90));
        panel.Text("Advertisement Note", 640f, 330f, TestMode ? "A stand-in advertisement (test mode)" : "A stand-in advertisement", 30f, Rgba.White);
        UiText countdown = panel.Text("Advertisement Countdown", 640f, 400f, _countdownTexts[^1], 48f, new Rgba(255, 220, 120));
        UiButton skip = panel.Button("Advertisement Skip", 640f, 600f, 220f, 64f, "Skip", () => End(ShowResult.Skipped));
        UiButton close = panel.Button("Advertisement Close", 640f, 600f, 220f, 64f, "Close", () => End(ShowResult.Finished));
        close.GameObject.SetActive(false);

        // The back key ends the show as the button shown does: skipped during the countdown, finished after it.
        skip.GameObject.Add<BackControl>();
        close.GameObject.Add<BackControl>();
        _showing = new Showing(placementId, Now, panel, countdown, skip, close);
        World.HoldScene();
    }

    private void End(ShowResult result)
    {
        if (_showing is not { } showing)
        {
            return;
        }

        _showing = null;
        World.ReleaseScene();
        showing.Panel.Close();
        Restart(showing.PlacementId);
        _pending.Add(AdEvent.Finish(showing.PlacementId, result));
    }

    // A placement that was shown loads its next advertisement.
    private void Restart(string placementId)
    {
        Placement p = PlacementOf(placementId);
        p.ReadyAt = Now + _options.ReadySeconds;
        p.Announced = false;
    }

    private Placement PlacementOf(string id)
    {
        for (int i = 0; i < _placements.Count; i++)
        {
            if (_placements[i].Id == id)
            {
                return _placements[i];
            }
        }

        var p = new Placement(id, _initializedAt + _options.ReadySeconds);
        _placements.Add(p);
        return p;
    }

    private void EnsureDriver()
    {
        if (_driver is not null && !_driver.IsDestroyed)
        {
            return;
        }

        _driver = World.Create("Advertising");
        World.KeepAcrossLoads(_driver);
        _driver.Add<Driver>().Service = this;
    }

    private sealed class Placement(string id, double readyAt)
    {
        public string Id { get; } = id;

        public double ReadyAt { get; set; } = readyAt;

        public bool Announced { get; set; }
    }

    private sealed record Showing(string PlacementId, double StartedAt, OverlayPanel Panel, UiText Countdown, UiButton Skip, UiButton Close);

    private enum AdEventKind
    {
        Ready,
        Error,
        Start,
        Finish,
    }

    private readonly record struct AdEvent(AdEventKind Kind, string Text, ShowResult Result)
    {
        public static AdEvent Ready(string id) => new(AdEventKind.Ready, id, ShowResult.Failed);

        public static AdEvent Error(string message) => new(AdEventKind.Error, message, ShowResult.Failed);

        public static AdEvent Start(string id) => new(AdEventKind.Start, id, ShowResult.Failed);

        public static AdEvent Finish(string id, ShowResult result) => new(AdEventKind.Finish, id, result);
    }

    // Ticks the service once a frame, also while the scene is held.
    private sealed class Driver : Component, IFrameUpdate, IRunsWhileHeld
    {
        public AdStandIn? Service { get; set; }

        public void OnFrame() => Service?.Tick();
    }
}
