using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// A spring: its head follows the anchor on top of the coil every frame, and its animation
/// (a squash and stretch of the coil) plays while the parameter "CanPlayAnim" is raised.
/// </summary>
public sealed class Ressort : Component, ICreated, IStarted, IFrameUpdate, IAnimationEvents
{
    /// <summary>The animation parameter that plays the spring's bounce.</summary>
    public const string CanPlayAnimParameter = "CanPlayAnim";

    public AudioSource AS_Spring = null!;

    /// <summary>Element 0 is the spring's own boing.</summary>
    public AudioClip[] Spring_Array = new AudioClip[2];

    public Animator Ressort_Anim = null!;
    public GameObject Anchor = null!;
    public GameObject Head = null!;

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Spring_Array), Spring_Array, 2);
        SceneChecks.Require(this, nameof(AS_Spring), AS_Spring);
        SceneChecks.Require(this, nameof(Anchor), Anchor);
        SceneChecks.Require(this, nameof(Head), Head);
    }

    /// <inheritdoc/>
    public void OnStart() =>
        Ressort_Anim = SceneChecks.Require(this, nameof(Ressort_Anim), Get<Animator>());

    /// <inheritdoc/>
    public void OnFrame() => Head.Position = Anchor.Position;

    public void CanPlayAnim()
    {
        Ressort_Anim.SetBool(CanPlayAnimParameter, true);
        AS_Spring.Clip = Spring_Array[0];
        AS_Spring.PlayOneShot(Spring_Array[0], 0.8f);
    }

    public void StopRessortAnim() => Ressort_Anim.SetBool(CanPlayAnimParameter, false);

    /// <inheritdoc/>
    public void OnAnimationEvent(string name)
    {
        // Each bounce ends by stopping the animation, so one launch plays one bounce.
        if (name == MainSprings.BounceEnd)
        {
            StopRessortAnim();
        }
    }
}
