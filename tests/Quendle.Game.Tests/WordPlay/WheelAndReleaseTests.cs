/*
 * Checks the word-play scene: how letters are dealt round the wheel, when a letter may be
 * released, how bars answer, and how the wheel and drop zone behave. Each test starts its own game
 * through MainPlay.Start, then either calls component methods directly or sends pointer input
 * through the host and steps frames. Release tests first bring a letter into the drop zone with
 * MainPlay.SpinToZone. Part of the state they set and check is static, in GameManager and
 * Letter_Manager, so it is set only after the game has started.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class WheelAndReleaseTests
{
    /// <summary>
    /// Both arrays are indexed by letter and hold places 0 to 8. The result is true only when the
    /// move from one to the other is a single loop of nine, so a letter that keeps its place makes
    /// it false.
    /// </summary>
    private static bool IsOneCycle(int[] before, int[] after)
    {
        // after[k] is the place of letter k; following letters place by place must visit all nine.
        var next = new int[9];
        for (int k = 0; k < 9; k++)
        {
            // Re-keys the move from letters to places: if letter 4 went from place 2 to place 7,
            // next[2] becomes 7.
            next[before[k]] = after[k];
        }

        int seen = 0;
        int p = 0;
        do
        {
            p = next[p];
            // The count ends a walk that never gets back to place 0. If two letters claim one
            // place, the walk can circle elsewhere; it then stops at 10, which is not nine. A
            // return after fewer than nine steps fails too.
            seen++;
        }
        while (p != 0 && seen <= 9);
        return seen == 9;
    }

    [Fact]
    public void Every_deal_moves_the_letters_in_one_cycle_through_all_nine_places()
    {
        for (int seed = 1; seed <= 60; seed++)
        {
            QuendleHost game = MainPlay.Start(seed: seed);
            Shuffle_Positions shuffle = game.Get<Shuffle_Positions>();
            // Stands for letter k on place k, so the first deal is measured against the unshuffled
            // order.
            int[] identity = [0, 1, 2, 3, 4, 5, 6, 7, 8];
            Assert.True(IsOneCycle(identity, shuffle.X_Positions), $"seed {seed}: {string.Join(",", shuffle.X_Positions)}");
            for (int k = 0; k < 9; k++)
            {
                // X_Positions holds indexes into X_Pos, so this ties the bookkeeping checked above
                // to where the letters really stand.
                Assert.True(Geometry.SameVector(shuffle.X_Pos[shuffle.X_Positions[k]].Position, shuffle.Letters[k].Position), $"seed {seed}: letter {k + 1} is not on its place");
            }

            // Copied because a restart that refilled the same array would otherwise be compared
            // with itself. The second deal is measured from the first, not from the unshuffled
            // order.
            int[] before = (int[])shuffle.X_Positions.Clone();
            shuffle.Restart_Game();
            Assert.True(IsOneCycle(before, shuffle.X_Positions), $"seed {seed} restart");
        }
    }

    /// <summary>
    /// Each name selects a case in the test's switch. "letter falling" has none and runs as the
    /// default, as would any new name added without a case.
    /// </summary>
    public static TheoryData<string> Guards => new() { "zone idle", "nine counted", "truck away", "above the line", "letter falling" };

    [Theory]
    [MemberData(nameof(Guards))]
    public void A_release_does_nothing_when_any_one_guard_fails(string failing)
    {
        QuendleHost game = MainPlay.Start();
        GameObject letter = MainPlay.Letter(game, 1);
        MainPlay.SpinToZone(game, letter);
        // Shows that the zone was ready before one guard is broken; otherwise the test could pass
        // merely because the letter had not arrived.
        Assert.Equal(1, GameManager.CanDropLetter);
        Letter_Manager manager = letter.Require<Letter_Manager>();
        switch (failing)
        {
            case "zone idle":
                GameManager.CanDropLetter = 0;
                break;
            case "nine counted":
                manager.Can_Count_Letters = false;
                break;
            case "truck away":
                GameManager.TruckIsParcked = 0;
                break;
            case "above the line":
                // Puts the line just 0.001 below the letter. Together with the release test, where
                // both are level and the letter goes, this pins the limit as inclusive.
                manager.Drop_Index.Position = letter.Position - new Vector3(0f, 0.001f, 0f);
                break;
            default:
                GameManager.Playing_Letter = 1;
                break;
        }

        // Taken after the guard is broken and with no frame stepped before the checks, so any
        // difference comes from the two calls below and positions can be compared exactly.
        int plays = letter.Require<AudioSource>().PlayCount;
        Vector3 before = letter.Position;
        manager.Assign_Letter_Name();
        manager.Teleport_Letter();
        Assert.Equal(before, letter.Position);
        Assert.Equal(plays, letter.Require<AudioSource>().PlayCount);
        Assert.True(letter.Require<FixedJoint>().Enabled);
        Assert.Equal(0f, letter.Require<Rigidbody>().GravityScale);
    }

    [Fact]
    public void A_letter_level_with_the_drop_line_is_released_and_jumps_to_the_release_point()
    {
        QuendleHost game = MainPlay.Start();
        GameObject letter = MainPlay.Letter(game, 1);
        MainPlay.SpinToZone(game, letter);
        Letter_Manager manager = letter.Require<Letter_Manager>();
        manager.Drop_Index.Position = letter.Position;
        manager.Assign_Letter_Name();
        manager.Teleport_Letter();
        Assert.Equal("L1", Letter_Manager.Letter_Name);
        Assert.Equal(1, GameManager.Playing_Letter);
        Assert.True(Geometry.SameVector(game.Find("Target_Pos").Position, letter.Position));
        Assert.False(letter.Require<FixedJoint>().Enabled);
        Assert.True(letter.Require<TrailRenderer>().Emitting);
        Assert.Equal(1f, letter.Require<Rigidbody>().GravityScale);
        Assert.Same(game.Find("Canvas"), letter.Parent);
    }

    [Fact]
    public void Without_a_press_shooting_changes_no_body()
    {
        QuendleHost game = MainPlay.Start();
        game.Find("Btn_Shoot");
        game.Tap("Btn_Shoot");
        game.Step();
        for (int k = 1; k <= 9; k++)
        {
            Assert.True(MainPlay.Letter(game, k).Require<Rigidbody>().Velocity.Length() < 1f);
        }
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(3, 4, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, 5, false)]
    [InlineData(8, 9, true)]
    public void A_bar_answers_a_letter_only_while_one_more_letter_than_its_number_is_counted(int bar, int counted, bool plays)
    {
        QuendleHost game = MainPlay.Start();
        // The count is set by hand and the collision handler called directly, so no letters need
        // to be played. Letter 1 strikes in each case, which leaves the count and the bar's number
        // as the only things that vary.
        GameManager.TotalPlayedLetters = counted;
        GameObject barObject = game.Find(WordPlayTags.Bar(bar));
        MainPlay.Letter(game, 1).Require<Letter_Manager>().OnCollisionEnter(new Contact(barObject, null));
        Assert.Equal(plays, game.World.Tweens.IsPlaying(WordPlayTags.Bar(bar)));
    }

    [Fact]
    public void The_wheel_follows_a_drag_and_coasts_after_release_decaying()
    {
        QuendleHost game = MainPlay.Start();
        GameObject wheel = game.Find("Wheel");
        Vector2 hub = game.Host.CanvasPointOf(wheel);
        game.Host.Drag(hub, hub - new Vector2(0f, 200f), frames: 20);
        float a0 = wheel.EulerAngles.Z;
        game.Wait(0.3f);
        float a1 = wheel.EulerAngles.Z;
        game.Wait(0.3f);
        float a2 = wheel.EulerAngles.Z;
        Assert.True(a0 > 0f, $"dragged {a0}");
        // The two waits are equally long, so a smaller second difference means a slower wheel. The
        // raw angles are compared, so the whole turn has to stay short of a wrap.
        Assert.True(a1 > a0 && a2 > a1 && a2 - a1 < a1 - a0, $"coasted {a0} {a1} {a2}");
    }

    [Fact]
    public void A_drag_a_quarter_of_the_rim_long_turns_the_wheel_about_a_quarter_turn_and_a_fling_coasts_on()
    {
        QuendleHost game = MainPlay.Start();
        GameObject wheel = game.Find("Wheel");
        Vector2 hub = game.Host.CanvasPointOf(wheel);
        // WheelSize is taken as the diameter: the rim is pi times it, and a quarter of that should
        // turn the wheel about 90 degrees.
        float quarterOfRim = MathF.PI * MainLayout.WheelSize / 4f;
        var turn = new TurnMeter(wheel);

        // Half a second down the side of the wheel, and let go while still moving: a fling.
        game.Host.Press(hub);
        for (int i = 1; i <= 30; i++)
        {
            game.Host.MoveTo(hub + new Vector2(0f, quarterOfRim * i / 30f));
            turn.Read();
        }

        float dragged = turn.Degrees;
        // The frame run by the release is not read here; the first Read in the loop below picks up
        // its turn, so it counts as coasting.
        game.Host.Release(hub + new Vector2(0f, quarterOfRim));
        for (int i = 0; i < 240; i++)
        {
            game.Step();
            turn.Read();
        }

        float coasted = turn.Degrees - dragged;
        // Moving towards larger canvas Y turns the wheel in the negative direction, hence the
        // minus signs. The coast must be at least 30 degrees but no more than the drag itself.
        Assert.InRange(-dragged, 60f, 120f);
        Assert.InRange(-coasted, 30f, -dragged);

        // And then it stands still.
        float settled = turn.Degrees;
        game.Wait(1f);
        turn.Read();
        Assert.InRange(turn.Degrees - settled, -0.5f, 0.5f);
    }

    // Adds up a wheel's turn frame by frame, so that a turn past half a circle still counts in full.
    private sealed class TurnMeter(GameObject wheel)
    {
        /// <summary>
        /// Read when the meter is created, so it must be made before the wheel is moved.
        /// </summary>
        private float _last = wheel.EulerAngles.Z;

        public float Degrees { get; private set; }

        public void Read()
        {
            float now = wheel.EulerAngles.Z;
            float step = now - _last;
            // Takes out whole turns to get the shortest step: from 350 to 10 the raw step is -340,
            // which rounds to -1 turn and gives +20. This holds only if the wheel turns less than
            // half a circle between reads.
            Degrees += step - (360f * MathF.Round(step / 360f));
            _last = now;
        }
    }

    [Fact]
    public void The_drop_zone_turns_ready_with_a_letter_in_it_and_idle_when_it_leaves()
    {
        QuendleHost game = MainPlay.Start();
        GameObject letter = MainPlay.Letter(game, 3);
        MainPlay.SpinToZone(game, letter);
        Green_Circle_Trigger zone = game.Get<Green_Circle_Trigger>();
        Assert.Equal(1, GameManager.CanDropLetter);
        Assert.Same(zone.Green_Circle_Sprites[1], zone.GreenCircle.Sprite);
        Assert.Equal(new Rgba(50, 160, 85), zone.Circle_Wing[0].Color);
        Assert.True(game.World.Tweens.IsPlaying(WordPlayTags.Wing_Rotation));

        // The letter's neighbours stand outside the zone while it stands in it, so its release empties the zone.
        game.Host.Tap(game.Host.CanvasPointOf(letter));
        Assert.Equal(1, GameManager.Playing_Letter);
        Assert.Equal(0, GameManager.CanDropLetter);
        Assert.Same(zone.Green_Circle_Sprites[0], zone.GreenCircle.Sprite);
        Assert.Equal(new Rgba(204, 34, 41), zone.Circle_Wing[0].Color);
        Assert.False(game.World.Tweens.IsPlaying(WordPlayTags.Wing_Rotation));
    }
}
