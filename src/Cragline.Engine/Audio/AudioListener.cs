using Cragline.Engine.Core;

namespace Cragline.Engine.Audio;

/// <summary>Where the game hears from; with every listener disabled the game is silent.</summary>
public sealed class AudioListener : Component
{
}
