/*
 * Checks the synthesised sounds that SoundBank holds: their length, level and range, that loops
 * join smoothly, and that building a bank again gives identical samples. The tests read the shared
 * bank and find clips by name, while the loop test also calls SoundSynth directly. The Lengths
 * table drives the per-sound test and also sets how many sounds the bank must have, so a new sound
 * needs a row there.
 */
using Cragline.Engine.Audio;
using Cragline.Game.Audio;

namespace Cragline.Game.Tests.Audio;

public sealed class SoundBankTests
{
    private static readonly SoundBank s_bank = SoundBank.Shared;

    /// <summary>
    /// Name, then the shortest and longest length allowed in seconds.
    /// </summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "synth/engine", 1f, 1f },
        { "synth/gravel", 1f, 2f },
        { "synth/checkpoint", 0.3f, 1.5f },
        { "synth/break", 0.2f, 1f },
        { "synth/beep", 0.05f, 0.4f },
        { "synth/click", 0.01f, 0.1f },
        { "synth/coin", 0.2f, 1.2f },
        { "synth/failure", 0.8f, 3f },
        { "synth/success", 0.8f, 3f },
        { "synth/menu-music", 16f, 24f },
        { "synth/drive-music", 16f, 24f },
        { "synth/dusk-music", 16f, 24f },
        { "synth/horn-1", 0.2f, 1f },
        { "synth/horn-2", 0.2f, 1f },
        { "synth/horn-3", 0.2f, 1f },
    };

    /// <summary>
    /// Single throws when the name is missing or appears twice, so a misspelt row fails instead of
    /// passing unnoticed.
    /// </summary>
    private static AudioClip Named(string name) => s_bank.All.Single(c => c.Name == name);

    /// <summary>
    /// Root mean square, a measure of average loudness: a steady 0.5 gives 0.5 and silence gives 0.
    /// Summing in double limits rounding error over long clips.
    /// </summary>
    private static double Rms(float[] x) => Math.Sqrt(x.Sum(v => (double)v * v) / x.Length);

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_sound_is_audible_in_range_and_of_its_length(string name, float shortest, float longest)
    {
        var clip = Named(name);
        var samples = clip.Samples!;

        Assert.Equal(SoundSynth.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.True(samples.All(v => v is >= -1f and <= 1f), $"{name} leaves -1..1 (or holds NaN)");
        Assert.True(Rms(samples) > 0.03, $"{name} RMS {Rms(samples):F4} is too quiet");
    }

    [Fact]
    public void The_bank_lists_every_sound_once()
    {
        Assert.Equal(Lengths.Count, s_bank.All.Count);
        // Together with the equal count and the lookup of every row by name, unique names mean the
        // bank and the table hold the same set.
        Assert.Equal(s_bank.All.Count, s_bank.All.Select(c => c.Name).Distinct().Count());
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("gravel")]
    [InlineData("menu-music")]
    [InlineData("drive-music")]
    [InlineData("dusk-music")]
    public void Loops_join_without_a_click(string name)
    {
        // The argument is how many copies of the loop to write out. A name without its own arm
        // falls to the drive music, and the comparison with the bank at the end would then fail
        // for it.
        Func<int, float[]> make = name switch
        {
            "engine" => SoundSynth.EngineLoop,
            "gravel" => SoundSynth.GravelLoop,
            "menu-music" => SoundSynth.MenuMusic,
            "dusk-music" => SoundSynth.DuskMusic,
            _ => SoundSynth.DriveMusic,
        };
        var once = make(1);
        var twice = make(2);

        // Written out twice, the join between the copies is ordinary signal. A seamless loop
        // matches both copies sample for sample, so its own end runs straight into its start.
        Assert.Equal(2 * once.Length, twice.Length);
        double worst = 0;
        // The modulo lays the single loop over both halves of the doubled one, so the largest
        // difference covers the join as well.
        for (int i = 0; i < twice.Length; i++)
            worst = Math.Max(worst, Math.Abs(twice[i] - once[i % once.Length]));
        Assert.True(worst < 1e-3, $"{name}: differs from its doubled self by {worst:F5}");
        // Exact this time: the bank must hold the single loop itself, or the check above would say
        // nothing about what is played.
        Assert.True(once.AsSpan().SequenceEqual(Named("synth/" + name).Samples), $"the bank's {name} is not this loop");
    }

    [Fact]
    public void Sounds_are_the_same_on_every_build()
    {
        var again = new SoundBank();

        // Clips are compared by position, so the two banks must also list their sounds in the same
        // order.
        for (int i = 0; i < s_bank.All.Count; i++)
            Assert.True(s_bank.All[i].Samples!.AsSpan().SequenceEqual(again.All[i].Samples), s_bank.All[i].Name);
    }
}
