using Quendle.Engine;

namespace Quendle.Game;

/// <summary>A row of hearts, one for each life left, centred on the row's place.</summary>
public sealed class LifeHearts : Component, IFrameUpdate
{
    /// <summary>Canvas pixels from one heart to the next.</summary>
    public const float Spacing = 64f;

    /// <summary>The hearts, all at the row's centre when the scene is built; the most that can show.</summary>
    public UiImage[] Hearts = new UiImage[9];

    private float _centreX = float.NaN;
    private int _shown = -1;

    /// <inheritdoc/>
    public void OnFrame()
    {
        int shown = Math.Clamp(GameManager.Lives, 0, Hearts.Length);
        if (shown == _shown)
        {
            return;
        }

        _shown = shown;
        if (float.IsNaN(_centreX))
        {
            _centreX = Hearts[0].GameObject.Position.X;
        }

        for (int k = 0; k < Hearts.Length; k++)
        {
            GameObject heart = Hearts[k].GameObject;
            heart.SetActive(k < shown);
            System.Numerics.Vector3 p = heart.Position;
            // The hearts are canvas elements, placed in canvas pixels.
            heart.Position = p with { X = _centreX + ((k - ((shown - 1) / 2f)) * Spacing) };
        }
    }
}
