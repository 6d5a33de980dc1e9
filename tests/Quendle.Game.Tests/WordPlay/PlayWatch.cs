using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>
/// Watches the play scene frame by frame for the locks a child must never meet: a released
/// letter comes down within <see cref="LongestFall"/> of its last push (the release, a shot or a
/// throw of the spring), the truck away from its buffer is always on a trip and never away longer
/// than <see cref="LongestTrip"/>, so it is parked whenever nothing falls and no trip runs, and
/// no letter leaves the screen. Call
/// <see cref="BeforeFrame"/> before each frame of "Main" and <see cref="Check"/> after it, and
/// <see cref="Restart"/> when a new visit of "Main" begins.
/// </summary>
internal sealed class PlayWatch(QuendleHost game)
{
    /// <summary>
    /// A fall from the last push to the landing: up into the lid, over into the spring's pocket,
    /// the spring's patience, the throw back and the fall down the chute.
    /// </summary>
    public const double LongestFall = 9.0;

    /// <summary>A whole trip of the truck, out to the farthest stop and back at its slow pace: the ninth letter's trip takes 19 s.</summary>
    public const double LongestTrip = 20.0;

    private double _pushedAt;
    private double _awaySince;
    private bool _wasFalling;
    private bool _away;
    private int _heard;

    public double LongestFallSeen { get; private set; }

    public double LongestTripSeen { get; private set; }

    public int Releases { get; private set; }

    public int Parkings { get; private set; }

    public float HighestLetter { get; private set; } = 720f;

    private World World => game.World;

    private double Now => World.Time.ScaledTime;

    /// <summary>A new visit: nothing falls and the truck stands where the scene put it.</summary>
    public void Restart()
    {
        _away = false;
        _heard = game.Audio.Entries.Count;
    }

    /// <summary>A push that starts the fall's clock again, such as a shot of the falling letter.</summary>
    public void Pushed() => _pushedAt = Now;

    /// <summary>Notes whether a letter was falling before the frame.</summary>
    public void BeforeFrame() => _wasFalling = GameManager.Playing_Letter == 1;

    /// <summary>Checks the frame just run; <paramref name="frame"/> names it in a failure.</summary>
    public void Check(int frame)
    {
        bool falling = GameManager.Playing_Letter == 1;
        if (falling && !_wasFalling)
        {
            Releases++;
            _pushedAt = Now;
        }

        // A throw by the spring is a new push; a letter resting there is still falling.
        // Only the sounds since the last frame are read, so a long run does not slow down.
        IReadOnlyList<AudioEntry> sounds = game.Audio.Entries;
        for (; _heard < sounds.Count; _heard++)
        {
            if (sounds[_heard] is { Call: AudioCall.OneShot } sound && sound.ClipName == Sounds.SpringLaunch.Name)
            {
                _pushedAt = Now;
            }
        }

        for (int k = 1; k <= 9; k++)
        {
            Vector2 at = World.MainCamera!.WorldToCanvas(game.Letter(k).Position);
            HighestLetter = Math.Min(HighestLetter, at.Y);
            Assert.True(at.X is > 0f and < 1280f && at.Y is > 0f and < 720f, $"frame {frame}: letter {k} is off the screen at {at}");
        }

        if (falling)
        {
            double fall = Now - _pushedAt;
            LongestFallSeen = Math.Max(LongestFallSeen, fall);
            Assert.True(fall <= LongestFall, $"frame {frame}: a letter has been falling for {fall:0.0} s: {Describe()}");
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

        // A truck away from its buffer is always on a trip, out or back, or about to set off.
        bool tripRuns = GameManager.CanMoveRight == 1 || GameManager.CanMoveLeft == 1 || GameManager.Truck_Reminder == 1;
        Assert.True(!away || tripRuns, $"frame {frame}: the truck is away with no trip running: {Describe()}");

        _away = away;
        if (_away)
        {
            double trip = Now - _awaySince;
            LongestTripSeen = Math.Max(LongestTripSeen, trip);
            Assert.True(trip <= LongestTrip, $"frame {frame}: the truck has been away for {trip:0.0} s: {Describe()}");
        }
    }

    private string Describe()
    {
        var letters = new List<string>();
        for (int k = 1; k <= 9; k++)
        {
            GameObject l = game.Letter(k);
            letters.Add($"{k}@{World.MainCamera!.WorldToCanvas(l.Position)} {l.Require<Rigidbody>().BodyType} v{l.Require<Rigidbody>().Velocity}");
        }

        GameObject truck = game.Find("Truck_Chassis");
        return $"truck at {World.MainCamera!.WorldToCanvas(truck.Position)} turned {truck.EulerAngles.Z:0} v{truck.Require<Rigidbody>().Velocity} paused {World.Time.TimeScale}; played {GameManager.TotalPlayedLetters}, truck parked {GameManager.TruckIsParcked} right {GameManager.CanMoveRight} left {GameManager.CanMoveLeft}; " + string.Join("; ", letters);
    }
}
