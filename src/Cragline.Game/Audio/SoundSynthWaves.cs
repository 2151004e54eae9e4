namespace Cragline.Game.Audio;

/// <summary>
/// Single-cycle waves for the synthesiser. Table lookups keep generation fast; the harmonic
/// counts stay low enough that the notes we play do not alias at 22050 Hz.
/// </summary>
internal static class SoundSynthWaves
{
    private const int Size = 2048;

    public static readonly float[] Sine = Build([1]);

    /// <summary>Warm saw (harmonics rolled off a little faster than 1/n) for pads and brass.</summary>
    public static readonly float[] SoftSaw = Build([1, 0.44, 0.27, 0.19, 0.14, 0.11, 0.09, 0.075, 0.063, 0.054]);

    /// <summary>Hollow, chip-like tone for the coin jingle.</summary>
    public static readonly float[] SoftSquare = Build([1, 0, 0.33, 0, 0.2, 0, 0.14]);

    /// <summary>Round bass: a strong fundamental with a little growl on top.</summary>
    public static readonly float[] Bass = Build([1, 0.45, 0.2, 0.08]);

    /// <summary>Linear-interpolated value at <paramref name="phase"/> in 0..1.</summary>
    public static float At(float[] wave, double phase)
    {
        double p = phase * Size;
        int i = (int)p;
        float f = (float)(p - i);
        return wave[i] + (wave[i + 1] - wave[i]) * f;
    }

    private static float[] Build(double[] harmonics)
    {
        var table = new float[Size + 1];
        float peak = 0;
        for (int i = 0; i < Size; i++)
        {
            double sum = 0;
            for (int h = 0; h < harmonics.Length; h++)
                sum += harmonics[h] * Math.Sin(2 * Math.PI * (h + 1) * i / Size);
            table[i] = (float)sum;
            peak = Math.Max(peak, Math.Abs(table[i]));
        }
        for (int i = 0; i < Size; i++) table[i] /= peak;
        table[Size] = table[0];
        return table;
    }
}
