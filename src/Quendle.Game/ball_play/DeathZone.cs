using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The trigger below the ball play's field. The ball falling into it costs one of the ball
/// play's three lives and opens the launch gate again; when the lives are gone the play ends,
/// once, on the record screen for a new record above 0, otherwise on the game-over screen.
/// </summary>
public sealed class DeathZone : Component, IStarted, IFrameUpdate, ITriggerEnter
{
    /// <summary>Lives left in the ball play; three when a death zone starts.</summary>
    public static int Lives;

    /// <summary>The advertising identifier of the ball play, from the settings when the zone starts.</summary>
    public string gameId = "";

    /// <summary>The advertising service's test-mode flag.</summary>
    public bool testMode;

    public AudioSource? AS_Death_Zone;
    public AudioClip[]? CLP_Death_Sound;

    private bool _over;

    /// <summary>True once the play has ended.</summary>
    public bool IsOver => _over;

    /// <summary>
    /// Has the ads manager start the advertising service with the ball play's identifier unless
    /// it is running already (a second start would reset the running service), then gives three
    /// lives and opens the launch gate.
    /// </summary>
    public void OnStart()
    {
        SceneChecks.Require(this, nameof(AS_Death_Zone), AS_Death_Zone);
        SceneChecks.RequireAtLeast(this, nameof(CLP_Death_Sound), CLP_Death_Sound, 1);
        gameId = Services.SettingsAs<GameSettings>().BallAdsGameId;
        if (Ads_Manager.instance is { IsDestroyed: false } ads)
        {
            ads.EnsureInitialized(gameId, testMode);
        }
        else
        {
            Services.Log.Warning("There is no ads manager, so the ball play leaves the advertising service as it is.");
        }

        Lives = 3;

        // A new play starts with the ball waiting on the paddle, even if the last one was left with the ball in flight.
        Ball.CanShoot = 1;
    }

    /// <summary>A control may be bound to it; it does nothing.</summary>
    public void Show_Video_Veltra_Ad()
    {
    }

    /// <summary>Only the ball takes a life: anything else falling in is ignored.</summary>
    public void OnTriggerEnter(Contact other)
    {
        if (other.Tag != Ball.BallTag || _over)
        {
            return;
        }

        AS_Death_Zone!.Clip = CLP_Death_Sound![0];
        AS_Death_Zone.PlayOneShot(AS_Death_Zone.Clip, 0.5f);
        Lives -= 1;
        Log.Info($"DeathZone collided with {other.Name}");
        Log.Info($"Lives left are: {Lives}");
        Ball.CanShoot = 1;
    }

    /// <summary>Ends the play once when the lives are gone; a count of exactly three game overs starts again at 0.</summary>
    public void OnFrame()
    {
        if (Lives <= 0 && !_over)
        {
            _over = true;
            GameOver();
        }

        if (GameManager.DeathCounter == 3)
        {
            GameManager.DeathCounter = 0;
        }
    }

    // The score stays as it is on the way to either screen: the game-over screen shows it and a reward restores it.
    private void GameOver()
    {
        int score = GameManager.Score;
        Game_Over.Current_Score = score;
        GameManager.DeathCounter += 1;
        int stored = Services.Preferences.GetInt(PreferenceKeys.HighScore, 0);
        if (score > 0 && score > stored)
        {
            Services.Preferences.SetInt(PreferenceKeys.HighScore, score);
            GameManager.HighScore = score;
            World.Scenes.Load(SceneNames.ScoreBeaten);
        }
        else
        {
            World.Scenes.Load(SceneNames.GameOver);
        }

        Log.Info($"DeathCounter = {GameManager.DeathCounter}");
    }
}
