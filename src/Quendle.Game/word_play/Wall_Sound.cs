using Quendle.Engine;

namespace Quendle.Game;

/// <summary>A wall of the chute or of a pocket: it sounds when a letter hits it.</summary>
public sealed class Wall_Sound : Component, ICollisionEnter
{
    public AudioSource AS_Wall = null!;

    /// <inheritdoc/>
    public void OnCollisionEnter(Contact other) => HitSound.OnHit(AS_Wall, other, Log);
}
