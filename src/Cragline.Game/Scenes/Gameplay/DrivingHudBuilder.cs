using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Behaviours.Controls;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The group used while driving, on the main canvas: the vehicle package's driving controls
/// (with a plate behind the wheel), its dashboard, the button that swaps buttons and wheel, and
/// the guide along the road to the next gate, its turn-around sign and the offer to put a stuck
/// vehicle back on the road. It stays off until a vehicle is boarded and steps aside for
/// cut-scenes.
/// </summary>
internal static class DrivingHudBuilder
{
    public static DrivingHud Build(HudParts hud, Gameplay_Cragline level, DrivingInput input, Camera drivingView,
        SceneObject guideArrow, SceneObject[] checkpoints, SceneObject[] parkings, Vector3[][] routes)
    {
        var group = Ui.Group(hud.CanvasMain, "VehicleComponents", Box.Fill()).Hidden();
        group.AddComponent(new DashboardSwitch { Level = level });

        var controls = DrivingControlsBuilder.Build(group, input);
        var steeringBg = SteeringPlate(controls);

        var dashboard = hud.CanvasMain.AddComponent(new DashboardDisplay { Enabled = false });
        var dashboardPanel = DashboardBuilder.Build(group, dashboard);

        var swap = Ui.Button(group, "ChangeControl", "SWAP CONTROLS", Box.TopRight(HudBuilder.Margin, 160, 200, 52), Style.Secondary, level.ChangeControl);
        swap.Owner.Find("Text")!.GetComponent<Label>()!.FontSize = Style.SmallSize + 2;

        var offer = RecoverOffer(group);
        var turnSign = TurnSign(group);
        var guide = Guide(group, drivingView, guideArrow, checkpoints, parkings, routes);
        // Everything the marker must not cover: the top bar, the driving panels and controls, and the signs.
        var avoid = new List<UiRect>();
        foreach (var item in hud.TopBar.Children) avoid.Add(item.GetComponent<UiRect>()!);
        foreach (var panel in new[] { swap.Owner, dashboardPanel, controls.Left.Owner, controls.Right.Owner, controls.Gas.Owner,
                     controls.Brake.Owner, steeringBg, controls.TiltDot.Owner.Parent!, offer, turnSign })
            avoid.Add(panel.GetComponent<UiRect>()!);
        guide.Avoid = avoid.ToArray();
        guide.TurnSign = turnSign;
        return new DrivingHud(group, controls.Root, steeringBg, dashboard, guide);
    }

    /// <summary>"Back on the road", in the middle of the view, while the vehicle is going nowhere.</summary>
    private static SceneObject RecoverOffer(SceneObject group)
    {
        var offer = Ui.Group(group, "RecoverOffer", Box.Center(0, -20, 400, 104)).Hidden();
        var watch = group.AddComponent(new RecoverOffer { Offer = offer });
        Ui.Button(offer, "Recover", "BACK ON THE ROAD", Box.Top(0, 400, 64), Style.Primary, watch.Recover)
            .Owner.Find("Text")!.GetComponent<Label>()!.FontSize = Style.BodySize + 4;
        var key = Ui.Text(offer, "Key", "", Box.Top(70, 400, 32), Style.SmallSize, Style.Sand);
        key.Shadow = true;
        offer.AddComponent(new DevicePrompt { Text = key, Keyboard = "or press {Reset}" });
        return offer;
    }

    /// <summary>The sign that the way on is behind: high in the middle, under the drive hint.</summary>
    private static SceneObject TurnSign(SceneObject group)
    {
        var sign = Ui.Panel(group, "TurnAround", Box.Top(186, 340, 60), Style.Red.WithAlpha(220), Style.CardCorner).Hidden();
        var image = sign.GetComponent<Image>()!;
        image.BorderColor = Style.Text;
        image.BorderWidth = 3f;
        Ui.Text(sign, "Text", "TURN AROUND", Box.Fill(), Style.HeadingSize, Style.Text).Shadow = true;
        return sign;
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

    private static GuideMarker Guide(SceneObject group, Camera view, SceneObject arrow, SceneObject[] checkpoints, SceneObject[] parkings,
        Vector3[][] routes)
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
            CheckpointGroups = checkpoints, ParkingSpots = parkings, Routes = routes, View = view,
            Marker = rect, MarkerIcon = icon, Distance = distance, Arrow = arrow,
        });
    }
}
