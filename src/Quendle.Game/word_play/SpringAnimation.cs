using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The spring's animation state: idle, or bouncing while its boolean parameter "CanPlayAnim"
/// is raised. A bounce squashes the coil, stretches it past its rest and lets it settle; at the
/// end of each bounce the end event runs (the spring binds its stop there). It runs in scaled
/// time, so a paused game holds it.
/// </summary>
public sealed class SpringAnimation : Component, IStarted, IFrameUpdate
{
    private readonly List<Action> _onEnd = [];
    private Vector3 _restScale;
    private bool _playing;
    private float _time;

    /// <summary>The coil that squashes and stretches.</summary>
    public GameObject Coil = null!;

    /// <summary>Seconds of one bounce.</summary>
    public float BounceSeconds { get; set; } = 0.45f;

    /// <summary>Whether a bounce is playing.</summary>
    public bool IsPlaying => _playing;

    /// <summary>The parameter's value.</summary>
    public bool CanPlayAnim { get; private set; }

    /// <summary>Binds a handler to the end of a bounce.</summary>
    public SpringAnimation OnBounceEnd(Action handler)
    {
        _onEnd.Add(handler);
        return this;
    }

    /// <summary>Sets a boolean parameter; the spring knows only "CanPlayAnim".</summary>
    public void SetBool(string name, bool value)
    {
        if (name != Ressort.CanPlayAnimParameter)
        {
            throw new ArgumentException($"The spring's animation has no parameter \"{name}\".", nameof(name));
        }

        CanPlayAnim = value;
    }

    /// <inheritdoc/>
    public void OnStart() => _restScale = Coil.LocalScale;

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (!_playing)
        {
            if (!CanPlayAnim)
            {
                return;
            }

            _playing = true;
            _time = 0f;
        }

        _time += Time.DeltaTime;
        float t = Math.Clamp(_time / BounceSeconds, 0f, 1f);

        // Down to 55 % in the first fifth, then a damped swing about the rest length.
        float stretch = t < 0.2f
            ? 1f - (0.45f * (t / 0.2f))
            : 1f + (0.45f * MathF.Exp(-4f * (t - 0.2f)) * -MathF.Cos(MathF.PI * 2.5f * (t - 0.2f)));
        Coil.LocalScale = new Vector3(_restScale.X * (1f + ((1f - stretch) * 0.5f)), _restScale.Y * stretch, _restScale.Z);
        if (t < 1f)
        {
            return;
        }

        Coil.LocalScale = _restScale;
        _playing = false;
        for (int i = 0; i < _onEnd.Count; i++)
        {
            _onEnd[i]();
        }
    }
}
