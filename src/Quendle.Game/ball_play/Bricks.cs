using Quendle.Engine;

namespace Quendle.Game;

/// <summary>A brick of the ball play: a hit of the ball scores one point and breaks it.</summary>
public sealed class Bricks : Component, ICollisionEnter
{
    private bool _broken;

    /// <summary>True once the ball has broken the brick.</summary>
    public bool IsBroken => _broken;

    /// <summary>Only the ball breaks a brick, and only once, however many contacts a step reports.</summary>
    public void OnCollisionEnter(Contact other)
    {
        if (_broken || other.Tag != Ball.BallTag)
        {
            return;
        }

        _broken = true;
        GameManager.Score += 1;
        Log.Info($"The number of broken bricks is: {GameManager.Score}");
        GameObject.Destroy();
    }
}
