using Cragline.Engine.Audio;

namespace Cragline.Game.Audio;

/// <summary>
/// Every synthesised sound of the game as a ready clip. Building a bank makes them all at once
/// (about a tenth of a second, mostly the two music loops); <see cref="Shared"/> builds it once
/// per run so every scene reuses the same clips.
/// </summary>
public sealed class SoundBank
{
    /// <summary>The samples of a clip by its name: kept ones if the host has them, else <c>synthesize()</c>.</summary>
    public delegate float[] SampleSource(string name, Func<float[]> synthesize);

    private static Func<SoundBank> s_makeShared = Synthesized;
    private static readonly Lazy<SoundBank> s_shared = new(() => s_makeShared());

    public SoundBank()
        : this(static (_, synthesize) => synthesize())
    {
    }

    public SoundBank(SampleSource samples)
    {
        AudioClip Make(string name, Func<float[]> synthesize) =>
            AudioClip.FromSamples(ClipPrefix + name, samples(ClipPrefix + name, synthesize), SoundSynth.SampleRate);

        EngineLoop = Make("engine", () => SoundSynth.EngineLoop());
        GravelLoop = Make("gravel", () => SoundSynth.GravelLoop());
        CheckpointChime = Make("checkpoint", () => SoundSynth.CheckpointChime());
        Break = Make("break", () => SoundSynth.Break());
        Beep = Make("beep", () => SoundSynth.Beep());
        Click = Make("click", () => SoundSynth.Click());
        Coin = Make("coin", () => SoundSynth.Coin());
        Failure = Make("failure", () => SoundSynth.Failure());
        Success = Make("success", () => SoundSynth.Success());
        MenuMusic = Make("menu-music", () => SoundSynth.MenuMusic());
        DriveMusic = Make("drive-music", () => SoundSynth.DriveMusic());
        DuskMusic = Make("dusk-music", () => SoundSynth.DuskMusic());
        Horns = [Make("horn-1", () => SoundSynth.Horn(0)), Make("horn-2", () => SoundSynth.Horn(1)), Make("horn-3", () => SoundSynth.Horn(2))];
        All = [EngineLoop, GravelLoop, CheckpointChime, Break, Beep, Click, Coin, Failure, Success, MenuMusic, DriveMusic, DuskMusic, .. Horns];
        Loops = [EngineLoop, GravelLoop, MenuMusic, DriveMusic];
    }

    public static SoundBank Shared => s_shared.Value;

    public const string ClipPrefix = "synth/";

    /// <summary>The sample rate every clip of the bank is made at.</summary>
    public static int SampleRate => SoundSynth.SampleRate;

    /// <summary>
    /// How <see cref="Shared"/> is made, for a host that keeps the samples between runs; false
    /// (and nothing changes) once it is made.
    /// </summary>
    public static bool MakeSharedWith(Func<SoundBank> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (s_shared.IsValueCreated) return false;
        s_makeShared = make;
        return true;
    }

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this. The bank once made stays.</summary>
    internal static void ResetStatics() => s_makeShared = Synthesized;

    private static SoundBank Synthesized() => new();

    /// <summary>Engine rumble, 1 s loop; vary Pitch with speed.</summary>
    public AudioClip EngineLoop { get; }

    /// <summary>Tyres on gravel, 1.5 s loop; vary Volume with speed.</summary>
    public AudioClip GravelLoop { get; }

    public AudioClip CheckpointChime { get; }

    /// <summary>A cactus (or any breakable obstacle) smashed.</summary>
    public AudioClip Break { get; }

    /// <summary>Countdown and warning beep.</summary>
    public AudioClip Beep { get; }

    public AudioClip Click { get; }

    /// <summary>Coins earned or a purchase made.</summary>
    public AudioClip Coin { get; }

    public AudioClip Failure { get; }

    public AudioClip Success { get; }

    /// <summary>Menu background music, a seamless 19.2 s loop.</summary>
    public AudioClip MenuMusic { get; }

    /// <summary>In-level background music, a seamless 19.2 s loop.</summary>
    public AudioClip DriveMusic { get; }

    /// <summary>The menu's second track, 19.2 s; the menu's playlist plays it after <see cref="MenuMusic"/>.</summary>
    public AudioClip DuskMusic { get; }

    /// <summary>Three vehicle horns, played in a shuffled round.</summary>
    public AudioClip[] Horns { get; }

    /// <summary>Every clip, for a host that wants to load them all up front.</summary>
    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>The clips made to be played with Loop on.</summary>
    public IReadOnlyList<AudioClip> Loops { get; }
}
