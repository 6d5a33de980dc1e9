using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The theme decor with its picture driver: every frame the driver glides to the marker of the
/// picture number played last (pictures 1 to 20), and the decor of the current theme is shown
/// with the other nine hidden.
/// </summary>
public sealed class Words_Animation : Component, ICreated, IFrameUpdate
{
    /// <summary>The picture number the driver goes to: the picture played last, 1 before any play.</summary>
    public static int Driver_Position = 1;

    /// <summary>The markers of picture numbers 1 to 20 (X1 to X20); only their x is used.</summary>
    public GameObject[] X = new GameObject[20];

    /// <summary>The driver that glides to the picture's marker, keeping its own height.</summary>
    public GameObject Themes_Driver = null!;

    /// <summary>The decor of themes 1 to 10 (Theme_1 to Theme_10).</summary>
    public GameObject[] Theme = new GameObject[10];

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(X), X, 20);
        SceneChecks.Require(this, nameof(Themes_Driver), Themes_Driver);
        SceneChecks.Require(this, nameof(Theme), Theme, 10);
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        CheckDriverPos();
        for (int k = 1; k <= 10; k++)
        {
            if (Menu_1.Theme_Index == k)
            {
                for (int d = 1; d <= 10; d++)
                {
                    Theme[d - 1].SetActive(d == k);
                }
            }
        }
    }

    /// <summary>Asks the driver to glide to the marker of the picture number; the same request each frame lets the glide go on.</summary>
    public void CheckDriverPos()
    {
        for (int k = 1; k <= X.Length; k++)
        {
            if (Driver_Position == k)
            {
                Vector3 driver = Themes_Driver.Position;
                var target = new Vector3(X[k - 1].Position.X, driver.Y, driver.Z);
                World.Tweens.MoveTo(Themes_Driver, target, k == 8 ? 1.5f : 2.0f, Ease.ElasticOut);
            }
        }
    }
}
