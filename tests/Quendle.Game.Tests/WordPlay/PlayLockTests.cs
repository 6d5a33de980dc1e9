/*
 * Plays letters in awkward ways and checks that the play can still go on afterwards. One test taps
 * a letter that is already parked; the other releases letters that stand turned on the wheel and
 * shoots them up while they fall. Both rely on Playing_Letter being 1 while a letter is under way
 * and going back to 0 once it is done, for a value stuck at 1 would block the letters that follow.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>Ways a child could lock the play for good, each shown not to.</summary>
public class PlayLockTests
{
    /// <summary>
    /// Takes away whole turns, leaving an angle from -180 to 180: 350 becomes -10 and 190 becomes
    /// -170.
    /// </summary>
    private static float Wrap(float degrees) => degrees - (360f * MathF.Round(degrees / 360f));

    [Fact]
    public void A_tap_on_a_parked_letter_leaves_it_on_its_slot_and_the_next_letter_still_plays()
    {
        QuendleHost game = MainPlay.Start();
        MainPlay.Play(game, 1);
        GameObject parked = MainPlay.Letter(game, 1);
        Vector3 slot = game.Find("Pos_1").Position;

        // With another letter in the zone the zone is ready, and the parked letter is below the drop line.
        GameObject next = MainPlay.Letter(game, 2);
        MainPlay.SpinToZone(game, next);
        Assert.Equal(1, GameManager.CanDropLetter);
        Assert.True(parked.Position.Y <= game.Find("Drop_Index").Position.Y);
        game.Host.Tap(game.Host.CanvasPointOf(parked));

        Assert.Equal(0, GameManager.Playing_Letter);
        Assert.True(Geometry.SameVector(slot, parked.Position), $"parked letter moved to {parked.Position}");
        Assert.Equal(BodyType.Static, parked.Require<Rigidbody>().BodyType);

        game.Host.Tap(game.Host.CanvasPointOf(next));
        Assert.Equal(1, GameManager.Playing_Letter);
        game.WaitUntilSettled();
        Assert.Equal(2, GameManager.TotalPlayedLetters);
    }

    public static TheoryData<int, int> TurnedLetters => new()
    {
        // wheel place (the letter is turned 40 degrees per place once it stands in the zone), shoot presses
        { 1, 0 },
        { 1, 1 },
        { 8, 1 },
        { 1, 4 },
        { 7, 3 },
    };

    [Theory]
    [MemberData(nameof(TurnedLetters))]
    public void A_letter_released_turned_and_shot_up_falls_upright_stays_on_screen_and_is_counted(int place, int shots)
    {
        QuendleHost game = MainPlay.Start();
        Shuffle_Positions shuffle = game.Get<Shuffle_Positions>();
        // Finds which letter was dealt to this place; the array counts from 0 and the letters from
        // 1.
        int k = Array.IndexOf(shuffle.X_Positions, place) + 1;
        GameObject letter = MainPlay.Letter(game, k);
        MainPlay.SpinToZone(game, letter);
        // At 40 degrees per place, place 1 gives 40, place 7 gives 280, which wraps to 80, and
        // place 8 gives 320, which wraps to 40. All pass the 30 needed for the upright check to
        // mean something.
        float turn = MathF.Abs(Wrap(letter.EulerAngles.Z));
        Assert.True(turn > 30f, $"letter {k} on place {place} is turned only {turn} degrees");

        game.Host.Tap(game.Host.CanvasPointOf(letter));
        Assert.Equal(1, GameManager.Playing_Letter);
        for (int s = 0; s < shots; s++)
        {
            game.Tap("Btn_Shoot");
        }

        float highest = float.MaxValue;
        float mostTurned = 0f;
        int frames = 0;
        // The limit of 600 frames turns a letter that never lands into a failed check below
        // instead of an endless loop.
        while (GameManager.Playing_Letter == 1 && frames < 60 * 10)
        {
            game.Step();
            frames++;
            // Canvas y grows downward, so the smallest value is the highest point reached.
            highest = MathF.Min(highest, game.Host.CanvasPointOf(letter).Y);
            // Asked again because the step just taken may have parked the letter, and only the
            // fall is judged here.
            if (GameManager.Playing_Letter == 1)
            {
                mostTurned = MathF.Max(mostTurned, MathF.Abs(Wrap(letter.EulerAngles.Z)));
            }
        }

        Assert.Equal(0, GameManager.Playing_Letter);
        Assert.Equal(1, GameManager.TotalPlayedLetters);
        Assert.True(Geometry.SameVector(game.Find("Pos_1").Position, letter.Position));
        Assert.True(mostTurned < 0.5f, $"turned {mostTurned} degrees while falling");
        Assert.True(highest - 30f >= 0f, $"the letter rose to canvas y {highest}");
    }
}
