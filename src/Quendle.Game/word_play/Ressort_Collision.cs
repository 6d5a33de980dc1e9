using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The spring's trigger: notices a letter that rests on the spring, shows the hint finger, and
/// launches the letter straight up with the launch sound and a burst. Each spring keeps its own
/// resting letter and flag, so one spring's leave or launch never touches another's letter; a
/// launch clears the flag, so a second tap before the letter has left does not launch it again.
/// A letter left resting is launched by the spring itself after a while, so play never stalls.
/// </summary>
public sealed class Ressort_Collision : Component, ICreated, ITriggerStay, ITriggerExit, IFixedStep
{
    /// <summary>The launch speed along the spring's axis, in world units per second: straight up for an upright spring.</summary>
    public const float LaunchSpeed = 40f;

    /// <summary>Scaled seconds a letter may rest before the spring launches it on its own.</summary>
    public const float PatienceSeconds = 4f;

    // A launched letter is ignored until it leaves, or for a moment if it falls straight back.
    private const float LaunchHoldSeconds = 0.6f;

    // Seconds a launch's burst shows before it goes back to its pool.
    private const float BurstSeconds = 2f;

    private Rigidbody? _launched;
    private float _launchHold;
    private float _resting;
    private PuffPool _bursts = null!;

    public AudioSource AS_Spring = null!;

    /// <summary>Element 1 is the launch sound.</summary>
    public AudioClip[] Spring_Array = new AudioClip[2];

    public GameObject Finger = null!;
    public GameObject Explosion_Anchor = null!;
    public Prefab RessortEffect_1 = null!;

    /// <summary>The body of the letter resting on this spring, or the last one that did.</summary>
    public Rigidbody? rb;

    /// <summary>Whether a letter rests on this spring and may be launched.</summary>
    public bool CanShootTheCollidingLetter;

    /// <summary>What a launch does besides the letter's jump: the spring's press binding (bounce and boing, then the launch).</summary>
    public Action? Press;

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Spring_Array), Spring_Array, 2);
        SceneChecks.Require(this, nameof(AS_Spring), AS_Spring);
        SceneChecks.Require(this, nameof(Finger), Finger);
        SceneChecks.Require(this, nameof(Explosion_Anchor), Explosion_Anchor);
        SceneChecks.Require(this, nameof(RessortEffect_1), RessortEffect_1);
        Finger.SetActive(false);
        _bursts = new PuffPool(World, RessortEffect_1, BurstSeconds);
    }

    /// <inheritdoc/>
    public void OnTriggerStay(Contact other)
    {
        if (other.Tag != WordPlayTags.Letter || other.OtherBody is null || ReferenceEquals(other.OtherBody, _launched))
        {
            return;
        }

        rb = other.OtherBody;
        CanShootTheCollidingLetter = true;
        Finger.SetActive(true);
    }

    /// <inheritdoc/>
    public void OnTriggerExit(Contact other)
    {
        if (other.Tag != WordPlayTags.Letter)
        {
            return;
        }

        if (ReferenceEquals(other.OtherBody, _launched))
        {
            _launched = null;
        }

        if (other.OtherBody is not null && ReferenceEquals(other.OtherBody, rb))
        {
            CanShootTheCollidingLetter = false;
            Finger.SetActive(false);
            _resting = 0f;
        }

        if (other.Other.Get<TrailRenderer>() is { } trail)
        {
            trail.Emitting = true;
        }
    }

    /// <inheritdoc/>
    public void OnFixedStep()
    {
        if (_launched is not null)
        {
            _launchHold -= GameTime.FixedDeltaTime;
            if (_launchHold <= 0f)
            {
                _launched = null;
            }
        }

        if (!CanShootTheCollidingLetter)
        {
            _resting = 0f;
            return;
        }

        _resting += GameTime.FixedDeltaTime;
        if (_resting >= PatienceSeconds)
        {
            _resting = 0f;
            (Press ?? CanShootTheLetter)();
        }
    }

    public void CanShootTheLetter()
    {
        if (!CanShootTheCollidingLetter || rb is null)
        {
            return;
        }

        float lean = GameObject.RotationZ * MathF.PI / 180f;
        rb.Velocity = new Vector2(-MathF.Sin(lean), MathF.Cos(lean)) * LaunchSpeed;
        AS_Spring.Clip = Spring_Array[1];
        AS_Spring.PlayOneShot(Spring_Array[1], 0.8f);
        _bursts.Place(Explosion_Anchor.Position);

        CanShootTheCollidingLetter = false;
        _launched = rb;
        _launchHold = LaunchHoldSeconds;
        Finger.SetActive(false);
    }
}
