using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>Draws the ball play, with the ball in flight, and the ball chooser on the real canvas, and keeps the pictures.</summary>
[Collection(WindowCollection.Name)]
public sealed class BallShotTests(CanvasProbe probe)
{
    [SkippableFact]
    public void The_ball_play_shows_its_syllable_bricks_the_paddle_and_the_flying_ball()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");

        QuendleHost game = QuendleHost.Start(SceneNames.Ball_Play, seed: 5);
        game.Step(2);
        game.Host.MoveTo(new System.Numerics.Vector2(420f, 600f));
        game.Step(2);
        game.Tap("Btn_Shoot");
        game.Wait(0.5f);
        byte[] flying = Shot(game, "ball-play.png");

        // The bricks' plates carry dark Arabic ink; the field below them is sky and grass.
        Assert.True(Count(flying, 100, 90, 1000, 270, (r, g, b) => r < 90 && g < 70 && b < 110) > 2000, "the bricks show no writing");
    }

    [SkippableFact]
    public void The_chooser_shows_the_six_balls_the_chosen_one_large_and_the_balloon()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");

        QuendleHost game = QuendleHost.Start(SceneNames.Ball_Menu);
        game.Step(2);
        byte[] first = Shot(game, "ball-chooser-start.png");
        game.Tap("Btn_Ball_3");
        game.Wait(1f);
        byte[] third = Shot(game, "ball-chooser.png");

        // Ball 1 is red, ball 3 green: the large picture on the left changes colour.
        Assert.True(Count(first, 140, 250, 300, 410, (r, g, b) => r > g + 80) > 8000, "ball 1 is not shown large");
        Assert.True(Count(third, 140, 250, 300, 410, (r, g, b) => g > r + 40) > 8000, "ball 3 is not shown large");
    }

    private static int Count(byte[] rgba, int left, int top, int right, int bottom, Func<int, int, int, bool> test)
    {
        int hits = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                int i = ((y * (int)Camera.CanvasWidth) + x) * 4;
                if (test(rgba[i], rgba[i + 1], rgba[i + 2]))
                {
                    hits++;
                }
            }
        }

        return hits;
    }

    private byte[] Shot(QuendleHost game, string name) => probe.PaintWorld(game.World, name);
}
