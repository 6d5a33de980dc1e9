using System.Numerics;
using Quendle.Engine;
using Quendle.Game;

/// <summary>Keeps the ball play going: the paddle always under the ball, and a new shot whenever the launch gate is open.</summary>
internal static class BallPlayer
{
    public static Action<int> Drive(HeadlessHost host)
    {
        World world = host.World;
        host.Step(2);
        Shoot_Ball shoot = world.FindFirst<Shoot_Ball>()!;
        GameObject paddle = host.Find("Paddle");
        GameObject ball = host.Find("Ball");
        return _ =>
        {
            if (Ball.CanShoot == 1)
            {
                shoot.ShootTheBall();
            }

            // A little off centre, so the ball's path keeps changing.
            Vector3 p = paddle.Position;
            paddle.Position = new Vector3(Math.Clamp(ball.Position.X + 2f, -45f, 27f), p.Y, p.Z);
        };
    }
}
