using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Loads the play scene behind a quickly filling bar while a spinner makes one turn.</summary>
public sealed class AsyncLoadingMainScene : Component, IFrameUpdate
{
    /// <summary>How much of the load's progress the bar gains per frame.</summary>
    public const float FillFactor = 0.1f;

    private TaskHandle? _loading;

    public UiText Loading_Text = null!;
    public UiImage Progress_Image = null!;
    public GameObject Fx_Holder = null!;

    /// <inheritdoc/>
    public void OnFrame() =>
        Fx_Holder.EulerAngles = new Vector3(0f, 0f, (Progress_Image.FillAmount - 10f) * -360f);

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
        Loading_Task.LoadScene(World, Progress_Image, Loading_Text, SceneNames.Main, FillFactor);
}
