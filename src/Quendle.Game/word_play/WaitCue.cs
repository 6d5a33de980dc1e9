using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Shows the child that it has to wait: while a letter falls or the truck is away, taps on the
/// letters and on the restart do nothing, so the wheel and the restart fade back until play can
/// go on again. Buttons that start the attempt again (the time-over panel's) wait as well.
/// </summary>
public sealed class WaitCue : Component, ICreated, IFrameUpdate
{
    /// <summary>Opacity of the faded pieces while the child waits.</summary>
    public const float WaitingAlpha = 0.45f;

    /// <summary>Opacity steps per real second, so the fade is seen but quick.</summary>
    public const float FadeSpeed = 4f;

    /// <summary>The groups that fade: the wheel with its letters, and the restart button.</summary>
    public CanvasGroup[] Faded = [];

    /// <summary>Groups of buttons that start the attempt again: not pressable while play is held up.</summary>
    public CanvasGroup[] Held = [];

    /// <summary>Whether play is held up right now.</summary>
    public static bool Waiting => GameManager.Playing_Letter != 0 || GameManager.TruckIsParcked != 1;

    /// <inheritdoc/>
    public void OnCreated() => SceneChecks.Require(this, nameof(Faded), Faded, Faded.Length);

    /// <inheritdoc/>
    public void OnFrame()
    {
        float target = Waiting ? WaitingAlpha : 1f;
        float step = FadeSpeed * Time.UnscaledDeltaTime;
        for (int i = 0; i < Faded.Length; i++)
        {
            CanvasGroup g = Faded[i];
            g.Alpha = g.Alpha < target ? MathF.Min(target, g.Alpha + step) : MathF.Max(target, g.Alpha - step);
        }

        bool free = !Waiting;
        for (int i = 0; i < Held.Length; i++)
        {
            Held[i].Interactable = free;
            Held[i].Alpha = free ? 1f : WaitingAlpha;
        }
    }
}
