using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Keeps the walking camera out of the parked vehicles and the world's solid boxes: after the
/// camera has followed, a line from the character's head back to it is checked, and the camera
/// comes in in front of the first box it would be inside of.
/// </summary>
public sealed class CameraKeptClear : Behaviour
{
    private readonly List<BoxCollider> _near = new(16);

    public FollowCamera Follow = null!;

    /// <summary>The character's own collider, which the line starts inside.</summary>
    public BoxCollider? Own;

    /// <summary>How far the camera keeps from a surface, in metres.</summary>
    public float Margin = 0.35f;

    protected override void OnLateUpdate()
    {
        if (Follow.Target is not { } target) return;
        var head = target.Position + new Vector3(0, Follow.LookHeight, 0);
        var camera = Transform.Position;
        var span = camera - head;
        float length = span.Length();
        if (length < 1e-3f) return;

        var pad = new Vector3(Margin);
        _near.Clear();
        Runtime.Physics.OverlapBox(new Bounds(Vector3.Min(head, camera) - pad, Vector3.Max(head, camera) + pad), _near);
        float nearest = 1f;
        for (int i = 0; i < _near.Count; i++)
        {
            if (_near[i] == Own) continue;
            if (Entry(head, span, _near[i].WorldBox, Margin) is { } t && t < nearest) nearest = t;
        }
        if (nearest >= 1f) return;
        // Along the line it already looks down, so the view only comes closer.
        Transform.Position = head + span * MathF.Max(nearest - 0.05f / length, 0.1f);
    }

    /// <summary>Share of the way along the segment where it enters the box grown by a margin; null if it misses or starts inside.</summary>
    public static float? Entry(Vector3 from, Vector3 span, in OrientedBox box, float margin)
    {
        float enter = 0f, leave = 1f;
        var d = from - box.Centre;
        for (int axis = 0; axis < 3; axis++)
        {
            var a = axis == 0 ? box.AxisX : axis == 1 ? box.AxisY : box.AxisZ;
            float half = (axis == 0 ? box.HalfSize.X : axis == 1 ? box.HalfSize.Y : box.HalfSize.Z) + margin;
            float start = Vector3.Dot(d, a), along = Vector3.Dot(span, a);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (MathF.Abs(start) > half) return null;
                continue;
            }
            float t0 = (-half - start) / along, t1 = (half - start) / along;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return null;
        }
        return enter > 0f ? enter : null;
    }
}
