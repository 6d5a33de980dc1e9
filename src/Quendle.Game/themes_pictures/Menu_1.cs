using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The theme chooser: two step buttons move the chosen theme one to the right or left between 1
/// and 10, a tap on a theme's disc chooses it, and every frame the theme driver glides to the chosen theme's marker with an elastic
/// ease. A game the record screen marked as completed is closed here in the first frame after.
/// </summary>
public sealed class Menu_1 : Component, ICreated, IFrameUpdate
{
    /// <summary>The chosen theme, 1 to 10.</summary>
    public static int Theme_Index = 1;

    /// <summary>The markers of themes 1 to 10 (P1 to P10); only their x is used.</summary>
    public GameObject[] P = new GameObject[10];

    /// <summary>The object that glides to the chosen theme's marker, keeping its own height.</summary>
    public GameObject Theme_Driver = null!;

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(P), P, 10);
        SceneChecks.Require(this, nameof(Theme_Driver), Theme_Driver);
    }

    /// <summary>One theme to the right, up to 10.</summary>
    public void Move_Right()
    {
        if (Theme_Index <= 9)
        {
            Theme_Index++;
        }
    }

    /// <summary>One theme to the left, down to 1.</summary>
    public void Move_Left()
    {
        if (Theme_Index >= 2)
        {
            Theme_Index--;
        }
    }

    /// <summary>Chooses a theme at once, as a tap on its disc does; anything but 1 to 10 changes nothing.</summary>
    public void Choose(int theme)
    {
        if (theme is >= 1 and <= 10)
        {
            Theme_Index = theme;
        }
    }

    /// <summary>Stores the name of the control just pressed as the selected game.</summary>
    public void GetButtonName()
    {
        GameObject? pressed = World.Events.Selected;
        if (pressed is null)
        {
            return;
        }

        Log.Info(pressed.Name);
        GameManager.SelectedGame = pressed.Name;
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        CheckDriverPosition();
        if (GameManager.Full_Game_Completed == "Yes")
        {
            ResetGameData();
        }
    }

    /// <summary>Asks the driver to glide to the chosen theme's marker; the same request each frame lets the glide go on.</summary>
    public void CheckDriverPosition()
    {
        for (int k = 1; k <= 10; k++)
        {
            if (Theme_Index == k)
            {
                Vector3 driver = Theme_Driver.Position;
                var target = new Vector3(P[k - 1].Position.X, driver.Y, driver.Z);
                World.Tweens.MoveTo(Theme_Driver, target, k == 8 ? 1.5f : 2.0f, Ease.ElasticOut);
            }
        }
    }

    /// <summary>Closes a completed game: the score back to 0 and the completion mark back to "No".</summary>
    public void ResetGameData()
    {
        Log.Info("The function is reached");
        GameManager.Score = 0;
        GameManager.Full_Game_Completed = "No";
    }
}
