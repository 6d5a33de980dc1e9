using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>A puff of smoke that swells, drifts up and fades away.</summary>
public sealed class Puff : Component, IStarted, IFrameUpdate
{
    private SpriteRenderer _sprite = null!;
    private Vector3 _startScale;
    private float _age;

    /// <summary>Seconds until the puff has faded.</summary>
    public float Lifetime { get; set; } = 1.2f;

    /// <inheritdoc/>
    public void OnStart()
    {
        _sprite = GameObject.Require<SpriteRenderer>();
        _startScale = GameObject.LocalScale;
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        _age += Time.DeltaTime;
        float t = Math.Clamp(_age / Lifetime, 0f, 1f);
        GameObject.LocalScale = _startScale * (1f + t);
        GameObject.LocalPosition += new Vector3(0f, 2f * Time.DeltaTime, 0f);
        _sprite.Color = Rgba.White.WithAlphaScaled(1f - t);
    }
}
