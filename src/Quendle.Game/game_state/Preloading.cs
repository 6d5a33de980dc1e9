using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The start-up screen: brings up "Home" behind a slowly filling bar.</summary>
public sealed class Preloading : SceneLoader, IStarted
{
    /// <summary>How much of the load's progress the bar gains per frame.</summary>
    public const float FillFactor = 0.005f;

    /// <inheritdoc/>
    protected override string Target => SceneNames.Home;

    /// <inheritdoc/>
    protected override float Factor => FillFactor;

    /// <inheritdoc/>
    public void OnStart() => LoadButton();
}
