using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The interstitial request of a screen: an interstitial is shown when one is ready, and nothing happens otherwise.</summary>
public sealed class ExitScript : Component
{
    /// <summary>The placement tested for readiness and shown.</summary>
    public readonly string InterstitialId = AdPlacements.Interstitial;

    /// <summary>Asks for an interstitial video.</summary>
    public void ShowAvailableInterstitial()
    {
        GameManager.SelectedAd = "V";
        IAdvertising ads = Services.Advertising;
        if (ads.IsReady(InterstitialId))
        {
            ads.Show(InterstitialId);
        }
    }
}
