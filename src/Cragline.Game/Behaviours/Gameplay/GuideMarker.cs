using System.Globalization;
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Shows the driver where to go: the next gate still standing in the level's checkpoint group,
/// and once they are all taken, the parking spot. It leads along the road, not across it: the
/// marker on screen sits over the road a little way ahead (or on the edge of the screen towards
/// it), with the metres left to the gate by road, and an arrow on the road ahead points the way
/// it runs. Facing away from it, a turn-around sign comes up. The marker keeps clear of every
/// panel of the HUD and of the banners. Runs every frame without allocating.
/// </summary>
public sealed partial class GuideMarker : Behaviour
{
    private const int CachedMetres = 2000;
    private static readonly string[] s_metres = BuildMetres();

    /// <summary>Checkpoint group of each level, gates in driving order.</summary>
    public SceneObject[] CheckpointGroups = [];

    /// <summary>Parking zone of each level, same order.</summary>
    public SceneObject[] ParkingSpots = [];

    /// <summary>The road of each level, start to parking, same order.</summary>
    public Vector3[][] Routes = [];

    /// <summary>The driving camera the marker is placed for.</summary>
    public Camera View = null!;

    /// <summary>The marker on a full-screen parent, anchored at its top-left corner.</summary>
    public UiRect Marker = null!;
    public Image MarkerIcon = null!;
    public Label Distance = null!;

    /// <summary>"TURN AROUND", shown while the way on is behind the vehicle.</summary>
    public SceneObject? TurnSign;

    /// <summary>The arrow on the road ahead; it shows while the guide does.</summary>
    public SceneObject? Arrow;

    /// <summary>Panels the marker keeps clear of (only those shown count), besides the banners.</summary>
    public UiRect[] Avoid = [];

    public ColorRgba GateColor = ColorRgba.Hex(0x39E6FF);
    public ColorRgba ParkingColor = ColorRgba.Hex(0xFFE066);

    /// <summary>Canvas units the marker keeps from the screen's edges.</summary>
    public float EdgeMargin = 12f;

    /// <summary>Metres of road ahead of the vehicle the marker shows (less round a tight bend), and where the arrow lies.</summary>
    public float LookAhead = 30f;
    public float MinLookAhead = 10f;

    /// <summary>Round a bend the marker's point is brought nearer until the straight line to it keeps this close to the road.</summary>
    public float ChordSlack = 3f;
    public float ArrowAhead = 13f;

    /// <summary>The way on this far round from the nose (degrees) is behind: turn around.</summary>
    public float TurnAroundDegrees = 105f;

    /// <summary>How high over the road the arrow floats and how far it tips up towards the camera (degrees).</summary>
    public float ArrowHeight = 0.6f;
    public float ArrowTilt = 35f;

    /// <summary>The gate (or parking spot) steered for this frame, and whether it was the parking spot.</summary>
    public Vector3 TargetPosition { get; private set; }
    public bool TargetIsParking { get; private set; }
    public bool HasTarget { get; private set; }

    /// <summary>The point of the road the marker shows this frame.</summary>
    public Vector3 AimPosition { get; private set; }

    /// <summary>Metres left to the target, by road.</summary>
    public int MetresToGo { get; private set; }

    public bool ShowsTurnAround { get; private set; }

    private static string[] Metres => s_metres;

    protected override void OnEnable() => Arrow?.SetActive(true);

    protected override void OnDisable()
    {
        Arrow?.SetActive(false);
        TurnSign?.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        var vehicle = PlayerCollisionSystem.Instance?.Player;
        Vector3 target = default;
        bool parking = false;
        int level = -1, gate = -1;
        HasTarget = vehicle is not null && FindTarget(out level, out gate, out target, out parking);
        Marker.Owner.SetActive(HasTarget);
        Arrow?.SetActive(HasTarget);
        if (!HasTarget)
        {
            TurnSign?.SetActive(false);
            return;
        }
        TargetPosition = target;
        TargetIsParking = parking;

        var from = vehicle!.Transform.Position;
        var route = level < Routes.Length ? Routes[level] : [];
        Vector3 aim, arrowAt, arrowWay;
        float toGo;
        if (route.Length >= 2)
        {
            FollowRoad(level, route, from);
            float targetAlong = parking ? _routeLength : GateAlong(level, gate);
            toGo = MathF.Max(targetAlong - _along, 0f) + _offRoad;
            float ahead = AimAhead(route, from, targetAlong);
            aim = targetAlong - _along <= ahead ? target : RoadRecovery.PointAt(route, _along + ahead, out _);
            arrowAt = RoadRecovery.PointAt(route, MathF.Min(_along + ArrowAhead, targetAlong), out arrowWay);
            if (_along + ArrowAhead > targetAlong || _offRoad > ArrowAhead) arrowWay = Flat(aim - arrowAt, arrowWay);
        }
        else
        {
            aim = arrowAt = target;
            arrowWay = Flat(target - from, Vector3.UnitZ);
            toGo = Flat2(target - from).Length();
        }
        AimPosition = aim;
        MetresToGo = Math.Clamp((int)MathF.Round(MathF.Max(toGo, Flat2(target - from).Length())), 0, CachedMetres - 1);
        Distance.Text = Metres[MetresToGo];
        MarkerIcon.Color = parking ? ParkingColor : GateColor;

        var nose = Flat(vehicle.Transform.Forward, Vector3.UnitZ);
        var way = Flat(aim - from, nose);
        ShowsTurnAround = Vector3.Dot(nose, way) < MathF.Cos(TurnAroundDegrees * MathUtil.Deg2Rad);
        TurnSign?.SetActive(ShowsTurnAround);
        Marker.AnchoredPosition = PlaceClear(ScreenPoint(aim + new Vector3(0, 2.5f, 0)));

        if (Arrow is { } arrow)
        {
            arrow.Transform.Position = arrowAt + new Vector3(0, ArrowHeight, 0);
            arrow.Transform.Rotation = Orientation.Look(arrowWay)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -ArrowTilt * MathUtil.Deg2Rad);
        }
    }

    /// <summary>The first gate of the active level still standing, else that level's parking spot.</summary>
    private bool FindTarget(out int level, out int gate, out Vector3 target, out bool parking)
    {
        target = default;
        parking = false;
        gate = -1;
        for (level = 0; level < CheckpointGroups.Length; level++)
        {
            var group = CheckpointGroups[level];
            if (!group.ActiveInHierarchy) continue;
            var gates = group.Children;
            for (int i = 0; i < gates.Count; i++)
            {
                if (!gates[i].ActiveSelf) continue;
                target = gates[i].Transform.Position;
                gate = i;
                return true;
            }
            if (level >= ParkingSpots.Length) return false;
            target = ParkingSpots[level].Transform.Position;
            parking = true;
            return true;
        }
        return false;
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        var h = new Vector3(v.X, 0, v.Z);
        return h.LengthSquared() > 1e-6f ? Vector3.Normalize(h) : fallback;
    }

    private static Vector2 Flat2(Vector3 v) => new(v.X, v.Z);

    private static string[] BuildMetres()
    {
        var texts = new string[CachedMetres];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " m";
        return texts;
    }
}
