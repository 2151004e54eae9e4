using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Game.Audio;
using Cragline.Game.Behaviours;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The level's sounds. The music object's own source is the music's fader: the track plays on a
/// child source under it, which the controller turns to the slider's volume every frame, so the
/// slider and the settings panel's dip (the fader) are both heard, one times the other.
/// </summary>
internal static class LevelAudioBuilder
{
    public const float FaderVolume = 0.7f;

    public static LevelAudio Build(Scene scene, SoundBank sounds)
    {
        var root = scene.CreateRoot("LevelAudio");
        var bgMusic = root.CreateChild("BGMusic");
        // At the level the settings panel gives back when it closes, so closing it restores the mix.
        var fader = bgMusic.AddComponent(new AudioSource { Volume = FaderVolume, Channel = AudioChannel.Music });
        var music = bgMusic.CreateChild("Track").AddComponent(new AudioSource
        {
            Clip = sounds.DriveMusic, Loop = true, PlayOnAwake = true, Volume = 0.1f, Channel = AudioChannel.Music, Bus = fader,
        });
        var beep = Source(root, "BeepSound", sounds.Beep, 0.8f);
        var checkpoint = Source(root, "CheckpointSound", sounds.CheckpointChime, 0.9f);
        var broken = Source(root, "BrokenSound", sounds.Break, 1f);
        var voice = root.CreateChild("VoiceOver").AddComponent(new AudioSource { Channel = AudioChannel.Voice, Volume = 0f });
        var clicks = Source(root, "Clicks", sounds.Click, 0.7f);
        root.AddComponent(new ClickSounds { Source = clicks, Clip = sounds.Click });
        var hornObject = root.CreateChild("Horn");
        var horn = hornObject.AddComponent(new SoundPlayer { audioSource = hornObject.AddComponent(new AudioSource { Volume = 0.8f }), soundClips = sounds.Horns });
        return new LevelAudio(bgMusic, music, beep, checkpoint, broken, voice, clicks, horn);
    }

    private static AudioSource Source(SceneObject root, string name, AudioClip clip, float volume) =>
        root.CreateChild(name).AddComponent(new AudioSource { Clip = clip, Volume = volume });
}
