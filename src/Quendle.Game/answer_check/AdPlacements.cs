namespace Quendle.Game;

/// <summary>The advertising placements the game shows.</summary>
public static class AdPlacements
{
    /// <summary>The interstitial video.</summary>
    public const string Interstitial = "video";

    /// <summary>The rewarded video.</summary>
    public const string Rewarded = "rewardedVideo";
}
