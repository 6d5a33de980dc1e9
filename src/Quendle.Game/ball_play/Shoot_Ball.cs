using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The shoot button's handler: launches the ball while the launch gate is open, and closes it.</summary>
public sealed class Shoot_Ball : Component, IStarted
{
    /// <summary>The ball that the button launches: the scene's first.</summary>
    public Ball? ball;

    /// <inheritdoc/>
    public void OnStart() => ball = FindFirst<Ball>();

    /// <summary>A ball in flight cannot be launched again: the gate opens when the death zone takes the ball.</summary>
    public void ShootTheBall()
    {
        if (Ball.CanShoot != 1 || ball is null)
        {
            return;
        }

        Ball.CanShoot = 0;
        ball.ShootTheBall();
    }
}
