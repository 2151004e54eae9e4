/*
 * Simulates one effect's particles in parallel arrays sized at construction, with the live ones
 * packed into slots 0 to Count - 1. Step ages and moves what lives, removes the expired, then
 * spawns from a fractional carry; Get afterwards reads slots below Count for drawing. Removal
 * moves particles between slots, so an index identifies a particle only until the next Step.
 */
using System.Numerics;
using Cragline.Engine.Rendering;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// The live particles of one effect, in the game's space. Sized once from the effect's rate and
/// lifetime; a full pool simply stops emitting until particles die.
/// </summary>
internal sealed class ParticlePool
{
    private const float Gravity = -2.5f;
    private const int MaxCapacity = 512;

    private readonly Vector3[] _position;
    private readonly Vector3[] _velocity;
    private readonly float[] _age;
    private readonly float[] _life;
    private HostRandom _random;
    private float _toEmit;
    private int _playVersion;

    public ParticlePool(ParticleEffect effect, uint seed)
    {
        // Rate 20 and lifetime 2 give 20 * 2 * 1.25 + 4 = 54 slots; later changes to the effect do
        // not resize the arrays.
        int capacity = (int)Math.Clamp(MathF.Ceiling(effect.Rate * effect.Lifetime * 1.25f) + 4, 8, MaxCapacity);
        _position = new Vector3[capacity];
        _velocity = new Vector3[capacity];
        _age = new float[capacity];
        _life = new float[capacity];
        _random = new HostRandom(seed);
    }

    public int Count { get; private set; }
    public long LastSeenFrame { get; set; }
    public ParticleEffect? Effect { get; set; }

    /// <summary>Ages the live particles and, while <paramref name="emit"/>, adds new ones at the effect's rate.</summary>
    public void Step(ParticleEffect effect, Vector3 origin, float dt, bool emit)
    {
        if (effect.PlayVersion != _playVersion)
        {
            // A new play version primes one whole particle, so an emitting step shows one at once
            // however small dt is.
            _playVersion = effect.PlayVersion;
            _toEmit = 1f;
        }
        // Runs backwards because RemoveAt fills slot i with the last live particle, which this
        // pass has already moved.
        for (int i = Count - 1; i >= 0; i--)
        {
            _age[i] += dt;
            if (_age[i] >= _life[i])
            {
                RemoveAt(i);
                continue;
            }
            _velocity[i].Y += Gravity * dt;
            // The cap at 1 lets a long step stop a particle but not reverse it.
            _velocity[i] *= 1f - Math.Min(1f, 0.8f * dt);
            _position[i] += _velocity[i] * dt;
        }
        if (!emit || !effect.IsPlaying || effect.Rate <= 0 || dt <= 0) return;
        _toEmit += effect.Rate * dt;
        while (_toEmit >= 1f && Count < _position.Length)
        {
            _toEmit -= 1f;
            Spawn(effect, origin);
        }
        // A full pool drops its backlog, which would otherwise burst out as slots free up.
        if (Count == _position.Length) _toEmit = 0;
    }

    /// <summary>Position, size and remaining share of life of particle <paramref name="i"/>.</summary>
    public void Get(int i, float baseSize, out Vector3 position, out float size, out float fade)
    {
        float t = _age[i] / _life[i];
        position = _position[i];
        size = baseSize * (0.6f + 0.8f * t);
        fade = 1f - t;
    }

    private void Spawn(ParticleEffect effect, Vector3 origin)
    {
        // No bounds check here: the caller must know that a slot is free.
        int i = Count++;
        // Y is at least 0.5, so the vector normalized below cannot have zero length.
        var dir = new Vector3(_random.NextSigned() * 0.7f, 0.5f + _random.Next() * 0.5f, _random.NextSigned() * 0.7f);
        _velocity[i] = Vector3.Normalize(dir) * effect.Speed * (0.55f + 0.45f * _random.Next());
        _position[i] = origin + new Vector3(_random.NextSigned(), 0, _random.NextSigned()) * effect.Size;
        _age[i] = 0;
        _life[i] = Math.Max(0.05f, effect.Lifetime * (0.7f + 0.3f * _random.Next()));
    }

    private void RemoveAt(int i)
    {
        int last = --Count;
        _position[i] = _position[last];
        _velocity[i] = _velocity[last];
        _age[i] = _age[last];
        _life[i] = _life[last];
    }
}
