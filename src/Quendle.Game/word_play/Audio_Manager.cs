using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The play scene's sound holder; other components find it by type. It sounds the time-over
/// alert once each time the count reaches zero, whatever order the clock and the panels run in.
/// </summary>
public sealed class Audio_Manager : Component, IFrameUpdate
{
    /// <summary>The time-over alert; none in a scene without a clock.</summary>
    public AudioSource? AS_Panel_Alert;

    /// <summary>The panel the alert goes with.</summary>
    public GameObject? TimeOverPanel;

    /// <summary>A request to play the alert on this frame.</summary>
    public bool CanPlayAlertSound;

    private bool _wasAtZero;

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (AS_Panel_Alert is null)
        {
            return;
        }

        // The count is read directly, so the alert does not hang on which component lowers the flag first.
        bool atZero = Clock.CountIsZero;
        if (atZero && !_wasAtZero)
        {
            Log.Info("Sound must be played");
            CanPlayAlertSound = true;
        }

        _wasAtZero = atZero;
        PlayAlertSound();
    }

    public void PlayAlertSound()
    {
        if (!CanPlayAlertSound || AS_Panel_Alert is null)
        {
            return;
        }

        AS_Panel_Alert.Play();
        CanPlayAlertSound = false;
    }
}
