using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The watch-video button: it can be pressed exactly while a rewarded video is ready, and a
/// press hands the request to the kept advertising manager. When the video has stopped being
/// ready by the time of the press, the screen says so and stays.
/// </summary>
public sealed class VeltraRewardedVideo : Component, IStarted, IFrameUpdate
{
    /// <summary>What the screen says when no video can be shown.</summary>
    public const string NoVideoMessage = "No video right now. Try again soon!";

    /// <summary>The placement whose readiness decides whether the button can be pressed.</summary>
    public string RewardedVideoId = AdPlacements.Rewarded;

    /// <summary>The object that carries the watch-video button.</summary>
    public GameObject URV_Button = null!;

    /// <summary>The line that tells the player there is no video; hidden until then.</summary>
    public UiText No_Video_Text = null!;

    /// <summary>The kept manager that receives the request, if the run has one.</summary>
    public Ads_Manager? ads_manager;

    private UiButton _button = null!;

    /// <inheritdoc/>
    public void OnStart()
    {
        SceneChecks.Require(this, nameof(URV_Button), URV_Button);
        SceneChecks.Require(this, nameof(No_Video_Text), No_Video_Text);
        _button = URV_Button.Get<UiButton>() ?? throw new InvalidOperationException($"{URV_Button.Name} carries no button.");
        ads_manager = Ads_Manager.instance;
        No_Video_Text.GameObject.SetActive(false);
    }

    /// <inheritdoc/>
    public void OnFrame() => _button.Interactable = Services.Advertising.IsReady(RewardedVideoId);

    /// <summary>Asks the kept manager for the rewarded video; without a manager nothing happens.</summary>
    public void ShowAvailableRewardedVideo()
    {
        // The kept manager, found at the press: a copy that removed itself is never asked.
        Ads_Manager? manager = Ads_Manager.instance;
        if (manager is null || manager.IsDestroyed)
        {
            Log.Warning("There is no advertising manager in this run, so no video can be shown.");
            return;
        }

        ads_manager = manager;
        GameManager.Letter_Counter = 0;
        GameManager.SelectedAd = "VA";
        if (!manager.Show_Rewarded_Video_Ad())
        {
            // Nothing was shown, so nothing was asked for.
            GameManager.SelectedAd = "";
            No_Video_Text.Text = NoVideoMessage;
            No_Video_Text.GameObject.SetActive(true);
        }
    }
}
