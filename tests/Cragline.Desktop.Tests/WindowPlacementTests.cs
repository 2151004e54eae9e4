/*
 * Covers the placement file without opening a window: Save and Load through a temporary data
 * folder, TryParse on raw text, and FitTo as plain arithmetic on a screen size. Load tells a
 * missing file from a damaged one. The first gives null silently and writes nothing, while the
 * second gives null, logs a warning and puts the fallback in the file.
 */
using Cragline.Desktop.Hosting;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Tests;

/// <summary>The window kept in the data folder between runs: read back, refused when damaged, fitted to the screen.</summary>
public sealed class WindowPlacementTests
{
    /// <summary>
    /// Passed to Load, which writes it over a damaged file but still returns null for that call.
    /// </summary>
    private static readonly WindowPlacement Fallback = new(false, 1280, 720);

    [Fact]
    public void A_missing_file_gives_nothing_and_says_nothing()
    {
        using var data = new TempFolder();
        var log = new MemoryLog();
        Assert.Null(WindowPlacement.Load(data.Path, log, Fallback));
        Assert.Empty(log.Lines);
        // The fallback must not be written just because nothing was kept yet.
        Assert.False(File.Exists(Path.Combine(data.Path, WindowPlacement.FileName)));
    }

    [Fact]
    public void A_kept_placement_reads_back_as_it_was_written()
    {
        using var data = new TempFolder();
        var kept = new WindowPlacement(true, 1600, 900, -30, 45);
        kept.Save(data.Path, new MemoryLog());
        // The negative x comes back unchanged, so Load itself does not fit the placement to a
        // screen.
        Assert.Equal(kept, WindowPlacement.Load(data.Path, new MemoryLog(), Fallback));
        // An unknown property is ignored, and a missing position reads as the constructor's
        // defaults.
        Assert.Equal(new WindowPlacement(false, 1024, 768),
            WindowPlacement.TryParse("{\"mode\":\"windowed\",\"width\":1024,\"height\":768,\"extra\":true}", out var p, out _) ? p : null);
    }

    [Fact]
    public void A_save_that_cannot_be_put_in_place_is_logged_and_leaves_no_temporary_file_behind()
    {
        using var data = new TempFolder();
        // Something else holds the name (here a folder): the move into place fails.
        Directory.CreateDirectory(Path.Combine(data.Path, WindowPlacement.FileName));
        var log = new MemoryLog();

        new WindowPlacement(false, 1600, 900).Save(data.Path, log);

        Assert.True(log.Contains(LogLevel.Warning, "could not be kept"), string.Join("\n", log.Lines));
        // Only the blocking folder may remain; a leftover temporary file would show up as a second
        // entry.
        Assert.Equal([WindowPlacement.FileName], Directory.GetFileSystemEntries(data.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Besides broken JSON, these cover well-formed text with unusable values: an unknown mode, a
    /// width of 12, a number given as a string, a missing height, a width beyond the 32-bit range
    /// and a mode of the wrong type. Each must end in a warning, not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1280, 720]")]
    [InlineData("{\"mode\":\"maximised\",\"width\":1280,\"height\":720}")]
    [InlineData("{\"mode\":\"windowed\",\"width\":12,\"height\":720}")]
    [InlineData("{\"mode\":\"windowed\",\"width\":\"1280\",\"height\":720}")]
    [InlineData("{\"mode\":\"windowed\",\"width\":1280}")]
    [InlineData("{\"mode\":\"windowed\",\"width\":99999999999,\"height\":720}")]
    [InlineData("{\"mode\":5,\"width\":1280,\"height\":720}")]
    [InlineData("{\"mode\":[\"windowed\"],\"width\":1280,\"height\":720}")]
    public void A_damaged_file_is_ignored_logged_and_replaced(string text)
    {
        using var data = new TempFolder();
        string path = Path.Combine(data.Path, WindowPlacement.FileName);
        File.WriteAllText(path, text);
        var log = new MemoryLog();

        Assert.Null(WindowPlacement.Load(data.Path, log, Fallback));

        Assert.True(log.Contains(LogLevel.Warning, "window.json are damaged"), string.Join("\n", log.Lines));
        // The file must parse again, so the next run does not meet the same damage.
        Assert.True(WindowPlacement.TryParse(File.ReadAllText(path), out var replaced, out _));
        Assert.Equal(Fallback, replaced);
    }

    /// <summary>
    /// In the second case a 1280 wide window at x 1500 would end at 2780, so x becomes 1920 - 1280
    /// = 640, and y becomes 1080 - 720 = 360.
    /// </summary>
    [Theory]
    // Larger than the screen: shrunk to it and put back on it.
    [InlineData(5000, 3000, 4000, 2500, 1920, 1080, 0, 0)]
    // Partly off the right and bottom edges: moved back on whole.
    [InlineData(1280, 720, 1500, 900, 1280, 720, 640, 360)]
    // Already fits: left where it was.
    [InlineData(800, 600, 100, 50, 800, 600, 100, 50)]
    public void A_placement_is_fitted_to_the_screen_it_opens_on(int w, int h, int x, int y, int fw, int fh, int fx, int fy)
    {
        var fitted = new WindowPlacement(false, w, h, x, y).FitTo(1920, 1080);
        Assert.Equal(new WindowPlacement(false, fw, fh, fx, fy), fitted);
    }

    [Fact]
    public void A_second_monitor_keeps_its_own_origin()
    {
        // The last two arguments are the screen's origin. An x of 100 lies left of 1920 and is
        // raised to it, while y stays at 100 because 100 + 720 fits within 1440.
        var fitted = new WindowPlacement(false, 1280, 720, 100, 100).FitTo(2560, 1440, 1920, 0);
        Assert.Equal((1920, 100), (fitted.X, fitted.Y));
    }
}
