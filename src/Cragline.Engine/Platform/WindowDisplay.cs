namespace Cragline.Engine.Platform;

/// <summary>
/// The window as the game sees it: windowed or fullscreen, its size and the screen's. The game
/// asks for a change; the host applies it between frames and reports what the window became.
/// Headless there is no window and nothing is applied.
/// </summary>
public sealed class WindowDisplay
{
    /// <summary>Window sizes offered to the player, smallest first; only those that fit the screen are offered.</summary>
    public static readonly (int Width, int Height)[] StandardSizes =
        [(800, 600), (1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    public bool HasWindow { get; private set; }
    public bool Fullscreen { get; private set; }

    /// <summary>The window's size when windowed (kept while fullscreen, for the way back).</summary>
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    public int ScreenWidth { get; private set; } = 1920;
    public int ScreenHeight { get; private set; } = 1080;

    public bool? RequestedFullscreen { get; private set; }
    public (int Width, int Height)? RequestedSize { get; private set; }

    public void RequestFullscreen(bool fullscreen) => RequestedFullscreen = fullscreen;

    public void RequestSize(int width, int height) => RequestedSize = (width, height);

    /// <summary>The host hands over what it is about to apply; the requests are cleared.</summary>
    public (bool? Fullscreen, (int Width, int Height)? Size) TakeRequests()
    {
        var taken = (RequestedFullscreen, RequestedSize);
        RequestedFullscreen = null;
        RequestedSize = null;
        return taken;
    }

    /// <summary>The host, every frame: what the window is now.</summary>
    public void Report(bool fullscreen, int width, int height, int screenWidth, int screenHeight)
    {
        HasWindow = true;
        Fullscreen = fullscreen;
        if (!fullscreen && width > 0 && height > 0) (Width, Height) = (width, height);
        if (screenWidth > 0 && screenHeight > 0) (ScreenWidth, ScreenHeight) = (screenWidth, screenHeight);
    }

    /// <summary>The next standard size up (<paramref name="step"/> 1) or down (-1) from the window's, within the screen; null at either end.</summary>
    public (int Width, int Height)? NextSize(int step)
    {
        long area = (long)Width * Height;
        if (step > 0)
        {
            foreach (var s in StandardSizes)
                if ((long)s.Width * s.Height > area && s.Width <= ScreenWidth && s.Height <= ScreenHeight) return s;
            return null;
        }
        for (int i = StandardSizes.Length - 1; i >= 0; i--)
        {
            var s = StandardSizes[i];
            if ((long)s.Width * s.Height < area && s.Width <= ScreenWidth && s.Height <= ScreenHeight) return s;
        }
        return null;
    }
}
