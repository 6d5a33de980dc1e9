using System.Globalization;
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>
/// A child let loose on the play scene: seeded random taps anywhere and on the letters, drags on
/// the wheel and the letters, bursts on the shoot button, the restart, the spring, the pause,
/// and waits. The play must never lock: a released letter always comes down and is counted, and
/// the truck always parks again. The count of frames comes from QUENDLE_RANDOM_FRAMES (100 000
/// or more for a long run); CI runs a short one.
/// </summary>
public class RandomPlayTests
{
    private static int Frames =>
        int.TryParse(Environment.GetEnvironmentVariable("QUENDLE_RANDOM_FRAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 12_000;

    private sealed class Run(QuendleHost game, int seed)
    {
        private readonly Random _random = new(seed);

        public PlayWatch Watch { get; } = new(game);

        public int FramesRun { get; private set; }

        public int Visits { get; private set; } = 1;

        private World World => game.World;

        public void Play(int frames)
        {
            while (FramesRun < frames)
            {
                Act();
            }
        }

        private void Act()
        {
            int roll = _random.Next(100);
            if (roll < 18)
            {
                Tap(new Vector2(_random.Next(1280), _random.Next(720)));
            }
            else if (roll < 38)
            {
                Tap(Point("Letter_" + (_random.Next(9) + 1)));
            }
            else if (roll < 50)
            {
                int burst = 1 + _random.Next(4);
                for (int i = 0; i < burst; i++)
                {
                    Tap(Point("Btn_Shoot"));
                    Watch.Pushed();
                }
            }
            else if (roll < 54)
            {
                Tap(Point("Btn_Restart"));
            }
            else if (roll < 58)
            {
                Tap(Point(_random.Next(2) == 0 ? "Spring_1_Head" : "Spring_1_Finger"));
            }
            else if (roll < 60)
            {
                Tap(Point("Btn_Pause"));
            }
            else if (roll < 78)
            {
                // The wheel follows the finger along its rim: up to 83 pixels turn it about 25 degrees either way.
                Vector2 hub = Point("Wheel");
                Drag(hub, hub + new Vector2(_random.Next(-60, 61), _random.Next(-83, 84)), 2 + _random.Next(40));
            }
            else if (roll < 84)
            {
                Vector2 from = Point("Letter_" + (_random.Next(9) + 1));
                Drag(from, new Vector2(_random.Next(1280), _random.Next(720)), 2 + _random.Next(20));
            }
            else
            {
                Wait(1 + _random.Next(150));
            }
        }

        private Vector2 Point(string name)
        {
            GameObject? o = World.Find(name);
            return o is null || World.MainCamera is null ? new Vector2(640f, 360f) : World.CanvasPointOf(o);
        }

        private void Tap(Vector2 p)
        {
            World.Input.Queue(PointerAction.Move, p);
            World.Input.Queue(PointerAction.Down, p);
            Frame();
            World.Input.Queue(PointerAction.Up, p);
            Frame();
        }

        private void Drag(Vector2 from, Vector2 to, int frames)
        {
            World.Input.Queue(PointerAction.Move, from);
            World.Input.Queue(PointerAction.Down, from);
            Frame();
            for (int i = 1; i <= frames; i++)
            {
                World.Input.Queue(PointerAction.Move, Vector2.Lerp(from, to, i / (float)frames));
                Frame();
            }

            World.Input.Queue(PointerAction.Up, to);
            Frame();
        }

        private void Wait(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Frame();
            }
        }

        private void Frame()
        {
            Watch.BeforeFrame();
            game.Step();
            FramesRun++;

            // The run is about locks, not lives: a lost life is given back, and a visit that
            // ends (a judged word, the game over) is followed by a new one.
            if (GameManager.Lives < 2)
            {
                GameManager.Lives = 3;
            }

            if (game.ActiveScene != SceneNames.Main)
            {
                GameSetup.SelectPicture(World, "Th_1_Pic_5");
                World.Scenes.Load(SceneNames.Main);
                game.Step(2);
                Visits++;
                Watch.Restart();
                return;
            }

            Watch.Check(FramesRun);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Random_play_never_leaves_a_letter_falling_for_good_and_the_truck_always_parks(int seed)
    {
        QuendleHost game = MainPlay.Start(seed: seed);
        var run = new Run(game, seed);
        run.Play(Frames);

        PlayWatch watch = run.Watch;
        Assert.True(watch.Releases > 10, $"only {watch.Releases} releases in {run.FramesRun} frames");
        Assert.True(watch.Parkings > 5, $"only {watch.Parkings} parkings in {run.FramesRun} frames");
        Console.WriteLine($"seed {seed}: {run.FramesRun} frames, {run.Visits} visits, {watch.Releases} releases, {watch.Parkings} parkings, longest fall {watch.LongestFallSeen:0.00} s, longest trip {watch.LongestTripSeen:0.00} s, highest letter at canvas y {watch.HighestLetter:0}");
    }
}
