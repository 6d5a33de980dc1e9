/*
 * Drives an Animator through a small two-state machine and checks its poses, its clip events and
 * its errors. Spring builds the scene for each test: the animator and a Listener sit on one
 * object, and the clips pose a child coil. Raising "CanPlayAnim" starts the squash, the Listener
 * lowers it again at the clip's end, and the animator then returns to idle. Frames last 0.05 s, so
 * step counts translate directly into clip time.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class AnimatorTests
{
    // A spring: idle at rest, and a bounce while "CanPlayAnim" is raised that squashes the coil to
    // half its height at its lowest moment and lowers the parameter at its end.
    private static (HeadlessHost Host, Animator Animator, Listener Listener, GameObject Coil) Spring()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject spring = w.Create("Spring");
            GameObject coil = w.Create("Coil", spring);
            Animator animator = spring.Add<Animator>();
            animator.Target = coil;
            animator.Bool("CanPlayAnim")
                .State(new AnimationClip("Idle", 1f, loops: true, static (o, _) => o.LocalScale = Vector3.One))
                .State(new AnimationClip("Squash", 0.5f, loops: false, static (o, t) =>
                {
                    // Here t is the fraction of the clip played: at 0.25 s of 0.5 s, t = 0.5, the
                    // sine is 1, y = 0.5 and x = 1.5. At both ends the sine is 0 and the scale is
                    // back to one, so idle takes over without a jump.
                    float y = 1f - (0.5f * MathF.Sin(MathF.PI * t));
                    o.LocalScale = new Vector3(2f - y, y, 1f);
                }).At(0.25f, "Lowest").At(0.5f, "End"))
                .When("Idle", "Squash", "CanPlayAnim", true)
                .Then("Squash", "Idle");
            spring.Add<Listener>();
        }
        ));
        host.FrameSeconds = 0.05f;
        host.Step();
        GameObject spring = host.Find("Spring");
        return (host, spring.Get<Animator>()!, spring.Get<Listener>()!, host.Find("Coil"));
    }

    [Fact]
    public void A_raised_parameter_plays_the_squash_its_moments_come_once_and_the_end_goes_back_to_idle()
    {
        (HeadlessHost host, Animator animator, Listener listener, GameObject coil) = Spring();
        host.Step(4);
        Assert.Equal("Idle", animator.StateName);
        Assert.Equal(Vector3.One, coil.LocalScale);

        animator.SetBool("CanPlayAnim", true);
        // Five frames of 0.05 s reach 0.25 s, exactly the "Lowest" moment.
        host.Step(5);
        Assert.Equal("Squash", animator.StateName);
        Assert.Equal(0.5f, coil.LocalScale.Y, 3);
        Assert.Equal(1.5f, coil.LocalScale.X, 3);
        Assert.Equal(["Lowest"], listener.Heard);

        // Eleven frames make 0.55 s, just past the 0.5 s end, so "End" is heard and idle is back.
        host.Step(6);
        Assert.Equal(["Lowest", "End"], listener.Heard);
        Assert.False(animator.GetBool("CanPlayAnim"));
        Assert.Equal("Idle", animator.StateName);
        Assert.Equal(Vector3.One, coil.LocalScale);
        // Two more seconds would show a second bounce or a repeated event if the parameter had
        // stayed raised.
        host.Step(40);
        Assert.Equal(["Lowest", "End"], listener.Heard);
    }

    [Fact]
    public void A_paused_game_holds_the_squash_where_it_stands()
    {
        (HeadlessHost host, Animator animator, _, GameObject coil) = Spring();
        animator.SetBool("CanPlayAnim", true);
        // Stops 0.15 s into the squash, while the scale is still changing, so any progress during
        // the pause would show.
        host.Step(3);
        Vector3 held = coil.LocalScale;
        host.World.Time.TimeScale = 0f;
        host.Step(20);
        Assert.Equal(held, coil.LocalScale);
        Assert.Equal("Squash", animator.StateName);
        host.World.Time.TimeScale = 1f;
        // About 0.35 s of the clip is left; 0.6 s is enough to finish it.
        host.Step(12);
        Assert.Equal("Idle", animator.StateName);
    }

    [Fact]
    public void A_parameter_or_state_the_animator_does_not_have_is_a_wiring_error_named_by_its_object()
    {
        (_, Animator animator, _, _) = Spring();
        Assert.Contains("Spring", Assert.Throws<InvalidOperationException>(() => animator.SetBool("CanPlay", true)).Message);
        Assert.Contains("Bounce", Assert.Throws<InvalidOperationException>(() => animator.Then("Bounce", "Idle")).Message);
        Assert.Contains("Jump", Assert.Throws<InvalidOperationException>(() => animator.When("Idle", "Squash", "Jump", true)).Message);
    }

    private sealed class Listener : Component, IAnimationEvents
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(string name)
        {
            Heard.Add(name);
            // Without this the parameter would still be true on returning to idle, and the Idle to
            // Squash transition would fire again.
            if (name == "End")
            {
                Get<Animator>()!.SetBool("CanPlayAnim", false);
            }
        }
    }
}
