using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>A puff of smoke that swells, drifts up and fades away, and hides once its time is up.</summary>
public sealed class Puff : Component, ICreated, IFrameUpdate
{
    private SpriteRenderer _sprite = null!;
    private Vector3 _startScale;
    private float _age;

    /// <summary>Seconds until the puff has faded.</summary>
    public float Lifetime { get; set; } = 1.2f;

    /// <summary>Seconds after which the puff's object hides, faded or not; none keeps it shown.</summary>
    public float? ShownFor { get; set; }

    /// <inheritdoc/>
    public void OnCreated()
    {
        _sprite = GameObject.Require<SpriteRenderer>();
        _startScale = GameObject.LocalScale;
    }

    /// <summary>Starts the puff again from its first look.</summary>
    public void Restart()
    {
        _age = 0f;
        GameObject.LocalScale = _startScale;
        _sprite.Color = Rgba.White;
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        _age += Time.DeltaTime;
        if (_age >= ShownFor)
        {
            GameObject.SetActive(false);
            return;
        }

        float t = Math.Clamp(_age / Lifetime, 0f, 1f);
        GameObject.LocalScale = _startScale * (1f + t);
        GameObject.LocalPosition += new Vector3(0f, 2f * Time.DeltaTime, 0f);
        _sprite.Color = Rgba.White.WithAlphaScaled(1f - t);
    }
}
