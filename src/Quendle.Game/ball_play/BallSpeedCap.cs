using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Keeps the ball below a top speed, so that in one physics step it never moves further than
/// half the thinnest brick, wall or paddle plus its own radius and cannot pass through one.
/// The nudges of many contacts would otherwise add up.
/// </summary>
public sealed class BallSpeedCap : Component, IFixedStep
{
    /// <summary>Top speed in world units per second.</summary>
    public float MaxSpeed = 45f;

    private Rigidbody? _body;

    /// <inheritdoc/>
    public void OnFixedStep()
    {
        _body ??= GameObject.Require<Rigidbody>();
        Vector2 v = _body.Velocity;
        float speed = v.Length();
        if (speed > MaxSpeed)
        {
            _body.Velocity = v * (MaxSpeed / speed);
        }
    }
}
