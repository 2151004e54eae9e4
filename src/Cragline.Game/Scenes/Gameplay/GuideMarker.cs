using System.Globalization;
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// Shows the driver where to go: the next gate still standing in the level's checkpoint group,
/// and once they are all taken, the parking spot. A marker on screen sits over the target (or
/// on the edge of the screen towards it) with the distance, and an arrow above the vehicle
/// turns towards it. Runs every frame without allocating.
/// </summary>
public sealed class GuideMarker : Behaviour
{
    private const int CachedMetres = 2000;
    private static readonly string[] s_metres = BuildMetres();

    /// <summary>Checkpoint group of each level, gates in driving order.</summary>
    public SceneObject[] CheckpointGroups = [];

    /// <summary>Parking zone of each level, same order.</summary>
    public SceneObject[] ParkingSpots = [];

    /// <summary>The driving camera the marker is placed for.</summary>
    public Camera View = null!;

    /// <summary>The marker on a full-screen parent, anchored at its top-left corner.</summary>
    public UiRect Marker = null!;
    public Image MarkerIcon = null!;
    public Label Distance = null!;

    /// <summary>The arrow over the vehicle; it shows while the guide does.</summary>
    public SceneObject? Arrow;

    public ColorRgba GateColor = ColorRgba.Hex(0x39E6FF);
    public ColorRgba ParkingColor = ColorRgba.Hex(0xFFE066);

    /// <summary>Canvas units the edge marker keeps from the sides, from the top (the HUD) and from the bottom (the pedals and wheel).</summary>
    public float EdgeSide = 90f;
    public float EdgeTop = 180f;
    public float EdgeBottom = 380f;

    /// <summary>How far above the vehicle's roof the arrow floats, and how far it dips its nose to the camera (degrees).</summary>
    public float ArrowAboveRoof = 0.7f;
    public float ArrowTilt = 22f;

    /// <summary>The point steered for this frame, and whether it was the parking spot.</summary>
    public Vector3 TargetPosition { get; private set; }
    public bool TargetIsParking { get; private set; }
    public bool HasTarget { get; private set; }

    private SceneObject? _measured;
    private float _arrowHeight = 2.5f;

    private static string[] Metres => s_metres;

    protected override void OnEnable() => Arrow?.SetActive(true);

    protected override void OnDisable() => Arrow?.SetActive(false);

    protected override void OnLateUpdate()
    {
        var vehicle = PlayerCollisionSystem.Instance?.Player;
        Vector3 target = default;
        bool parking = false;
        HasTarget = vehicle is not null && FindTarget(out target, out parking);
        Marker.Owner.SetActive(HasTarget);
        if (!HasTarget) return;
        TargetPosition = target;
        TargetIsParking = parking;

        var from = vehicle!.Transform.Position;
        var flat = new Vector2(target.X - from.X, target.Z - from.Z);
        int metres = Math.Clamp((int)MathF.Round(flat.Length()), 0, CachedMetres - 1);
        Distance.Text = Metres[metres];
        MarkerIcon.Color = parking ? ParkingColor : GateColor;
        Marker.AnchoredPosition = ScreenPoint(target + new Vector3(0, 2.5f, 0));

        if (Arrow is { } arrow && flat.LengthSquared() > 0.01f)
        {
            if (vehicle != _measured) Measure(vehicle);
            arrow.Transform.Position = from + new Vector3(0, _arrowHeight, 0);
            arrow.Transform.Rotation = Orientation.Look(new Vector3(flat.X, 0, flat.Y))
                * Quaternion.CreateFromAxisAngle(Vector3.UnitX, ArrowTilt * MathUtil.Deg2Rad);
        }
    }

    /// <summary>Over the roof of the vehicle being driven (its origin rides above the ground).</summary>
    private void Measure(SceneObject vehicle)
    {
        _measured = vehicle;
        if (vehicle.GetComponentInParent<CarController>() is { } car)
            _arrowHeight = car.Stats.Height - car.Geometry.RideHeight + ArrowAboveRoof;
    }

    /// <summary>The first gate of the active level still standing, else that level's parking spot.</summary>
    private bool FindTarget(out Vector3 target, out bool parking)
    {
        target = default;
        parking = false;
        for (int level = 0; level < CheckpointGroups.Length; level++)
        {
            var group = CheckpointGroups[level];
            if (!group.ActiveInHierarchy) continue;
            var gates = group.Children;
            for (int i = 0; i < gates.Count; i++)
            {
                if (!gates[i].ActiveSelf) continue;
                target = gates[i].Transform.Position;
                return true;
            }
            if (level >= ParkingSpots.Length) return false;
            target = ParkingSpots[level].Transform.Position;
            parking = true;
            return true;
        }
        return false;
    }

    /// <summary>Where the point shows on the canvas, held inside the clear middle of the screen when it is off it or behind.</summary>
    private Vector2 ScreenPoint(Vector3 world)
    {
        var ui = Runtime.Ui;
        float w = ui.CanvasWidth, h = ui.CanvasHeight;
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        var cam = View.Transform;
        var d = world - cam.Position;
        float x = Vector3.Dot(d, cam.Right), y = Vector3.Dot(d, cam.Up), z = Vector3.Dot(d, cam.Forward);
        float tan = MathF.Tan(View.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float aspect = h > 0 ? w / h : 1f;
        float left = EdgeSide, right = w - EdgeSide, top = EdgeTop, bottom = MathF.Max(EdgeTop + 1f, h - EdgeBottom);

        Vector2 offset;
        if (z > 0.5f)
        {
            offset = new Vector2(x / (z * tan * aspect) * centre.X, -y / (z * tan) * centre.Y);
            var onScreen = centre + offset;
            if (onScreen.X >= left && onScreen.X <= right && onScreen.Y >= top && onScreen.Y <= bottom) return onScreen;
        }
        else
        {
            // Behind the camera: towards its side, low on the screen.
            offset = new Vector2(x, MathF.Abs(x) * 0.2f + 1f);
        }
        if (offset.LengthSquared() < 1e-6f) offset = new Vector2(0, 1);
        // Out from the middle of the clear area until it meets that area's edge.
        var middle = new Vector2((left + right) * 0.5f, (top + bottom) * 0.5f);
        float sx = MathF.Abs(offset.X) > 1e-4f ? (right - left) * 0.5f / MathF.Abs(offset.X) : float.MaxValue;
        float sy = MathF.Abs(offset.Y) > 1e-4f ? (bottom - top) * 0.5f / MathF.Abs(offset.Y) : float.MaxValue;
        return middle + offset * MathF.Min(sx, sy);
    }

    private static string[] BuildMetres()
    {
        var texts = new string[CachedMetres];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " m";
        return texts;
    }
}
