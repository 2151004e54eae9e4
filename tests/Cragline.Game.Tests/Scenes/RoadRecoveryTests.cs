/*
 * The tests bring a vehicle to a halt or set it down off the road, then follow the recovery offer
 * and the reset. Positions are turned into metres along the route with RoadRecovery.Along and back
 * into points with PointAt, so a reset is judged by how far back along the road it lands. Keys
 * stay down until a test lets them go, so the order of SetKey calls and frames is part of each
 * scenario.
 */
using System.Numerics;
using Cragline.Engine.Input;
using Cragline.Engine.Vehicles;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Tests.Scenes;

/// <summary>A vehicle wedged off the road: the offer comes up, and R (or the offer) puts it on the road behind, facing along it.</summary>
public sealed class RoadRecoveryTests : GameplaySceneTest
{
    /// <summary>
    /// The two rows differ in level and place, and in whether the reset comes from the R key or
    /// from pressing the offer.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, false)]
    [InlineData(4, 0.55f, true)]
    public void Stuck_off_the_road_the_reset_puts_the_vehicle_back_on_the_road_behind(int level, float share, bool byOffer)
    {
        StartLevel(level, frameSeconds: 1f / 60f);
        SkipOpening();
        var vehicle = Board(1);
        var car = vehicle.GetComponentInParent<CarController>()!;
        var layout = LevelLayouts.Of(level);
        float length = RouteLength(layout.Route);
        float along = length * share;
        var onRoad = RoadRecovery.PointAt(layout.Route, along, out var direction);
        // Twelve metres to the side of the road, nose into the ground: going nowhere.
        var side = new Vector3(direction.Z, 0, -direction.X);
        var stuckAt = onRoad + side * 12f;
        vehicle.Transform.Position = stuckAt + new Vector3(0, 0.5f, 0);
        // 2.6 radians is about 149 degrees, which tips the nose down past the vertical and leaves
        // the roof facing the ground.
        vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(side, 2.6f);
        Driver.Frame();

        var offer = Find("CanvasMain/VehicleComponents/RecoverOffer");
        // W stays down through the reset to the end of the test, and the final speed check depends
        // on it.
        Runtime.Input.SetKey(Key.W, true);
        RunFor(1.0);
        // The offer must be absent after 1 s and present after 5 s; the exact moment in between is
        // not fixed here.
        Assert.False(offer.ActiveSelf, "offered the instant the vehicle stopped");
        RunFor(4.0);
        Assert.True(offer.ActiveSelf, $"no offer after 5 s going nowhere (stuck {car.StuckSeconds:0.0} s)");

        if (byOffer) Assert.True(Driver.Click("CanvasMain/VehicleComponents/RecoverOffer/Recover"));
        else
        {
            // The key is held for one frame, so that the frame sees it pressed, and let go before
            // the next.
            Runtime.Input.SetKey(Key.R, true);
            Driver.Frame();
            Runtime.Input.SetKey(Key.R, false);
        }
        Driver.Frame();
        var p = vehicle.Transform.Position;
        float back = RoadRecovery.Along(layout.Route, p);
        // The car lands BackAlong metres behind where it left the road, within 2 m either way.
        Assert.InRange(along - back, RoadRecovery.BackAlong - 2f, RoadRecovery.BackAlong + 2f);
        RoadRecovery.PointAt(layout.Route, back, out var roadWay);
        var nose = vehicle.Transform.Forward;
        // A dot above 0.98 allows the nose to be about 11 degrees off the road's direction; the
        // pitch is removed first.
        Assert.True(Vector3.Dot(Vector3.Normalize(nose with { Y = 0 }), roadWay) > 0.98f, "not facing along the road");
        Assert.True(vehicle.Transform.Up.Y > 0.99f);

        RunFor(1.0);
        Assert.False(offer.ActiveSelf, "the offer stays up after the reset");
        Assert.True(car.WheelsOnGround == 4 && car.ForwardSpeed > 3f, $"not under way: {car.WheelsOnGround} wheels, {car.ForwardSpeed} m/s");
    }

    /// <summary>
    /// At 10.5 m and 25 m past the gate the reset goes back to before the gate; at 90 m it is an
    /// ordinary step back from where the car stands.
    /// </summary>
    [Theory]
    [InlineData(10.5f, true)]
    [InlineData(25f, true)]
    [InlineData(90f, false)]
    public void Reset_just_past_a_missed_gate_puts_the_vehicle_back_before_it(float metresPast, bool beforeGate)
    {
        StartLevel(1, frameSeconds: 1f / 60f);
        SkipOpening();
        var vehicle = Board(1);
        var route = LevelLayouts.Of(1).Route;
        var gate = Find("Level1/Checkpoints/Checkpoint_1");
        float gateAlong = RoadRecovery.Along(route, gate.Transform.Position);
        // Run wide past the first gate: six metres off the road, beside or beyond it.
        var onRoad = RoadRecovery.PointAt(route, gateAlong + metresPast, out var way);
        vehicle.Transform.Position = onRoad + new Vector3(way.Z, 0, -way.X) * 6f + new Vector3(0, 1f, 0);
        Driver.Frame();

        Runtime.Input.SetKey(Key.R, true);
        Driver.Frame();
        Runtime.Input.SetKey(Key.R, false);
        Driver.Frame();
        float back = RoadRecovery.Along(route, vehicle.Transform.Position);
        // For a car 25 m past, the target is gateAlong - BackAlong, not gateAlong + 25 -
        // BackAlong; for one 90 m past, it is gateAlong + 90 - BackAlong.
        float expected = beforeGate ? gateAlong - RoadRecovery.BackAlong : gateAlong + metresPast - RoadRecovery.BackAlong;
        Assert.InRange(back, expected - 2f, expected + 2f);
        // A gate that has been taken goes inactive, so it must still be active here.
        Assert.True(gate.ActiveSelf, "the reset took the gate for the driver");

        // From there the gas alone takes the gate it was put back in front of.
        Runtime.Input.SetKey(Key.W, true);
        RunFor(4.0);
        Runtime.Input.SetKey(Key.W, false);
        // In the first two rows the car drives through the gate and it goes inactive; in the 90 m
        // row the car is already beyond it and the gate stays.
        Assert.Equal(!beforeGate, gate.ActiveSelf);
    }

    [Fact]
    public void Against_a_wall_the_offer_stays_up_when_the_gas_is_let_go_so_the_mouse_can_reach_it()
    {
        StartLevel(1, frameSeconds: 1f / 60f);
        SkipOpening();
        var vehicle = Board(1);
        var layout = LevelLayouts.Of(1);
        float along = RouteLength(layout.Route) * 0.3f;
        var onRoad = RoadRecovery.PointAt(layout.Route, along, out var direction);
        // Upright on the road, nose to a boulder: the wheels turn and the car goes nowhere.
        vehicle.Transform.Position = onRoad + new Vector3(0, 1f, 0);
        vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        Driving.CarRig.Solid(Scene, "Boulder", onRoad + direction * 4.5f, new Vector3(8f, 6f, 2f));
        Driver.Frame();
        var offer = Find("CanvasMain/VehicleComponents/RecoverOffer");
        Runtime.Input.SetKey(Key.W, true);
        RunFor(5.0);
        Assert.True(offer.ActiveSelf, "no offer after 5 s against the boulder");
        // Separates this case from the overturned car of the first test: here the offer has to
        // come from lack of progress alone.
        Assert.True(vehicle.Transform.Up.Y > 0.9f, "the car is not upright: this is the tipped case");

        // The player lets go of W to take the mouse.
        Runtime.Input.SetKey(Key.W, false);
        RunFor(1.5);
        Assert.True(offer.ActiveSelf, "the offer went the moment the gas was let go");
        Assert.True(Driver.ClickWithPointer("CanvasMain/VehicleComponents/RecoverOffer/Recover"), "the offer cannot be clicked");
        RunFor(0.2);
        Assert.False(offer.ActiveSelf, "the offer stays up once the car is back on the road");
        // Measured from where the car was set down, although it may have rolled up to the boulder
        // since, so the range is wider than in the first test.
        Assert.InRange(along - RoadRecovery.Along(layout.Route, vehicle.Transform.Position), RoadRecovery.BackAlong - 3f, RoadRecovery.BackAlong + 5f);
    }

    [Fact]
    public void A_car_that_drives_off_by_itself_takes_the_offer_down()
    {
        StartLevel(1, frameSeconds: 1f / 60f);
        SkipOpening();
        var vehicle = Board(1);
        var layout = LevelLayouts.Of(1);
        var onRoad = RoadRecovery.PointAt(layout.Route, RouteLength(layout.Route) * 0.3f, out var direction);
        vehicle.Transform.Position = onRoad + new Vector3(0, 1f, 0);
        vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        var boulder = Driving.CarRig.Solid(Scene, "Boulder", onRoad + direction * 4.5f, new Vector3(8f, 6f, 2f));
        Driver.Frame();
        var offer = Find("CanvasMain/VehicleComponents/RecoverOffer");
        Runtime.Input.SetKey(Key.W, true);
        RunFor(5.0);
        Assert.True(offer.ActiveSelf);

        // Backing away from it gets the car somewhere: no more offer.
        Runtime.Input.SetKey(Key.W, false);
        // The boulder goes and W is released before S is pressed, so the car has a clear way and
        // leaves the spot with no reset.
        boulder.Destroy();
        Runtime.Input.SetKey(Key.S, true);
        RunFor(3.0);
        Runtime.Input.SetKey(Key.S, false);
        Driver.Frame();
        Assert.False(offer.ActiveSelf, "the offer stayed up after the car drove away");
    }

    /// <summary>
    /// Sums the straight steps between neighbouring points in plan, ignoring height; the last point
    /// is not joined to the first. The tests use it to turn a share of the road, such as 0.3, into
    /// metres.
    /// </summary>
    private static float RouteLength(Vector3[] route)
    {
        float total = 0f;
        for (int i = 0; i < route.Length - 1; i++) total += Vector2.Distance(new(route[i].X, route[i].Z), new(route[i + 1].X, route[i + 1].Z));
        return total;
    }
}
