/*
 * Plays letters into a spring's pocket and checks how they are held, thrown back and counted, and
 * how walls sound when hit. Most tests start with ShootIntoPocket, which leaves a letter at rest
 * with CanShootTheCollidingLetter set; a tap, a direct call or the spring's own patience then
 * launches it. Launches are read from the audio log, while the progress of play is read from the
 * static fields of GameManager. The two-spring test skips the wheel and uses Drop to set its
 * letters loose.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class SpringTests
{
    /// <summary>Releases a letter and shoots it up; the lid turns it into the spring's pocket. Returns the letter once it rests there.</summary>
    private static GameObject ShootIntoPocket(QuendleHost game, Ressort_Collision spring, int k = 1)
    {
        GameObject letter = MainPlay.Letter(game, k);
        MainPlay.SpinToZone(game, letter);
        game.Host.Tap(game.Host.CanvasPointOf(letter));
        // The letter needs a few frames of falling before the shot, which acts on a letter in play
        // and not on one still held by the wheel.
        game.Step(10);
        game.Tap("Btn_Shoot");
        // The wait gives up after 240 frames, and the message then tells where the letter got to.
        Assert.True(game.Host.StepUntil(() => spring.CanShootTheCollidingLetter, 240), $"the letter did not come to rest on the spring; it is at {game.Host.CanvasPointOf(letter)}");
        // The flag alone is not taken as proof of rest: ten more frames pass and the speed must
        // then be below 0.5.
        game.Step(10);
        Assert.True(letter.Require<Rigidbody>().Velocity.Length() < 0.5f);
        return letter;
    }

    /// <summary>
    /// Counts the launch sounds logged since the game started, so a test compares running totals: 0
    /// before a throw, 1 after it, and still 1 when a second try is refused.
    /// </summary>
    private static int Launches(QuendleHost game) => game.Audio.CountOf(AudioCall.OneShot, Sounds.SpringLaunch.Name);

    [Fact]
    public void A_letter_shot_into_the_pocket_shows_the_finger_is_thrown_back_by_a_tap_and_ends_counted_once_and_parked()
    {
        QuendleHost game = MainPlay.Start();
        Ressort_Collision spring = game.Get<Ressort_Collision>();
        Assert.False(spring.Finger.ActiveSelf);

        GameObject letter = ShootIntoPocket(game, spring);
        game.Step(5);
        Assert.True(spring.Finger.ActiveSelf);
        Assert.Same(letter.Require<Rigidbody>(), spring.rb);
        // A letter resting on the spring is still in play: it is not counted yet and
        // Playing_Letter stays 1 until it lands.
        Assert.Equal(0, GameManager.TotalPlayedLetters);
        Assert.Equal(1, GameManager.Playing_Letter);

        // A tap on the finger throws it; a second tap at once finds the flag cleared.
        game.Tap("Spring_1_Finger");
        Assert.Equal(1, Launches(game));
        Assert.False(spring.CanShootTheCollidingLetter);
        // Only a floor is checked after a tap; the two-spring test checks the exact LaunchSpeed,
        // because there the launch is called directly and no frame runs before the check.
        Assert.True(letter.Require<Rigidbody>().Velocity.Y > 30f);
        Assert.True(game.Get<Animator>().GetBool(Ressort.CanPlayAnimParameter));
        Assert.Contains(game.World.Roots, o => o.Name == "Spring_1_Burst" && o.ActiveSelf);
        game.Tap("Spring_1_Head");
        Assert.Equal(1, Launches(game));

        game.WaitUntilSettled();
        Assert.Equal(1, GameManager.TotalPlayedLetters);
        // The first letter played ends at Pos_1 with a static body, so physics no longer moves it.
        Assert.True(Geometry.SameVector(game.Find("Pos_1").Position, letter.Position));
        Assert.Equal(BodyType.Static, letter.Require<Rigidbody>().BodyType);
        Assert.False(spring.Finger.ActiveSelf);
        Assert.True(letter.Require<TrailRenderer>().Emitting);

        // The bounce plays out and the spring stops itself; the burst is hidden after its two seconds.
        game.Wait(2f);
        Assert.False(game.Get<Animator>().GetBool(Ressort.CanPlayAnimParameter));
        Assert.DoesNotContain(game.World.Roots, o => o.Name == "Spring_1_Burst" && o.ActiveSelf);
    }

    [Fact]
    public void A_letter_shot_up_from_the_pocket_stays_on_the_screen()
    {
        QuendleHost game = MainPlay.Start();
        Ressort_Collision spring = game.Get<Ressort_Collision>();
        GameObject letter = ShootIntoPocket(game, spring);
        // Canvas y grows downwards, so the highest point is the smallest y; starting from the
        // largest float lets the first reading replace it.
        float highest = float.MaxValue;
        for (int press = 0; press < 4; press++)
        {
            game.Tap("Btn_Shoot");
            highest = MathF.Min(highest, game.Host.CanvasPointOf(letter).Y);
        }

        // Ends when the letter has landed, when it is more than 1000 pixels above the screen, or
        // when the world reaches frame 3600, so a letter that never lands fails the checks below
        // and does not hang the run.
        while (GameManager.Playing_Letter == 1 && highest > -1000f && game.World.Time.FrameCount < 60 * 60)
        {
            game.Step();
            highest = MathF.Min(highest, game.Host.CanvasPointOf(letter).Y);
        }

        // The tracked point must stay at least 30 pixels below the top edge: a y of 25 gives -5
        // and fails although the point itself is still on the screen.
        Assert.True(highest - 30f >= 0f, $"the letter rose to canvas y {highest}");
        Assert.Equal(1, GameManager.TotalPlayedLetters);
    }

    [Fact]
    public void A_letter_left_on_the_spring_is_thrown_back_by_the_spring_itself_so_play_never_stalls()
    {
        QuendleHost game = MainPlay.Start();
        Ressort_Collision spring = game.Get<Ressort_Collision>();
        ShootIntoPocket(game, spring);
        // Looks half a second before the patience runs out and, after one more second, half a
        // second past it. The ten frames that ShootIntoPocket spends after the flag rises fit
        // inside that margin.
        game.Wait(Ressort_Collision.PatienceSeconds - 0.5f);
        Assert.Equal(0, Launches(game));
        game.Wait(1f);
        Assert.Equal(1, Launches(game));
        game.WaitUntilSettled();
        Assert.Equal(1, GameManager.TotalPlayedLetters);
    }

    [Fact]
    public void A_launch_with_no_letter_resting_does_nothing_and_a_tap_after_the_letter_left_does_nothing()
    {
        QuendleHost game = MainPlay.Start();
        Ressort_Collision spring = game.Get<Ressort_Collision>();
        // With nothing on the spring a tap must leave no trace, neither a sound nor the bounce
        // animation.
        game.Tap("Spring_1_Head");
        Assert.Equal(0, Launches(game));
        Assert.False(game.Get<Animator>().GetBool(Ressort.CanPlayAnimParameter));

        GameObject letter = ShootIntoPocket(game, spring);
        game.Tap("Spring_1_Head");
        // Waits until the flag is cleared and the letter is 4 units above the spring, so the call
        // below comes when the letter has really left.
        Assert.True(game.Host.StepUntil(() => !spring.CanShootTheCollidingLetter && letter.Position.Y > spring.GameObject.Position.Y + 4f, 60));
        game.Step(30);
        // Calls the launch directly, so the refusal is shown to lie in the method itself and not
        // in how taps reach it.
        spring.CanShootTheLetter();
        Assert.Equal(1, Launches(game));
    }

    [Fact]
    public void Two_springs_each_holding_a_letter_launch_only_their_own_and_a_leave_from_one_keeps_the_other()
    {
        QuendleHost game = MainPlay.Start();
        Ressort first = game.Get<Ressort>();
        Ressort second = MainSprings.Spring(game.World, "Spring_2", new Vector2(1000f, 300f), 0f);
        game.Step();
        // With two springs in the world a lookup by type alone could not tell them apart, so each
        // trigger is taken from its own spring's children; Single also fails if a spring has none
        // or several.
        Ressort_Collision one = first.GameObject.Children.Select(c => c.Get<Ressort_Collision>()).Single(c => c is not null)!;
        Ressort_Collision two = second.GameObject.Children.Select(c => c.Get<Ressort_Collision>()).Single(c => c is not null)!;

        // Two letters loose from the wheel, dropped onto the two springs.
        GameObject a = Drop(game, 8, one);
        GameObject b = Drop(game, 9, two);
        Assert.True(game.Host.StepUntil(() => one.CanShootTheCollidingLetter && two.CanShootTheCollidingLetter, 240), $"{one.CanShootTheCollidingLetter} {two.CanShootTheCollidingLetter} a {game.Host.CanvasPointOf(a)} b {game.Host.CanvasPointOf(b)} head {game.Host.CanvasPointOf(game.Find("Spring_2_Head"))} trig {game.Host.CanvasPointOf(two.GameObject)}");
        game.Wait(0.5f);
        Assert.Same(a.Require<Rigidbody>(), one.rb);
        Assert.Same(b.Require<Rigidbody>(), two.rb);

        two.CanShootTheLetter();
        // No frame has run since the launch, so gravity has not yet changed the velocity and it
        // can be compared exactly.
        Assert.Equal(new Vector2(0f, Ressort_Collision.LaunchSpeed), b.Require<Rigidbody>().Velocity);
        Assert.True(a.Require<Rigidbody>().Velocity.Length() < 1f, $"the first letter moves at {a.Require<Rigidbody>().Velocity}");

        // The second letter leaves its spring; the first spring still holds its own.
        Assert.True(game.Host.StepUntil(() => !two.Finger.ActiveSelf && b.Position.Y > second.GameObject.Position.Y + 8f, 120));
        game.Step();
        // The letter leaving the second spring must clear only that spring's state; if the two
        // shared it, the first would lose its flag and finger here.
        Assert.True(one.CanShootTheCollidingLetter);
        Assert.True(one.Finger.ActiveSelf);
        one.CanShootTheLetter();
        Assert.True(a.Require<Rigidbody>().Velocity.Y > 30f);
    }

    /// <summary>
    /// Frees letter k from the wheel by hand and places it 4 units above the given trigger. The
    /// joint is switched off and the parent removed first, since either could still tie the letter
    /// to the wheel. It does not set Playing_Letter, so tests using it check the springs and not
    /// the count of played letters.
    /// </summary>
    private static GameObject Drop(QuendleHost game, int k, Ressort_Collision onto)
    {
        GameObject letter = MainPlay.Letter(game, k);
        letter.Require<FixedJoint>().Enabled = false;
        letter.SetParent(null);
        letter.Position = onto.GameObject.Position + new Vector3(0f, 4f, 0f);
        letter.EulerAngles = Vector3.Zero;
        Rigidbody body = letter.Require<Rigidbody>();
        body.GravityScale = 1f;
        body.FixedRotation = true;
        return letter;
    }

    [Fact]
    public void A_wall_hit_by_a_letter_sounds_and_one_hit_by_anything_else_is_silent()
    {
        QuendleHost game = MainPlay.Start();
        GameObject lip = game.Find("Chute_Lip");
        Wall_Sound wall = lip.Require<Wall_Sound>();
        // The message may already have been logged during the start, so later checks compare with
        // this count and not with zero.
        int logged = game.Log.Lines.Count(l => l.Message == "Sound must be played");

        // Hands the wall a contact made by hand, which tests the choice by what was hit without
        // having to drive the truck there.
        wall.OnCollisionEnter(new Contact(game.Find("Truck_Chassis"), null));
        Assert.Equal(0, wall.AS_Wall.PlayCount);
        Assert.Equal(logged, game.Log.Lines.Count(l => l.Message == "Sound must be played"));

        // A letter thrown back from the spring lands on the lip and knocks.
        Ressort_Collision spring = game.Get<Ressort_Collision>();
        ShootIntoPocket(game, spring);
        game.Tap("Spring_1_Head");
        game.WaitUntilSettled();
        // At least one knock is asked for, since the number of bounces depends on the physics.
        Assert.True(game.Find("Spring_1_Head").Require<AudioSource>().PlayCount >= 1);
        Assert.True(game.Find("Chute_Lid").Require<AudioSource>().PlayCount >= 1);
        Assert.True(game.Log.Lines.Count(l => l.Message == "Sound must be played") > logged);
        Assert.Equal(Sounds.WallHit, wall.AS_Wall.Clip);
    }
}
