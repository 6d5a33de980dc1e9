using System.Globalization;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The game-over screen: counts the game-overs of the run, shows the score of the game that has
/// just ended and keeps it for the reward, and asks the advertising service for an interstitial.
/// </summary>
public sealed class Game_Over : Component, IStarted, IFrameUpdate
{
    /// <summary>The score of the game that has just ended.</summary>
    public static int Current_Score;

    /// <summary>The text that shows the score.</summary>
    public UiText Current_Score_Text = null!;

    /// <summary>The placement the interstitial request asks for, and shows.</summary>
    public string InterstitialId = AdPlacements.Interstitial;

    private readonly CachedNumber _score = new("0");

    /// <inheritdoc/>
    public void OnStart()
    {
        SceneChecks.Require(this, nameof(Current_Score_Text), Current_Score_Text);
        GameManager.DeathCounter++;
        Log.Info("Death counter = " + GameManager.DeathCounter.ToString(CultureInfo.InvariantCulture));
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        Current_Score_Text.Text = _score.Text(GameManager.Score);
        Current_Score = GameManager.Score;
    }

    /// <summary>Asks for an interstitial video: shown at once when the service has the asked placement ready, and nothing otherwise.</summary>
    public void ShowAvailableInterstitial()
    {
        GameManager.SelectedAd = "V";
        IAdvertising ads = Services.Advertising;

        // The placement shown is the one whose readiness was asked, so a placement never shows unready.
        if (ads.IsReady(InterstitialId))
        {
            ads.Show(InterstitialId);
        }
    }
}
