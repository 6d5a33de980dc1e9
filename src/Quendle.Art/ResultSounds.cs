namespace Quendle.Art;

/// <summary>The recipes of the result sounds: a cheerful rise for a right word, a soft "uh-oh" for a wrong one, a sad slide for the end of a game.</summary>
internal static class ResultSounds
{
    /// <summary>About 1.3 s: four bell notes rising up a major chord, the last one held with a shimmer.</summary>
    public static short[] GoodAnswer()
    {
        float[] b = Synth.Buffer(1.3f);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int k = 0; k < notes.Length; k++)
        {
            Tone(b, k * 0.11f, notes[k], k == notes.Length - 1 ? 0.45f : 0.16f, brightness: 0.35f);
        }

        // A sparkle of high glints over the last note.
        Synth.AddNoise(b, 7, 9000f, t => t < 0.33f ? 0f : 0.12f * Synth.Decay(t - 0.33f, 0.18f) * (0.5f + (0.5f * MathF.Sin(MathF.Tau * 23f * t))));
        return Synth.Finish(b, 0.45f, 0.003f, 0.06f);
    }

    /// <summary>About 0.9 s: two soft notes, the second lower and sagging, like a gentle "uh-oh".</summary>
    public static short[] BadAnswer()
    {
        float[] b = Synth.Buffer(0.9f);
        Hum(b, 0f, 0.24f, 392f, 392f);
        Hum(b, 0.26f, 0.62f, 311.13f, 277.18f);
        return Synth.Finish(b, 0.42f, 0.004f, 0.06f);
    }

    /// <summary>About 2.3 s: three falling notes and a long last one that wobbles away, the sad slide of a lost game.</summary>
    public static short[] GameOver()
    {
        float[] b = Synth.Buffer(2.3f);
        Hum(b, 0f, 0.36f, 392f, 385f);
        Hum(b, 0.4f, 0.36f, 369.99f, 362f);
        Hum(b, 0.8f, 0.36f, 349.23f, 340f);
        Hum(b, 1.2f, 1.05f, 329.63f, 300f, vibrato: 6f);
        return Synth.Finish(b, 0.42f, 0.004f, 0.12f);
    }

    // A bell-like note: a main tone with a quicker octave over it.
    private static void Tone(float[] b, float start, float f, float tau, float brightness)
    {
        int first = (int)(start * Synth.Rate);
        for (int i = first; i < b.Length; i++)
        {
            float t = Synth.Time(i - first);
            float attack = MathF.Min(1f, t / 0.005f);
            float body = MathF.Sin(MathF.Tau * f * t) * Synth.Decay(t, tau);
            float octave = brightness * MathF.Sin(MathF.Tau * 2f * f * t) * Synth.Decay(t, tau * 0.4f);
            b[i] += attack * (body + octave);
        }
    }

    // A warm hummed note that glides from one pitch to another, swelling in and out like a "wah".
    private static void Hum(float[] b, float start, float length, float from, float to, float vibrato = 0f)
    {
        int first = (int)(start * Synth.Rate);
        int count = Math.Min(b.Length - first, (int)(length * Synth.Rate));
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = Synth.Time(i);
            float k = t / length;
            float f = (from + ((to - from) * k)) * (1f + (0.012f * MathF.Sin(MathF.Tau * vibrato * t)));
            phase += MathF.Tau * f / Synth.Rate;
            float swell = MathF.Sin(MathF.PI * MathF.Min(1f, k * 1.15f));
            float tone = MathF.Sin(phase) + (0.35f * MathF.Sin(2f * phase)) + (0.12f * MathF.Sin(3f * phase));
            b[first + i] += swell * tone;
        }
    }
}
