/*
 * Each frame, matches two looping decisions, play or stop, to the car's state, then sets pitch and
 * volumes from its speed.
 */
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The engine note and the tyres on gravel of one vehicle, while its engine runs.</summary>
public sealed class EngineAudio : Behaviour
{
    public CarController Car = null!;
    public AudioSource Engine = null!;
    public AudioSource Tyres = null!;

    protected override void OnUpdate()
    {
        bool running = Car.EngineRunning && Car.Enabled;
        // Acts only on a change, so Play is not repeated every frame; Engine's state stands for
        // both sources.
        if (running != Engine.IsPlaying)
        {
            if (running) { Engine.Play(); Tyres.Play(); }
            else { Engine.Stop(); Tyres.Stop(); }
        }
        if (!running) return;
        // The floor of 1 prevents division by zero; at half the top speed, pitch is 1.2 and volume
        // 0.525.
        float share = Math.Clamp(Car.SpeedKmh / MathF.Max(Car.Stats.TopSpeedKmh, 1f), 0f, 1f);
        Engine.Pitch = 0.75f + share * 0.9f;
        Engine.Volume = 0.35f + share * 0.35f;
        Tyres.Volume = Car.IsGrounded ? Math.Clamp(Car.SpeedKmh / 50f, 0f, 1f) * 0.5f : 0f;
    }
}
