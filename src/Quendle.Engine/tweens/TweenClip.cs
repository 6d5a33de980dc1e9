using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// A tween made with the scene and known by a string id. It either takes its object to a fixed
/// target (position, angles or scale) from wherever the object stands when it is played, or,
/// as a spin, turns its object at a steady rate until paused.
/// </summary>
public sealed class TweenClip : Component, ICreated
{
    private Vector3 _from;
    private float _elapsed;
    private bool _finished;

    /// <summary>The id that plays and pauses the clip.</summary>
    public string Id { get; set; } = "";

    /// <summary>What the clip changes.</summary>
    public TweenKind Kind { get; set; } = TweenKind.Move;

    /// <summary>The value the clip takes its object to.</summary>
    public Vector3 Target { get; set; }

    /// <summary>Seconds the clip takes.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>The easing curve.</summary>
    public Ease Ease { get; set; } = Ease.SineInOut;

    /// <summary>When above 0, the clip is a spin of this many degrees per second about z, with no end.</summary>
    public float SpinDegreesPerSecond { get; set; }

    /// <summary>The object moved; the clip's own object when not set.</summary>
    public GameObject? Moved { get; set; }

    /// <summary>Whether the clip is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <inheritdoc/>
    public void OnCreated() => World.Tweens.AddClip(this);

    /// <summary>Plays the clip: resumes it when paused, starts it again when finished, goes on when playing.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        if (_finished || _elapsed == 0f)
        {
            _finished = false;
            _elapsed = 0f;
            _from = TweenSystem.Read(MovedObject, Kind);
        }

        IsPlaying = true;
    }

    /// <summary>Pauses the clip where it stands.</summary>
    public void Pause() => IsPlaying = false;

    private GameObject MovedObject => Moved ?? GameObject;

    internal void Advance(float dt)
    {
        // A hidden object holds where it stands until it is shown again.
        if (!MovedObject.ActiveInHierarchy)
        {
            return;
        }

        if (SpinDegreesPerSecond != 0f)
        {
            MovedObject.Rotate(new Vector3(0f, 0f, SpinDegreesPerSecond * dt));
            _elapsed += dt;
            return;
        }

        _elapsed += dt;
        float progress = Duration <= 0f ? 1f : Math.Min(1f, _elapsed / Duration);
        TweenSystem.Apply(MovedObject, Kind, _from + ((Target - _from) * Easing.Evaluate(Ease, progress)));
        if (progress >= 1f)
        {
            _finished = true;
            IsPlaying = false;
        }
    }
}
