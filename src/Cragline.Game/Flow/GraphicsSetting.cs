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

    /// <summary>
    /// A machine on a tier's boundary gets the lower tier. Where the host has measured which levels
    /// this machine draws a driving frame in time for, the memory's tier is capped by that.
    /// </summary>
    public void AutoDetectGraphicSetting() => Quality.Level = ForMachine(Device.MemoryMb, Quality.MeasuredFit);

    public void LowQuality() => Set(Low, "Low");

    public void MedQuality() => Set(Medium, "Med");

    public void HighQuality() => Set(High, "High");

    /// <summary>The quality level detection picks for <paramref name="memoryMb"/> megabytes.</summary>
    public static int ForMemory(int memoryMb) =>
        memoryMb <= LowTierMaxMb ? Low : memoryMb <= MediumTierMaxMb ? Medium : High;

    /// <summary>The memory's tier, lowered to the highest of low, medium and high that the measured fit allows.</summary>
    public static int ForMachine(int memoryMb, int? measuredFit)
    {
        int level = ForMemory(memoryMb);
        if (measuredFit is not int fit) return level;
        return level <= fit ? level : fit >= Medium ? Medium : Low;
    }

    // The renderer reads the preset every frame, so the change shows on the next one.
    private void Set(int level, string line)
    {
        Quality.Level = level;
        Log.Info(line);
    }
}
