namespace Cragline.Game.Audio;

/// <summary>
/// The game's sound effects and music, made in code as mono PCM at <see cref="SampleRate"/>.
/// Every generator is deterministic (fixed seeds) and returns samples in -1..1; loops are exact
/// cycles so they repeat without a click.
/// </summary>
internal static partial class SoundSynth
{
    /// <summary>
    /// One second of idling engine: 30 firings a second (a four-cylinder just above idle), each a
    /// damped boom of the exhaust with a breath of noise. The game raises Pitch with speed.
    /// </summary>
    /// <param name="cycles">How many times the loop is written out back to back (more than one only to check the seam).</param>
    public static float[] EngineLoop(int cycles = 1)
    {
        const int firings = 30;
        const int spacing = SampleRate / firings;
        var x = new float[cycles * SampleRate];
        for (int c = 0; c < cycles; c++)
        {
            var noise = new SoundSynthNoise(11);
            for (int k = 0; k < firings; k++)
            {
                // Alternate firings are a little stronger: the lope that makes it sound like pistons.
                float strength = (k % 2 == 0 ? 1f : 0.78f) * (0.85f + 0.15f * noise.NextUnit());
                int at = c * SampleRate + k * spacing;
                Mix(x, Tone(SoundSynthWaves.Sine, 92 + 6 * noise.Next(), 0.09, 0.002, 0.018), at, strength, loop: true);
                Mix(x, Tone(SoundSynthWaves.Sine, 185 + 10 * noise.Next(), 0.05, 0.001, 0.008), at, 0.45f * strength, loop: true);
                Mix(x, NoiseBurst(noise, 0.04, 0.001, 0.006), at, 0.35f * strength, loop: true);
            }
        }
        // A steady hum under the firings: whole cycles per second, so the loop stays exact.
        for (int i = 0; i < x.Length; i++)
        {
            double t = i / (double)SampleRate;
            x[i] += (float)(0.25 * Math.Sin(2 * Math.PI * 30 * t) + 0.12 * Math.Sin(2 * Math.PI * 60 * t));
        }
        LowPass(x, 900, loop: true);
        LowPass(x, 1400, loop: true);
        Saturate(x, 1.6f);
        return Normalize(x, 0.8f);
    }

    /// <summary>Tyres on gravel: band-limited hiss with a low rumble and the crackle of stones, 1.5 s loop.</summary>
    /// <param name="cycles">How many times the loop is written out back to back (more than one only to check the seam).</param>
    public static float[] GravelLoop(int cycles = 1)
    {
        int cycle = Samples(1.5);
        int n = cycles * cycle;
        var hiss = new float[n];
        var rumble = new float[n];
        for (int c = 0; c < cycles; c++)
        {
            var noise = new SoundSynthNoise(23);
            for (int i = c * cycle; i < (c + 1) * cycle; i++)
            {
                hiss[i] = noise.Next();
                rumble[i] = noise.Next();
            }
        }
        BandPass(hiss, 1700, 0.6, loop: true);
        LowPass(rumble, 180, loop: true);
        LowPass(rumble, 180, loop: true);

        var x = new float[n];
        for (int i = 0; i < n; i++)
        {
            // Two slow swells per loop, so the surface seems to change under the wheels.
            double swell = 0.8 + 0.2 * Math.Sin(2 * Math.PI * 2 * i / cycle);
            x[i] = (float)(swell * hiss[i] + 2.2 * rumble[i]);
        }
        for (int c = 0; c < cycles; c++)
        {
            var stones = new SoundSynthNoise(29);
            for (int g = 0; g < 160; g++)
            {
                var stone = NoiseBurst(stones, 0.012, 0.0005, 0.0015 + 0.002 * stones.NextUnit());
                HighPass(stone, 2500);
                Mix(x, stone, c * cycle + stones.NextIndex(cycle), 0.6f + 0.9f * stones.NextUnit(), loop: true);
            }
        }
        return Normalize(x, 0.7f);
    }

    /// <summary>Checkpoint passed: a bright two-note bell arpeggio (E6 then A6) ringing out.</summary>
    public static float[] CheckpointChime()
    {
        var x = new float[Samples(0.9)];
        Mix(x, Bell(Midi(88), 0.9, 0.22), 0, 0.8f);
        Mix(x, Bell(Midi(93), 0.9 - 0.09, 0.28), Samples(0.09), 1f);
        FadeOut(x, 0.05);
        return Normalize(x, 0.8f);
    }

    /// <summary>A cactus smashed: crunchy splintering noise over a heavy thud.</summary>
    public static float[] Break()
    {
        var noise = new SoundSynthNoise(37);
        var x = new float[Samples(0.6)];
        Mix(x, Sweep(120, 42, 0.05, 0.6, 0.12), 0, 1f);

        var crunch = NoiseBurst(noise, 0.35, 0.001, 0.07);
        BandPass(crunch, 2200, 0.7);
        Mix(x, crunch, 0, 1.6f);
        for (int g = 0; g < 36; g++)
        {
            var splinter = NoiseBurst(noise, 0.015, 0.0005, 0.003);
            BandPass(splinter, 1500 + 2500 * noise.NextUnit(), 1.5);
            int at = Samples(0.22 * noise.NextUnit() * noise.NextUnit());
            Mix(x, splinter, at, 1.2f + 1.2f * noise.NextUnit());
        }
        FadeOut(x, 0.05);
        return Normalize(x, 0.85f);
    }

    /// <summary>Countdown and warning beep: a clean A5 tone.</summary>
    public static float[] Beep()
    {
        var x = Tone(SoundSynthWaves.Sine, 880, 0.16, 0.004, 0, release: 0.025);
        Mix(x, Tone(SoundSynthWaves.Sine, 2640, 0.16, 0.004, 0.05, release: 0.025), 0, 0.12f);
        return Normalize(x, 0.7f);
    }

    /// <summary>
    /// A vehicle horn: two detuned reed tones a third apart. Variants differ in pitch and length,
    /// so a driver leaning on it hears more than one horn.
    /// </summary>
    public static float[] Horn(int variant)
    {
        (double Hz, double Seconds)[] horns = [(392, 0.45), (349, 0.3), (440, 0.6)];
        var (hz, seconds) = horns[Math.Clamp(variant, 0, horns.Length - 1)];
        var x = new float[Samples(seconds + 0.05)];
        foreach (double note in (ReadOnlySpan<double>)[hz, hz * 1.26])
        {
            Mix(x, Tone(SoundSynthWaves.SoftSquare, note * 0.998, seconds, 0.015, 0, release: 0.05), 0, 0.5f);
            Mix(x, Tone(SoundSynthWaves.SoftSaw, note * 1.002, seconds, 0.015, 0, release: 0.05), 0, 0.35f);
        }
        LowPass(x, 2600);
        FadeOut(x, 0.04);
        return Normalize(x, 0.75f);
    }

    /// <summary>UI click: a very short high tick.</summary>
    public static float[] Click()
    {
        var noise = new SoundSynthNoise(41);
        var x = Tone(SoundSynthWaves.Sine, 2200, 0.03, 0.0005, 0.004, release: 0.005);
        var tick = NoiseBurst(noise, 0.03, 0.0002, 0.0015);
        HighPass(tick, 3000);
        Mix(x, tick, 0, 0.8f);
        return Normalize(x, 0.6f);
    }

    /// <summary>Coins earned or spent: the classic two-step up (B5, E6) with a small sparkle.</summary>
    public static float[] Coin()
    {
        var x = new float[Samples(0.6)];
        Mix(x, Tone(SoundSynthWaves.SoftSquare, Midi(83), 0.085, 0.002, 0, release: 0.01), 0, 0.7f);
        Mix(x, Tone(SoundSynthWaves.SoftSquare, Midi(88), 0.6 - 0.08, 0.002, 0.16, release: 0.05), Samples(0.08), 0.7f);
        Mix(x, Bell(Midi(100), 0.4, 0.08), Samples(0.12), 0.25f);
        return Normalize(x, 0.75f);
    }

    /// <summary>Level failed: four muted brass notes sinking a semitone each, the last one wobbling.</summary>
    public static float[] Failure()
    {
        var x = new float[Samples(1.6)];
        int[] notes = [67, 66, 65, 64];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double seconds = last ? 0.85 : 0.24;
            var note = Tone(SoundSynthWaves.SoftSaw, Midi(notes[i]), seconds, 0.02, last ? 0.6 : 0, release: 0.06,
                vibratoHz: last ? 5.5 : 0, vibratoDepth: last ? 0.012 : 0);
            Mix(x, note, Samples(0.25 * i), 0.8f);
        }
        LowPass(x, 1100);
        LowPass(x, 1800);
        FadeOut(x, 0.08);
        return Normalize(x, 0.8f);
    }

    /// <summary>Level complete: a quick rising C major arpeggio that lands on a held chord.</summary>
    public static float[] Success()
    {
        var x = new float[Samples(1.4)];
        int[] run = [72, 76, 79];
        for (int i = 0; i < run.Length; i++)
            Mix(x, Brass(Midi(run[i]), 0.13, 0), Samples(0.11 * i), 0.7f);
        int[] chord = [72, 76, 79, 84];
        int at = Samples(0.33);
        foreach (var note in chord)
            Mix(x, Brass(Midi(note), 1.4 - 0.33, 0.55), at, 0.45f);
        LowPass(x, 3200);
        FadeOut(x, 0.1);
        return Normalize(x, 0.85f);
    }

    /// <summary>A bell: the fundamental with quicker-fading overtones, one of them slightly inharmonic.</summary>
    private static float[] Bell(double hz, double seconds, double decay)
    {
        var x = Tone(SoundSynthWaves.Sine, hz, seconds, 0.002, decay, release: 0.03);
        Mix(x, Tone(SoundSynthWaves.Sine, hz * 2, seconds, 0.001, decay * 0.5, release: 0.03), 0, 0.35f);
        if (hz * 4.2 < SampleRate / 2.0)
            Mix(x, Tone(SoundSynthWaves.Sine, hz * 4.2, seconds, 0.001, decay * 0.25, release: 0.03), 0, 0.12f);
        return x;
    }

    /// <summary>A brassy note: two slightly detuned warm saws with a soft attack.</summary>
    private static float[] Brass(double hz, double seconds, double decay)
    {
        var x = Tone(SoundSynthWaves.SoftSaw, hz * 0.998, seconds, 0.015, decay, release: 0.04);
        Mix(x, Tone(SoundSynthWaves.SoftSaw, hz * 1.002, seconds, 0.015, decay, release: 0.04), 0, 1f);
        return x;
    }
}
