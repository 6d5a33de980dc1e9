using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The floor under the death zone. It catches the lost ball and sets it back above the
/// paddle, still and weightless, where it rides along with the paddle until the next launch.
/// The ball starts the play there too.
/// </summary>
public sealed class BallCatcher : Component, ICreated, IFrameUpdate, ICollisionEnter
{
    /// <summary>Height of the parked ball's centre above the paddle's centre, in world units.</summary>
    public const float ParkHeight = 3f;

    public GameObject? Paddle;
    public Rigidbody? BallBody;

    /// <summary>True while the ball waits above the paddle for a launch.</summary>
    public bool IsParked { get; private set; }

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Paddle), Paddle);
        SceneChecks.Require(this, nameof(BallBody), BallBody);
        Park();
    }

    /// <inheritdoc/>
    public void OnCollisionEnter(Contact other)
    {
        if (other.Tag == Ball.BallTag)
        {
            Park();
        }
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (!IsParked)
        {
            return;
        }

        // A launch closes the gate: from then on the ball flies on its own.
        if (Ball.CanShoot == 0)
        {
            IsParked = false;
            return;
        }

        Hold();
    }

    private void Park()
    {
        IsParked = true;
        Hold();
    }

    private void Hold()
    {
        Rigidbody body = BallBody!;
        Vector3 paddle = Paddle!.Position;
        body.GameObject.Position = new Vector3(paddle.X, paddle.Y + ParkHeight, body.GameObject.Position.Z);
        body.Velocity = Vector2.Zero;
        body.GravityScale = 0f;
    }
}
