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
    // A fall from the last push (release, shot or spring) to the landing: up into the lid, over
    // into the spring's pocket, the spring's patience, the throw back and the fall down the chute.
    private const double LongestFall = 9.0;

    // A whole trip of the truck, out to the farthest stop and back at its slow pace (about 15 s).
    private const double LongestTrip = 20.0;

    private static int Frames =>
        int.TryParse(Environment.GetEnvironmentVariable("QUENDLE_RANDOM_FRAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 12_000;

    private sealed class Run(QuendleHost game, int seed)
    {
        private readonly Random _random = new(seed);
        private double _pushedAt;
        private double _awaySince;
        private bool _falling;
        private bool _away;
        private int _launches;

        public int FramesRun { get; private set; }

        public double LongestFallSeen { get; private set; }

        public double LongestTripSeen { get; private set; }

        public int Releases { get; private set; }

        public float HighestLetter { get; private set; } = 720f;

        public int Parkings { get; private set; }

        public int Visits { get; private set; } = 1;

        private World World => game.World;

        private double Now => World.Time.ScaledTime;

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
                    _pushedAt = Now;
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
                Vector2 hub = Point("Wheel");
                Drag(hub, hub + new Vector2(_random.Next(-60, 61), _random.Next(-300, 301)), 2 + _random.Next(40));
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
            bool wasFalling = GameManager.Playing_Letter == 1;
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
                _falling = false;
                _away = false;
                return;
            }

            Check(wasFalling);
        }

        private void Check(bool wasFalling)
        {
            bool falling = GameManager.Playing_Letter == 1;
            if (falling && !wasFalling)
            {
                Releases++;
                _pushedAt = Now;
            }

            // A throw by the spring is a new push; a letter resting there is still falling.
            int launches = game.Audio.CountOf(AudioCall.OneShot, Sounds.SpringLaunch.Name);
            if (launches != _launches)
            {
                _launches = launches;
                _pushedAt = Now;
            }

            // A letter never leaves the screen.
            for (int k = 1; k <= 9; k++)
            {
                Vector2 at = World.MainCamera!.WorldToCanvas(World.Find("Letter_" + k)!.Position);
                HighestLetter = Math.Min(HighestLetter, at.Y);
                Assert.True(at.X is > 0f and < 1280f && at.Y is > 0f and < 720f, $"frame {FramesRun}: letter {k} is off the screen at {at}");
            }

            _falling = falling;
            if (_falling)
            {
                double fall = Now - _pushedAt;
                LongestFallSeen = Math.Max(LongestFallSeen, fall);
                Assert.True(fall <= LongestFall, $"frame {FramesRun}: a letter has been falling for {fall:0.0} s: {Describe()}");
            }

            bool away = GameManager.TruckIsParcked != 1;
            if (away && !_away)
            {
                _awaySince = Now;
            }

            if (!away && _away)
            {
                Parkings++;
            }

            _away = away;
            if (_away)
            {
                double trip = Now - _awaySince;
                LongestTripSeen = Math.Max(LongestTripSeen, trip);
                Assert.True(trip <= LongestTrip, $"frame {FramesRun}: the truck has been away for {trip:0.0} s: {Describe()}");
            }
        }

        private string Describe()
        {
            var letters = new List<string>();
            for (int k = 1; k <= 9; k++)
            {
                GameObject l = World.Find("Letter_" + k)!;
                letters.Add($"{k}@{World.MainCamera!.WorldToCanvas(l.Position)} {l.Require<Rigidbody>().BodyType} v{l.Require<Rigidbody>().Velocity}");
            }

            GameObject truck = World.Find("Truck_Chassis")!;
            return $"truck at {World.MainCamera!.WorldToCanvas(truck.Position)} turned {truck.EulerAngles.Z:0} v{truck.Require<Rigidbody>().Velocity} paused {World.Time.TimeScale}; played {GameManager.TotalPlayedLetters}, truck parked {GameManager.TruckIsParcked} right {GameManager.CanMoveRight} left {GameManager.CanMoveLeft}; " + string.Join("; ", letters);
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

        Assert.True(run.Releases > 10, $"only {run.Releases} releases in {run.FramesRun} frames");
        Assert.True(run.Parkings > 5, $"only {run.Parkings} parkings in {run.FramesRun} frames");
        Console.WriteLine($"seed {seed}: {run.FramesRun} frames, {run.Visits} visits, {run.Releases} releases, {run.Parkings} parkings, longest fall {run.LongestFallSeen:0.00} s, longest trip {run.LongestTripSeen:0.00} s, highest letter at canvas y {run.HighestLetter:0}");
    }
}
