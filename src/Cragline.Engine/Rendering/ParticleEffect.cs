/*
 * Keeps the play state and clock of an effect: Play starts it, OnUpdate adds frame time, and a
 * non-looping effect ends itself once Elapsed reaches Duration.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Rendering;

/// <summary>A burst or stream of particles (dust, debris, sparkles) that the host simulates and draws.</summary>
public sealed class ParticleEffect : Component
{
    public ColorRgba Color { get; set; } = ColorRgba.Hex(0xC8A878);
    public float Rate { get; set; } = 40f;
    public float Lifetime { get; set; } = 1.2f;
    public float Speed { get; set; } = 3f;
    public float Size { get; set; } = 0.25f;
    public bool Looping { get; set; }
    public float Duration { get; set; } = 0.6f;
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; private set; }
    public int PlayVersion { get; private set; }
    public float Elapsed { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        Elapsed = 0;
        // Counts starts, so a replay during a running burst can be told apart although IsPlaying
        // stays true.
        PlayVersion++;
    }

    /// <summary>
    /// Leaves Elapsed as it was; only Play resets it.
    /// </summary>
    public void Stop() => IsPlaying = false;

    internal override bool WantsFrameCalls => true;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying) return;
        Elapsed += Runtime.Clock.DeltaTime;
        // Looping effects run until Stop, and their Elapsed keeps growing past Duration.
        if (!Looping && Elapsed >= Duration) IsPlaying = false;
    }
}
