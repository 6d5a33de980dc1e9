using System.Globalization;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The good-answer screen: records the solved picture as soon as the screen starts, so leaving it
/// any way keeps the record, and its return control leads back to the picture menu.
/// </summary>
public sealed class Good_Answer : Component, IStarted
{
    private static readonly string[] Ids = BuildIds();

    /// <inheritdoc/>
    public void OnStart() => Check_Validated_Pic();

    /// <summary>Sets the solved flag of the picture named in the selected game; any other name sets nothing, and a second call changes nothing.</summary>
    public void Check_Validated_Pic()
    {
        string? selected = GameManager.SelectedGame;
        for (int t = 1; t <= PictureWordTable.ThemeCount; t++)
        {
            for (int p = 1; p <= PictureWordTable.PicturesPerTheme; p++)
            {
                if (string.Equals(selected, Ids[((t - 1) * PictureWordTable.PicturesPerTheme) + (p - 1)], StringComparison.Ordinal))
                {
                    GameManager.Completed[t, p] = 1;
                }
            }
        }
    }

    /// <summary>Back to the picture menu half a second later.</summary>
    public void GoToMenu_2() => DelayedSceneChange.Start(this, DelayedSceneChange.LoadScene(World, SceneNames.Menu_2, 0.5f));

    private static string[] BuildIds()
    {
        var ids = new string[PictureWordTable.ThemeCount * PictureWordTable.PicturesPerTheme];
        for (int t = 1; t <= PictureWordTable.ThemeCount; t++)
        {
            for (int p = 1; p <= PictureWordTable.PicturesPerTheme; p++)
            {
                ids[((t - 1) * PictureWordTable.PicturesPerTheme) + (p - 1)] = string.Create(CultureInfo.InvariantCulture, $"Th_{t}_Pic_{p}");
            }
        }

        return ids;
    }
}
