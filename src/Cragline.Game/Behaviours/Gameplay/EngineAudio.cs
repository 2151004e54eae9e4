using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>The engine note and the tyres on gravel of one vehicle while its engine runs, and the thump of a hit.</summary>
public sealed class EngineAudio : Behaviour
{
    public CarController Car = null!;
    public AudioSource Engine = null!;
    public AudioSource Tyres = null!;
    public AudioSource? Bump;

    private int _impacts;

    protected override void OnUpdate()
    {
        if (Car.Impacts != _impacts)
        {
            _impacts = Car.Impacts;
            if (Bump is { } bump)
            {
                // Harder hits are louder and deeper.
                float hard = Math.Clamp(Car.LastImpactSpeed / 15f, 0f, 1f);
                bump.Volume = 0.3f + 0.7f * hard;
                bump.Pitch = 0.75f - 0.25f * hard;
                bump.Play();
            }
        }
        bool running = Car.EngineRunning && Car.Enabled;
        if (running != Engine.IsPlaying)
        {
            if (running) { Engine.Play(); Tyres.Play(); }
            else { Engine.Stop(); Tyres.Stop(); }
        }
        if (!running) return;
        float share = Math.Clamp(Car.SpeedKmh / MathF.Max(Car.Stats.TopSpeedKmh, 1f), 0f, 1f);
        Engine.Pitch = 0.75f + share * 0.9f;
        Engine.Volume = 0.35f + share * 0.35f;
        Tyres.Volume = Car.IsGrounded ? Math.Clamp(Car.SpeedKmh / 50f, 0f, 1f) * 0.5f : 0f;
    }
}
