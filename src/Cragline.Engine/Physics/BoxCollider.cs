using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Engine.Physics;

/// <summary>An oriented box. Triggers report entries; solid boxes block the vehicles.</summary>
public sealed class BoxCollider : Component
{
    private static int s_nextId;

    public BoxCollider() => Id = Interlocked.Increment(ref s_nextId);

    internal int Id { get; }

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool IsTrigger { get; set; }

    /// <summary>The body this collider moves with (on its object or a parent), found at creation.</summary>
    public Rigidbody? AttachedBody { get; internal set; }

    public bool IsLive => Enabled && Created && Owner.ActiveInHierarchy;

    /// <summary>The box as it stands in the world, turned with its object.</summary>
    public OrientedBox WorldBox
    {
        get
        {
            var t = Owner.Transform;
            return new OrientedBox(t.TransformPoint(Center), t.Rotation, Size * t.LossyScale * 0.5f);
        }
    }

    /// <summary>World-space axis-aligned bounds of the rotated box.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var t = Owner.Transform;
            var scale = t.LossyScale;
            var half = Vector3.Abs(Size * scale) * 0.5f;
            var rot = Matrix4x4.CreateFromQuaternion(t.Rotation);
            var center = t.TransformPoint(Center);
            // Extent of an oriented box along each world axis.
            var extent = new Vector3(
                MathF.Abs(rot.M11) * half.X + MathF.Abs(rot.M21) * half.Y + MathF.Abs(rot.M31) * half.Z,
                MathF.Abs(rot.M12) * half.X + MathF.Abs(rot.M22) * half.Y + MathF.Abs(rot.M32) * half.Z,
                MathF.Abs(rot.M13) * half.X + MathF.Abs(rot.M23) * half.Y + MathF.Abs(rot.M33) * half.Z);
            return new Bounds(center - extent, center + extent);
        }
    }
}
