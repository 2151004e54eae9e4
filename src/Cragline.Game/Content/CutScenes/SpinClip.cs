using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Content.CutScenes;

/// <summary>Turns an object steadily about a local axis (rotor blades, tumbling rocks), looping each second.</summary>
public sealed class SpinClip : AnimationClip
{
    private readonly Vector3 _axis;
    private readonly float _turnsPerSecond;
    private readonly Quaternion _rest;

    /// <param name="turnsPerSecond">Whole turns, so the loop joins up seamlessly.</param>
    public SpinClip(string name, Vector3 axis, int turnsPerSecond, Quaternion? rest = null) : base(name, 1f, loop: true)
    {
        _axis = Vector3.Normalize(axis);
        _turnsPerSecond = turnsPerSecond;
        _rest = rest ?? Quaternion.Identity;
    }

    public override void Sample(SceneObject target, float time) =>
        target.Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(_axis, time * _turnsPerSecond * MathF.Tau);
}
