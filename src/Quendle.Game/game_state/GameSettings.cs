using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The game's settings that are not code, read from settings.json: links to the store and the
/// maker's pages, the advertising identifiers, and how the desktop's advertising stand-in
/// behaves. A new instance holds the defaults; the identifiers are harmless placeholders.
/// </summary>
public sealed class GameSettings : IGameSettings
{
    /// <summary>The game's page in the store, where the rating panel sends the player.</summary>
    public string StorePageUrl { get; set; } = "https://store.example.com/apps/quendle";

    /// <summary>The maker's listing of all its games in the store.</summary>
    public string MakerListingUrl { get; set; } = "https://store.example.com/makers/quendle-studio";

    /// <summary>The maker's social page.</summary>
    public string SocialPageUrl { get; set; } = "https://social.example.com/quendle-studio";

    /// <summary>The advertising game identifier of the ads manager: seven decimal digits.</summary>
    public string AdsGameId { get; set; } = "1234567";

    /// <summary>The advertising game identifier that the ball play uses: seven decimal digits.</summary>
    public string BallAdsGameId { get; set; } = "7654321";

    /// <summary>The test-mode flag of the advertising service where the game leaves it to the settings.</summary>
    public bool AdsTestMode { get; set; }

    /// <summary>Seconds after initialising, and after each show, until an advertisement is ready (desktop stand-in).</summary>
    public float AdsReadySeconds { get; set; } = 2f;

    /// <summary>When set, no advertisement is ever ready (desktop stand-in).</summary>
    public bool AdsNeverReady { get; set; }

    /// <summary>When set, every advertisement fails to show (desktop stand-in).</summary>
    public bool AdsAlwaysFail { get; set; }

    /// <summary>How these settings ask the advertising stand-in to behave.</summary>
    public AdStandInOptions AdOptions() => new(ReadySeconds: AdsReadySeconds, NeverReady: AdsNeverReady, AlwaysFail: AdsAlwaysFail);
}
