using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The loading screens' task: load a scene in the background with activation held back, grow
/// the bar by the load's progress times a factor every frame, show the fill as a percentage,
/// and let the scene appear one second after the bar is full.
/// </summary>
public static class LoadingTask
{
    private static readonly string[] Percentages = MakePercentages();

    /// <summary>Makes the task for a bar, a text, a target scene and a fill factor per frame.</summary>
    public static IEnumerator<Wait> LoadScene(World world, UiImage bar, UiText text, string scene, float factor)
    {
        yield return Wait.NextFrame;
        SceneLoad load = world.Scenes.LoadAsync(scene);
        load.AllowSceneActivation = false;
        world.Services.Log.Info($"Pro :{load.Progress}");
        if (!load.IsKnown)
        {
            yield break;
        }

        while (!load.IsDone)
        {
            bar.FillAmount += load.Progress * factor;
            text.Text = Percent(bar.FillAmount);
            if (load.Progress >= 0.9f && bar.FillAmount >= 1f)
            {
                text.Text = Percentages[100];
                yield return Wait.Seconds(1f);
                load.AllowSceneActivation = true;
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>The fill as a whole percentage, rounded down, followed by "%".</summary>
    public static string Percent(float fill) => Percentages[Math.Clamp((int)MathF.Floor(fill * 100f), 0, 100)];

    private static string[] MakePercentages()
    {
        var all = new string[101];
        for (int i = 0; i <= 100; i++)
        {
            all[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }

        return all;
    }
}
