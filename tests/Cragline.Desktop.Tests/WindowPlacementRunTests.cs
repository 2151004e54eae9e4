/*
 * Runs the game executable for ten frames on a data folder with a placement file written
 * beforehand, then parses that file after exit to see what the run kept. Both runs use the same
 * folder, so the second Save replaces what the first run left.
 */
using Cragline.Desktop.Hosting;

namespace Cragline.Desktop.Tests;

/// <summary>The real window opening where the last run left it (the virtual display of the tests is 1920×1080 or smaller).</summary>
[Collection(RealWindowCollection.Name)]
public sealed class WindowPlacementRunTests
{
    [Fact]
    public void The_window_opens_as_kept_and_a_kept_size_larger_than_the_screen_is_shrunk_to_it()
    {
        // Fails early with a clear reason instead of as an obscure error from the started process.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "DISPLAY is not set: this test opens a real window.");
        using var data = new TempFolder();
        string path = Path.Combine(data.Path, WindowPlacement.FileName);

        new WindowPlacement(false, 800, 600, 20, 30).Save(data.Path, new Engine.Platform.MemoryLog());
        var second = CraglineExecutable.Start(TimeSpan.FromSeconds(25), "--frames", "10", "--data-dir", data.Path);
        Assert.True(second.ExitCode == 0, second.ToString());
        second.ErrorLines.Verify();
        Assert.True(WindowPlacement.TryParse(File.ReadAllText(path), out var kept, out var problem), problem);
        // Only mode and size are compared; the position is left out.
        Assert.Equal((false, 800, 600), (kept.Fullscreen, kept.Width, kept.Height));

        new WindowPlacement(false, 9000, 7000, 0, 0).Save(data.Path, new Engine.Platform.MemoryLog());
        var third = CraglineExecutable.Start(TimeSpan.FromSeconds(25), "--frames", "10", "--data-dir", data.Path);
        Assert.True(third.ExitCode == 0, third.ToString());
        third.ErrorLines.Verify();
        Assert.Contains("is larger than this screen", third.Output + third.Errors, StringComparison.Ordinal);
        Assert.True(WindowPlacement.TryParse(File.ReadAllText(path), out kept, out _));
        // The exact size depends on the display the test runs on, so it need only be smaller than
        // asked in both directions.
        Assert.True(kept.Width < 9000 && kept.Height < 7000, $"kept {kept}");
    }
}
