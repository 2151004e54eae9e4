using Cragline.Engine.Core;

namespace Cragline.Game.Flow;

/// <summary>
/// Picks the graphics quality from the machine's memory on its first frame, and offers low,
/// medium and high by hand. Nothing is saved: a hand-picked level lasts until the next detection,
/// which comes with the next load of the scene that holds this object. Level 1 is never chosen.
/// </summary>
public sealed class GraphicsSetting : Behaviour
{
    public const int Low = 0;
    public const int Medium = 2;
    public const int High = 3;

    private const int LowTierMaxMb = 4096;
    private const int MediumTierMaxMb = 6144;

    protected override void OnStart() => AutoDetectGraphicSetting();

    /// <summary>A machine on a tier's boundary gets the lower tier.</summary>
    public void AutoDetectGraphicSetting() => Quality.Level = ForMemory(Device.MemoryMb);

    public void LowQuality() => Set(Low, "Low");

    public void MedQuality() => Set(Medium, "Med");

    public void HighQuality() => Set(High, "High");

    /// <summary>The quality level detection picks for <paramref name="memoryMb"/> megabytes.</summary>
    public static int ForMemory(int memoryMb) =>
        memoryMb <= LowTierMaxMb ? Low : memoryMb <= MediumTierMaxMb ? Medium : High;

    // The renderer reads the preset every frame, so the change shows on the next one.
    private void Set(int level, string line)
    {
        Quality.Level = level;
        Log.Info(line);
    }
}
