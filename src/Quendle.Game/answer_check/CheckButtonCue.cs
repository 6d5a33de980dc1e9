using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Shows a child when the check button is worth a press: once three letters are down and the
/// play stands still, the button gently bounces inside a warm glow; otherwise it rests.
/// </summary>
public sealed class CheckButtonCue : Component, IFrameUpdate
{
    /// <summary>The glow behind the button.</summary>
    public UiImage? Glow;

    private float _phase;

    /// <inheritdoc/>
    public void OnFrame()
    {
        bool ready = Correction.CanCorrect == 1 && GameManager.Playing_Letter == 0 && GameManager.TruckIsParcked == 1;
        if (!ready)
        {
            _phase = 0f;
            GameObject.LocalScale = Vector3.One;
            if (Glow is not null)
            {
                Glow.Color = Glow.Color with { A = 0 };
            }

            return;
        }

        _phase += Time.DeltaTime * 5f;
        float wave = 0.5f + (0.5f * MathF.Sin(_phase));
        float size = 1f + (0.1f * wave);
        GameObject.LocalScale = new Vector3(size, size, 1f);
        if (Glow is not null)
        {
            Glow.Color = Glow.Color with { A = (byte)(120 + (120 * wave)) };
        }
    }
}
