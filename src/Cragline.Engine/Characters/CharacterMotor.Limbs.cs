/*
 * Swings up to four named limbs from the walker's speed. FindLimbs runs once on creation and
 * stores each limb's rest rotation; SwingLimbs runs each physics step after the velocity is
 * corrected for obstacles, so a blocked walker's limbs settle.
 */
using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Engine.Characters;

/// <summary>Legs and arms swing opposite each other while walking, faster and wider when running.</summary>
public sealed partial class CharacterMotor
{
    /// <summary>
    /// The order matters: SwingLimbs pairs indices 0 and 3 against 1 and 2.
    /// </summary>
    private static readonly string[] s_limbNames = { "Leg_L", "Leg_R", "Arm_L", "Arm_R" };
    private const float StrideMetres = 1.4f;
    private const float SwingDegrees = 35f;

    private readonly SceneObject?[] _limbs = new SceneObject?[4];
    private readonly Quaternion[] _limbRest = new Quaternion[4];
    private float _phase;
    private float _swing;

    /// <summary>How far the limbs swing now, 0 standing to 1 a full stride.</summary>
    public float Swing => _swing;

    private void FindLimbs()
    {
        for (int i = 0; i < 4; i++)
        {
            _limbs[i] = Find(Owner, s_limbNames[i]);
            if (_limbs[i] is { } limb) _limbRest[i] = limb.Transform.LocalRotation;
        }
    }

    private void SwingLimbs(float dt)
    {
        float speed = Speed;
        // Speed over walk speed, capped at 1.3: running at 7 against 4 gives 1.75, so 1.3, or
        // 45.5° at the peak. It changes by at most 4 per second.
        _swing = MathUtil.MoveTowards(_swing, MathF.Min(speed / MathF.Max(WalkSpeed, 0.1f), 1.3f), 4f * dt);
        // One full cycle per 1.4 m walked; the remainder keeps the phase small.
        _phase = (_phase + speed / StrideMetres * MathF.Tau * dt) % MathF.Tau;
        float angle = MathF.Sin(_phase) * SwingDegrees * MathUtil.Deg2Rad * _swing;
        for (int i = 0; i < 4; i++)
        {
            if (_limbs[i] is not { } limb) continue;
            // Left leg with right arm, right leg with left arm.
            float a = i is 0 or 3 ? angle : -angle;
            // Built from the rest rotation each step, so turns don't add up.
            limb.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, a) * _limbRest[i];
        }
    }

    /// <summary>
    /// Depth first, below the root only; the first match wins, and null leaves that limb unswung.
    /// </summary>
    private static SceneObject? Find(SceneObject root, string name)
    {
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name) return children[i];
            if (Find(children[i], name) is { } found) return found;
        }
        return null;
    }
}
