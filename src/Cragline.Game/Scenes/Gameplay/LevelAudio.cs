using Cragline.Engine.Audio;
using Cragline.Engine.Core;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The level's sound objects.</summary>
internal sealed record LevelAudio(
    SceneObject BGMusic,
    AudioSource Music,
    AudioSource Beep,
    AudioSource Checkpoint,
    AudioSource Broken,
    AudioSource Voice,
    AudioSource Clicks);
