using Cragline.Engine.Audio;

namespace Cragline.Game.Scenes.Menu;

/// <summary>The menu's audio sources, for wiring.</summary>
/// <param name="Music">The menu music; the music slider sets its volume.</param>
/// <param name="Effects">Clicks and jingles.</param>
/// <param name="Characters">One sound per outfit, played when the outfit is shown.</param>
public sealed record MenuSounds(AudioSource Music, AudioSource Effects, AudioSource[] Characters);
