using Cragline.Engine.Vehicles;

namespace Cragline.Game.Content.Models;

/// <summary>The garage's four bars, each 0..10, worked out from how the vehicle drives.</summary>
public readonly record struct VehicleDisplayStats(int Speed, int Grip, int Power, int Handling)
{
    public const int MaxBar = 10;

    public static VehicleDisplayStats From(VehicleStats vehicle)
    {
        // Bars span the garage's range (90..150 km/h, grip 0.5..1.3), so the slowest still shows some.
        float speed = (vehicle.TopSpeedKmh - 60f) / 90f;
        float grip = (vehicle.Grip - 0.5f) / 0.8f;
        // Pulling force in kN: a heavy truck with modest acceleration is still the strongest.
        float power = vehicle.Acceleration * vehicle.Mass / 1000f / 15f;
        float agility = (vehicle.SteeringDegrees - 24f) / 20f;
        float lightness = 1f - (vehicle.Mass - 800f) / 3600f;
        float shortness = 1f - (vehicle.Length - 3.5f) / 3.2f;
        float handling = 0.35f * Clamp01(agility) + 0.25f * Clamp01(lightness) + 0.15f * Clamp01(shortness) + 0.25f * Clamp01(grip);
        return new VehicleDisplayStats(Bar(speed), Bar(grip), Bar(power), Bar(handling));
    }

    private static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    private static int Bar(float fraction) => (int)MathF.Round(Clamp01(fraction) * MaxBar, MidpointRounding.AwayFromZero);
}
