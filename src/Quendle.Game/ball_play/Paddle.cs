using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The paddle's body, for the ball to bounce off; the ball knows it by its tag "paddle".</summary>
public sealed class Paddle : Component
{
    /// <summary>A control may be bound to it; it does nothing.</summary>
    public void Shoot()
    {
    }
}
