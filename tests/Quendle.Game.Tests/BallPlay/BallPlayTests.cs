/*
 * Plays the ball play through a test host and checks shooting, steering, breaking bricks, losing
 * balls and ending the play. A test starts its own game, acts by taps, keys and pointer moves or
 * hands a Contact straight to OnCollisionEnter, steps the frames, then reads the scene, the
 * recorded sounds and the log. Much of the result sits in static members such as Ball.CanShoot,
 * GameManager.Score and DeathZone.Lives, which outlive a single game. Dispose therefore puts the
 * process-wide state back after every test, and a test that leaned on values left by another would
 * break.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public sealed class BallPlayTests : IDisposable
{
    public void Dispose() => ProcessWideState.RestoreProcessStart();

    /// <summary>
    /// The parked ball has a gravity scale of 0, so it rides on the paddle instead of falling; the
    /// first shot sets it to 1 and hides the hint.
    /// </summary>
    [Fact]
    public void The_ball_waits_on_the_paddle_with_the_hint_until_the_first_shot_then_flies_straight_up()
    {
        QuendleHost game = BallPlay.Start();
        GameObject hint = game.Find("Finger_Animation");
        Rigidbody body = BallPlay.Body(game);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(0f, body.GravityScale);

        BallPlay.SteerTo(game, 300f);
        // SteerTo runs a single step; two more let the ball settle at the paddle's x before the
        // two are compared.
        game.Step(2);
        Assert.Equal(game.Find("Paddle").Position.X, body.GameObject.Position.X, 3);
        Vector3 before = body.GameObject.Position;

        BallPlay.Shoot(game);

        // No step follows the tap, so the hint, the gravity and the height must all have changed
        // by the time Shoot returns.
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1f, body.GravityScale);
        Assert.Equal(0, Ball.CanShoot);
        Assert.True(body.GameObject.Position.Y > before.Y);
        Assert.Equal(before.X, body.GameObject.Position.X, 3);
    }

    /// <summary>
    /// The first two rows lie between the walls and pass through unchanged. The last two show the
    /// limits of the paddle's centre: a pointer at 110 leaves it at 180, and one at 995 leaves it
    /// at 920.
    /// </summary>
    [Theory]
    [InlineData(300f, 300f)]
    [InlineData(900f, 900f)]
    [InlineData(110f, 180f)]
    [InlineData(995f, 920f)]
    public void The_paddle_follows_the_pointer_over_the_field_and_stops_at_the_walls(float pointerX, float paddleX)
    {
        QuendleHost game = BallPlay.Start();
        BallPlay.SteerTo(game, pointerX);
        Assert.Equal(paddleX, game.Host.CanvasPointOf(game.Find("Paddle")).X, 2);

        // Over the side panel the pointer does not steer.
        game.Host.MoveTo(new Vector2(1155f, 380f));
        game.Step();
        Assert.Equal(paddleX, game.Host.CanvasPointOf(game.Find("Paddle")).X, 2);
    }

    [Fact]
    public void The_arrow_keys_move_the_paddle_to_the_walls_and_a_resting_pointer_does_not_pull_it_back()
    {
        QuendleHost game = BallPlay.Start();
        // This leaves the pointer resting at 600 for the whole test, so a paddle that still
        // listened to it would drift back there once the key is released.
        BallPlay.SteerTo(game, 600f);
        float start = game.Host.CanvasPointOf(game.Find("Paddle")).X;

        game.Keyboard.Hold(Key.Left);
        game.Wait(0.2f);
        float left = game.Host.CanvasPointOf(game.Find("Paddle")).X;
        // From 600 the paddle must be left of 550 after 0.2 seconds, which shows that it moves
        // while the key is held and not only at the end.
        Assert.True(left < start - 50f, $"the paddle stood at {left} after holding left from {start}");

        game.Wait(3f);
        Assert.Equal(180f, game.Host.CanvasPointOf(game.Find("Paddle")).X, 2);

        game.Keyboard.Release(Key.Left);
        game.Wait(0.2f);
        // With no key held and the pointer still at 600, the paddle has to keep its place at the
        // wall.
        Assert.Equal(180f, game.Host.CanvasPointOf(game.Find("Paddle")).X, 2);

        game.Keyboard.Hold(Key.Right);
        game.Wait(3f);
        game.Keyboard.Release(Key.Right);
        Assert.Equal(920f, game.Host.CanvasPointOf(game.Find("Paddle")).X, 2);
    }

    [Fact]
    public void A_ball_in_flight_is_not_launched_again_until_the_death_zone_has_taken_it()
    {
        QuendleHost game = BallPlay.Start();
        // With the bricks gone only gravity changes the speed on the way up, so the velocities
        // before and after the second press can be compared.
        BallPlay.ClearBricks(game);
        Rigidbody body = BallPlay.Body(game);
        BallPlay.Shoot(game);
        game.Wait(0.5f);
        Vector2 flying = body.Velocity;

        BallPlay.Shoot(game);
        Assert.NotEqual(Ball.LaunchVelocity, body.Velocity);
        Assert.True(body.Velocity.Y < flying.Y, "a second press launched the ball again");

        // LoseBall taps shoot as well, which the flying ball ignores; here it serves to pull the
        // paddle away and wait for the death zone.
        BallPlay.LoseBall(game);
        Assert.Equal(1, Ball.CanShoot);
        BallCatcher catcher = game.Find("Catcher").Require<BallCatcher>();
        // CanShoot is back at 1 as soon as the life is taken, but the ball still has to come to
        // rest on the catcher, for which it gets 120 steps.
        Assert.True(game.Host.StepUntil(() => catcher.IsParked, 120), "the catcher never caught the ball");
        Assert.Equal(Vector2.Zero, body.Velocity);

        BallPlay.Shoot(game);
        Assert.Equal(0, Ball.CanShoot);
        Assert.True(body.Velocity.Y > 25f);
    }

    /// <summary>
    /// Ball.CanShoot is static and stands at 0 when the play is left in mid-flight. Opening the
    /// play again has to make it ready, or the first shot of the new play would do nothing.
    /// </summary>
    [Fact]
    public void A_play_left_with_the_ball_in_flight_starts_again_with_the_ball_ready_to_shoot()
    {
        QuendleHost game = BallPlay.Start();
        BallPlay.Shoot(game);
        game.Wait(0.3f);
        game.Tap("Btn_Balls");
        game.StepUntilScene(SceneNames.Ball_Menu);
        game.Step(2);
        game.Tap("Btn_Play");
        game.StepUntilScene(SceneNames.Ball_Play);
        game.Step(2);

        BallPlay.Shoot(game);
        Assert.Equal(0, Ball.CanShoot);
        // CanShoot at 0 would also fit a value left over from the first play; the launch speed,
        // compared to the whole unit, proves that this tap fired.
        Assert.Equal(Ball.LaunchVelocity.Y, BallPlay.Body(game).Velocity.Y, 0);
    }

    [Fact]
    public void The_ball_breaks_the_ba_brick_above_it_once_with_the_fatha_puff_and_the_ba_recording()
    {
        QuendleHost game = BallPlay.Start();
        // BrickAbove also steers the paddle under column 3, so the parked ball stands below the
        // brick and flies straight up into it.
        GameObject brick = BallPlay.BrickAbove(game, 3);
        // The tag is overwritten so that the expected sound and puff do not depend on the syllable
        // the seed gave this brick; "ba" is element 0 of ba2_Array.
        brick.Tag = "ba";
        Vector3 at = brick.Position;
        Ball ball = BallPlay.TheBall(game);
        int score = GameManager.Score;
        game.Audio.Clear();

        BallPlay.Shoot(game);
        Assert.True(game.Host.StepUntil(() => brick.IsDestroyed, 300), "the ball never broke the brick");

        Assert.Equal(score + 1, GameManager.Score);
        Assert.Equal(1, game.Audio.CountOf(AudioCall.OneShot, ball.ba2_Array![0].Name));
        Assert.Same(ball.ba2_Array[0], ball.AS!.Clip);
        GameObject puff = Assert.Single(game.World.Roots, o => o.Name == "Smoke_1_Fatha");
        Assert.True(puff.ActiveSelf);
        Assert.Equal(at.X, puff.Position.X, 3);
        // World y grows upwards: when it is read, the puff may stand up to half a unit above the
        // brick's centre, but not below it.
        Assert.InRange(puff.Position.Y - at.Y, 0f, 0.5f);
        Assert.Contains(game.Log.Lines, l => l.Message == "The number of broken bricks is: " + GameManager.Score);

        // The ball comes back down onto the paddle, which plays its hit and places no effect.
        Assert.True(game.Host.StepUntil(() => game.Audio.CountOf(AudioCall.OneShot, "PaddleHit") > 0, 600), "the ball never came back to the paddle");
        Assert.Equal(score + 1, GameManager.Score);
        // Inactive effects are counted too. One per mark is still the total after the brick's hit,
        // so that hit used an effect already in the scene and the paddle added none.
        Assert.Equal(SyllableTable.Marks, game.World.Roots.Count(o => o.Get<SyllableEffect>() is not null));
    }

    [Fact]
    public void The_puff_of_a_hit_goes_away_by_itself_and_is_used_again_for_the_next_hit_of_its_mark()
    {
        QuendleHost game = BallPlay.Start();
        Ball ball = BallPlay.TheBall(game);
        GameObject target = game.World.Create("Target");
        target.Tag = "ka";
        for (int hit = 0; hit < 5; hit++)
        {
            // The contact is handed over directly, so the hit needs no flight and the target,
            // which is no brick, survives all five rounds.
            ball.OnCollisionEnter(new Contact(target, null));
            // One second outlasts the puff, so the next round finds it inactive and can take it
            // again; finding a single one each time shows that none was added.
            game.Wait(1f);
            GameObject puff = Assert.Single(game.World.Roots, o => o.Name == "Smoke_1_Fatha");
            Assert.False(puff.ActiveSelf);
        }

        // Two hits of one mark at once need two puffs; both go, and later hits use them again.
        ball.OnCollisionEnter(new Contact(target, null));
        ball.OnCollisionEnter(new Contact(target, null));
        Assert.Equal(2, game.World.Roots.Count(o => o.Name == "Smoke_1_Fatha" && o.ActiveSelf));
        game.Wait(1f);
        ball.OnCollisionEnter(new Contact(target, null));
        ball.OnCollisionEnter(new Contact(target, null));
        game.Wait(1f);
        // Inactive puffs count here as well: the second pair of hits took the two existing puffs
        // and made no third.
        Assert.Equal(2, game.World.Roots.Count(o => o.Name == "Smoke_1_Fatha"));
        Assert.DoesNotContain(game.World.Roots, o => o.Name == "Smoke_1_Fatha" && o.ActiveSelf);
    }

    [Fact]
    public void A_wall_plays_the_wall_hit_and_places_no_effect()
    {
        QuendleHost game = BallPlay.Start();
        BallPlay.ClearBricks(game);
        Rigidbody body = BallPlay.Body(game);
        BallPlay.Shoot(game);
        game.Step();
        // The speed is set by hand to send the ball hard to the left; a normal shot goes straight
        // up and would not reach the side wall.
        body.Velocity = new Vector2(-30f, 8f);
        Assert.True(game.Host.StepUntil(() => game.Audio.CountOf(AudioCall.OneShot, "WallHit") > 0, 300), "the ball never hit the left wall");
        Assert.True(body.Velocity.X > 0f, "the ball did not bounce off the wall");
        // Effects wait in the scene as inactive roots, so only active ones tell that a hit placed
        // something.
        Assert.DoesNotContain(game.World.Roots, o => o.ActiveSelf && o.Get<SyllableEffect>() is not null);
    }

    /// <summary>
    /// The order of the draws matters: swapping x and y, or drawing after the sound, would use the
    /// random numbers differently and change what a seed plays out.
    /// </summary>
    [Fact]
    public void Every_contact_draws_x_then_y_and_nudges_the_velocity_before_any_sound()
    {
        var random = new ScriptedRandom();
        QuendleHost game = BallPlay.Start(random: random);
        // The random source has to exist before the game starts, while the recorded audio comes
        // from the started game, so it is attached afterwards.
        random.Audio = game.Audio;
        Ball ball = BallPlay.TheBall(game);
        Rigidbody body = BallPlay.Body(game);
        body.Velocity = new Vector2(3f, -4f);
        GameObject target = game.World.Create("Target");
        target.Tag = "ba";
        // Starting the game may have drawn numbers already; they are dropped so that the list
        // holds this contact's draws alone.
        random.Draws.Clear();
        int sounds = game.Audio.Entries.Count;
        random.Then(0.5f, 0.25f);

        ball.OnCollisionEnter(new Contact(target, null));

        // Each entry is the lower bound, the upper bound and the number of sounds played before
        // the draw. Both carry the count taken before the hit, so the hit's own sound came later.
        Assert.Equal([(-0.6f, 0.6f, sounds), (0f, 0.3f, sounds)], random.Draws);
        // The scripted values are added to the velocity: 3 + 0.5 = 3.5 and -4 + 0.25 = -3.75. No
        // step runs in between, so gravity has no part in it.
        Assert.Equal(new Vector2(3.5f, -3.75f), body.Velocity);
        Assert.Equal(sounds + 1, game.Audio.Entries.Count);
        Assert.Contains(game.Log.Lines, l => l.Message == "the tweak = <0.50, 0.25>");
    }

    [Fact]
    public void A_brick_scores_once_for_the_ball_however_many_contacts_and_never_for_another_body()
    {
        QuendleHost game = BallPlay.Start();
        Bricks brick = game.World.FindAll<Bricks>()[0];
        GameObject stone = game.World.Create("Stone");
        int score = GameManager.Score;

        brick.OnCollisionEnter(new Contact(stone, null));
        Assert.Equal(score, GameManager.Score);
        Assert.False(brick.IsDestroyed);

        // Two contacts arrive with no step between them, as when the ball touches a brick at two
        // points, and only the first may add to the score.
        brick.OnCollisionEnter(new Contact(game.Find("Ball"), null));
        brick.OnCollisionEnter(new Contact(game.Find("Ball"), null));
        Assert.Equal(score + 1, GameManager.Score);
        game.Step();
        Assert.True(brick.IsDestroyed);
    }

    [Fact]
    public void Only_the_ball_takes_a_life_in_the_death_zone()
    {
        QuendleHost game = BallPlay.Start();
        GameObject box = Ui.Node(game.World, "Falling_Box", null, 800f, 400f);
        box.Add<Rigidbody>();
        box.Add<BoxCollider>().Size = new Vector2(2f, 2f);
        // Canvas y grows downwards and world y upwards, so "less than" means that the box has
        // fallen below canvas height 690.
        Assert.True(game.Host.StepUntil(() => box.Position.Y < Ui.At(0f, 690f).Y, 600), "the box never fell into the death zone");
        // Ten more steps leave time for a contact with the death zone to be handled before the
        // test claims that nothing happened.
        game.Step(10);

        Assert.Equal(3, DeathZone.Lives);
        Assert.Equal(0, game.Audio.CountOf(AudioCall.OneShot, "BallLost"));
    }

    [Fact]
    public void A_lost_ball_costs_a_life_with_the_death_sound_and_the_lives_show()
    {
        QuendleHost game = BallPlay.Start();
        BallPlay.ClearBricks(game);
        BallPlay.LoseBall(game);
        // LoseBall returns in the step in which the life goes; one more step gives the text time
        // to follow.
        game.Step();

        Assert.Equal(2, DeathZone.Lives);
        Assert.Equal(1, game.Audio.CountOf(AudioCall.OneShot, "BallLost"));
        Assert.Equal("2", game.Find("Lives_Text").Require<UiText>().Text);
        Assert.Contains(game.Log.Lines, l => l.Message == "Lives left are: 2");
        Assert.Contains(game.Log.Lines, l => l.Message == "DeathZone collided with Ball");
    }

    /// <summary>
    /// A record must be strictly higher than the stored score: 5 against 5 and 0 against 0 end on
    /// the plain game-over screen, while 6 against 5 and 1 against 0 reach the record screen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "GameOver")]
    [InlineData(5, 5, "GameOver")]
    [InlineData(3, 10, "GameOver")]
    [InlineData(6, 5, "ScoreBeaten")]
    [InlineData(1, 0, "ScoreBeaten")]
    public void Three_lost_balls_end_the_play_once_on_the_record_screen_only_for_a_new_record_above_0(int score, int stored, string expected)
    {
        QuendleHost game = BallPlay.Start();
        // The record is stored only after the play has started, so it must be read when the play
        // ends. Read earlier, the 3 against 10 case would count as a record.
        game.Preferences.SetInt(PreferenceKeys.HighScore, stored);
        BallPlay.ClearBricks(game);
        // The bricks are gone, so nothing adds to this score while the three balls are lost.
        GameManager.Score = score;

        BallPlay.LoseBall(game);
        BallPlay.LoseBall(game);
        BallPlay.LoseBall(game);
        game.Step(3);

        Assert.Equal(expected, game.ActiveScene);
        Assert.Equal(score, Game_Over.Current_Score);
        Assert.Equal(score, GameManager.Score);
        // The counter is logged exactly once, which shows that the last ball ended the play once
        // and not again in the steps that follow.
        Assert.Equal("DeathCounter = 1", Assert.Single(game.Log.Lines, l => l.Message.StartsWith("DeathCounter = ", StringComparison.Ordinal)).Message);
        bool record = expected == SceneNames.ScoreBeaten;
        if (!record)
        {
            // The game-over screen counts the game over once more and shows the ball play's score.
            Game_Over screen = Assert.IsType<Game_Over>(game.World.FindFirst<Game_Over>());
            Assert.Equal(2, GameManager.DeathCounter);
            Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Current_Score_Text.Text);
        }
        else
        {
            Assert.Equal(1, GameManager.DeathCounter);
        }

        Assert.Equal(record ? score : stored, game.Preferences.GetInt(PreferenceKeys.HighScore));
        // HighScore is set by a new record only: for 3 against 10 the preference stays 10 and
        // HighScore stays 0, while for 6 against 5 both become 6.
        Assert.Equal(record ? score : 0, GameManager.HighScore);
    }

    [Fact]
    public void Bricks_broken_before_the_last_ball_are_the_score_of_a_record()
    {
        QuendleHost game = BallPlay.Start();
        GameObject brick = BallPlay.BrickAbove(game, 7);
        BallPlay.Shoot(game);
        Assert.True(game.Host.StepUntil(() => brick.IsDestroyed, 300));
        Assert.True(game.Host.StepUntil(() => game.Audio.CountOf(AudioCall.OneShot, "PaddleHit") > 0, 600));
        // Clearing the rest right after the ball is back at the paddle keeps the score at 1 while
        // the three balls are lost.
        BallPlay.ClearBricks(game);

        BallPlay.LoseBall(game);
        BallPlay.LoseBall(game);
        BallPlay.LoseBall(game);
        game.Step(3);

        Assert.Equal(SceneNames.ScoreBeaten, game.ActiveScene);
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HighScore));
    }

    [Fact]
    public void The_death_zone_starts_the_advertising_service_with_the_ball_plays_identifier_only_when_it_is_not_running()
    {
        QuendleHost game = BallPlay.Start();
        Assert.Equal([new AdInitialization(game.Settings.BallAdsGameId, false)], game.Advertising.Initializations);

        // Loading the scene again builds the ball play a second time while the service is already
        // running, so the list must not grow.
        game.World.Scenes.Load(SceneNames.Ball_Play);
        game.Step(2);
        Assert.Single(game.Advertising.Initializations);
    }

    [Fact]
    public void A_count_of_exactly_three_game_overs_starts_again_at_0_and_a_higher_count_stays()
    {
        QuendleHost game = BallPlay.Start();
        // The reset tests for exactly 3: the next step turns 3 into 0, but a counter that got past
        // it, such as 4, is left alone.
        GameManager.DeathCounter = 3;
        game.Step();
        Assert.Equal(0, GameManager.DeathCounter);
        GameManager.DeathCounter = 4;
        game.Step();
        Assert.Equal(4, GameManager.DeathCounter);
    }

    [Fact]
    public void The_field_is_closed_by_walls_and_the_paddle_is_tagged_for_the_ball()
    {
        QuendleHost game = BallPlay.Start();
        // Sorting by name makes the check independent of the order of creation. There is no bottom
        // wall, as the ball must be able to fall into the death zone.
        Assert.Equal(["Wall_Left", "Wall_Right", "Wall_Top"], game.World.Roots.Where(o => o.Tag == "wall").Select(o => o.Name).Order());
        Assert.Equal("paddle", game.Find("Paddle").Tag);
        Assert.Equal("Ball", game.Find("Ball").Tag);
        Assert.Equal(40, game.World.FindAll<Bricks>().Count);
        // A brick whose tag is not in the syllable table would break without a recording or a
        // puff.
        Assert.All(game.World.FindAll<Bricks>(), b => Assert.True(SyllableTable.TryFind(b.GameObject.Tag, out _)));
    }

    [Fact]
    public void Home_leads_to_the_ball_play_and_the_ball_play_to_the_chooser_and_home()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        game.Tap("Btn_Ball_Play");
        // The scene does not have to change in the frame of the tap, so each change gets 0.6
        // seconds before the active scene is read.
        game.Wait(0.6f);
        Assert.Equal(SceneNames.Ball_Play, game.ActiveScene);

        game.Tap("Btn_Balls");
        game.Wait(0.6f);
        Assert.Equal(SceneNames.Ball_Menu, game.ActiveScene);

        game.Tap("Btn_Play");
        game.Wait(0.6f);
        Assert.Equal(SceneNames.Ball_Play, game.ActiveScene);

        game.Tap("Btn_Home");
        game.Wait(0.6f);
        Assert.Equal(SceneNames.Home, game.ActiveScene);
    }
}
