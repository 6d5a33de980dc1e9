/*
 * Checks the ball chooser: its buttons store the choice in the static GameManager.selected_Ball,
 * which the picture and the ball play then show, and its balloon swims in a case until it is
 * stopped. Most tests go through Open, which starts a scene and runs two steps; those that need a
 * seed or scripted random numbers start the host themselves. Dispose resets the static state, so a
 * ball chosen in one test is not still chosen in the next.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public sealed class ChooserAndBalloonTests : IDisposable
{
    public void Dispose() => ProcessWideState.RestoreProcessStart();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_ball_button_chooses_its_ball_and_shows_its_picture(int n)
    {
        QuendleHost game = Open(SceneNames.Ball_Menu);
        game.Tap("Btn_Ball_" + n);
        Assert.Equal(n, GameManager.selected_Ball);
        Assert.Same(BallSprites.Ball(n), game.Find("Image_Ball").Require<UiImage>().Sprite);

        // A second tap on the same button must keep the choice; it is no toggle.
        game.Tap("Btn_Ball_" + n);
        Assert.Equal(n, GameManager.selected_Ball);
        Assert.Same(BallSprites.Ball(n), game.Find("Image_Ball").Require<UiImage>().Sprite);
    }

    [Fact]
    public void The_chooser_opens_again_on_the_ball_chosen_last_and_the_play_draws_it()
    {
        QuendleHost game = Open(SceneNames.Ball_Menu);
        game.Tap("Btn_Ball_4");
        game.Tap("Btn_Play");
        game.Wait(0.6f);
        Assert.Equal(SceneNames.Ball_Play, game.ActiveScene);
        Assert.Same(BallSprites.Ball(4), game.Find("Ball").Require<SpriteRenderer>().Sprite);

        game.Tap("Btn_Balls");
        game.Wait(0.6f);
        Assert.Equal(SceneNames.Ball_Menu, game.ActiveScene);
        Assert.Equal(4, GameManager.selected_Ball);
        Assert.Same(BallSprites.Ball(4), game.Find("Image_Ball").Require<UiImage>().Sprite);
        // The chooser was left and opened anew, so its script must take the 4 over from the stored
        // choice and not fall back to a default.
        Assert.Equal(4, game.Find("Menu_Ball_Script").Require<Menu_Ball_Script>().EnabledBall);
    }

    [Fact]
    public void Each_physics_step_draws_h_v_then_g_and_pushes_at_the_target()
    {
        var random = new ScriptedRandom();
        QuendleHost game = QuendleHost.Start(SceneNames.Ball_Menu, random: random);
        // With frames of 0.02 seconds one Step covers one physics step, so the scripted numbers
        // and the expected velocity belong to a single push.
        game.Host.FrameSeconds = 0.02f;
        game.Step(2);
        GameObject balloon = game.Find("Balloon");
        Rigidbody body = balloon.Require<Rigidbody>();
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        random.Draws.Clear();

        // h = 1 pushes up and to the right below the centre, so the balloon also turns.
        random.Then(1f, 12f, 1.1f);
        game.Step();

        // The first range is the whole-number one, whose upper bound is excluded, so h is -1, 0 or
        // 1. Only the first three draws are compared; later ones in the same step do not matter.
        Assert.Equal([(-1f, 2f, 0), (8f, 13.5f, 0), (1f, 1.12f, 0)], random.Draws.Take(3).Select(d => (d.Min, d.Max, 0)));
        Assert.Equal(1.1f, body.GravityScale);
        // The push (h, v) is a force and is divided by the mass, while gravity is not: its share
        // is 0.02 * -9.81 * 1.1, about -0.216. The body started at rest, so this change is its
        // whole velocity.
        Vector2 expected = 0.02f * (new Vector2(1f, 12f) / body.Mass + new Vector2(0f, -9.81f * 1.1f));
        Assert.Equal(expected.X, body.Velocity.X, 2);
        Assert.Equal(expected.Y, body.Velocity.Y, 2);
        Assert.True(body.AngularVelocity > 0f, "a push below the centre did not turn the balloon");
    }

    [Fact]
    public void Stopping_the_balloon_drops_it_and_leaves_the_case_bouncy()
    {
        QuendleHost game = Open(SceneNames.Ball_Menu);
        GameObject balloon = game.Find("Balloon");
        Rigidbody body = balloon.Require<Rigidbody>();
        PhysicsMaterial shared = body.Material!;
        PhysicsMaterial caseSide = game.Find("Case_Left").Require<BoxCollider>().Material!;
        // Balloon and case use the same material object. Changing it in place when the balloon
        // stops would take the bounce out of the case too, so the balloon must get one of its own.
        Assert.Same(shared, caseSide);

        game.Tap("Btn_Stop_Balloon");
        // The second tap must change nothing: a stopped balloon stays stopped.
        game.Tap("Btn_Stop_Balloon");

        AddForceToBall hover = balloon.Require<AddForceToBall>();
        Assert.False(hover.IsSwimming);
        Assert.Equal(3f, body.GravityScale);
        Assert.NotSame(shared, body.Material);
        Assert.Equal(0f, body.Material!.Bounciness);
        Assert.Equal(0f, body.Material.Friction);
        Assert.Equal(0.6f, caseSide.Bounciness);
        Assert.Equal(0.2f, caseSide.Friction);

        game.Wait(0.5f);
        // A swimming balloon draws a new gravity scale between 1 and 1.12 in its physics steps, so
        // a value still at 3 after half a second shows that the swimming has ended.
        Assert.Equal(3f, body.GravityScale);
        Vector2 before = body.Velocity;
        hover.OnCollisionEnter(new Contact(game.Find("Case_Floor"), null));
        // Stopping ends the swimming only; a contact still nudges the velocity.
        Assert.NotEqual(before, body.Velocity);
    }

    // Stopped, the balloon drops onto the case's floor and stays there: the contact's small
    // nudge may lift it a hair, but it never springs back up.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_stopped_balloon_lands_on_the_case_floor_without_bouncing_back_up(int seed)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Ball_Menu, seed);
        game.Step(2);
        GameObject balloon = game.Find("Balloon");
        Rigidbody body = balloon.Require<Rigidbody>();
        // The radius is in world units and the floor in canvas pixels, so it is converted before
        // the two are compared.
        float radius = balloon.Require<CircleCollider>().Radius * Ui.PixelsPerUnit;
        float floor = BallMenuScene.Case.W;
        game.Wait(1f);
        game.Tap("Btn_Stop_Balloon");

        bool landed = false;
        float rising = 0f;
        float bottom = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            bottom = game.Host.CanvasPointOf(balloon).Y + radius;
            // Canvas y grows downwards, so the balloon has landed once its bottom is within a
            // pixel of the floor or past it. The flag then stays set, and from there on the
            // highest upward speed is kept.
            landed |= bottom >= floor - 1f;
            if (landed)
            {
                rising = Math.Max(rising, body.Velocity.Y);
            }
        }

        Assert.True(landed, $"the balloon never reached the floor (its bottom at {bottom:0} px, the floor at {floor:0})");
        Assert.True(rising < 1f, $"after landing the balloon went back up at {rising:0.0} units a second");
        Assert.InRange(bottom, floor - 2f, floor + 1f);
    }

    [Fact]
    public void The_balloon_hovers_inside_its_case()
    {
        QuendleHost game = Open(SceneNames.Ball_Menu);
        GameObject balloon = game.Find("Balloon");
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            game.Step();
            Vector2 p = game.Host.CanvasPointOf(balloon);
            // Only the balloon's centre is checked, not its edge.
            Assert.InRange(p.X, BallMenuScene.Case.X, BallMenuScene.Case.Z);
            Assert.InRange(p.Y, BallMenuScene.Case.Y, BallMenuScene.Case.W);
            low = Math.Min(low, p.Y);
            high = Math.Max(high, p.Y);
        }

        // Without this a balloon that simply lay still in its case would pass.
        Assert.True(high - low > 20f, "the balloon did not move");
    }

    [Fact]
    public void A_balloon_without_a_target_or_a_material_is_left_as_it_is()
    {
        QuendleHost game = Open(SceneNames.Ball_Menu);
        GameObject bare = Ui.Node(game.World, "Bare", null, 300f, 300f);
        Rigidbody body = bare.Add<Rigidbody>();
        bare.Add<CircleCollider>();
        AddForceToBall hover = bare.Add<AddForceToBall>();
        game.Step(3);

        hover.StopCoroutineSwiming();
        // Stopping still sets the gravity scale to 3, but a body without a material must not be
        // given one, and the three steps without a target must not throw.
        Assert.Null(body.Material);
        Assert.Equal(3f, body.GravityScale);
    }

    /// <summary>
    /// The two steps let the opened scene run before a test taps its buttons or reads its objects.
    /// </summary>
    private static QuendleHost Open(string scene)
    {
        QuendleHost game = QuendleHost.Start(scene);
        game.Step(2);
        return game;
    }
}
