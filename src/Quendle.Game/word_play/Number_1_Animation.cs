/*
 * Alternates an image between two sprites through a delayed callback that OnStart schedules once
 * and that then reschedules itself.
 */
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Blinks the step number "1" every half second for as long as the scene lives.</summary>
public sealed class Number_1_Animation : Component, IStarted
{
    public UiImage Number_1 = null!;
    public Sprite[] Number_1_Sprites = new Sprite[2];

    private Action _blink = null!;

    /// <inheritdoc/>
    public void OnStart()
    {
        SceneChecks.Require(this, nameof(Number_1_Sprites), Number_1_Sprites, 2);
        _blink = Blink;
        After(0.5f, _blink);
    }

    private void Blink()
    {
        // An image showing neither sprite matches no branch and keeps its picture, though the
        // half-second chain still goes on.
        if (Number_1.Sprite == Number_1_Sprites[0])
        {
            Number_1.Sprite = Number_1_Sprites[1];
        }
        else if (Number_1.Sprite == Number_1_Sprites[1])
        {
            Number_1.Sprite = Number_1_Sprites[0];
        }

        After(0.5f, _blink);
    }
}
