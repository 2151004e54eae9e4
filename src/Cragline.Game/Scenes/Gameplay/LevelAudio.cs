using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Game.Audio;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The level's sound objects.</summary>
internal sealed record LevelAudio(
    SceneObject BGMusic,
    AudioSource Music,
    AudioSource Beep,
    AudioSource Checkpoint,
    AudioSource Broken,
    AudioSource Voice,
    AudioSource Clicks,
    SoundPlayer Horn);
