using System.Numerics;

namespace Cragline.Desktop.Rendering;

/// <summary>The six planes of a camera's view in the game's space, normals pointing inwards.</summary>
internal sealed class Frustum
{
    private const int Near = 0, Far = 1;

    private readonly Vector4[] _planes = new Vector4[6];

    public void Set(Vector3 position, Vector3 forward, Vector3 right, Vector3 up, float fovYDegrees, float aspect, float near, float far)
    {
        float halfV = fovYDegrees * 0.5f * MathF.PI / 180f;
        float halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        (float sv, float cv) = MathF.SinCos(halfV);
        (float sh, float ch) = MathF.SinCos(halfH);
        SetPlane(Near, forward, position + forward * near);
        SetPlane(Far, -forward, position + forward * far);
        SetPlane(2, forward * sv - up * cv, position);
        SetPlane(3, forward * sv + up * cv, position);
        SetPlane(4, forward * sh - right * ch, position);
        SetPlane(5, forward * sh + right * ch, position);
    }

    public bool IntersectsSphere(Vector3 centre, float radius)
    {
        for (int i = 0; i < _planes.Length; i++)
        {
            var p = _planes[i];
            // With unit normals the sum is the signed distance to the plane, positive inside. A
            // sphere near a corner can pass all six and still be outside.
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        }
        return true;
    }

    /// <summary>
    /// A box in the world: its centre and its three half-edges (the local box's axes through the
    /// world matrix). Tighter than the sphere round it for long flat things such as a chunk of land.
    /// </summary>
    public bool IntersectsBox(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ)
    {
        for (int i = 0; i < _planes.Length; i++)
            if (BoxOutside(i, centre, halfX, halfY, halfZ)) return false;
        return true;
    }

    /// <summary>
    /// Whether the box lies wholly past the far plane while inside every other plane. The far plane
    /// is the draw distance, nearer than the depth range the meshes are drawn with.
    /// </summary>
    public bool OnlyPastFar(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ)
    {
        for (int i = 0; i < _planes.Length; i++)
            if (BoxOutside(i, centre, halfX, halfY, halfZ) != (i == Far)) return false;
        return true;
    }

    /// <summary>Whether the whole box lies on the outer side of one plane.</summary>
    private bool BoxOutside(int plane, Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ)
    {
        var p = _planes[plane];
        var n = new Vector3(p.X, p.Y, p.Z);
        float reach = MathF.Abs(Vector3.Dot(n, halfX)) + MathF.Abs(Vector3.Dot(n, halfY)) + MathF.Abs(Vector3.Dot(n, halfZ));
        return Vector3.Dot(n, centre) + p.W < -reach;
    }

    private void SetPlane(int index, Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        _planes[index] = new Vector4(n, -Vector3.Dot(n, point));
    }
}
