using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The one advertising manager of the run: it initialises the advertising service once, is its
/// only listener, judges the outcome of every video by what was asked for last, and shows the
/// rewarded video on request. Its object outlives every scene load; a later copy removes itself.
/// </summary>
public sealed class Ads_Manager : Component, ICreated, IStarted, IAdListener
{
    /// <summary>The warning logged when a video could not be shown to its end.</summary>
    public const string FailedWarning = "The ad did not finish due to an error.";

    /// <summary>The kept manager; set by the first manager that wakes.</summary>
    public static Ads_Manager? instance;

    /// <summary>The placement tested for readiness before the rewarded video is shown.</summary>
    public readonly string RewardedVideoId = AdPlacements.Rewarded;

    /// <summary>Test mode stays off.</summary>
    public readonly bool testMode;

    /// <summary>The advertising game identifier, from the settings.</summary>
    public string gameId = "";

    /// <summary>Keep rule: every manager asks to be kept, then a copy of a live manager removes its own object.</summary>
    public void OnCreated()
    {
        World.KeepAcrossLoads(GameObject);
        if (instance is not null && !instance.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }

        instance = this;
    }

    /// <summary>Registers as the service's listener and initialises it, once for the whole run.</summary>
    public void OnStart()
    {
        gameId = Services.SettingsAs<GameSettings>().AdsGameId;
        IAdvertising ads = Services.Advertising;
        ads.AddListener(this);

        EnsureInitialized(gameId, testMode);
    }

    /// <summary>
    /// Starts the advertising service with the identifier unless it runs already: one
    /// initialisation per run, and every start of the service goes through the manager.
    /// </summary>
    public void EnsureInitialized(string id, bool test)
    {
        IAdvertising ads = Services.Advertising;
        if (!ads.IsInitialized)
        {
            ads.Initialize(id, test);
        }
    }

    /// <summary>Shows the rewarded video when one is ready; says whether it did, and changes nothing otherwise.</summary>
    public bool Show_Rewarded_Video_Ad()
    {
        IAdvertising ads = Services.Advertising;
        if (!ads.IsReady(RewardedVideoId))
        {
            return false;
        }

        ads.Show(AdPlacements.Rewarded);
        return true;
    }

    /// <summary>The manager's own delayed scene change; it lasts as long as the manager, so scene loads do not cancel it.</summary>
    public IEnumerator<Wait> LoadScene(string _name, float _delay) => DelayedSceneChange.LoadScene(World, _name, _delay);

    /// <inheritdoc/>
    public void OnAdReady(string placementId)
    {
    }

    /// <inheritdoc/>
    public void OnAdError(string message)
    {
    }

    /// <inheritdoc/>
    public void OnAdStart(string placementId)
    {
    }

    /// <summary>Judges a finished showing by the kind of video asked for, never by its placement.</summary>
    public void OnAdFinish(string placementId, ShowResult result)
    {
        // A copy that removed itself takes no part, even if a service still knows it.
        if (instance != this)
        {
            return;
        }

        string asked = GameManager.SelectedAd;

        // What was asked for is answered once; a later showing is judged by its own request.
        GameManager.SelectedAd = "";
        switch (result)
        {
            case ShowResult.Failed:
                Log.Warning(FailedWarning);
                DelayedSceneChange.Start(this, LoadScene(SceneNames.Menu_1, 0.5f));
                break;
            case ShowResult.Skipped:
                DelayedSceneChange.Start(this, LoadScene(SceneNames.Menu_1, 0.5f));
                break;
            case ShowResult.Finished when asked == "VA":
                DelayedSceneChange.Start(this, LoadScene(SceneNames.Reward, 0.5f));
                break;
            default:
                break;
        }
    }

    /// <summary>Forgets the kept manager, as a new run would find it.</summary>
    public static void RestoreProcessStart() => instance = null;
}
