using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>A vowel mark's puff over a hit brick: it swells, rises and fades, then hides itself until it is played again.</summary>
public sealed class SyllableEffect : Component, IFrameUpdate
{
    private SpriteRenderer? _sprite;
    private Rgba _color = Rgba.White;
    private float _age;

    /// <summary>Seconds from a hit until the puff has gone.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>True from a hit until the puff has gone.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts the puff again from its beginning at the object's place.</summary>
    public void Play()
    {
        _sprite ??= GameObject.Get<SpriteRenderer>();
        if (_sprite is not null && !IsPlaying)
        {
            _color = _sprite.Color with { A = 255 };
        }

        _age = 0f;
        IsPlaying = true;
        GameObject.LocalScale = Vector3.One;
        GameObject.SetActive(true);
        Apply(0f);
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        _age += Time.DeltaTime;
        if (_age >= Lifetime)
        {
            IsPlaying = false;
            GameObject.SetActive(false);
            return;
        }

        GameObject.LocalPosition += new Vector3(0f, 3f * Time.DeltaTime, 0f);
        Apply(_age / Lifetime);
    }

    private void Apply(float t)
    {
        GameObject.LocalScale = new Vector3(1f + t, 1f + t, 1f);
        if (_sprite is not null)
        {
            _sprite.Color = _color.WithAlphaScaled(1f - (t * t));
        }
    }
}
