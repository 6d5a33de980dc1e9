namespace Quendle.Engine;

/// <summary>The easing curves tweens can follow.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Overshoots and springs into place.</summary>
    ElasticOut,

    /// <summary>Fast start, long gentle finish.</summary>
    QuintOut,

    /// <summary>Gentle start and finish along a sine.</summary>
    SineInOut,

    /// <summary>Gentle start along a sine.</summary>
    SineIn,

    /// <summary>Gentle finish along a sine.</summary>
    SineOut,

    /// <summary>Overshoots a little on arrival.</summary>
    BackOut,

    /// <summary>Bounces on arrival.</summary>
    BounceOut,
}

/// <summary>Evaluates easing curves.</summary>
public static class Easing
{
    /// <summary>The eased progress for a linear progress t between 0 and 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.ElasticOut => ElasticOut(t),
            Ease.QuintOut => 1f - MathF.Pow(1f - t, 5f),
            Ease.SineInOut => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.SineIn => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.SineOut => MathF.Sin(t * MathF.PI / 2f),
            Ease.BackOut => BackOut(t),
            Ease.BounceOut => BounceOut(t),
            _ => t,
        };
    }

    private static float ElasticOut(float t)
    {
        if (t is 0f or 1f)
        {
            return t;
        }

        const float period = 0.3f;
        return (MathF.Pow(2f, -10f * t) * MathF.Sin((t - (period / 4f)) * (2f * MathF.PI) / period)) + 1f;
    }

    private static float BackOut(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        return 1f + (c3 * MathF.Pow(t - 1f, 3f)) + (c1 * MathF.Pow(t - 1f, 2f));
    }

    private static float BounceOut(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }

        if (t < 2f / d1)
        {
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }

        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }

        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
