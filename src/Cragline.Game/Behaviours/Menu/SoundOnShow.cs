using Cragline.Engine.Audio;
using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>Plays a sound each time its object comes up (the coin jingle of a purchase message).</summary>
public sealed class SoundOnShow : Behaviour
{
    public AudioSource Source = null!;
    public AudioClip Clip = null!;

    protected override void OnEnable() => Source.PlayOneShot(Clip);
}
