using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The spring's head: it sounds when a letter hits it.</summary>
public sealed class Head_Spring : Component, ICollisionEnter
{
    public AudioSource AS_Head_Spring = null!;

    /// <inheritdoc/>
    public void OnCollisionEnter(Contact other) => HitSound.OnHit(AS_Head_Spring, other, Log);
}
