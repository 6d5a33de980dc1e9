using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The pause button: stops scaled time (letters, truck, wheel, tweens, the countdown and delayed
/// scene changes all hold) and starts it again, swapping the button's picture and dimming the
/// play behind a shade that also keeps the wheel and the letters from being touched.
/// </summary>
public sealed class Pause_Play : Component, ICreated, IStarted
{
    public UiImage Play_Pause_Btn = null!;

    /// <summary>Element 0 is shown while paused (a play sign), element 1 while the game runs (a pause sign).</summary>
    public Sprite[] Play_Pause_Sprites = new Sprite[2];

    /// <summary>The dim layer over the play while paused.</summary>
    public GameObject Shade = null!;

    /// <summary>The button's tick.</summary>
    public AudioSource? AS_Tick;

    private bool isPaused;

    /// <summary>Whether the game is paused by this button.</summary>
    public bool IsPaused => isPaused;

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Play_Pause_Sprites), Play_Pause_Sprites, 2);
        SceneChecks.Require(this, nameof(Play_Pause_Btn), Play_Pause_Btn);
        SceneChecks.Require(this, nameof(Shade), Shade);
    }

    /// <summary>The button starts from the real time scale, so its first press always does what it shows.</summary>
    public void OnStart() => Show(Time.TimeScale == 0f);

    public void Play_Pause()
    {
        AS_Tick?.Play();
        if (!isPaused)
        {
            Time.TimeScale = 0f;
            Show(true);
        }
        else
        {
            Time.TimeScale = 1f;
            Show(false);
        }
    }

    private void Show(bool paused)
    {
        isPaused = paused;
        Play_Pause_Btn.Sprite = Play_Pause_Sprites[paused ? 0 : 1];
        Shade.SetActive(paused);
    }
}
