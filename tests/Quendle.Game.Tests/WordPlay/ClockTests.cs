/*
 * Tests the play scene's clock in its two roles: the four-minute countdown with its time-over
 * panel, and the hands that show the local time of day. The countdown tests take their start from
 * StartPlay and use scaled time to reach a given second. The hand tests set TimeOfDay instead and
 * wait for the hands to turn. Clock's countdown fields are static, so one test fills them with an
 * earlier play's values before loading the scene.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ClockTests
{
    private static string Reading(QuendleHost game) => game.Find("TimerText").Require<UiText>().Text;

    /// <summary>
    /// Counts the alarms since the host started, so a second time-over brings the number to 2.
    /// </summary>
    private static int Alarms(QuendleHost game) => game.Audio.CountOf(AudioCall.Play, Sounds.TimeOver.Name);

    // Scaled seconds since the clock started; the clock starts on the first frame of the scene.
    private static void RunTo(QuendleHost game, double start, double seconds) =>
        Assert.True(game.Host.StepUntil(() => game.World.Time.ScaledTime - start >= seconds + 0.008, 60 * 400));

    /// <summary>
    /// Start is one frame before the present time, so one frame has already elapsed when a test
    /// receives it.
    /// </summary>
    private static (QuendleHost Game, double Start) StartPlay()
    {
        QuendleHost game = MainPlay.Start();

        // The scene is built at the end of the first frame and the clock starts on the second.
        return (game, game.World.Time.ScaledTime - game.Host.FrameSeconds);
    }

    /// <summary>
    /// The reading is 240 less the elapsed seconds, never below zero: 61 leaves 179, which is
    /// 02:59, and 300 still reads 00:00.
    /// </summary>
    public static TheoryData<int, string> Countdown => new()
    {
        { 0, "04:00" },
        { 1, "03:59" },
        { 59, "03:01" },
        { 60, "03:00" },
        { 61, "02:59" },
        { 120, "02:00" },
        { 180, "01:00" },
        { 239, "00:01" },
        { 240, "00:00" },
        { 300, "00:00" },
    };

    [Fact]
    public void The_countdown_reads_every_second_from_four_minutes_to_zero_and_stays_at_zero()
    {
        (QuendleHost game, double start) = StartPlay();
        var seen = new HashSet<string>();
        foreach (object[] row in Countdown)
        {
            var (at, text) = ((int)row[0], (string)row[1]);
            // The extra 8 ms carries the clock past the whole second, so a rounding error in the
            // summed time cannot leave it one tick behind.
            while (game.World.Time.ScaledTime - start < at + 0.008)
            {
                game.Step();
                seen.Add(Reading(game));
            }

            Assert.True(text == Reading(game), $"at {at} s the clock reads {Reading(game)}, not {text}");
        }

        // 240 readings from 04:00 down to 00:01, and 00:00. A skipped second would make the set
        // smaller.
        Assert.Equal(241, seen.Count);
    }

    [Fact]
    public void Time_over_drops_the_panel_once_with_one_alarm_and_its_button_takes_a_life_sets_the_clock_back_and_deals_again()
    {
        (QuendleHost game, double start) = StartPlay();
        MainPlay.Play(game, 1);
        GameObject panel = game.Find("Time_Over_Panel");
        float rest = panel.Position.Y;
        float middle = game.Find("Panel_Down").Position.Y;

        // Half a second before the end the panel must still be at rest; the stop at 242 leaves two
        // seconds for its drop.
        RunTo(game, start, 239.5);
        Assert.Equal(0, Alarms(game));
        Assert.Equal(rest, panel.Position.Y, 3);
        RunTo(game, start, 242);
        Assert.Equal(1, Alarms(game));
        Assert.Equal(middle, panel.Position.Y, 3);
        Assert.True(game.Find("Time_Over_Shade").ActiveSelf);
        game.Wait(5f);
        Assert.Equal(1, Alarms(game));

        // Nothing under the panel can be touched while it is down.
        game.Tap("Btn_Restart");
        // A restart would have cleared the count, so the letter still counted shows the tap was
        // blocked.
        Assert.Equal(1, GameManager.TotalPlayedLetters);

        int lives = GameManager.Lives;
        game.Tap("Btn_Time_Over");
        Assert.Equal(lives - 1, GameManager.Lives);
        Assert.False(Clock.TimeIsOver);
        Assert.Equal("04:00", Reading(game));
        Assert.Equal(0, GameManager.TotalPlayedLetters);
        game.Wait(1.2f);
        Assert.Equal(rest, panel.Position.Y, 3);
        Assert.False(game.Find("Time_Over_Shade").ActiveSelf);

        // The next four minutes end with one more alarm.
        game.Wait(235f);
        // 1.2 and 235 seconds make 236.2 since the press, short of the new 240; eight more make
        // 244.2, past it.
        Assert.Equal(1, Alarms(game));
        game.Wait(8f);
        Assert.Equal(2, Alarms(game));
    }

    [Fact]
    public void The_time_over_button_waits_while_the_truck_is_away_so_a_press_always_deals_again()
    {
        (QuendleHost game, double start) = StartPlay();
        MainPlay.Play(game, 1);
        RunTo(game, start, 241.5);
        // Sends the truck off without playing a letter, and ten steps are enough for it to leave
        // its parking place.
        GameManager.Truck_Reminder = 1;
        game.Step(10);
        Assert.Equal(0, GameManager.TruckIsParcked);

        int lives = GameManager.Lives;
        game.Tap("Btn_Time_Over");
        // The press is ignored as a whole: it must not take a life while leaving the clock and the
        // letters as they were.
        Assert.Equal(lives, GameManager.Lives);
        Assert.Equal("00:00", Reading(game));

        game.WaitUntilSettled();
        game.Tap("Btn_Time_Over");
        Assert.Equal(lives - 1, GameManager.Lives);
        Assert.Equal(0, GameManager.TotalPlayedLetters);
        Assert.Equal("04:00", Reading(game));
    }

    [Fact]
    public void With_one_life_left_the_time_over_button_leads_to_game_over_once()
    {
        (QuendleHost game, double start) = StartPlay();
        GameManager.Lives = 1;
        RunTo(game, start, 242);
        // Taken before the press, so the difference counts just the loads that the press causes.
        int loads = game.World.Scenes.LoadCount;
        game.Tap("Btn_Time_Over");
        Assert.Equal(0, GameManager.Lives);
        game.Wait(1.3f);
        // The button does not change the scene at once: 1.3 seconds later the play scene is still
        // open, and the change must follow within the next 60 steps.
        Assert.Equal(SceneNames.Main, game.ActiveScene);
        game.StepUntilScene(SceneNames.GameOver, 60);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        // Leaves time for a second load to show itself, should the press have started more than
        // one.
        game.Wait(3f);
        Assert.Equal(SceneNames.GameOver, game.ActiveScene);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
    }

    [Fact]
    public void A_new_play_never_opens_with_the_time_over_of_an_earlier_one()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Preloader);
        game.Step();
        // These are the values of a countdown that has run out, set before the scene loads.
        Clock.MyMinutes = 0;
        Clock.MySeconds = 0;
        Clock.TimeIsOver = true;
        GameSetup.SelectPicture(game.World, "Th_1_Pic_5");
        game.World.Scenes.Load(SceneNames.Main);
        game.Step(2);
        Assert.Equal("04:00", Reading(game));
        Assert.False(Clock.TimeIsOver);
        float rest = game.Find("Time_Over_Panel").Position.Y;
        game.Wait(2f);
        Assert.Equal(rest, game.Find("Time_Over_Panel").Position.Y, 3);
        Assert.Equal(0, Alarms(game));
        // Two seconds from a full clock leave 238, which is 03:58, so the countdown began afresh.
        Assert.Equal("03:58", Reading(game));
    }

    [Fact]
    public void Setting_the_clock_back_at_zero_lowers_the_flag_and_the_next_tick_reads_three_fifty_nine()
    {
        (QuendleHost game, double start) = StartPlay();
        // Half a second past zero the flag is already up, so the reset has something to lower.
        RunTo(game, start, 240.5);
        Buttons_Script buttons = game.Get<Buttons_Script>();
        buttons.ResetClockValues();
        Assert.False(Clock.TimeIsOver);
        game.Step();
        Assert.Equal("04:00", Reading(game));
        Assert.True(game.Host.StepUntil(() => Reading(game) != "04:00", 70));
        Assert.Equal("03:59", Reading(game));
    }

    /// <summary>
    /// Takes off the nearest number of whole turns so that equal directions compare equal: -270 is
    /// -0.75 of a turn, which rounds to -1 and gives 90.
    /// </summary>
    private static float Wrap(float degrees) => degrees - (360f * MathF.Round(degrees / 360f));

    /// <summary>
    /// The hour hand turns 30 degrees an hour and half a degree a minute, the others 6 a step. For
    /// 3:30:15 that is -(90 + 15) = -105, then -180 and -90. Seconds do not move the minute hand,
    /// and hour 12 counts as 0.
    /// </summary>
    public static TheoryData<int, int, int, double, float, float, float> LocalTimes => new()
    {
        // hour, minute, second, zone offset in hours; where the hour, minute and second hands point (degrees, clockwise negative)
        { 3, 30, 15, 5.5, -105f, -180f, -90f },
        { 15, 30, 15, -3.5, -105f, -180f, -90f },
        { 0, 0, 0, 0, 0f, 0f, 0f },
        { 12, 45, 50, 9.5, -22.5f, -270f, -300f },
        { 9, 10, 0, -10, -275f, -60f, 0f },
    };

    [Theory]
    [MemberData(nameof(LocalTimes))]
    public void The_hands_show_the_local_time_of_day_as_a_clock_would(int hour, int minute, int second, double offset, float hourAngle, float minuteAngle, float secondAngle)
    {
        QuendleHost game = MainPlay.Start();
        // The angles belong to the hour as given, not to UTC: 15:30 at -3.5 is 19:00 UTC, where
        // the minute hand would stand at 0 instead of -180.
        game.TimeOfDay.Now = new DateTimeOffset(2026, 6, 1, hour, minute, second, TimeSpan.FromHours(offset));
        game.Wait(1.5f);
        Clock clock = game.Get<Clock>();
        Assert.Equal(Wrap(hourAngle), Wrap(clock.hourHand.EulerAngles.Z), 2);
        Assert.Equal(Wrap(minuteAngle), Wrap(clock.minuteHand.EulerAngles.Z), 2);
        Assert.Equal(Wrap(secondAngle), Wrap(clock.secondHand.EulerAngles.Z), 2);
    }

    [Fact]
    public void The_second_hand_goes_the_short_way_past_twelve_and_the_hands_follow_the_clock_while_paused()
    {
        QuendleHost game = MainPlay.Start();
        // Starting at 58, three advances pass through 59 and 0 to 1, which takes the hand over the
        // twelve.
        game.TimeOfDay.Now = new DateTimeOffset(2026, 6, 1, 8, 0, 58, TimeSpan.FromHours(1));
        game.Wait(1.5f);
        Clock clock = game.Get<Clock>();
        float turned = 0f;
        float before = clock.secondHand.EulerAngles.Z;
        for (int s = 0; s < 3; s++)
        {
            game.TimeOfDay.Advance(TimeSpan.FromSeconds(1));
            for (int f = 0; f < 70; f++)
            {
                game.Step();
                float now = clock.secondHand.EulerAngles.Z;
                // The raw angle is summed without wrapping, so a sweep back from -354 to 0 would
                // add 354 and break the limit below.
                turned += MathF.Abs(now - before);
                before = now;
            }
        }

        // Three steps of six degrees, with a little overshoot at most; never a full turn back.
        Assert.InRange(turned, 17.9f, 30f);
        Assert.Equal(-6f, Wrap(clock.secondHand.EulerAngles.Z), 2);

        // Paused, the hands are still asked to follow; their turn waits for the pause to end.
        game.Tap("Btn_Pause");
        game.TimeOfDay.Advance(TimeSpan.FromSeconds(5));
        game.Wait(2f);
        // The time is now 6 seconds past, which is -36 degrees, yet the hand stays at second 1
        // until the pause ends.
        Assert.Equal(-6f, Wrap(clock.secondHand.EulerAngles.Z), 2);
        game.Tap("Btn_Pause");
        game.Wait(1.5f);
        Assert.Equal(-36f, Wrap(clock.secondHand.EulerAngles.Z), 2);
    }
}
