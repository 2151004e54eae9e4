/*
 * Checks how a graphics quality level is chosen from measured frame times, how software renderers
 * are recognised by name, and how a measurement survives on disk. The choice works on a plain
 * dictionary of level to milliseconds, so no drawing is needed.
 */
using Cragline.Desktop.Hosting;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Tests;

public sealed class QualityFitTests
{
    /// <summary>
    /// Against the 9 ms budget, times of 6, 10 and 12 leave only level 1 fitting. Level 0 is never
    /// measured and is the answer when nothing else fits, as with 9.5, 10 and 12.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6.0, 7.0, 8.5 }, 3)]
    [InlineData(new[] { 6.0, 7.0, 12.0 }, 2)]
    [InlineData(new[] { 6.0, 10.0, 12.0 }, 1)]
    [InlineData(new[] { 9.5, 10.0, 12.0 }, 0)]
    public void The_highest_level_whose_frame_fits_the_budget_is_chosen_and_the_lowest_always_fits(double[] msForLevels1To3, int fit)
    {
        var frames = new Dictionary<int, double> { [1] = msForLevels1To3[0], [2] = msForLevels1To3[1], [3] = msForLevels1To3[2] };

        Assert.Equal(fit, QualityFit.HighestFitting(frames, top: 3, budgetMs: 9.0));
    }

    [Fact]
    public void A_level_not_measured_does_not_fit() =>
        Assert.Equal(2, QualityFit.HighestFitting(new Dictionary<int, double> { [2] = 5.0 }, top: 3, budgetMs: 9.0));

    /// <summary>
    /// The Radeon row also mentions LLVM, so that word alone must not mark a driver as software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("softpipe", false)]
    [InlineData("Microsoft Basic Render Driver", false)]
    [InlineData("", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", true)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    public void Software_drivers_are_told_from_hardware_ones(string renderer, bool hardware) =>
        Assert.Equal(hardware, QualityFit.IsHardwareRenderer(renderer));

    [Fact]
    public void A_measurement_is_kept_in_the_data_folder_and_a_damaged_one_is_taken_again()
    {
        using var folder = new TempFolder();
        var log = new MemoryLog();
        var fit = new QualityFit("llvmpipe", 1280, 720, 2, new Dictionary<int, double> { [3] = 11.5, [2] = 6.25 });

        fit.Save(folder.Path, log);
        var back = QualityFit.Load(folder.Path, log)!;

        Assert.Equal(("llvmpipe", 1280, 720, 2), (back.Renderer, back.Width, back.Height, back.Fit));
        Assert.Equal(fit.FrameMs, back.FrameMs);

        // The text is cut short and has a number where a name belongs. Load must answer with null
        // and a warning instead of throwing, so the caller can measure afresh.
        File.WriteAllText(Path.Combine(folder.Path, QualityFit.FileName), "{\"renderer\": 3");
        Assert.Null(QualityFit.Load(folder.Path, log));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("measuring again", StringComparison.Ordinal));
    }
}
