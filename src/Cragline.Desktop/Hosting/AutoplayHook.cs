using Cragline.Engine.Core;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Where <c>--autoplay N</c> finds its player: set <see cref="Create"/> (runtime, request) before the
/// host runs. Left null, the option reports that this build has no autopilot.
/// </summary>
public static class AutoplayHook
{
    public static Func<Runtime, AutoplayRequest, IAutoplay>? Create { get; set; }
}

/// <summary>
/// What <c>--autoplay</c> asks for: the level, the mode (1 the level mode, 2 the free ride) and
/// whether to drive into a danger instead of parking.
/// </summary>
public sealed record AutoplayRequest(int Level, int Mode = 1, bool ToDanger = false);
