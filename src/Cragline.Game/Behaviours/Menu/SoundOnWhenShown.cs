using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// Turns the sound on each time its screen comes up: the profile's language samples are there to
/// be heard. (The profile's controller itself is on from the start of the menu, so it cannot.)
/// </summary>
public sealed class SoundOnWhenShown : Behaviour
{
    protected override void OnEnable() => Audio.MasterVolume = 1f;
}
