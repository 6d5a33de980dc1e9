namespace Quendle.Art;

/// <summary>The recipes of the sound effects: each returns finished 16-bit samples.</summary>
internal static class SoundMaker
{
    /// <summary>A 50 ms tick: a quickly dying high tone over a breath of noise.</summary>
    public static short[] Click()
    {
        float[] b = Synth.Buffer(0.05f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            b[i] = 0.7f * MathF.Sin(MathF.Tau * 1750f * t) * Synth.Decay(t, 0.007f);
        }

        Synth.AddNoise(b, 1, 4000f, t => 0.5f * Synth.Decay(t, 0.004f));
        return Synth.Finish(b, 0.32f, 0.001f, 0.01f);
    }

    /// <summary>A 0.25 s pop that sweeps upwards, with a soft whoosh of air.</summary>
    public static short[] LetterRelease()
    {
        float[] b = Synth.Buffer(0.25f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            float f = 480f * MathF.Pow(3f, MathF.Min(t / 0.12f, 1f));
            phase += MathF.Tau * f / Synth.Rate;
            b[i] = (MathF.Sin(phase) + (0.25f * MathF.Sin(2 * phase))) * Synth.Decay(t, 0.06f);
        }

        Synth.AddNoise(b, 2, 2500f, t => 0.35f * MathF.Pow(MathF.Sin(MathF.PI * t / 0.25f), 2));
        return Synth.Finish(b, 0.45f, 0.002f);
    }

    /// <summary>A 0.3 s wooden thud: a falling low tone and a short knock.</summary>
    public static short[] Landing()
    {
        float[] b = Synth.Buffer(0.3f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            float f = 60f + (60f * Synth.Decay(t, 0.04f));
            phase += MathF.Tau * f / Synth.Rate;
            float body = MathF.Sin(phase) * Synth.Decay(t, 0.075f);
            float knock = ((0.5f * MathF.Sin(MathF.Tau * 520f * t)) + (0.3f * MathF.Sin(MathF.Tau * 810f * t))) * Synth.Decay(t, 0.022f);
            b[i] = body + knock;
        }

        Synth.AddNoise(b, 3, 1500f, t => 0.6f * Synth.Decay(t, 0.012f));
        return Synth.Finish(b, 0.5f, 0.002f, 0.03f);
    }

    /// <summary>A 1.5 s engine putter whose beat and pitch rise; a whole number of beats, so it loops.</summary>
    public static short[] TruckOut() => Putter(10f, 15f, 85f, 125f, 4);

    /// <summary>A 1.5 s engine putter whose beat and pitch fall.</summary>
    public static short[] TruckBack() => Putter(15f, 10f, 125f, 80f, 5);

    /// <summary>A ding-dong of two soft bell tones, about a second long.</summary>
    public static short[] Alert()
    {
        float[] b = Synth.Buffer(1.1f);
        Bell(b, 0f, 880f);
        Bell(b, 0.28f, 698.5f);
        return Synth.Finish(b, 0.42f, 0.003f, 0.05f);
    }

    /// <summary>A 70 ms little blip that rises.</summary>
    public static short[] Blip()
    {
        float[] b = Synth.Buffer(0.07f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            phase += MathF.Tau * (1500f + (6000f * t)) / Synth.Rate;
            b[i] = MathF.Sin(phase) * MathF.Sin(MathF.PI * t / 0.07f);
        }

        return Synth.Finish(b, 0.3f, 0.002f, 0.008f);
    }

    /// <summary>A 0.5 s boing: a tone that wobbles fast and settles.</summary>
    public static short[] Spring()
    {
        float[] b = Synth.Buffer(0.5f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            float wobble = 0.35f * MathF.Sin(MathF.Tau * 13f * t) * Synth.Decay(t, 0.2f);
            float f = (200f + (80f * t)) * (1f + wobble);
            phase += MathF.Tau * f / Synth.Rate;
            b[i] = (MathF.Sin(phase) + (0.3f * MathF.Sin(2 * phase))) * Synth.Decay(t, 0.22f);
        }

        return Synth.Finish(b, 0.45f, 0.003f, 0.03f);
    }

    /// <summary>A 0.4 s launch: a rising whoosh of air that ends in a bright pop.</summary>
    public static short[] SpringLaunch()
    {
        float[] b = Synth.Buffer(0.4f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            float f = 300f * MathF.Pow(4f, MathF.Min(t / 0.25f, 1f));
            phase += MathF.Tau * f / Synth.Rate;
            float sweep = 0.6f * MathF.Sin(phase) * MathF.Min(1f, t / 0.05f) * Synth.Decay(t, 0.15f);
            float pop = t > 0.22f ? MathF.Sin(MathF.Tau * 1400f * (t - 0.22f)) * Synth.Decay(t - 0.22f, 0.03f) : 0f;
            b[i] = sweep + pop;
        }

        Synth.AddNoise(b, 6, 3000f, t => 0.5f * MathF.Sin(MathF.PI * MathF.Min(t / 0.3f, 1f)));
        return Synth.Finish(b, 0.45f, 0.003f, 0.03f);
    }

    /// <summary>A 0.18 s rubbery bonk: a low tone that bends down quickly.</summary>
    public static short[] SpringHead()
    {
        float[] b = Synth.Buffer(0.18f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            phase += MathF.Tau * (180f + (260f * Synth.Decay(t, 0.03f))) / Synth.Rate;
            b[i] = (MathF.Sin(phase) + (0.2f * MathF.Sin(3 * phase))) * Synth.Decay(t, 0.05f);
        }

        return Synth.Finish(b, 0.4f, 0.002f, 0.02f);
    }

    /// <summary>A 0.15 s soft hollow knock on a plastic wall.</summary>
    public static short[] WallHit()
    {
        float[] b = Synth.Buffer(0.15f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            b[i] = ((0.7f * MathF.Sin(MathF.Tau * 330f * t)) + (0.35f * MathF.Sin(MathF.Tau * 910f * t))) * Synth.Decay(t, 0.025f);
        }

        Synth.AddNoise(b, 7, 2200f, t => 0.4f * Synth.Decay(t, 0.008f));
        return Synth.Finish(b, 0.35f, 0.001f, 0.02f);
    }

    /// <summary>A 1.2 s alarm: three bursts of a small bell struck fast, as a wind-up clock rings.</summary>
    public static short[] TimeOver()
    {
        float[] b = Synth.Buffer(1.2f);
        for (int burst = 0; burst < 3; burst++)
        {
            for (int strike = 0; strike < 6; strike++)
            {
                Bell(b, (burst * 0.38f) + (strike * 0.045f), strike % 2 == 0 ? 1320f : 1245f);
            }
        }

        return Synth.Finish(b, 0.4f, 0.002f, 0.08f);
    }

    /// <summary>A 40 ms crisp tick with a tiny low knock under it.</summary>
    public static short[] PauseTick()
    {
        float[] b = Synth.Buffer(0.04f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            b[i] = (MathF.Sin(MathF.Tau * 2600f * t) * Synth.Decay(t, 0.004f)) + (0.5f * MathF.Sin(MathF.Tau * 420f * t) * Synth.Decay(t, 0.01f));
        }

        return Synth.Finish(b, 0.3f, 0.001f, 0.008f);
    }

    // Beats of a small engine: each beat a low tone that dies quickly, with a puff of noise. The beat
    // rate glides from one value to another, stretched so that the clip holds a whole number of beats.
    private static short[] Putter(float beatFrom, float beatTo, float pitchFrom, float pitchTo, int seed)
    {
        const float length = 1.5f;
        float[] b = Synth.Buffer(length);
        float beats = MathF.Round((beatFrom + beatTo) / 2f * length);
        float stretch = beats / ((beatFrom + beatTo) / 2f * length);
        var random = new Random(seed);
        float beatPhase = 0, tonePhase = 0, noise = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i);
            float k = t / length;
            beatPhase += (beatFrom + ((beatTo - beatFrom) * k)) * stretch / Synth.Rate;
            float withinBeat = beatPhase - MathF.Floor(beatPhase);
            float pitch = pitchFrom + ((pitchTo - pitchFrom) * k);
            tonePhase += MathF.Tau * pitch / Synth.Rate;
            float beatEnvelope = Synth.Decay(withinBeat, 0.28f) * MathF.Min(1f, withinBeat * 40f);
            float tone = MathF.Sin(tonePhase) + (0.45f * MathF.Sin(2 * tonePhase)) + (0.2f * MathF.Sin(3 * tonePhase));
            noise += 0.15f * ((((float)random.NextDouble() * 2f) - 1f) - noise);
            b[i] = ((0.8f * tone) + (0.9f * noise)) * beatEnvelope;
        }

        return Synth.Finish(b, 0.38f, 0.004f, 0.004f);
    }

    // Adds a soft bell: a main tone with a quieter, quicker overtone.
    private static void Bell(float[] b, float start, float f)
    {
        int first = (int)(start * Synth.Rate);
        for (int i = first; i < b.Length; i++)
        {
            float t = Synth.Time(i - first);
            float attack = MathF.Min(1f, t / 0.004f);
            b[i] += attack * ((MathF.Sin(MathF.Tau * f * t) * Synth.Decay(t, 0.32f)) + (0.25f * MathF.Sin(MathF.Tau * f * 2.76f * t) * Synth.Decay(t, 0.09f)));
        }
    }
}
