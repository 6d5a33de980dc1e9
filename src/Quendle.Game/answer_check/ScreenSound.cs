using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Plays the sound of its object once, when its screen opens.</summary>
public sealed class ScreenSound : Component, IStarted
{
    /// <inheritdoc/>
    public void OnStart() => GameObject.Require<AudioSource>().Play();
}
