using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The play's four minutes: a countdown text that steps down once per scaled second from 04:00
/// through every reading to "00:00" and stays there until it is set back, and an analog clock
/// whose three hands show the device's local time of day. While the count stands at zero the
/// clock reports the time as over, once each time it gets there.
/// </summary>
public sealed class Clock : Component, ICreated, IStarted, IFrameUpdate
{
    /// <summary>Seconds of a play.</summary>
    public const int PlaySeconds = 240;

    // Every reading from "00:00" to "04:00", made once, so the text changes without allocating.
    private static readonly string[] s_readings = MakeReadings();

    /// <summary>The countdown's minutes.</summary>
    public static int MyMinutes = 4;

    /// <summary>The countdown's seconds.</summary>
    public static int MySeconds;

    /// <summary>Raised when the count reaches zero; lowered once the time-over panel has been sent down, and by a new play or a reset.</summary>
    public static bool TimeIsOver;

    public UiText TimerText = null!;
    public GameObject secondHand = null!;
    public GameObject minuteHand = null!;
    public GameObject hourHand = null!;

    /// <summary>The second of the day the hands were last turned to; -1 before the first turn.</summary>
    public int oldSeconds = -1;

    /// <summary>The minute of the day the hour hand was last turned to; -1 before the first turn.</summary>
    public int oldHourHandMinute = -1;

    private Action _tick = null!;
    private bool _wasAtZero;

    /// <summary>Whether the count stands at 0:00.</summary>
    public static bool CountIsZero => MyMinutes == 0 && MySeconds == 0;

    /// <summary>The text the countdown shows for its current count.</summary>
    public static string Reading => s_readings[Math.Clamp((MyMinutes * 60) + MySeconds, 0, PlaySeconds)];

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(TimerText), TimerText);
        SceneChecks.Require(this, nameof(secondHand), secondHand);
        SceneChecks.Require(this, nameof(minuteHand), minuteHand);
        SceneChecks.Require(this, nameof(hourHand), hourHand);
        _tick = Second;
    }

    /// <inheritdoc/>
    public void OnStart()
    {
        // A play begins with its full four minutes; an earlier play's time over does not carry in.
        MyMinutes = 4;
        MySeconds = 0;
        TimeIsOver = false;
        _wasAtZero = false;
        After(1f, _tick);
        TimerText.Text = Reading;
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        bool atZero = CountIsZero;
        if (atZero && !_wasAtZero)
        {
            TimeIsOver = true;
        }

        _wasAtZero = atZero;
        TimerText.Text = Reading;

        // Any change of the local time turns the hands, also a jump of the device clock.
        DateTimeOffset now = Services.TimeOfDay.Now;
        int seconds = (((now.Hour * 60) + now.Minute) * 60) + now.Second;
        if (seconds != oldSeconds)
        {
            UpdateClock();
        }

        oldSeconds = seconds;
    }

    /// <summary>Turns the hands to the local time of day; each hand takes the short way round.</summary>
    public void UpdateClock()
    {
        DateTimeOffset now = Services.TimeOfDay.Now;
        int s = now.Second;
        int m = now.Minute;
        int h = now.Hour % 12 == 0 ? 12 : now.Hour % 12;
        World.Tweens.RotateTo(secondHand, Toward(secondHand, -6f * s), 1f, Ease.QuintOut);
        World.Tweens.RotateTo(minuteHand, Toward(minuteHand, -6f * m), 1f, Ease.ElasticOut);

        // The hour hand creeps on with the minutes, as a clock's does.
        int minuteOfDay = (now.Hour * 60) + m;
        if (oldHourHandMinute != minuteOfDay)
        {
            World.Tweens.RotateTo(hourHand, Toward(hourHand, ((m / 60f) + h) * -360f / 12f), 1f, Ease.QuintOut);
            oldHourHandMinute = minuteOfDay;
        }
    }

    /// <summary>Puts the countdown back to four minutes; the next frame shows it, the ticks go on.</summary>
    public static void Reset()
    {
        MyMinutes = 4;
        MySeconds = 0;
        TimeIsOver = false;
    }

    // One step of the countdown, then the next step a scaled second later.
    private void Second()
    {
        int left = (MyMinutes * 60) + MySeconds;
        if (left > 0)
        {
            left--;
        }

        MyMinutes = left / 60;
        MySeconds = left % 60;
        TimerText.Text = Reading;
        After(1f, _tick);
    }

    // The angle nearest the hand's present one that shows the same place on the dial.
    private static Vector3 Toward(GameObject hand, float degrees)
    {
        float now = hand.LocalEulerAngles.Z;
        float turn = degrees - now;
        turn -= 360f * MathF.Round(turn / 360f);
        return new Vector3(0f, 0f, now + turn);
    }

    private static string[] MakeReadings()
    {
        var readings = new string[PlaySeconds + 1];
        for (int t = 0; t <= PlaySeconds; t++)
        {
            readings[t] = (t / 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":" + (t % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }

        return readings;
    }

    /// <summary>Puts the statics back to their values at process start.</summary>
    public static void RestoreProcessStart() => Reset();
}
