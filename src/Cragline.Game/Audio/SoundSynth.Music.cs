namespace Cragline.Game.Audio;

// Background music: eight bars at 100 BPM (19.2 s) in D minor over Dm Dm Bb C Dm Gm Bb A, the
// A major turning back home with a desert lilt. Every note is mixed round the loop, so tails of
// the last bar ring on into the first and the loop has no seam.
internal static partial class SoundSynth
{
    private const int Bars = 8;
    private const int EighthsPerBar = 8;
    private const int Eighth = SampleRate * 60 / 100 / 2;
    private const int Bar = Eighth * EighthsPerBar;

    private static readonly int[] s_bassRoots = [38, 38, 34, 36, 38, 43, 34, 33];

    private static readonly int[][] s_chords =
    [
        [50, 53, 57], [50, 53, 57], [50, 53, 58], [52, 55, 60],
        [50, 53, 57], [50, 55, 58], [50, 53, 58], [52, 57, 61],
    ];

    // The menu's tune, per bar: note, first eighth, length in eighths.
    private static readonly (int Note, int At, int Length)[][] s_tune =
    [
        [(69, 0, 2), (74, 2, 3), (72, 5, 1), (74, 6, 2)],
        [(76, 0, 3), (74, 3, 1), (72, 4, 2), (69, 6, 2)],
        [(70, 0, 2), (74, 2, 2), (77, 4, 4)],
        [(76, 0, 2), (74, 2, 2), (72, 4, 4)],
        [(69, 0, 2), (74, 2, 3), (76, 5, 1), (77, 6, 2)],
        [(79, 0, 3), (77, 3, 1), (74, 4, 2), (70, 6, 2)],
        [(74, 0, 2), (77, 2, 2), (76, 4, 2), (74, 6, 2)],
        [(73, 0, 4), (76, 4, 2), (69, 6, 2)],
    ];

    // Chord-tone order of the driving arpeggio, one step per eighth.
    private static readonly int[] s_arpeggio = [0, 1, 2, 3, 2, 1, 2, 1];

    /// <summary>Menu: pad, plucked tune, round bass and a soft frame drum.</summary>
    /// <param name="cycles">How many times the loop is written out back to back (more than one only to check the seam).</param>
    public static float[] MenuMusic(int cycles = 1) => Song(drive: false, cycles);

    /// <summary>Driving: pad, running plucked arpeggio, busier bass and a maqsum drum pattern.</summary>
    /// <param name="cycles">How many times the loop is written out back to back (more than one only to check the seam).</param>
    public static float[] DriveMusic(int cycles = 1) => Song(drive: true, cycles);

    /// <summary>Dusk, the menu's second track: the menu's bass and drum under the running arpeggio, darker.</summary>
    /// <param name="cycles">How many times the loop is written out back to back (more than one only to check the seam).</param>
    public static float[] DuskMusic(int cycles = 1) => Song(drive: false, cycles, arpeggio: true);

    private static float[] Song(bool drive, int cycles, bool? arpeggio = null)
    {
        bool runs = arpeggio ?? drive;
        uint seed = drive ? 59u : runs ? 61u : 53u;
        var kit = new SoundSynthNoise(seed + 1);
        var doum = Doum(kit);
        var tek = Tek(kit);
        var shakers = new float[4][];
        for (int i = 0; i < shakers.Length; i++) shakers[i] = Shaker(kit);

        int n = cycles * Bars * Bar;
        var pad = new float[n];
        var bass = new float[n];
        var strings = new float[n];
        var drums = new float[n];
        for (int c = 0; c < cycles; c++)
        {
            // Every cycle plucks with the same noise, so the cycles come out alike.
            var noise = new SoundSynthNoise(seed);
            for (int bar = 0; bar < Bars; bar++)
            {
                int start = (c * Bars + bar) * Bar;
                Chord(pad, bar, start);
                BassLine(bass, bar, start, drive);
                if (runs) Arpeggio(strings, noise, bar, start);
                else Tune(strings, noise, bar, start);
                Drums(drums, bar, start, drive, doum, tek, shakers);
            }
        }

        LowPass(pad, drive ? 1900 : 1500, loop: true);
        if (runs && !drive) LowPass(strings, 2400, loop: true);
        LowPass(pad, 2600, loop: true);
        LowPass(bass, 700, loop: true);

        var mix = new float[n];
        for (int i = 0; i < n; i++)
            mix[i] = 0.05f * pad[i] + 0.45f * bass[i] + 1.5f * strings[i] + 0.5f * drums[i];
        // Round off the pluck and drum peaks a little so the music holds its level under the engine.
        Saturate(Normalize(mix, 1f), 1.8f);
        return Normalize(mix, 0.8f);
    }

    private static void Chord(float[] dst, int bar, int start)
    {
        foreach (var note in s_chords[bar])
        {
            // Two voices a few cents apart per note: the slow beating keeps the pad alive.
            double hz = Midi(note);
            Mix(dst, Tone(SoundSynthWaves.SoftSaw, hz * 0.997, 3.2, 0.35, 0, release: 0.8), start, 1f, loop: true);
            Mix(dst, Tone(SoundSynthWaves.SoftSaw, hz * 1.003, 3.2, 0.35, 0, release: 0.8), start, 1f, loop: true);
        }
    }

    private static void BassLine(float[] dst, int bar, int start, bool drive)
    {
        int root = s_bassRoots[bar];
        (int Note, int At, int Length)[] line = drive
            ? [(root, 0, 3), (root, 3, 1), (root + 7, 4, 2), (root + 12, 6, 2)]
            : [(root, 0, 4), (root + 7, 4, 4)];
        foreach (var (note, at, length) in line)
        {
            var tone = Tone(SoundSynthWaves.Bass, Midi(note), length * Eighth / (double)SampleRate, 0.005, 0.45, release: 0.04);
            Mix(dst, tone, start + at * Eighth, 1f, loop: true);
        }
    }

    private static void Tune(float[] dst, SoundSynthNoise noise, int bar, int start)
    {
        foreach (var (note, at, length) in s_tune[bar])
        {
            var pluck = Pluck(noise, Midi(note), length * Eighth / (double)SampleRate + 0.5, 0.45, 0.998);
            Mix(dst, pluck, start + at * Eighth, 0.9f, loop: true);
        }
    }

    private static void Arpeggio(float[] dst, SoundSynthNoise noise, int bar, int start)
    {
        var chord = s_chords[bar];
        int[] tones = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24];
        for (int step = 0; step < EighthsPerBar; step++)
        {
            var pluck = Pluck(noise, Midi(tones[s_arpeggio[step]]), 0.8, 0.5, 0.996);
            float accent = step % 2 == 0 ? 0.75f : 0.5f;
            Mix(dst, pluck, start + step * Eighth, accent, loop: true);
        }
    }

    private static void Drums(float[] dst, int bar, int start, bool drive, float[] doum, float[] tek, float[][] shakers)
    {
        // Maqsum: doum tek - tek doum - tek -. The menu keeps only its bones.
        var pattern = drive ? "DT-TD-T-" : "D---T--T";
        for (int step = 0; step < EighthsPerBar; step++)
        {
            int at = start + step * Eighth;
            if (pattern[step] == 'D') Mix(dst, doum, at, 1f, loop: true);
            else if (pattern[step] == 'T') Mix(dst, tek, at, drive ? 0.7f : 0.45f, loop: true);

            var shaker = shakers[(bar * EighthsPerBar + step) % shakers.Length];
            Mix(dst, shaker, at, step % 2 == 0 ? 0.35f : 0.55f, loop: true);
            if (drive) Mix(dst, shaker, at + Eighth / 2, 0.25f, loop: true);
        }
    }

    /// <summary>The frame drum's deep centre stroke.</summary>
    private static float[] Doum(SoundSynthNoise noise)
    {
        var x = Sweep(160, 62, 0.03, 0.4, 0.13);
        var skin = NoiseBurst(noise, 0.03, 0.0005, 0.006);
        LowPass(skin, 1200);
        Mix(x, skin, 0, 0.5f);
        FadeOut(x, 0.05);
        return x;
    }

    /// <summary>The frame drum's bright rim stroke.</summary>
    private static float[] Tek(SoundSynthNoise noise)
    {
        var x = NoiseBurst(noise, 0.12, 0.0005, 0.025);
        BandPass(x, 3200, 1.0);
        Mix(x, Tone(SoundSynthWaves.Sine, 740, 0.12, 0.0005, 0.035), 0, 0.35f);
        FadeOut(x, 0.02);
        return x;
    }

    private static float[] Shaker(SoundSynthNoise noise)
    {
        var x = NoiseBurst(noise, 0.07, 0.008, 0.018);
        HighPass(x, 5000);
        FadeOut(x, 0.01);
        return x;
    }
}
