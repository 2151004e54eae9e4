/*
 * Runs the real gameplay scene frame by frame and measures where the drawing camera and the
 * vehicle end up. The zone test drives a vehicle into a cut-scene and keeps the smallest gap
 * between camera and actors, while the fly-over test keeps the smallest height over the level's
 * ground field. Both also keep the time of that worst moment for the failure message. The parking
 * test compares the vehicle's final position and heading with the pad's.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Tests.Scenes;

/// <summary>
/// The cut-scenes played through in the real scene: the camera never comes close enough to an
/// actor to cut into it, and parking shows the vehicle on its pad.
/// </summary>
public sealed class CutSceneFramingTests : GameplaySceneTest
{
    private const float Clearance = 1.5f;

    // The fly-over looks down on the road from well above it all the way.
    private const float FlyoverClearance = 5f;

    [Theory]
    [InlineData(1, "Level1/MidCutScene")]
    [InlineData(2, "Level2/MidCutScene")]
    [InlineData(3, "Level3/MidCutScene")]
    [InlineData(4, "Level4/MidCutScene")]
    [InlineData(5, "Level5/MidCutScene")]
    [InlineData(4, "Level4/Accident")]
    public void The_camera_keeps_clear_of_every_actor_all_through_a_cut_scene(int level, string zonePath)
    {
        StartLevel(level);
        SkipOpening();
        var jeep = Board(1);
        var zone = Find(zonePath);
        DriveInto(jeep, zone);
        var scene = zone.GetChild(0);
        // A direct child that carries both an Animator and a Camera is left out, or the camera
        // would be measured against itself. The list must not be empty: with no actors the gap
        // would stay at float.MaxValue and the test would pass unmeasured.
        var actors = scene.Children.Where(c => c.GetComponent<Animator>() is not null && c.GetComponent<Camera>() is null).ToList();
        Assert.NotEmpty(actors);

        float closest = float.MaxValue;
        string closestActor = "";
        double closestAt = 0;
        for (double t = 0; scene.ActiveSelf; t += Driver.FrameSeconds)
        {
            Driver.Frame();
            // The frame just run may have closed the scene, and the camera drawing after that is
            // no longer the cut-scene's.
            if (!scene.ActiveSelf || Drawing is not { } camera) break;
            foreach (var actor in actors.Where(a => a.ActiveInHierarchy))
            {
                float gap = Gap(camera.Transform.Position, actor);
                if (gap < closest) (closest, closestActor, closestAt) = (gap, actor.Name, t);
            }
        }
        Assert.True(closest >= Clearance, $"the camera came within {closest:0.0} m of {closestActor} at {closestAt:0.0} s");
    }

    /// <summary>The fly-over's keys stand well over the road, but the curve between them can meet a canyon wall.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_opening_flyover_stays_over_the_ground_all_the_way(int level)
    {
        StartLevel(level, frameSeconds: 1f / 60f);
        Driver.Frame();
        var flyover = Find($"OpeningCutScene/Flyover_{level}");
        var flyoverCamera = flyover.GetComponentInChildren<Camera>();
        // Levels count from 1 and the list from 0, so level 3 reads entry 2.
        var field = LevelLands.All[level - 1].Field;

        float lowest = float.MaxValue;
        double lowestAt = 0;
        int frames = 0;
        for (double t = 0; flyover.ActiveInHierarchy; t += Driver.FrameSeconds)
        {
            // Only frames drawn through the fly-over's own camera count towards the height and the
            // frame total.
            if (Drawing is { } camera && ReferenceEquals(camera, flyoverCamera))
            {
                var eye = camera.Transform.Position;
                float over = eye.Y - field.SampleHeight(eye.X, eye.Z);
                if (over < lowest) (lowest, lowestAt) = (over, t);
                frames++;
            }
            Driver.Frame();
        }
        // A fly-over that was never drawn would leave the lowest height at float.MaxValue and pass
        // the next check. At 60 frames a second, 600 frames are ten seconds of picture.
        Assert.True(frames > 600, $"the fly-over was drawn for only {frames} frames");
        Assert.True(lowest >= FlyoverClearance, $"the fly-over's camera was {lowest:0.0} m over the ground at {lowestAt:0.0} s");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Parking_sets_the_vehicle_on_its_pad_facing_along_it(int level)
    {
        StartLevel(level);
        SkipOpening();
        var jeep = Board(1);
        var parking = Find($"Level{level}/Parking");
        // Into the zone at a slant, off to one side: the cut-scene still shows it parked properly.
        jeep.Transform.Position = parking.Transform.Position + Vector3.Transform(new Vector3(1.2f, 0.8f, -1.4f), parking.Transform.Rotation);
        // Half a radian off gives a dot product of about 0.88, under the 0.98 asked for below, so
        // the starting pose cannot pass by itself.
        jeep.Transform.Rotation = parking.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        Driver.Frame();
        RunFor(2);

        var flat = jeep.Transform.Position - parking.Transform.Position;
        Assert.True(new Vector2(flat.X, flat.Z).Length() < 0.3f, $"the vehicle stands {new Vector2(flat.X, flat.Z).Length():0.0} m off the pad's centre");
        // Both headings have length 1, so the dot product is the cosine of the angle between them;
        // 0.98 allows about 11 degrees.
        float along = Vector3.Dot(OrientationMath(jeep), OrientationMath(parking));
        Assert.True(along > 0.98f, "the vehicle does not face along the pad");
    }

    private static Vector3 OrientationMath(SceneObject o)
    {
        // Dropping the height keeps pitch out of the comparison. The object must not point
        // straight up or down, as nothing would be left to normalize.
        var f = Vector3.Transform(Vector3.UnitZ, o.Transform.Rotation);
        return Vector3.Normalize(new Vector3(f.X, 0, f.Z));
    }

    /// <summary>Distance from a point to the nearest of an actor's parts, each taken as the ball round its mesh.</summary>
    private static float Gap(Vector3 from, SceneObject actor)
    {
        // Stays at float.MaxValue when no part is active, so such an actor never counts as the
        // closest.
        float gap = float.MaxValue;
        var renderers = new List<MeshRenderer>();
        actor.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (!renderer.Owner.ActiveInHierarchy) continue;
            var t = renderer.Transform;
            var centre = renderer.Mesh is { } mesh ? mesh.LocalBounds.Center : Vector3.Zero;
            // Half the diagonal of the mesh's bounds; the fallback equals that of a cube with
            // sides of 1.
            float radius = renderer.Mesh is { } m ? (m.LocalBounds.Size * 0.5f).Length() : 0.8660254f;
            var scale = t.LossyScale;
            // The largest axis scale keeps the ball round the whole part: radius 0.87 at scale (1,
            // 3, 1) becomes 2.6. The result below is negative when the point lies inside the ball.
            float r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            gap = MathF.Min(gap, Vector3.Distance(from, t.TransformPoint(centre)) - r);
        }
        return gap;
    }
}
