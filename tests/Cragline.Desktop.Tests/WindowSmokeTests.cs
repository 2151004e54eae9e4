using StbImageSharp;

namespace Cragline.Desktop.Tests;

/// <summary>Draws real frames in a window (CI runs under a virtual display) and looks at the picture.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class WindowSmokeTests
{
    [Fact]
    public void Screenshot_after_one_second_is_a_real_picture_of_the_game()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: this test opens a real window. Run the tests under a display, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test.");
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "out.png");

        var run = CraglineExecutable.Start(TimeSpan.FromSeconds(25), "--screenshot", shot, "--at", "1.0", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        run.ErrorLines.Verify();
        Assert.True(File.Exists(shot), "No screenshot was written.\n" + run);
        var png = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        // Not one flat colour: a coarse grid over the window finds many distinct colours.
        var colours = new HashSet<int>();
        for (int y = 10; y < png.Height; y += 20)
            for (int x = 10; x < png.Width; x += 20)
            {
                var (r, g, b) = Pixel(png, x, y);
                colours.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            }
        Assert.True(colours.Count >= 8, $"Only {colours.Count} distinct colours on screen.");

        // Something is drawn in the middle that differs from the edges of the window.
        var centre = Average(png, 540, 300, 200, 120);
        var corners = new[] { Average(png, 0, 0, 120, 80), Average(png, 1160, 0, 120, 80), Average(png, 0, 640, 120, 80), Average(png, 1160, 640, 120, 80) };
        Assert.All(corners, corner => Assert.True(Distance(centre, corner) > 12,
            $"The centre {centre} looks like a corner {corner}."));

        // The home screen's panels are where a player finds them: the orange PLAY button on the
        // left, the sand FREE COINS button bottom right.
        var play = Average(png, 150, 205, 180, 20);
        Assert.True(Distance(play, (0xE0, 0x7A, 0x2E)) < 30, $"No orange PLAY button at the left; saw {play}.");
        var freeCoins = Average(png, 990, 660, 200, 20);
        Assert.True(Distance(freeCoins, (0xE9, 0xC8, 0x94)) < 45, $"No sand FREE COINS button bottom right; saw {freeCoins}.");
    }

    private static (byte R, byte G, byte B) Pixel(ImageResult png, int x, int y)
    {
        int i = (y * png.Width + x) * 4;
        return (png.Data[i], png.Data[i + 1], png.Data[i + 2]);
    }

    private static (double R, double G, double B) Average(ImageResult png, int x0, int y0, int w, int h)
    {
        double r = 0, g = 0, b = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var p = Pixel(png, x, y);
                r += p.R;
                g += p.G;
                b += p.B;
            }
        int n = w * h;
        return (Math.Round(r / n), Math.Round(g / n), Math.Round(b / n));
    }

    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
