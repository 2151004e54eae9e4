using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Game.Scenes.Menu;

/// <summary>Turns its object steadily about the vertical: the garage's turntable and the outfit stand.</summary>
public sealed class SlowSpin : Behaviour
{
    public float DegreesPerSecond = 12f;

    protected override void OnUpdate()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * Time.DeltaTime);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
