using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Shows a child when the check button is worth a press: while a letter falls or the truck is out
/// the button is faded, since a press then does nothing; once three letters are down and the play
/// stands still, it gently bounces inside a warm glow; otherwise it rests.
/// </summary>
public sealed class CheckButtonCue : Component, ICreated, IFrameUpdate
{
    /// <summary>Opacity of the button while the play is moving.</summary>
    public const float Waiting = 0.45f;

    /// <summary>The glow behind the button.</summary>
    public UiImage? Glow;

    private CanvasGroup _group = null!;
    private float _phase;

    /// <inheritdoc/>
    public void OnCreated() => _group = GameObject.Get<CanvasGroup>() ?? GameObject.Add<CanvasGroup>();

    /// <inheritdoc/>
    public void OnFrame()
    {
        bool still = GameManager.Playing_Letter == 0 && GameManager.TruckIsParcked == 1 && GameManager.Truck_Reminder == 0;
        _group.Alpha = still ? 1f : Waiting;
        if (!still || Correction.CanCorrect != 1)
        {
            _phase = 0f;
            GameObject.LocalScale = Vector3.One;
            SetGlow(0);
            return;
        }

        _phase += Time.DeltaTime * 5f;
        float wave = 0.5f + (0.5f * MathF.Sin(_phase));
        float size = 1f + (0.1f * wave);
        GameObject.LocalScale = new Vector3(size, size, 1f);
        SetGlow((byte)(120 + (120 * wave)));
    }

    private void SetGlow(byte alpha)
    {
        if (Glow is not null)
        {
            Glow.Color = Glow.Color with { A = alpha };
        }
    }
}
