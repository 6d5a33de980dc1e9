using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Loads the play scene behind a quickly filling bar while a spinner makes one turn.</summary>
public sealed class AsyncLoadingMainScene : SceneLoader, IFrameUpdate
{
    /// <summary>How much of the load's progress the bar gains per frame.</summary>
    public const float FillFactor = 0.1f;

    public GameObject Fx_Holder = null!;

    /// <inheritdoc/>
    protected override string Target => SceneNames.Main;

    /// <inheritdoc/>
    protected override float Factor => FillFactor;

    /// <inheritdoc/>
    public void OnFrame() =>
        Fx_Holder.EulerAngles = new Vector3(0f, 0f, (Progress_Image.FillAmount - 10f) * -360f);
}
