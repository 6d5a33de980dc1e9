namespace Quendle.Art;

/// <summary>Small building blocks for the synthesised sound effects, working on float samples at 44.1 kHz.</summary>
internal static class Synth
{
    /// <summary>Samples per second of every sound effect.</summary>
    public const int Rate = 44100;

    /// <summary>A silent buffer of the given length.</summary>
    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Time in seconds of sample i.</summary>
    public static float Time(int i) => i / (float)Rate;

    /// <summary>An exponential decay with the given time constant.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>Adds white noise passed through a one-pole low-pass filter, shaped by an envelope.</summary>
    public static void AddNoise(float[] buffer, int seed, float cutoffHz, Func<float, float> envelope)
    {
        var random = new Random(seed);
        float a = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        float y = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float white = ((float)random.NextDouble() * 2f) - 1f;
            y += a * (white - y);
            buffer[i] += y * envelope(Time(i));
        }
    }

    /// <summary>
    /// Scales the sound to the given peak (a fraction of full scale), fades both ends so the clip starts and
    /// stops without a click, and converts it to 16-bit samples.
    /// </summary>
    public static short[] Finish(float[] buffer, float peak, float fadeIn = 0.004f, float fadeOut = 0.015f)
    {
        int inSamples = Math.Max(1, (int)(fadeIn * Rate));
        int outSamples = Math.Max(1, (int)(fadeOut * Rate));
        for (int i = 0; i < inSamples && i < buffer.Length; i++)
        {
            buffer[i] *= Smooth(i / (float)inSamples);
        }

        for (int i = 0; i < outSamples && i < buffer.Length; i++)
        {
            buffer[buffer.Length - 1 - i] *= Smooth(i / (float)outSamples);
        }

        float max = 0;
        foreach (float s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        float gain = max > 0 ? peak * short.MaxValue / max : 0;
        var samples = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
        {
            samples[i] = (short)Math.Clamp(MathF.Round(buffer[i] * gain), short.MinValue, short.MaxValue);
        }

        return samples;
    }

    // A smooth 0-to-1 ramp without a corner at either end.
    private static float Smooth(float x) => 0.5f - (0.5f * MathF.Cos(MathF.PI * x));
}
