using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>One placed sparkle: it pops open, turns, twinkles and fades, and hides itself when its time is up.</summary>
public sealed class Sparkle : Component, IFrameUpdate
{
    private SpriteRenderer _look = null!;

    /// <summary>Scaled seconds since it was placed.</summary>
    public float Age { get; private set; }

    /// <summary>Starts the effect from its beginning, upright.</summary>
    public void Restart()
    {
        _look ??= GameObject.Require<SpriteRenderer>();
        Age = 0f;
        GameObject.LocalEulerAngles = Vector3.Zero;
        GameObject.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        _look.Color = Rgba.White;
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        Age += Time.DeltaTime;
        if (Age >= SparklePool.Lifetime)
        {
            GameObject.SetActive(false);
            return;
        }

        float t = Age / SparklePool.Lifetime;

        // A quick pop to full size with a little overshoot, then a slow shrink.
        float pop = Easing.Evaluate(Ease.BackOut, Math.Min(1f, Age / 0.25f));
        float size = (0.2f + (0.9f * pop)) * (1f - (0.35f * t));
        GameObject.LocalScale = new Vector3(size, size, 1f);
        GameObject.LocalEulerAngles = new Vector3(0f, 0f, 120f * Age);

        // Twinkles while it is bright, and fades over its second half.
        float twinkle = 0.8f + (0.2f * MathF.Sin(Age * 30f));
        float fade = t < 0.5f ? 1f : 1f - ((t - 0.5f) * 2f);
        _look.Color = Rgba.White.WithAlphaScaled(twinkle * fade);
    }
}
