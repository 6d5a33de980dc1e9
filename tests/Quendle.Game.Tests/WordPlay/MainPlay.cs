using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>Plays the play scene as a child would: spin the wheel by dragging, tap a letter in the drop zone, watch it fall.</summary>
internal static class MainPlay
{
    public static QuendleHost Start(string picture = "Th_1_Pic_5", int seed = 1)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Preloader, seed);
        game.Step();
        GameSetup.SelectPicture(game.World, picture);
        game.World.Scenes.Load(SceneNames.Main);
        game.Step(3);
        return game;
    }

    public static GameObject Letter(QuendleHost game, int k) => game.Find(Word_Play_Tags.LetterObject(k));

    /// <summary>The letter's angle about the wheel's centre in degrees, 0 at three o'clock, counter-clockwise positive.</summary>
    public static float AngleOnWheel(QuendleHost game, GameObject letter)
    {
        Vector3 c = game.Find("Wheel").Position;
        Vector3 p = letter.Position;
        return MathF.Atan2(p.Y - c.Y, p.X - c.X) * 180f / MathF.PI;
    }

    /// <summary>Drags the wheel from its hub until the letter stands in the drop zone, holds still, and lets go.</summary>
    public static void SpinToZone(QuendleHost game, GameObject letter)
    {
        HeadlessHost host = game.Host;
        Vector2 pointer = host.CanvasPointOf(game.Find("Wheel"));
        host.Press(pointer);
        for (int i = 0; i < 3000; i++)
        {
            float angle = AngleOnWheel(game, letter);
            if (MathF.Abs(angle) < 1f)
            {
                break;
            }

            // Upward pointer movement turns the wheel counter-clockwise, a degree per step for ten pixels.
            float move = Math.Clamp(-angle, -4f, 4f) * 10f * 0.8f;
            pointer += new Vector2(0f, -move);
            host.MoveTo(pointer);
        }

        host.Wait(2f);
        host.Release(pointer);
        host.Wait(0.2f);
    }

    /// <summary>Brings the letter into the zone, taps it and waits until it has landed and the truck is parked.</summary>
    public static void Play(QuendleHost game, int k)
    {
        GameObject letter = Letter(game, k);
        SpinToZone(game, letter);
        game.Host.Tap(game.Host.CanvasPointOf(letter));
        Assert.Equal(1, GameManager.Playing_Letter);
        WaitUntilSettled(game);
    }

    public static void WaitUntilSettled(QuendleHost game)
    {
        Assert.True(
            game.Host.StepUntil(() => GameManager.Playing_Letter == 0 && GameManager.TruckIsParcked == 1 && GameManager.Truck_Reminder == 0, 60 * 40),
            $"still busy: playing {GameManager.Playing_Letter}, parked {GameManager.TruckIsParcked}, reminder {GameManager.Truck_Reminder}");
        game.Step(2);
    }
}
