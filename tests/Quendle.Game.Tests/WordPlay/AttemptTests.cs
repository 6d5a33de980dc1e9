/*
 * Plays letters from the wheel to their slots and follows the truck that leaves after each count
 * from the second on. MainPlay spins, taps and waits, while the tests read the static GameManager
 * state, the bodies and the log. Since that state is static, a test can also write it to force a
 * situation, such as a trip already under way. Positions and parking are read only once play has
 * settled.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class AttemptTests
{
    [Fact]
    public void A_whole_attempt_parks_each_letter_on_its_slot_and_sends_the_truck_once_per_letter_from_the_second()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        var touched = new List<string>();
        for (int k = 1; k <= 9; k++)
        {
            // Remembers where the log stands, so that only the stops touched during this letter's
            // turn are counted below.
            int linesBefore = game.Log.Lines.Count;
            GameObject letter = MainPlay.Letter(game, k);
            MainPlay.SpinToZone(game, letter);
            game.Host.Tap(game.Host.CanvasPointOf(letter));
            if (k < 9)
            {
                // While this letter falls, and while the truck is away after it, no other letter is released.
                Letter_Manager next = MainPlay.Letter(game, k + 1).Require<Letter_Manager>();
                // Raising the flag by hand rules it out as the reason for the refusal. The joint
                // that stays enabled shows the letter still held on the wheel.
                GameManager.CanDropLetter = 1;
                next.Teleport_Letter();
                Assert.True(next.GameObject.Require<FixedJoint>().Enabled);
                // The first letter sends no truck, so there is no trip to wait through until the
                // second.
                if (k >= 2)
                {
                    // With no letter in play and the truck still out, the truck alone is left to
                    // block the release.
                    Assert.True(game.Host.StepUntil(() => GameManager.Playing_Letter == 0, 600));
                    Assert.Equal(0, GameManager.TruckIsParcked);
                    GameManager.CanDropLetter = 1;
                    next.Teleport_Letter();
                    Assert.True(next.GameObject.Require<FixedJoint>().Enabled);
                }
            }

            MainPlay.WaitUntilSettled(game);
            Assert.Equal(k, GameManager.TotalPlayedLetters);
            Assert.True(Geometry.SameVector(game.Find("Pos_" + k).Position, letter.Position), $"letter {k} at {letter.Position}");
            Assert.Equal(0f, letter.EulerAngles.Z, 3);
            Assert.Equal(BodyType.Static, letter.Require<Rigidbody>().BodyType);
            Assert.Equal(new System.Numerics.Vector3(6.5f, 6.5f, 1f), letter.LocalScale);
            string[] stops = game.Log.Lines.Skip(linesBefore).Select(l => l.Message).Where(m => m.StartsWith("The truck has touched", StringComparison.Ordinal)).ToArray();
            Assert.Equal(k == 1 ? 0 : 1, stops.Length);
            touched.AddRange(stops);
        }

        // Letters 2 to 9 make eight trips, and eight different messages mean that no stop was used
        // twice.
        Assert.Equal(8, touched.Distinct().Count());
        Assert.Equal(1, GameManager.TruckIsParcked);
        Assert.Equal(BodyType.Static, game.Find("Truck_Chassis").Require<Rigidbody>().BodyType);

        // The tenth release waits: nine letters are counted.
        MainPlay.Letter(game, 1).Require<Letter_Manager>().Teleport_Letter();
        Assert.Equal(0, GameManager.Playing_Letter);
    }

    [Fact]
    public void The_restart_puts_every_letter_back_on_the_wheel_and_clears_the_attempt()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        MainPlay.Play(game, 1);
        MainPlay.Play(game, 2);
        // This includes the seven letters that were never released; the restart must move them as
        // well.
        var before = Enumerable.Range(1, 9).Select(k => MainPlay.Letter(game, k).Position).ToArray();
        game.Tap("Btn_Restart");
        // Read before any step, so the angle must be reset by the tap itself and not by a later
        // frame.
        Assert.Equal(0f, MainPlay.Letter(game, 1).EulerAngles.Z, 3);
        game.Step(2);

        Assert.Equal((0, 0, 1, 0), (GameManager.TotalPlayedLetters, GameManager.Letter_Counter, GameManager.TruckIsParcked, GameManager.Playing_Letter));
        GameObject holder = game.Find("Letters_Holder");
        for (int k = 1; k <= 9; k++)
        {
            GameObject letter = MainPlay.Letter(game, k);
            Assert.Same(holder, letter.Parent);
            Assert.True(letter.Require<FixedJoint>().Enabled);
            Assert.Equal(BodyType.Dynamic, letter.Require<Rigidbody>().BodyType);
            Assert.False(Geometry.SameVector(before[k - 1], letter.Position));
        }

        // Nine letters need eight stops, as the first sends no truck. The stop used by letter 2
        // must be open again.
        for (int k = 1; k <= 8; k++)
        {
            Assert.True(game.Find(WordPlayTags.Stop(k)).Require<Collider>().Enabled);
        }

        // Slots follow the order of play and not the letter's number: letter 4, played first,
        // parks on Pos_1.
        MainPlay.Play(game, 4);
        Assert.True(Geometry.SameVector(game.Find("Pos_1").Position, MainPlay.Letter(game, 4).Position));
    }

    [Fact]
    public void A_visit_that_begins_with_a_trip_left_over_still_ends_with_the_truck_parked()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        // Together these values describe a truck in mid-trip with one letter counted. Being
        // static, they outlast the scene load below unless the new visit clears them.
        GameManager.Letter_Counter = 1;
        GameManager.Truck_Reminder = 1;
        GameManager.CanMoveRight = 1;
        GameManager.TruckIsParcked = 0;
        for (int k = 1; k <= 8; k++)
        {
            game.Find(WordPlayTags.Stop(k)).Require<Collider>().Enabled = false;
        }

        game.World.Scenes.Load(SceneNames.Main);
        game.Step(3);
        for (int k = 1; k <= 9; k++)
        {
            MainPlay.Play(game, k);
        }

        Assert.Equal(1, GameManager.TruckIsParcked);
        Assert.Equal(9, GameManager.TotalPlayedLetters);
    }

    [Fact]
    public void A_truck_with_every_stop_used_turns_back_and_parks()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        for (int k = 1; k <= 8; k++)
        {
            // With the stops switched off, nothing along the way can halt the truck, so it has to
            // turn back by another rule.
            game.Find(WordPlayTags.Stop(k)).Require<Collider>().Enabled = false;
        }

        GameManager.Truck_Reminder = 1;
        MainPlay.WaitUntilSettled(game);
        Assert.Contains(game.Log.Lines, l => l.Message == "The truck must stop");
    }

    [Fact]
    public void A_letter_shot_back_up_through_the_counter_is_counted_once_and_parks_on_its_own_slot()
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        MainPlay.Play(game, 1);
        GameObject letter = MainPlay.Letter(game, 2);
        MainPlay.SpinToZone(game, letter);
        game.Host.Tap(game.Host.CanvasPointOf(letter));
        // Waits for the first pass through the counter; thrown any earlier, the letter would not
        // yet have been counted.
        Assert.True(game.Host.StepUntil(() => GameManager.TotalPlayedLetters == 2, 300));

        // Thrown up again before it lands: it passes the counter a second time on the way down.
        letter.Require<Rigidbody>().Velocity = new System.Numerics.Vector2(0f, 80f);
        MainPlay.WaitUntilSettled(game);
        // A second count would make this 3.
        Assert.Equal(2, GameManager.TotalPlayedLetters);
        Assert.True(Geometry.SameVector(game.Find("Pos_2").Position, letter.Position));
    }
}
