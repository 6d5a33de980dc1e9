namespace Quendle.Art;

/// <summary>The recipes of the ball play's effects: each returns finished 16-bit samples.</summary>
internal static class BallSoundMaker
{
    /// <summary>0.12 s: two high partials that die fast over a click of noise.</summary>
    public static short[] WallKnock()
    {
        float[] b = Synth.Buffer(0.12f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            b[i] = ((0.6f * MathF.Sin(MathF.Tau * 950f * t)) + (0.4f * MathF.Sin(MathF.Tau * 1480f * t))) * Synth.Decay(t, 0.018f);
        }

        Synth.AddNoise(b, 11, 5000f, t => 0.6f * Synth.Decay(t, 0.006f));
        return Synth.Finish(b, 0.45f, 0.001f, 0.02f);
    }

    /// <summary>0.2 s: a low tone whose pitch drops quickly, like a rubber bat.</summary>
    public static short[] PaddleBonk()
    {
        float[] b = Synth.Buffer(0.2f);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            float f = 220f + (260f * Synth.Decay(t, 0.03f));
            phase += MathF.Tau * f / Synth.Rate;
            b[i] = (MathF.Sin(phase) + (0.3f * MathF.Sin(2f * phase))) * Synth.Decay(t, 0.06f);
        }

        return Synth.Finish(b, 0.5f, 0.002f, 0.03f);
    }

    /// <summary>0.9 s: two falling notes with a slow wobble.</summary>
    public static short[] LostSlide()
    {
        float[] b = Synth.Buffer(0.9f);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            bool second = t >= 0.4f;
            float local = second ? t - 0.4f : t;
            float f = (second ? 300f : 400f) * (1f - (0.25f * local)) * (1f + (0.02f * MathF.Sin(MathF.Tau * 6f * t)));
            phase += MathF.Tau * f / Synth.Rate;
            float envelope = MathF.Min(1f, local / 0.03f) * Synth.Decay(local, second ? 0.3f : 0.2f);
            b[i] = (MathF.Sin(phase) + (0.4f * MathF.Sin(3f * phase))) * envelope;
        }

        return Synth.Finish(b, 0.45f, 0.004f, 0.05f);
    }
}
