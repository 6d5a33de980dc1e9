namespace Quendle.Engine;

/// <summary>Video advertisements in named placements.</summary>
public interface IAdvertising
{
    /// <summary>Whether the service has been initialised in this run.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the service with a game identifier and a test-mode flag; later calls change nothing.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the placement can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows the placement; the outcome comes later, on the game thread, through the listeners.</summary>
    void Show(string placementId);

    /// <summary>Adds a listener of the service's events; adding the same listener again changes nothing.</summary>
    void AddListener(IAdListener listener);
}
