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
