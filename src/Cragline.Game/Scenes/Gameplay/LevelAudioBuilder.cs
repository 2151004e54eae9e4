using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Game.Audio;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The level's sounds. The music object's source is also the one the controller turns to its
/// music volume every frame, so the settings slider is what the player hears.
/// </summary>
internal static class LevelAudioBuilder
{
    public static LevelAudio Build(Scene scene, SoundBank sounds)
    {
        var root = scene.CreateRoot("LevelAudio");
        var bgMusic = root.CreateChild("BGMusic");
        var music = bgMusic.AddComponent(new AudioSource
        {
            Clip = sounds.DriveMusic, Loop = true, PlayOnAwake = true, Volume = 0.1f, Channel = AudioChannel.Music,
        });
        var beep = Source(root, "BeepSound", sounds.Beep, 0.8f);
        var checkpoint = Source(root, "CheckpointSound", sounds.CheckpointChime, 0.9f);
        var broken = Source(root, "BrokenSound", sounds.Break, 1f);
        var voice = root.CreateChild("VoiceOver").AddComponent(new AudioSource { Channel = AudioChannel.Voice, Volume = 0f });
        var clicks = Source(root, "Clicks", sounds.Click, 0.7f);
        root.AddComponent(new ClickSounds { Source = clicks, Clip = sounds.Click });
        return new LevelAudio(bgMusic, music, beep, checkpoint, broken, voice, clicks);
    }

    private static AudioSource Source(SceneObject root, string name, AudioClip clip, float volume) =>
        root.CreateChild(name).AddComponent(new AudioSource { Clip = clip, Volume = volume });
}
