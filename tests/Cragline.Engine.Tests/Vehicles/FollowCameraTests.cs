/*
 * Checks where a FollowCamera ends up relative to its target: at rest, part-way through a turn, at
 * speed and with high ground behind. Rig builds a scene with the target and the camera, runs one
 * frame and hands both back. A test then moves the target's transform directly, steps the
 * fixture's driver and reads the camera's transform. Rigs are kept in a list so that Dispose can
 * release them after the test, including when one test builds two.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Terrain;
using Cragline.Engine.Tests.Core;

namespace Cragline.Engine.Tests.Vehicles;

public sealed class FollowCameraTests : IDisposable
{
    private readonly List<EngineFixture> _rigs = [];

    public void Dispose()
    {
        foreach (var rig in _rigs) rig.Dispose();
    }

    /// <summary>
    /// Without a ground the scene gets no GroundProvider, so the camera works from Distance and
    /// Height alone.
    /// </summary>
    private (EngineFixture F, SceneObject Target, FollowCamera Camera) Rig(float frameSeconds, IGround? ground = null)
    {
        SceneObject target = null!;
        FollowCamera camera = null!;
        var f = new EngineFixture(frameSeconds).WithScene(0, s =>
        {
            if (ground is not null) s.CreateRoot("World").AddComponent(new GroundProvider(ground));
            target = s.CreateRoot("Jeep");
            var cam = s.CreateRoot("Camera");
            cam.AddComponent(new Camera());
            camera = cam.AddComponent(new FollowCamera { Target = target.Transform, Distance = 8f, Height = 3f });
        }).Start();
        _rigs.Add(f);
        // One frame runs before the test touches anything, so the camera has had an update with
        // the target still at the origin, facing +Z.
        f.Driver.Frame();
        return (f, target, camera);
    }

    [Fact]
    public void Settles_behind_and_above_the_target_looking_at_it()
    {
        var (f, target, camera) = Rig(1f / 60f);
        target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        target.Transform.Position = new Vector3(20, 0, 5);
        f.Driver.Advance(5.0);
        var p = camera.Transform.Position;
        // The quarter turn points the nose from +Z to +X, so 8 behind x = 20 is 12, and z stays 5.
        // The last argument is a number of decimal places, not a tolerance.
        Assert.Equal(12f, p.X, 1);
        Assert.Equal(3f, p.Y, 1);
        Assert.Equal(5f, p.Z, 1);
        var look = Vector3.Normalize(target.Transform.Position + new Vector3(0, camera.LookHeight, 0) - p);
        Assert.True(Vector3.Dot(look, camera.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void Swinging_round_behind_a_turned_target_is_the_same_at_any_frame_rate()
    {
        Vector3 After(float frameSeconds)
        {
            var (f, target, camera) = Rig(frameSeconds);
            target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            // 0.3 s stops the swing midway. A settled camera would stand in the same place at
            // either frame rate and prove nothing.
            f.Driver.Advance(0.3);
            return camera.Transform.Position;
        }
        var slow = After(1f / 30f);
        var fast = After(1f / 144f);
        Assert.True(Vector3.Distance(slow, fast) < 0.15f, $"30 fps at {slow}, 144 fps at {fast}");
        // Part-way round from behind (0, -8) towards behind the new nose (-8, 0).
        Assert.True(slow.X < -1f && slow.Z < -1f, $"the camera should be part-way round, at {slow}");
    }

    [Fact]
    public void Behind_a_fast_target_the_camera_keeps_its_distance()
    {
        var (f, target, camera) = Rig(1f / 60f);
        for (int i = 0; i < 120; i++)
        {
            // 40 units a second for 120 frames is 80 units in 2 s. A follow that trailed by even
            // 0.1 s would add 4 units to the gap.
            target.Transform.Position += new Vector3(0, 0, 40f / 60f);
            f.Driver.Frame();
        }
        float behind = target.Transform.Position.Z - camera.Transform.Position.Z;
        Assert.Equal(8f, behind, 0.1f);
    }

    [Fact]
    public void Never_dips_below_the_ground_behind_the_target()
    {
        // A ridge rises behind the target: the resting place would be inside it.
        var ridge = new HeightField(60, 60, 1f, new Vector3(-30, 0, -30)).Fill(static (x, z) => z < -3 ? 10f : 0f);
        // The resting place is at z = -8, where the ridge is 10 high, so the camera's own Height
        // of 3 would leave it 7 under the surface.
        var (f, _, camera) = Rig(1f / 60f, new TerrainSet().Add(ridge));
        f.Driver.Advance(2.0);
        var p = camera.Transform.Position;
        Assert.True(p.Y >= 10f + camera.GroundClearance - 1e-3f, $"camera at {p} inside the ridge");
    }
}
