namespace Quendle.Engine;

/// <summary>One initialisation of the advertising service.</summary>
public readonly record struct AdInitialization(string GameId, bool TestMode);

/// <summary>
/// Advertising for tests: the test says which placements are ready and how each show ends;
/// every initialisation and show is kept. Outcomes reach the listeners when the test delivers
/// them, on the test's thread, which is the game's thread of a headless run.
/// </summary>
public sealed class RecordingAdvertising : IAdvertising
{
    private readonly List<IAdListener> _listeners = [];
    private readonly List<AdInitialization> _initializations = [];
    private readonly List<string> _shown = [];
    private readonly HashSet<string> _ready = [];

    /// <summary>Every call of Initialize, in order, repeated calls included.</summary>
    public IReadOnlyList<AdInitialization> Initializations => _initializations;

    /// <summary>The placements shown, in order.</summary>
    public IReadOnlyList<string> Shown => _shown;

    /// <summary>The listeners added.</summary>
    public IReadOnlyList<IAdListener> Listeners => _listeners;

    /// <summary>When set, each show ends at once with this result; otherwise the test calls <see cref="Finish"/>.</summary>
    public ShowResult? AutoResult { get; set; }

    /// <inheritdoc/>
    public bool IsInitialized => _initializations.Count > 0;

    /// <inheritdoc/>
    public void Initialize(string gameId, bool testMode) => _initializations.Add(new AdInitialization(gameId, testMode));

    /// <inheritdoc/>
    public bool IsReady(string placementId) => _ready.Contains(placementId);

    /// <summary>Makes a placement ready or not.</summary>
    public void SetReady(string placementId, bool ready = true)
    {
        if (ready)
        {
            _ready.Add(placementId);
        }
        else
        {
            _ready.Remove(placementId);
        }
    }

    /// <inheritdoc/>
    public void Show(string placementId)
    {
        _shown.Add(placementId);
        foreach (IAdListener l in _listeners.ToArray())
        {
            l.OnAdStart(placementId);
        }

        if (AutoResult is ShowResult result)
        {
            Finish(placementId, result);
        }
    }

    /// <summary>Tells every listener that the placement was shown and how it ended.</summary>
    public void Finish(string placementId, ShowResult result)
    {
        foreach (IAdListener l in _listeners.ToArray())
        {
            l.OnAdFinish(placementId, result);
        }
    }

    /// <inheritdoc/>
    public void AddListener(IAdListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }
}
