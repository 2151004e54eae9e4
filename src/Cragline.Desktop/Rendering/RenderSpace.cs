using System.Numerics;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed (+X right, +Y up, +Z forward); raylib's is right-handed.
/// Mirroring Z carries one into the other. Raylib also reads matrices in the column-vector
/// convention, so the engine's row-vector matrices are transposed on the way in.
/// </summary>
internal static class RenderSpace
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRender(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>Model matrix for a mesh whose vertices are in the game's space.</summary>
    public static Matrix4x4 MeshModel(in Matrix4x4 world) => Matrix4x4.Transpose(world * Mirror);

    /// <summary>
    /// Model matrix for one of raylib's primitives. They are symmetric under the mirror, so mirroring
    /// on both sides keeps their shape and their winding (back faces stay culled).
    /// </summary>
    public static Matrix4x4 PrimitiveModel(in Matrix4x4 local, in Matrix4x4 world) =>
        Matrix4x4.Transpose(Mirror * local * world * Mirror);

    public static Camera3D ToCamera(Vector3 position, Vector3 forward, Vector3 up, float fovY) => new()
    {
        Position = ToRender(position),
        Target = ToRender(position + forward),
        Up = ToRender(up),
        FovY = fovY,
        Projection = CameraProjection.Perspective,
    };
}
