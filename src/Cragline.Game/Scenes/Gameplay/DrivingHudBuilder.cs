using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Level;
using Cragline.Game.Scenes.Controls;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The group used while driving, on the main canvas: the vehicle package's driving controls
/// (with a plate behind the wheel), its dashboard, the button that swaps buttons and wheel, and
/// the guide to the next gate. It stays off until a vehicle is boarded and steps aside for
/// cut-scenes.
/// </summary>
internal static class DrivingHudBuilder
{
    public static DrivingHud Build(HudParts hud, Gameplay_Cragline level, DrivingInput input, Camera drivingView,
        SceneObject guideArrow, SceneObject[] checkpoints, SceneObject[] parkings)
    {
        var group = Ui.Group(hud.CanvasMain, "VehicleComponents", Box.Fill()).Hidden();
        group.AddComponent(new DashboardSwitch { Level = level });

        var controls = DrivingControlsBuilder.Build(group, input);
        var steeringBg = SteeringPlate(controls);

        var dashboard = hud.CanvasMain.AddComponent(new DashboardDisplay { Enabled = false });
        DashboardBuilder.Build(group, dashboard);

        var swap = Ui.Button(group, "ChangeControl", "SWAP CONTROLS", Box.TopRight(HudBuilder.Margin, 160, 200, 52), Style.Secondary, level.ChangeControl);
        swap.Owner.Find("Text")!.GetComponent<Label>()!.FontSize = Style.SmallSize + 2;

        RecoverOffer(group);
        var guide = Guide(group, drivingView, guideArrow, checkpoints, parkings);
        return new DrivingHud(group, controls.Root, steeringBg, dashboard, guide);
    }

    /// <summary>"Back on the road", in the middle of the view, while the vehicle is going nowhere.</summary>
    private static void RecoverOffer(SceneObject group)
    {
        var offer = Ui.Group(group, "RecoverOffer", Box.Center(0, -150, 400, 104)).Hidden();
        var watch = group.AddComponent(new RecoverOffer { Offer = offer });
        Ui.Button(offer, "Recover", "BACK ON THE ROAD", Box.Top(0, 400, 64), Style.Primary, watch.Recover)
            .Owner.Find("Text")!.GetComponent<Label>()!.FontSize = Style.BodySize + 4;
        var key = Ui.Text(offer, "Key", "", Box.Top(70, 400, 32), Style.SmallSize, Style.Sand);
        key.Shadow = true;
        offer.AddComponent(new DevicePrompt { Text = key, Keyboard = "or press {Reset}" });
    }

    /// <summary>A dark round plate behind the wheel; it goes with the wheel when the buttons are chosen.</summary>
    private static SceneObject SteeringPlate(DrivingControls controls)
    {
        var wheelGroup = controls.WheelGroup;
        var plate = Ui.Panel(wheelGroup, "SteeringBG", Box.At(0, 1, 30, -20, 280, 280), Style.TealDeep.WithAlpha(150), 140);
        var image = plate.GetComponent<Image>()!;
        image.BorderColor = Style.Sand.WithAlpha(120);
        image.BorderWidth = 3f;
        // Drawn beneath the wheel: the wheel goes back on top.
        wheelGroup.AddChild(controls.Wheel.Owner);
        return plate;
    }

    private static GuideMarker Guide(SceneObject group, Camera view, SceneObject arrow, SceneObject[] checkpoints, SceneObject[] parkings)
    {
        var layer = Ui.Group(group, "Guide", Box.Fill());
        var marker = layer.CreateChild("Marker");
        var rect = marker.AddComponent(new UiRect { BlocksPointer = false });
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(120, 100);
        var icon = Ui.Icon(marker, "Icon", "marker", Box.At(0.5f, 0, 0, 0, 52, 52), ColorRgba.White);
        var distance = Ui.Text(marker, "Distance", "0 m", Box.At(0.5f, 1, 0, 0, 120, 36), Style.BodySize, Style.Text);
        distance.Shadow = true;
        return group.AddComponent(new GuideMarker
        {
            CheckpointGroups = checkpoints, ParkingSpots = parkings, View = view,
            Marker = rect, MarkerIcon = icon, Distance = distance, Arrow = arrow,
        });
    }
}
