using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public sealed class LongRunTests : IDisposable
{
    public void Dispose() => ProcessWideState.RestoreProcessStart();

    // Ten thousand physics steps with the paddle left alone and hard random kicks on top of the
    // ball's own nudges: the ball stays inside the walls, under the top wall, and leaves the field
    // only downwards into the death zone, whatever speed it reaches.
    [Fact]
    public void The_ball_never_leaves_the_field_except_through_the_death_zone()
    {
        QuendleHost game = BallPlay.Start(seed: 7);
        game.Host.FrameSeconds = 0.02f;
        DeathZone.Lives = 1_000_000;
        Rigidbody body = BallPlay.Body(game);
        // Contacts are found at the end of a step, so the ball may sink into a wall by up to one
        // step's travel at top speed (9 pixels) before it is pushed out; the walls are 30 thick.
        float radius = BallPlayLayout.BallSize / 2f;
        const float sink = 10f;
        Vector4 field = BallPlayLayout.Field;
        var kicks = new Random(11);
        GameObject paddle = game.Find("Paddle");
        int start = game.World.Physics.StepCount;
        int losses = 0;
        int lives = DeathZone.Lives;
        float fastest = 0f;
        while (game.World.Physics.StepCount - start < 10_000)
        {
            if (Ball.CanShoot == 1)
            {
                BallPlay.Shoot(game);
            }

            if (kicks.Next(40) == 0)
            {
                body.Velocity += new Vector2((float)(kicks.NextDouble() - 0.5) * 60f, (float)(kicks.NextDouble() - 0.3) * 40f);
            }

            game.Step();
            fastest = Math.Max(fastest, body.Velocity.Length());
            Vector2 p = game.Host.CanvasPointOf(body.GameObject);
            Assert.InRange(p.X, field.X + radius - sink, field.Z - radius + sink);
            Assert.InRange(p.Y, field.Y + radius - sink, BallPlayLayout.CatcherTop);

            // Bricks are 84 pixels tall and the paddle 20, more than a step's travel, so a ball
            // passing through one would be seen with its centre inside it.
            foreach (Bricks brick in game.World.FindAll<Bricks>())
            {
                Assert.False(Inside(game, p, brick.GameObject, BallPlayLayout.BrickSize), "the ball went into a brick");
            }

            Assert.False(Inside(game, p, paddle, BallPlayLayout.PaddleSize), "the ball went into the paddle");
            if (DeathZone.Lives < lives)
            {
                losses++;
                lives = DeathZone.Lives;
            }
        }

        Assert.True(losses > 0, "the ball was never lost, so the death zone was never tested");
        Assert.True(fastest > 40f, $"the ball never went fast (at most {fastest:0.0} units a second)");
        Assert.Equal(SceneNames.Ball_Play, game.ActiveScene);
    }

    private static bool Inside(QuendleHost game, Vector2 point, GameObject box, Vector2 size)
    {
        Vector2 c = game.Host.CanvasPointOf(box);
        return Math.Abs(point.X - c.X) < (size.X / 2f) - 1f && Math.Abs(point.Y - c.Y) < (size.Y / 2f) - 1f;
    }
}
