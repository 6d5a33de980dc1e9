using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The picture grid's manager: every frame it shows the current theme's grid and plays its
/// tween, then turns the solved flags into picture states, each solved picture "Validated"
/// and the next one of its theme "Open". It also clears the solved flags on request.
/// </summary>
public sealed class Menu_2_Manager : Component, ICreated, IFrameUpdate
{
    private static readonly string[] s_gridIds = [.. Enumerable.Range(1, 10).Select(n => "Grid_Theme_" + n)];

    /// <summary>The grids of themes 1 to 10 (Grid_Theme_1 to Grid_Theme_10), inactive when the scene loads.</summary>
    public GameObject[] Grid_Theme = new GameObject[10];

    /// <summary>True once a picture of this grid has started its load; later picture presses are ignored.</summary>
    public bool Picture_Started { get; set; }

    /// <summary>The tween id of the grid of theme n, "Grid_Theme_&lt;n&gt;".</summary>
    public static string GridId(int theme) => s_gridIds[theme - 1];

    /// <inheritdoc/>
    public void OnCreated() => SceneChecks.Require(this, nameof(Grid_Theme), Grid_Theme, 10);

    /// <inheritdoc/>
    public void OnFrame()
    {
        for (int n = 1; n <= 10; n++)
        {
            if (Menu_1.Theme_Index == n)
            {
                Grid_Theme[n - 1].SetActive(true);
                World.Tweens.Play(s_gridIds[n - 1]);
            }
        }

        ApplyUnlockRule();
    }

    /// <summary>One pass of the unlock rule over the two hundred pictures, theme by theme, picture by picture.</summary>
    public static void ApplyUnlockRule()
    {
        for (int t = 1; t <= PictureStates.Themes; t++)
        {
            for (int p = 1; p <= PictureStates.Pictures; p++)
            {
                if (GameManager.Completed[t, p] != 1)
                {
                    continue;
                }

                PictureStates.Set(t, p, PictureStates.Validated);
                if (p < PictureStates.Pictures)
                {
                    PictureStates.Set(t, p + 1, PictureStates.Open);
                }
            }
        }
    }

    /// <summary>Clears the solved flags of themes 1 to 10; the picture states stay as they are.</summary>
    public void ResetGameData()
    {
        Log.Info("The function is reached");
        for (int t = 1; t <= PictureStates.Themes; t++)
        {
            for (int p = 1; p <= PictureStates.Pictures; p++)
            {
                GameManager.Completed[t, p] = 0;
            }
        }
    }

    /// <summary>Records the pressed control's name as the selected game, unless a picture has already started.</summary>
    public void GetPicName()
    {
        GameObject? pressed = World.Events.Selected;
        if (Picture_Started || pressed is null)
        {
            return;
        }

        Log.Info(pressed.Name);
        GameManager.SelectedGame = pressed.Name;
    }

    /// <summary>The manager's delayed scene change: waits scaled seconds, then loads the scene by name.</summary>
    public IEnumerator<Wait> LoadScene(string _name, float _delay) => DelayedSceneChange.LoadScene(World, _name, _delay);
}
