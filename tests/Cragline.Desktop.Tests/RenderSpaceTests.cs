/*
 * Checks the conversion from game space to render space by repeating raylib's matrix maths with
 * System.Numerics, so no window is opened. Camera tests turn a game pose into a view-projection
 * matrix and look at where game points land on screen. Model tests compare a converted matrix with
 * the converted game position, and read the sign of its determinant to learn whether triangles
 * change their winding. Game points have to pass through RenderSpace.ToRender before they meet a
 * render-space matrix.
 */
using System.Numerics;
using Cragline.Desktop.Rendering;
using Cragline.Engine.Core;

namespace Cragline.Desktop.Tests;

/// <summary>
/// The game's left-handed world drawn through raylib's right-handed camera: what the game calls
/// right and up must land right and up on screen, for any way the camera turns.
/// </summary>
public sealed class RenderSpaceTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 90f)]
    [InlineData(0f, -135f)]
    [InlineData(25f, 40f)]
    [InlineData(-30f, 200f)]
    public void Points_to_the_cameras_right_and_above_it_show_right_and_up_on_screen(float pitch, float yaw)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector3(3, 2, -7);
        camera.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        var t = camera.Transform;
        var viewProjection = ViewProjection(t.Position, t.Forward, t.Up);

        // Ten units ahead, the 60 degree view reaches about 5.8 up and 10.3 sideways. An offset of
        // 3 therefore lands near 0.29 to the right or 0.52 up, inside the screen and well past the
        // 0.1 threshold.
        var right = Ndc(viewProjection, t.Position + t.Forward * 10 + t.Right * 3);
        var up = Ndc(viewProjection, t.Position + t.Forward * 10 + t.Up * 3);
        var ahead = Ndc(viewProjection, t.Position + t.Forward * 10);

        Assert.True(right.X > 0.1f && MathF.Abs(right.Y) < 0.01f, $"right of the camera shows at {right}");
        Assert.True(up.Y > 0.1f && MathF.Abs(up.X) < 0.01f, $"above the camera shows at {up}");
        // The depth check matters because a point straight behind the camera would also show at x
        // = 0 and y = 0, but with a depth above 1.
        Assert.True(MathF.Abs(ahead.X) < 1e-3f && MathF.Abs(ahead.Y) < 1e-3f && ahead.Z is > -1 and < 1, $"straight ahead shows at {ahead}");
    }

    [Fact]
    public void A_cube_at_plus_five_x_is_right_of_a_camera_looking_down_plus_z()
    {
        // Looking along +z with y up, +x is on the right in a left-handed world but on the left in
        // a right-handed one, so a missing mirror would swap both signs.
        var viewProjection = ViewProjection(new Vector3(0, 0, -10), Vector3.UnitZ, Vector3.UnitY);

        Assert.True(Ndc(viewProjection, new Vector3(5, 0, 0)).X > 0);
        Assert.True(Ndc(viewProjection, new Vector3(-5, 0, 0)).X < 0);
    }

    /// <summary>
    /// All scales are positive, so the sign of a model's determinant depends only on whether the
    /// conversion mirrors. A negative scale here would upset the winding checks.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(5, 1, -2), new Vector3(0, 0, 0), Vector3.One },
        { new Vector3(-3, 0, 8), new Vector3(10, 45, 0), new Vector3(2, 1, 3) },
        { new Vector3(0, 4, 20), new Vector3(-20, 170, 35), new Vector3(0.5f, 4, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_generated_mesh_lands_where_the_game_put_it_and_its_triangles_turn_the_other_way(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var world = World(position, euler, scale);
        var model = RenderSpace.MeshModel(world);
        // Three different sizes and mixed signs, so that a swapped axis or a lost sign moves the
        // result.
        var local = new Vector3(0.3f, -1.2f, 2.5f);

        var drawn = ApplyColumnMajor(model, local);

        // Two routes must meet: the model applied to the local point, and the game's own transform
        // followed by the conversion. Vector3.Transform treats points as rows while the model is
        // read by columns, so a model that was not transposed would fail.
        Assert.Equal(RenderSpace.ToRender(Vector3.Transform(local, world)), drawn, new VectorComparer(1e-4f));
        // The culling of generated meshes relies on the mirror flipping their winding.
        Assert.True(model.GetDeterminant() < 0);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_primitive_keeps_its_winding_and_its_centre(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var model = RenderSpace.PrimitiveModel(Matrix4x4.Identity, World(position, euler, scale));

        // Only the centre is compared. A model that keeps its winding cannot also be a mirror
        // image, so other points need not match the converted ones.
        Assert.Equal(RenderSpace.ToRender(position), ApplyColumnMajor(model, Vector3.Zero), new VectorComparer(1e-4f));
        Assert.True(model.GetDeterminant() > 0);
    }

    private static Matrix4x4 World(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var o = new SceneObject("Thing");
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = scale;
        return o.Transform.WorldMatrix;
    }

    /// <summary>What raylib does with the camera it is given: a right-handed look-at and perspective.</summary>
    private static Matrix4x4 ViewProjection(Vector3 position, Vector3 forward, Vector3 up)
    {
        var camera = RenderSpace.ToCamera(position, forward, up, 60);
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        // MathF.PI / 3 is the same 60 degrees that ToCamera is given above; change the two
        // together.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 16f / 9f, 0.1f, 500f);
        return view * projection;
    }

    private static Vector3 Ndc(Matrix4x4 viewProjection, Vector3 gamePoint)
    {
        var clip = Vector4.Transform(new Vector4(RenderSpace.ToRender(gamePoint), 1), viewProjection);
        // Dividing by W applies the perspective and brings visible points to between -1 and 1 in x
        // and y.
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>Raylib reads the matrix as column-vector maths: M14, M24, M34 hold the translation.</summary>
    private static Vector3 ApplyColumnMajor(Matrix4x4 m, Vector3 p) => new(
        m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14,
        m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24,
        m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34);

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash, which only a
        /// constant can promise for neighbours on either side of a rounding step.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
