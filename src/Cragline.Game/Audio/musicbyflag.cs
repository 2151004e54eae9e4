using Cragline.Engine.Audio;
using Cragline.Engine.Core;

namespace Cragline.Game.Audio;

/// <summary>
/// Lets the player hear each briefing language on the profile screen. It keeps its own language
/// number and saves nothing; the levels speak the profile's language, not this one.
/// </summary>
#pragma warning disable CS8981 // Lower case on purpose; the warning is only that a future keyword might clash.
public sealed class musicbyflag : Behaviour
#pragma warning restore CS8981
{
    /// <summary>Plays the sample.</summary>
    public AudioSource GPSound = null!;

    // Briefings by language; only the first of each is played here.
    public AudioClip[] EngClips = [];
    public AudioClip[] ArabicClips = [];
    public AudioClip[] PortugsClips = [];
    public AudioClip[] TurkeyClips = [];
    public AudioClip[] IndianClips = [];

    /// <summary>1 English, 2 Arabic, 3 Portuguese, 4 Turkish, 5 Hindi.</summary>
    public int flagNum = 1;

    /// <summary>Opening the screen plays the English sample.</summary>
    protected override void OnStart()
    {
        flagNum = 1;
        SoundSelectors();
    }

    public void flag1() => Choose(1);

    public void flag2() => Choose(2);

    public void flag3() => Choose(3);

    public void flag4() => Choose(4);

    public void flag5() => Choose(5);

    /// <summary>Plays the first clip of the chosen language, cutting off a sample still playing.</summary>
    public void SoundSelectors()
    {
        var (clips, line) = flagNum switch
        {
            1 => (EngClips, "English"),
            2 => (ArabicClips, "Arabic"),
            3 => (PortugsClips, "portugues"),
            4 => (TurkeyClips, "Turkey"),
            5 => (IndianClips, "Hindi"),
            _ => ((AudioClip[]?)null, (string?)null),
        };
        if (clips is null || line is null) return;
        Log.Info(line);
        if (clips.Length == 0) return;
        GPSound.Clip = clips[0];
        GPSound.Play();
    }

    private void Choose(int language)
    {
        flagNum = language;
        SoundSelectors();
    }
}
