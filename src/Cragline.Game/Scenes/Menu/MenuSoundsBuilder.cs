using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Game.Audio;
using Cragline.Game.Behaviours;

namespace Cragline.Game.Scenes.Menu;

/// <summary>Music, button clicks and the outfits' sounds, on objects of their own that are always on.</summary>
public static class MenuSoundsBuilder
{
    public const float MusicVolume = 0.55f;

    public static MenuSounds Build(Scene scene)
    {
        var bank = SoundBank.Shared;
        var root = scene.CreateRoot("Sounds");
        var musicObject = root.CreateChild("Music");
        var music = musicObject.AddComponent(new AudioSource { Clip = bank.MenuMusic, Channel = AudioChannel.Music, Volume = MusicVolume });
        // The menu's two tracks take turns, each to its end.
        musicObject.AddComponent(new MusicPlayer { musicTracks = [bank.MenuMusic, bank.DuskMusic], musicVolume = MusicVolume, audioSource = music });
        var effects = root.CreateChild("Effects").AddComponent(new AudioSource { Volume = 0.8f });
        root.AddComponent(new ClickSounds { Source = effects, Clip = bank.Click });

        // A sound that suits each outfit: the scout's cheer, the mechanic's wrench on metal, the
        // rally driver's engine, the ranger's bell.
        AudioSource[] characters =
        [
            Voice(root, "Scout", bank.Success, 1f),
            Voice(root, "Mechanic", bank.Break, 1.25f),
            Voice(root, "RallyAce", bank.EngineLoop, 1.7f),
            Voice(root, "Ranger", bank.CheckpointChime, 0.9f),
        ];
        return new MenuSounds(music, effects, characters);
    }

    private static AudioSource Voice(SceneObject root, string name, AudioClip clip, float pitch) =>
        root.CreateChild(name).AddComponent(new AudioSource { Clip = clip, Pitch = pitch, Volume = 0.8f });
}
