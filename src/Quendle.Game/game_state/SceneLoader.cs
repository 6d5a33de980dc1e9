using Quendle.Engine;

namespace Quendle.Game;

/// <summary>What the two loading screens share: their bar and text, and the press that starts a load, once at a time.</summary>
public abstract class SceneLoader : Component
{
    public UiText Loading_Text = null!;
    public UiImage Progress_Image = null!;

    /// <summary>The scene the screen loads.</summary>
    protected abstract string Target { get; }

    /// <summary>How much of the load's progress the bar gains per frame.</summary>
    protected abstract float Factor { get; }

    /// <summary>Starts the loading task, unless one is already running.</summary>
    public void LoadButton()
    {
        // The loader's only tasks are its loads.
        if (World.Tasks.CountOwnedBy(this) > 0)
        {
            return;
        }

        StartTask(LoadScene());
    }

    /// <summary>Makes the loading task.</summary>
    public IEnumerator<Wait> LoadScene() => LoadingTask.LoadScene(World, Progress_Image, Loading_Text, Target, Factor);
}
