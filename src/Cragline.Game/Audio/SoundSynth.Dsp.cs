namespace Cragline.Game.Audio;

// Building blocks shared by the effects and the music. Buffers are mono floats at SampleRate.
// A "loop" flag means the buffer is a seamless loop: mixing wraps past the end to the start and
// filters settle on the loop's own tail first, so the seam sounds like any other sample.
internal static partial class SoundSynth
{
    public const int SampleRate = 22050;

    private static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    private static void Mix(float[] dst, float[] src, int at, float gain, bool loop = false)
    {
        int n = dst.Length;
        for (int i = 0; i < src.Length; i++)
        {
            int j = at + i;
            if (j >= n)
            {
                if (!loop) break;
                j %= n;
            }
            dst[j] += src[i] * gain;
        }
    }

    /// <summary>
    /// A note from a single-cycle wave: linear attack, exponential decay (0 = sustain), and a
    /// linear release at the very end so the note never stops on a click.
    /// </summary>
    private static float[] Tone(
        float[] wave, double hz, double seconds, double attack, double decay,
        double release = 0.01, double vibratoHz = 0, double vibratoDepth = 0)
    {
        var x = new float[Samples(seconds)];
        int a = Math.Max(1, Samples(attack));
        int r = Math.Max(1, Samples(release));
        double k = decay > 0 ? Math.Exp(-1.0 / (decay * SampleRate)) : 1.0;
        double step = hz / SampleRate;
        double vibratoStep = vibratoHz / SampleRate;
        double phase = 0, vibratoPhase = 0, env = 1;
        int releaseFrom = x.Length - r;
        for (int i = 0; i < x.Length; i++)
        {
            double g = env;
            if (i < a) g *= (i + 1) / (double)a;
            if (i > releaseFrom) g *= (x.Length - i) / (double)r;
            x[i] = (float)(SoundSynthWaves.At(wave, phase) * g);
            double f = step;
            if (vibratoDepth > 0)
            {
                f *= 1 + vibratoDepth * SoundSynthWaves.At(SoundSynthWaves.Sine, vibratoPhase);
                vibratoPhase += vibratoStep;
                if (vibratoPhase >= 1) vibratoPhase -= 1;
            }
            phase += f;
            if (phase >= 1) phase -= 1;
            env *= k;
        }
        return x;
    }

    /// <summary>A sine whose pitch glides exponentially from <paramref name="fromHz"/> towards <paramref name="toHz"/>: drum bodies and thuds.</summary>
    private static float[] Sweep(double fromHz, double toHz, double glide, double seconds, double decay)
    {
        var x = new float[Samples(seconds)];
        double k = Math.Exp(-1.0 / (decay * SampleRate));
        double g = Math.Exp(-1.0 / (glide * SampleRate));
        double hz = fromHz, phase = 0, env = 1;
        int attack = Samples(0.002);
        for (int i = 0; i < x.Length; i++)
        {
            double ramp = Math.Min(1.0, (i + 1) / (double)attack);
            x[i] = (float)(SoundSynthWaves.At(SoundSynthWaves.Sine, phase) * env * ramp);
            phase += hz / SampleRate;
            if (phase >= 1) phase -= 1;
            hz = toHz + (hz - toHz) * g;
            env *= k;
        }
        return x;
    }

    /// <summary>White noise under an exponential decay with a short attack.</summary>
    private static float[] NoiseBurst(SoundSynthNoise noise, double seconds, double attack, double decay)
    {
        var x = new float[Samples(seconds)];
        double k = Math.Exp(-1.0 / (decay * SampleRate));
        int a = Math.Max(1, Samples(attack));
        double env = 1;
        for (int i = 0; i < x.Length; i++)
        {
            x[i] = (float)(noise.Next() * env * Math.Min(1.0, (i + 1) / (double)a));
            env *= k;
        }
        return x;
    }

    /// <summary>
    /// A plucked string (Karplus–Strong with an all-pass for exact tuning): the oud-like voice of
    /// the music. <paramref name="tone"/> in 0..1 darkens the pluck's attack.
    /// </summary>
    private static float[] Pluck(SoundSynthNoise noise, double hz, double seconds, double tone, double damping)
    {
        double delay = SampleRate / hz - 0.5;
        int n = Math.Max(2, (int)Math.Floor(delay - 0.001));
        double d = delay - n;
        float c = (float)((1 - d) / (1 + d));
        var line = new float[n];
        float lp = 0, mean = 0;
        float a = (float)(1 - tone * 0.85);
        for (int i = 0; i < n; i++)
        {
            lp += a * (noise.Next() - lp);
            line[i] = lp;
            mean += lp;
        }
        mean /= n;
        for (int i = 0; i < n; i++) line[i] -= mean;

        var x = new float[Samples(seconds)];
        float loss = (float)(0.5 * damping);
        float prev = 0, apIn = 0, apOut = 0;
        int p = 0, attack = Samples(0.0015), release = Samples(0.03);
        for (int i = 0; i < x.Length; i++)
        {
            float s = line[p];
            x[i] = s * Math.Min(1f, (i + 1) / (float)attack) * Math.Min(1f, (x.Length - i) / (float)release);
            float avg = loss * (s + prev);
            prev = s;
            float ap = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = ap;
            line[p] = ap;
            if (++p == n) p = 0;
        }
        return x;
    }

    private static void LowPass(float[] x, double hz, bool loop = false)
    {
        float a = (float)(1 - Math.Exp(-2 * Math.PI * hz / SampleRate));
        float y = 0;
        if (loop)
            foreach (var v in x) y += a * (v - y);
        for (int i = 0; i < x.Length; i++)
        {
            y += a * (x[i] - y);
            x[i] = y;
        }
    }

    private static void HighPass(float[] x, double hz, bool loop = false)
    {
        float a = (float)(1 - Math.Exp(-2 * Math.PI * hz / SampleRate));
        float y = 0;
        if (loop)
            foreach (var v in x) y += a * (v - y);
        for (int i = 0; i < x.Length; i++)
        {
            y += a * (x[i] - y);
            x[i] -= y;
        }
    }

    /// <summary>Band-pass biquad, 0 dB at the centre.</summary>
    private static void BandPass(float[] x, double hz, double q, bool loop = false)
    {
        double w = 2 * Math.PI * hz / SampleRate;
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        float b0 = (float)(alpha / a0);
        float a1 = (float)(-2 * Math.Cos(w) / a0);
        float a2 = (float)((1 - alpha) / a0);
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int pass = loop ? 0 : 1; pass < 2; pass++)
        {
            for (int i = 0; i < x.Length; i++)
            {
                float v = x[i];
                float y = b0 * (v - x2) - a1 * y1 - a2 * y2;
                x2 = x1;
                x1 = v;
                y2 = y1;
                y1 = y;
                if (pass == 1) x[i] = y;
            }
        }
    }

    /// <summary>Gentle saturation: grit for the engine without hard clipping.</summary>
    private static void Saturate(float[] x, float drive)
    {
        for (int i = 0; i < x.Length; i++)
        {
            float v = Math.Clamp(x[i] * drive, -3f, 3f);
            x[i] = v * (27 + v * v) / (27 + 9 * v * v);
        }
    }

    private static void FadeOut(float[] x, double seconds)
    {
        int n = Math.Min(x.Length, Samples(seconds));
        for (int i = 0; i < n; i++) x[x.Length - 1 - i] *= i / (float)n;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>: every clip ends up in -1..1 at a known level.</summary>
    private static float[] Normalize(float[] x, float peak)
    {
        float max = 0;
        foreach (var v in x) max = Math.Max(max, Math.Abs(v));
        if (max > 0)
        {
            float g = peak / max;
            for (int i = 0; i < x.Length; i++) x[i] *= g;
        }
        return x;
    }
}
