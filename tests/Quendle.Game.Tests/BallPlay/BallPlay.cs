using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>Opens the ball play as the game would and plays it as a child would: shoot, steer the paddle, wait.</summary>
internal static class BallPlay
{
    /// <summary>Height on the canvas at which the pointer steers the paddle.</summary>
    public const float SteerY = 600f;

    public static QuendleHost Start(int seed = 1, IRandom? random = null)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Ball_Play, seed, random: random);
        StandInEndScreens(game.World);
        game.Step(2);
        return game;
    }

    // The screens the play ends on; a plain scene of the name stands in where the game has none yet.
    public static void StandInEndScreens(World world)
    {
        foreach (string name in new[] { SceneNames.GameOver, SceneNames.ScoreBeaten })
        {
            if (!world.Scenes.IsRegistered(name))
            {
                world.Scenes.Register(name, w => Ui.Camera(w, Palette.Night));
            }
        }
    }

    public static Ball TheBall(QuendleHost game) => game.Find("Ball").Require<Ball>();

    public static Rigidbody Body(QuendleHost game) => game.Find("Ball").Require<Rigidbody>();

    public static void Shoot(QuendleHost game) => game.Tap("Btn_Shoot");

    /// <summary>Moves the pointer over the field at a canvas x; the paddle follows it.</summary>
    public static void SteerTo(QuendleHost game, float canvasX)
    {
        game.Host.MoveTo(new Vector2(canvasX, SteerY));
        game.Step();
    }

    /// <summary>Shoots, waits for the ball to go up, pulls the paddle away from under it and waits until the death zone has it.</summary>
    public static void LoseBall(QuendleHost game)
    {
        int lives = DeathZone.Lives;
        Shoot(game);
        game.Wait(0.3f);
        float ballX = game.Host.CanvasPointOf(game.Find("Ball")).X;
        SteerTo(game, ballX < 550f ? 980f : 120f);
        Assert.True(game.Host.StepUntil(() => DeathZone.Lives < lives || game.ActiveScene != SceneNames.Ball_Play, 3000), "The ball never reached the death zone.");
    }

    /// <summary>Takes every brick out of the field, as a scene without bricks would be.</summary>
    public static void ClearBricks(QuendleHost game)
    {
        foreach (Bricks brick in game.World.FindAll<Bricks>())
        {
            brick.GameObject.Destroy();
        }

        game.Step();
    }

    /// <summary>The brick straight above the parked ball, in the lowest row.</summary>
    public static GameObject BrickAbove(QuendleHost game, int column)
    {
        Vector2 at = BallPlayLayout.Brick(BallPlayLayout.BrickRows - 1, column);
        SteerTo(game, at.X);
        GameObject? hit = game.World.Roots.FirstOrDefault(o => o.Get<Bricks>() is not null && Vector2.Distance(game.Host.CanvasPointOf(o), at) < 1f);
        Assert.NotNull(hit);
        return hit;
    }
}

/// <summary>
/// Random numbers that a test writes out in advance, seeded ones once those are used up; every
/// draw is recorded with its range and the number of sounds played before it.
/// </summary>
internal sealed class ScriptedRandom(RecordingAudio? audio = null) : IRandom
{
    private readonly Queue<float> _next = new();
    private readonly SeededRandom _rest = new(1);

    public List<(float Min, float Max, int SoundsBefore)> Draws { get; } = [];

    public RecordingAudio? Audio { get; set; } = audio;

    public float Value => Range(0f, 1f);

    public void Then(params float[] values)
    {
        foreach (float v in values)
        {
            _next.Enqueue(v);
        }
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws.Add((minInclusive, maxExclusive, Audio?.Entries.Count ?? 0));
        return _next.Count > 0 ? (int)_next.Dequeue() : _rest.Range(minInclusive, maxExclusive);
    }

    public float Range(float min, float max)
    {
        Draws.Add((min, max, Audio?.Entries.Count ?? 0));
        return _next.Count > 0 ? _next.Dequeue() : _rest.Range(min, max);
    }
}
