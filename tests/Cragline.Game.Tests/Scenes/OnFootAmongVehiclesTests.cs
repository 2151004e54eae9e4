/*
 * Both tests use the parked vehicle's world-space box as the measure of where the driver and the
 * camera may not be. They set the driver by hand after the opening is skipped, then check the box
 * on every frame, so a brief pass through it is caught as well as a bad final position.
 */
using System.Numerics;
using Cragline.Engine.Characters;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Game.Behaviours.Gameplay;

namespace Cragline.Game.Tests.Scenes;

/// <summary>The driver on foot among the parked vehicles: walked into, a vehicle stops them, and the camera stays out of it.</summary>
public sealed class OnFootAmongVehiclesTests : GameplaySceneTest
{
    /// <summary>
    /// The angle is measured from the vehicle's nose: 90 and -90 degrees are its two sides, 180 its
    /// back.
    /// </summary>
    [Theory]
    [InlineData(1, 90f)]
    [InlineData(3, -90f)]
    [InlineData(5, 180f)]
    public void Walking_into_a_parked_vehicle_stops_the_driver_at_its_side(int vehicle, float fromDegrees)
    {
        StartLevel(1);
        SkipOpening();
        var jeep = Find($"SpawnVehicles/Jeep_{vehicle}");
        var box = jeep.GetComponent<BoxCollider>()!.WorldBox;
        var driver = Find("ThirdPersonComponents/ThirdPerson");
        var motor = driver.GetComponent<CharacterMotor>()!;

        // From a few metres off one side (or the back), straight at the vehicle's middle, running.
        var away = Vector3.Transform(Vector3.UnitZ, jeep.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, fromDegrees * MathF.PI / 180f));
        away = Vector3.Normalize(new Vector3(away.X, 0, away.Z));
        driver.Transform.Position = box.Centre + away * 5f;
        // The move below is given in world X and Z, so no view is left on the motor to turn it.
        motor.View = null;
        var toward = -away;
        motor.ScriptedMove = new Vector2(toward.X, toward.Z);
        motor.ScriptedRun = true;
        // 75 frames of 1/30 s make 2.5 s of running.
        for (int frame = 0; frame < 75; frame++)
        {
            Driver.Frame();
            var local = driver.Transform.Position - box.Centre;
            // Offsets are measured along the box's own axes, so the test holds for a vehicle
            // parked at any heading. Being beyond the half size on one axis is enough to be
            // outside; height is left out.
            float x = MathF.Abs(Vector3.Dot(local, box.AxisX)), z = MathF.Abs(Vector3.Dot(local, box.AxisZ));
            Assert.True(x > box.HalfSize.X || z > box.HalfSize.Z, $"the driver walked into Jeep_{vehicle} on frame {frame}");
        }
        var p = driver.Transform.Position;
        Assert.True(Vector3.Dot(p - box.Centre, away) > 0f, "the driver came out on the far side");
        // Without this, a driver who never left the starting point would pass the checks above.
        Assert.True(Vector3.Distance(p, box.Centre + away * 5f) > 1.5f, "the driver did not walk up to the vehicle");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_walking_camera_stays_out_of_a_parked_vehicle_and_keeps_the_driver_in_sight(int vehicle)
    {
        StartLevel(1);
        SkipOpening();
        var jeep = Find($"SpawnVehicles/Jeep_{vehicle}");
        var box = jeep.GetComponent<BoxCollider>()!.WorldBox;
        var driver = Find("ThirdPersonComponents/ThirdPerson");
        var camera = Find("ThirdPersonComponents/ThirdPersonCamera");
        var follow = camera.GetComponent<FollowCamera>()!;

        // The driver stands just beside the vehicle, the camera's resting place right over it.
        var side = Vector3.Normalize(new Vector3(box.AxisX.X, 0, box.AxisX.Z));
        var feet = box.Centre + side * (box.HalfSize.X + 0.6f);
        // The box centre is at mid-height, so the driver keeps their own height and takes only X
        // and Z from it.
        driver.Transform.Position = feet with { Y = driver.Transform.Position.Y };
        camera.Transform.Position = driver.Transform.Position - side * follow.Distance + new Vector3(0, follow.Height, 0);
        for (int i = 0; i < 60; i++)
        {
            Driver.Frame();
            var head = driver.Transform.Position + new Vector3(0, follow.LookHeight, 0);
            var eye = camera.Transform.Position;
            // The vector runs from eye to head, and a null entry means that the line between them
            // does not meet the box.
            Assert.True(CameraKeptClear.Entry(eye, head - eye, box, 0f) is null, $"the vehicle hid the driver on frame {i}");
            var local = eye - box.Centre;
            // All three axes must be within the half size here, since a camera above the roof is
            // outside the vehicle.
            bool inside = MathF.Abs(Vector3.Dot(local, box.AxisX)) < box.HalfSize.X
                && MathF.Abs(Vector3.Dot(local, box.AxisY)) < box.HalfSize.Y
                && MathF.Abs(Vector3.Dot(local, box.AxisZ)) < box.HalfSize.Z;
            Assert.False(inside, $"the camera was inside the vehicle on frame {i}");
        }
        // The checks mean something only if the camera measured is the one that draws the view.
        Assert.Same(camera.GetComponent<Camera>(), Drawing);
    }
}
