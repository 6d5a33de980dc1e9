/*
 * Tests how letters are counted and how the step numbers blink, without playing a letter. Count
 * hands a contact straight to Letters_Counter, and the tests then read the GameManager totals, the
 * log, the sounds and the number sprites. The blinking runs on tasks owned by the counter, so
 * those tests let game time pass between readings.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class CountingTests
{
    /// <summary>
    /// Calls the trigger handler directly, so the result does not depend on the wheel, the fall or
    /// the physics.
    /// </summary>
    private static void Count(QuendleHost game, int k) =>
        game.Get<Letters_Counter>().OnTriggerEnter(new Contact(MainPlay.Letter(game, k), MainPlay.Letter(game, k).Get<Rigidbody>()));

    [Fact]
    public void The_first_letter_counts_quietly_and_the_second_plays_the_truck_sound_and_sends_it()
    {
        QuendleHost game = MainPlay.Start();
        Count(game, 1);
        Assert.Contains(game.Log.Lines, l => l.Message == "Total Played Letters = 1");
        Assert.Equal(0, GameManager.Truck_Reminder);
        Assert.Equal(0, game.Audio.CountOf(AudioCall.Play, Sounds.TruckOut.Name));

        Count(game, 2);
        Assert.Contains(game.Log.Lines, l => l.Message == "Total Played Letters = 2");
        Assert.Equal(1, GameManager.Truck_Reminder);
        Assert.Equal(1, game.Audio.CountOf(AudioCall.Play, Sounds.TruckOut.Name));
        Assert.Contains(game.Log.Lines, l => l.Message == "Forward sound should be played...");
    }

    [Fact]
    public void A_letter_counted_already_in_this_attempt_is_not_counted_again()
    {
        QuendleHost game = MainPlay.Start();
        Count(game, 1);
        Count(game, 1);
        // The second contact must leave both counters alone; counting it would pass for a second
        // letter and send the truck.
        Assert.Equal((1, 1), (GameManager.TotalPlayedLetters, GameManager.Letter_Counter));
    }

    [Fact]
    public void Bodies_without_the_letter_tag_are_neither_counted_nor_parked()
    {
        QuendleHost game = MainPlay.Start();
        GameObject wheel = game.Find("Wheel");
        game.Get<Letters_Counter>().OnTriggerEnter(new Contact(wheel, null));
        game.Get<Bottom_Trigger>().OnTriggerEnter(new Contact(wheel, null));
        Assert.Equal(0, GameManager.TotalPlayedLetters);
        // The trigger at the bottom keeps no body for a contact whose object is not a letter.
        Assert.Null(game.Get<Bottom_Trigger>().rb_col);
    }

    [Fact]
    public void With_one_letter_counted_two_blinks_every_half_second_then_rests_once_a_second_is_counted()
    {
        QuendleHost game = MainPlay.Start();
        Letters_Counter counter = game.Get<Letters_Counter>();
        Count(game, 1);
        var looks = new List<Sprite?>();
        for (int i = 0; i < 4; i++)
        {
            game.Wait(0.5f);
            looks.Add(counter.Number_2.Sprite);
        }

        // One reading each half second gives sprites 0, 1, 0, 1, so each wait holds exactly one
        // change.
        Assert.Equal([counter.Number_2_Sprites[0], counter.Number_2_Sprites[1], counter.Number_2_Sprites[0], counter.Number_2_Sprites[1]], looks);
        Count(game, 2);
        // Longer than two blinks, so a change already under way has ended before the resting
        // sprite is read.
        game.Wait(1.1f);
        Assert.Same(counter.Number_2_Sprites[1], counter.Number_2.Sprite);
        Sprite? three = counter.Number_3.Sprite;
        game.Wait(0.5f);
        // The blinking has moved on to the next number, three, now that two letters are counted.
        Assert.NotSame(three, counter.Number_3.Sprite);

        // One chain per step number, however many attempts count a first letter.
        int tasks = game.World.Tasks.CountOwnedBy(counter);
        // Clearing the total and the letter's own slot makes letter 1 count as the first again, as
        // in a new attempt. An equal number of tasks then shows that no second chain was started.
        GameManager.TotalPlayedLetters = 0;
        MainPlay.Letter(game, 1).Require<Letter_Manager>().Counted_Slot = 0;
        Count(game, 1);
        Assert.Equal(tasks, game.World.Tasks.CountOwnedBy(counter));
    }

    [Fact]
    public void No_step_number_changes_while_the_game_is_paused()
    {
        QuendleHost game = MainPlay.Start();
        Count(game, 1);
        // Lets the blinking get under way, so that the pause has something to stop.
        game.Wait(0.6f);
        UiImage one = game.Find("Number_1").Get<UiImage>()!;
        UiImage two = game.Find("Number_2").Get<UiImage>()!;
        (Sprite?, Sprite?) before = (one.Sprite, two.Sprite);
        game.World.Time.TimeScale = 0f;
        // Three seconds would hold several blinks if the tasks ignored the time scale.
        game.Wait(3f);
        Assert.Equal(before, (one.Sprite, two.Sprite));
    }
}
