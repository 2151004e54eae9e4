/*
 * Blends a target's local position and rotation between the two keys around the sampled time, so
 * keys must be passed in ascending time order.
 */
using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Engine.Rendering;

/// <summary>Moves the local position and rotation through keys, eased between each pair.</summary>
public sealed class KeyframeClip : AnimationClip
{
    private readonly TransformKey[] _keys;

    public KeyframeClip(string name, bool loop, params TransformKey[] keys)
        : base(name, keys.Length == 0 ? 0 : keys[^1].Time, loop)
    {
        // The base call runs first, so it tests for an empty array too; otherwise indexing the
        // last key would fail before this exception.
        if (keys.Length == 0) throw new ArgumentException("A clip needs at least one key.", nameof(keys));
        _keys = keys;
    }

    public IReadOnlyList<TransformKey> Keys => _keys;

    public override void Sample(SceneObject target, float time)
    {
        var t = target.Transform;
        if (time <= _keys[0].Time || _keys.Length == 1)
        {
            t.LocalPosition = _keys[0].Position;
            t.LocalRotation = _keys[0].Rotation;
            return;
        }
        for (int i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            // The last pair is never skipped, so times past the end still reach it.
            if (time > b.Time && i < _keys.Length - 1) continue;
            var a = _keys[i - 1];
            float span = b.Time - a.Time;
            // Two keys at the same time have no span to divide by; the later one wins outright.
            float u = span <= 0 ? 1f : MathUtil.SmoothStep((time - a.Time) / span);
            t.LocalPosition = Vector3.Lerp(a.Position, b.Position, u);
            t.LocalRotation = Quaternion.Slerp(a.Rotation, b.Rotation, u);
            return;
        }
    }
}
