namespace Quendle.Engine;

/// <summary>Told by the advertising service what happens to its placements; always called on the game thread.</summary>
public interface IAdListener
{
    /// <summary>A placement became ready to show.</summary>
    void OnAdReady(string placementId);

    /// <summary>The service met an error.</summary>
    void OnAdError(string message);

    /// <summary>A placement started showing.</summary>
    void OnAdStart(string placementId);

    /// <summary>A placement was shown, with how it ended.</summary>
    void OnAdFinish(string placementId, ShowResult result);
}
