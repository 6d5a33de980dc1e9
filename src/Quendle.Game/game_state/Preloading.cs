using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The start-up screen: brings up "Home" behind a slowly filling bar.</summary>
public sealed class Preloading : Component, IStarted
{
    /// <summary>How much of the load's progress the bar gains per frame.</summary>
    public const float FillFactor = 0.005f;

    private TaskHandle? _loading;

    public UiText Loading_Text = null!;
    public UiImage Progress_Image = null!;

    /// <inheritdoc/>
    public void OnStart() => LoadButton();

    /// <summary>Starts the loading task, unless one is already running.</summary>
    public void LoadButton()
    {
        if (_loading is not null && World.Tasks.CountOwnedBy(this) > 0)
        {
            return;
        }

        _loading = StartTask(LoadScene());
    }

    /// <summary>Makes the loading task.</summary>
    public IEnumerator<Wait> LoadScene() =>
        Loading_Task.LoadScene(World, Progress_Image, Loading_Text, SceneNames.Home, FillFactor);
}
