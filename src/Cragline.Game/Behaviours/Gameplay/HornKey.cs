using Cragline.Engine.Core;
using Cragline.Game.Audio;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>The horn key (H, or the left stick pressed in) sounds the horn while the player drives.</summary>
public sealed class HornKey : Behaviour
{
    public SoundPlayer Horn = null!;

    /// <summary>The driving view; the horn is only heard while it is up.</summary>
    public SceneObject Driving = null!;

    protected override void OnUpdate()
    {
        if (Input.HornPressed && Driving.ActiveInHierarchy) Horn.PlayRandomNonRepeating();
    }
}
