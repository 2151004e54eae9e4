using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Content;

/// <summary>
/// The sparkling arch over a checkpoint gate. Driving through it, or pressing "Fire1", puts its
/// effects out and plays its end effect. Every arch listens to "Fire1" itself, so one press puts
/// out every arch of the level at once.
/// </summary>
public sealed class Checkpoint_Remove : Behaviour
{
    public ParticleEffect arch = null!;
    public ParticleEffect archGlow = null!;
    public ParticleEffect archSparksA = null!;
    public ParticleEffect archSparksB = null!;
    public ParticleEffect shrinkingArches = null!;
    public ParticleEffect shrinkingSparks = null!;
    public ParticleEffect archLight = null!;

    /// <summary>Effect objects switched off on removal.</summary>
    public SceneObject VFXStop = null!;

    /// <summary>The end effect; off until removal.</summary>
    public SceneObject portalEndVFX = null!;

    protected override void OnStart() => portalEndVFX.SetActive(false);

    protected override void OnUpdate()
    {
        if (Input.GetButtonDown(InputState.Fire1)) RemoveCheckpoint();
    }

    // Any collider: the arch has no say over who drives through it.
    protected override void OnTriggerEnter(BoxCollider other) => RemoveCheckpoint();

    public void RemoveCheckpoint()
    {
        arch.Stop();
        archGlow.Stop();
        archSparksA.Stop();
        archSparksB.Stop();
        shrinkingArches.Stop();
        shrinkingSparks.Stop();
        archLight.Stop();
        VFXStop.SetActive(false);
        portalEndVFX.SetActive(true);
    }
}
