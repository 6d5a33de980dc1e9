using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>What a child sees on the play screen over a few letters: readable letters, clean trails, one parking per trip, rising bars, a wait cue.</summary>
public class PlayScreenTests
{
    /// <summary>Watches every frame: the longest trail segment, and frames the truck counts as parked while asked to drive out.</summary>
    private sealed class Probe : Component, IFrameUpdate
    {
        public float LongestSegment;
        public float MostTurnedDrawnLetter;
        public int ParkedFramesWhileAway;
        public bool SawTurnedLetter;

        public void OnFrame()
        {
            for (int k = 1; k <= 9; k++)
            {
                GameObject letter = World.Find(WordPlayTags.LetterObject(k))!;
                TrailRenderer trail = letter.Require<TrailRenderer>();
                for (int i = 1; i < trail.PointCount; i++)
                {
                    LongestSegment = MathF.Max(LongestSegment, Vector2.Distance(trail.PointAt(i - 1), trail.PointAt(i)));
                }

                SpriteRenderer sprite = letter.Require<SpriteRenderer>();
                if (MathF.Abs(MathF.IEEERemainder(letter.EulerAngles.Z, 360f)) > 20f && sprite.LastDrawIndex >= 0)
                {
                    SawTurnedLetter = true;
                    MostTurnedDrawnLetter = MathF.Max(MostTurnedDrawnLetter, MathF.Abs(World.DrawCommands[sprite.LastDrawIndex].Rotation));
                }
            }

            if (GameManager.CanMoveRight == 1 && GameManager.TruckIsParcked == 1)
            {
                ParkedFramesWhileAway++;
            }
        }
    }

    [Fact]
    public void Over_four_letters_letters_read_upright_trails_never_jump_the_truck_parks_once_per_trip_and_the_bars_rise()
    {
        QuendleHost game = MainPlay.Start();
        Probe probe = game.World.Create("Probe").Add<Probe>();
        Vector3[] barRest = new Vector3[8];
        for (int k = 1; k <= 8; k++)
        {
            barRest[k - 1] = game.Find(WordPlayTags.Bar(k)).Position;
        }

        for (int k = 1; k <= 4; k++)
        {
            MainPlay.Play(game, k);
        }

        game.Wait(1f);

        Assert.True(probe.SawTurnedLetter, "no letter was ever turned on the wheel");
        Assert.Equal(0f, probe.MostTurnedDrawnLetter);

        // A falling letter moves at most a couple of units a frame; a jump would be tens.
        Assert.True(probe.LongestSegment < 4f, $"a trail segment spans {probe.LongestSegment} units");

        int parkings = game.Log.Lines.Count(l => l.Message == "The truck must stop");
        Assert.Equal(3, parkings);
        Assert.Equal(0, probe.ParkedFramesWhileAway);

        // Bar k rises when the letter of slot k + 1 parks beside it.
        for (int k = 1; k <= 8; k++)
        {
            float rise = game.Find(WordPlayTags.Bar(k)).Position.Y - barRest[k - 1].Y;
            Assert.True(k <= 3 ? rise > 1f : MathF.Abs(rise) < 1e-3f, $"bar {k} rose {rise}");
        }

        // The restart takes the bars down again.
        game.Tap("Btn_Restart");
        game.Wait(1.5f);
        for (int k = 1; k <= 3; k++)
        {
            Assert.True(MathF.Abs(game.Find(WordPlayTags.Bar(k)).Position.Y - barRest[k - 1].Y) < 1e-3f);
        }
    }

    [Fact]
    public void The_wheel_and_the_restart_fade_while_a_letter_falls_or_the_truck_is_away_and_come_back_after()
    {
        QuendleHost game = MainPlay.Start();
        CanvasGroup wheel = game.Find("Wheel").Require<CanvasGroup>();
        CanvasGroup restart = game.Find("Btn_Restart").Require<CanvasGroup>();
        Assert.Equal(1f, wheel.Alpha);

        MainPlay.Play(game, 1);
        GameObject second = MainPlay.Letter(game, 2);
        MainPlay.SpinToZone(game, second);
        game.Host.Tap(game.Host.CanvasPointOf(second));
        game.Wait(0.3f);
        Assert.Equal(1, GameManager.Playing_Letter);
        Assert.Equal(WaitCue.WaitingAlpha, wheel.Alpha, 3);
        Assert.Equal(WaitCue.WaitingAlpha, restart.Alpha, 3);

        Assert.True(game.Host.StepUntil(() => GameManager.Playing_Letter == 0, 600));
        game.Wait(0.3f);
        Assert.Equal(0, GameManager.TruckIsParcked);
        Assert.Equal(WaitCue.WaitingAlpha, wheel.Alpha, 3);

        game.WaitUntilSettled();
        game.Wait(0.3f);
        Assert.Equal(1f, wheel.Alpha);
        Assert.Equal(1f, restart.Alpha);
    }
}
