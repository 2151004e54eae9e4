using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;

namespace Cragline.Game.Tests.Scenes;

/// <summary>
/// The driving HUD laid out at common window sizes: its pieces keep apart from each other, from
/// the vehicle package's controls and from the ad banners the host draws across the top and
/// bottom middle (where the scene's banner layout puts them).
/// </summary>
public sealed class GameplayHudLayoutTests : GameplaySceneTest
{
    private static readonly string[] s_hud =
    [
        "CanvasMain/Hud/TopBar/Pause", "CanvasMain/Hud/TopBar/Settings", "CanvasMain/Hud/TopBar/LevelBadge",
        "CanvasMain/Hud/TopBar/TimeBadge", "CanvasMain/Hud/TopBar/CoinBadge", "CanvasMain/Hud/TopBar/DriveHint",
        "CanvasMain/VehicleComponents/ChangeControl", "CanvasMain/VehicleComponents/Dashboard",
        "CanvasMain/VehicleComponents/RecoverOffer", "CanvasMain/VehicleComponents/TurnAround",
    ];

    private static readonly string[] s_controls =
    [
        "CanvasMain/VehicleComponents/DrivingControls/SteeringWheel/Wheel",
        "CanvasMain/VehicleComponents/DrivingControls/Pedals/Gas",
        "CanvasMain/VehicleComponents/DrivingControls/Pedals/Brake",
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_driving_hud_keeps_clear_of_itself_the_controls_and_the_banners(int width, int height)
    {
        StartLevel(1);
        SkipOpening();
        Board(1);
        // This scene's level speaks no briefing (no profile was made), so show the subtitle's band by hand.
        Find("Subtitles/Line").SetActive(true);
        Runtime.Ui.SetScreenSize(width, height);
        // The signs that come and go are up too, as they can be together.
        Find("CanvasMain/VehicleComponents/RecoverOffer").SetActive(true);
        Find("CanvasMain/VehicleComponents/TurnAround").SetActive(true);
        Runtime.Ui.Layout();

        float w = Runtime.Ui.CanvasWidth, h = Runtime.Ui.CanvasHeight;
        var banners = new[] { BannerSlots.Slot(0, Scene.Banners, w, h), BannerSlots.Slot(1, Scene.Banners, w, h) };
        // With the band a briefing's subtitle takes while it is spoken.
        var hud = s_hud.Append("Subtitles/Line").Select(p => (p, Rect(p))).ToList();
        var controls = s_controls.Select(p => (p, Rect(p))).ToList();
        var faults = new List<string>();
        // The road is the middle of the view: banners keep to a thin strip along the top and bottom.
        foreach (var b in banners)
            if (b.Height > 56 || (b.Y > 6 && b.Bottom < h - 6)) faults.Add($"a banner at {b} reaches into the road");
        for (int i = 0; i < hud.Count; i++)
        {
            var (path, r) = hud[i];
            if (r.X < 0 || r.Y < 0 || r.Right > w || r.Bottom > h) faults.Add($"{path} leaves the screen");
            foreach (var (other, o) in hud.Skip(i + 1).Concat(controls))
                if (Overlap(r, o)) faults.Add($"{path} overlaps {other}");
            foreach (var b in banners)
                if (Overlap(r, b)) faults.Add($"{path} sits under a banner");
        }
        Assert.True(faults.Count == 0, $"{width}x{height}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1280, 720, "Steering")]
    [InlineData(800, 600, "Buttons")]
    [InlineData(1920, 1080, "Tilt")]
    [InlineData(2560, 1080, "Steering")]
    [InlineData(1024, 1280, "Buttons")]
    public void The_guide_marker_and_its_distance_never_cover_a_hud_panel(int width, int height, string scheme)
    {
        StartLevel(1);
        SkipOpening();
        Board(1);
        Runtime.Vehicles.setControlMode(scheme switch
        {
            "Buttons" => Engine.Vehicles.ControlMode.TouchButtons,
            "Tilt" => Engine.Vehicles.ControlMode.Tilt,
            _ => Engine.Vehicles.ControlMode.SteeringWheel,
        });
        Runtime.Ui.SetScreenSize(width, height);
        Driver.Frame();
        // The signs that come and go are up too, as they can be together.
        Find("CanvasMain/VehicleComponents/RecoverOffer").SetActive(true);
        Find("CanvasMain/VehicleComponents/TurnAround").SetActive(true);
        Runtime.Ui.Layout();

        float w = Runtime.Ui.CanvasWidth, h = Runtime.Ui.CanvasHeight;
        var panels = s_hud.Select(p => (p, Find(p)))
            .Concat(s_controlsOfScheme.Select(p => (p, Find(p))).Where(c => c.Item2.ActiveInHierarchy))
            .Select(c => (c.p, Rect(c.p))).ToList();
        panels.Add(("top banner", BannerSlots.Slot(1, Scene.Banners, w, h)));
        panels.Add(("bottom banner", BannerSlots.Slot(0, Scene.Banners, w, h)));
        var guide = Get<GuideMarker>("CanvasMain/VehicleComponents");
        var marker = Get<UiRect>("CanvasMain/VehicleComponents/Guide/Marker");
        var faults = new List<string>();
        for (float y = -60; y < h + 60; y += 23)
            for (float x = -60; x < w + 60; x += 29)
            {
                marker.AnchoredPosition = guide.PlaceClear(new System.Numerics.Vector2(x, y));
                Runtime.Ui.Layout();
                foreach (var part in new[] { marker.Resolved, Rect("CanvasMain/VehicleComponents/Guide/Marker/Icon"), Rect("CanvasMain/VehicleComponents/Guide/Marker/Distance") })
                {
                    if (part.X < 0 || part.Y < 0 || part.Right > w || part.Bottom > h) faults.Add($"wanted at ({x}, {y}): leaves the screen at {part}");
                    foreach (var (path, r) in panels)
                        if (Overlap(part, r)) faults.Add($"wanted at ({x}, {y}): covers {path}");
                }
            }
        Assert.True(faults.Count == 0, $"{width}x{height}, {faults.Count} faults:\n" + string.Join("\n", faults.Take(12)));
    }

    private static readonly string[] s_controlsOfScheme =
    [
        "CanvasMain/VehicleComponents/DrivingControls/SteeringWheel/SteeringBG",
        "CanvasMain/VehicleComponents/DrivingControls/TouchButtons/Left", "CanvasMain/VehicleComponents/DrivingControls/TouchButtons/Right",
        "CanvasMain/VehicleComponents/DrivingControls/Tilt/TiltBar",
        "CanvasMain/VehicleComponents/DrivingControls/Pedals/Gas", "CanvasMain/VehicleComponents/DrivingControls/Pedals/Brake",
    ];

    [Fact]
    public void Tilt_steers_from_the_road_in_view_but_not_from_the_hud_over_it()
    {
        StartLevel(1);
        SkipOpening();
        Board(1);
        Runtime.Vehicles.setControlMode(Engine.Vehicles.ControlMode.Tilt);
        var input = Get<Engine.Vehicles.DrivingInput>("GameController");
        float s = Runtime.Ui.Scale;

        Point(new System.Numerics.Vector2(Runtime.Ui.CanvasWidth * 0.8f, Runtime.Ui.CanvasHeight * 0.45f) * s);
        Assert.True(input.Steer > 0.5f, "the pointer over the road did not steer");

        var clock = Rect("CanvasMain/Hud/TopBar/TimeBadge");
        Point(new System.Numerics.Vector2(clock.CenterX, clock.CenterY) * s);
        Assert.Equal(0f, input.Steer);
    }

    /// <summary>Moves the pointer in to a window point (from a little beside it) and gives the tilt a moment.</summary>
    private void Point(System.Numerics.Vector2 at)
    {
        Runtime.Input.SetPointer(at - new System.Numerics.Vector2(12, 0), false);
        Driver.Frame();
        Runtime.Input.SetPointer(at, false);
        RunFor(0.6);
    }

    private RectF Rect(string path)
    {
        var obj = Find(path);
        Assert.True(obj.ActiveInHierarchy, $"{path} is not shown");
        return obj.GetComponent<UiRect>()!.Resolved;
    }

    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
