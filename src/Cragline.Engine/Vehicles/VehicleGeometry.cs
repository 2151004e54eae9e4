using System.Numerics;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// Where a vehicle's wheels and hull sit, worked out from its <see cref="VehicleStats"/>. The vehicle object's origin is
/// the chassis floor between the four suspension mounts; the wheel hubs hang below it.
/// Scene builders place the "Wheel_FL".."Wheel_RR" children at <see cref="WheelRest"/>.
/// </summary>
public readonly struct VehicleGeometry
{
    /// <summary>Share of the travel the springs sink under the vehicle's own weight.</summary>
    public const float StaticSag = 0.4f;

    public VehicleGeometry(VehicleStats stats)
    {
        float length = MathF.Max(Finite(stats.Length, 4f), 1f);
        float width = MathF.Max(Finite(stats.Width, 1.9f), 0.8f);
        WheelRadius = Math.Clamp(Finite(stats.WheelRadius, 0.4f), 0.15f, 1.5f);
        Travel = Math.Clamp(Finite(stats.SuspensionTravel, 0.3f), 0.05f, 1.5f);
        HalfTrack = MathF.Max(width * 0.5f - WheelRadius * 0.45f, 0.3f);
        HalfWheelbase = MathF.Max(length * 0.5f - WheelRadius * 1.25f, 0.4f);
        RestLength = Travel * (1f - StaticSag);
        RideHeight = RestLength + WheelRadius;
        HalfWidth = width * 0.5f;
        HalfLength = length * 0.5f;
        HullBottom = -RestLength * 0.5f;
        HullTop = MathF.Max(Finite(stats.Height, 1.8f) - RideHeight, 0.4f);
    }

    public float WheelRadius { get; }
    public float Travel { get; }
    public float HalfTrack { get; }
    public float HalfWheelbase { get; }
    public float Wheelbase => HalfWheelbase * 2f;

    /// <summary>Spring length (mount to hub) at rest on flat ground.</summary>
    public float RestLength { get; }

    /// <summary>Height of the origin above flat ground at rest.</summary>
    public float RideHeight { get; }

    public float HalfWidth { get; }
    public float HalfLength { get; }
    public float HullBottom { get; }
    public float HullTop { get; }

    /// <summary>Wheel order used everywhere: front-left, front-right, rear-left, rear-right.</summary>
    public static readonly string[] WheelNames = { "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR" };

    public static bool IsFront(int wheel) => wheel < 2;

    /// <summary>Top of a wheel's spring, in vehicle space.</summary>
    public Vector3 WheelMount(int wheel) => new(
        wheel % 2 == 0 ? -HalfTrack : HalfTrack, 0f, IsFront(wheel) ? HalfWheelbase : -HalfWheelbase);

    /// <summary>A wheel hub at rest, in vehicle space.</summary>
    public Vector3 WheelRest(int wheel) => WheelMount(wheel) - new Vector3(0, RestLength, 0);

    private static float Finite(float v, float fallback) => float.IsFinite(v) && v > 0f ? v : fallback;
}
